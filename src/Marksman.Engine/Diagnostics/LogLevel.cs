namespace Marksman.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
