namespace Marksman.Engine;

public enum WebFetchStatus
{
    Ok,
    /// <summary>Not an http or https address; nothing was sent.</summary>
    Refused,
    /// <summary>No answer: the host was not found, the connection failed or broke.</summary>
    Failed,
    /// <summary>The server answered with an error status.</summary>
    HttpError,
    TimedOut,
    /// <summary>The answer was longer than the size limit.</summary>
    TooLarge,
    Cancelled,
}
