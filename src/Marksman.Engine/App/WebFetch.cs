namespace Marksman.Engine;

/// <summary>Fetches short texts from the web without holding up the frame.</summary>
public static class WebFetch
{
    public const int DefaultMaxBytes = 1 << 20;
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Starts fetching <paramref name="url"/> (http or https only); <paramref name="onDone"/> gets the
    /// result on the main thread at the start of a later frame. When <paramref name="requester"/> is
    /// destroyed or disabled first, the fetch is cancelled and nothing is delivered.
    /// </summary>
    public static WebFetchRequest GetText(string url, Action<WebFetchResult> onDone, TimeSpan? timeout = null,
        int maxBytes = DefaultMaxBytes, Behaviour? requester = null)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxBytes);
        var limit = timeout ?? DefaultTimeout;
        if (limit <= TimeSpan.Zero) throw new ArgumentOutOfRangeException(nameof(timeout), timeout, "must be positive");
        return Runtime.Require().Service<WebFetchService>().Start(url, onDone, limit, maxBytes, requester);
    }
}
