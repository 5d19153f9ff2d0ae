namespace Marksman.Engine;

public enum LogLevel
{
    /// <summary>Tracing for whoever reads the log file; the console never shows it.</summary>
    Debug,
    Info,
    Warning,
    Error,
}
