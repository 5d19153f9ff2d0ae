/*
 * Get sends one request and turns the response into a WebFetchResult. It checks the status, then
 * the announced length, then counts the body as it streams in, and decodes the bytes only once all
 * are in memory. One linked token carries the caller's cancel and the time limit through these
 * steps.
 */
using System.Net.Http.Headers;
using System.Text;

namespace Marksman.Engine;

/// <summary>Downloads a text over http(s) within a time and a size limit; every outcome is a result.</summary>
internal static class TextDownloader
{
    const int MaxRedirects = 5;

    static readonly HttpClient Client = new(new SocketsHttpHandler
    {
        AllowAutoRedirect = true,
        MaxAutomaticRedirections = MaxRedirects,
    })
    {
        // Each request carries its own limit.
        Timeout = Timeout.InfiniteTimeSpan,
    };

    public static async Task<WebFetchResult> Get(Uri uri, TimeSpan timeout, int maxBytes, CancellationToken cancel)
    {
        string url = uri.AbsoluteUri;
        // Trips on the caller's cancel or the timeout, whichever comes first; the catch blocks
        // tell them apart by checking cancel itself.
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        limit.CancelAfter(timeout);
        try
        {
            // Returns once the headers are in, so an oversized body can be refused before it is
            // buffered.
            using var response = await Client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, limit.Token).ConfigureAwait(false);
            int code = (int)response.StatusCode;
            if (!response.IsSuccessStatusCode)
                return new WebFetchResult(url, WebFetchStatus.HttpError, StatusCode: code, Error: response.ReasonPhrase ?? "");
            // A missing length is null and compares false, so the loop below enforces the limit
            // too.
            if (response.Content.Headers.ContentLength > maxBytes)
                return TooLarge(url, code, maxBytes);

            await using var body = await response.Content.ReadAsStreamAsync(limit.Token).ConfigureAwait(false);
            using var received = new MemoryStream();
            var chunk = new byte[16 * 1024];
            int read;
            while ((read = await body.ReadAsync(chunk, limit.Token).ConfigureAwait(false)) > 0)
            {
                // Checked before the write: with a limit of 20000, a 16384-byte read is kept and
                // 4000 more are refused, while exactly 20000 passes.
                if (received.Length + read > maxBytes) return TooLarge(url, code, maxBytes);
                received.Write(chunk, 0, read);
            }
            received.Position = 0;
            using var reader = new StreamReader(received, EncodingOf(response.Content.Headers.ContentType), detectEncodingFromByteOrderMarks: true);
            return new WebFetchResult(url, WebFetchStatus.Ok, await reader.ReadToEndAsync(limit.Token).ConfigureAwait(false), code);
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
            return new WebFetchResult(url, WebFetchStatus.Cancelled);
        }
        catch (OperationCanceledException)
        {
            return new WebFetchResult(url, WebFetchStatus.TimedOut, Error: $"no answer within {timeout.TotalSeconds:0.###} s");
        }
        // Any other fault is a failed fetch too: this runs off the main thread, where nobody would catch it.
        catch (Exception e)
        {
            return new WebFetchResult(url, WebFetchStatus.Failed, Error: e.Message);
        }
    }

    static WebFetchResult TooLarge(string url, int code, int maxBytes) =>
        new(url, WebFetchStatus.TooLarge, StatusCode: code, Error: $"longer than {maxBytes} bytes");

    /// <summary>
    /// The header may quote the charset, so quotes are trimmed; a missing or unknown name falls
    /// back to UTF-8.
    /// </summary>
    static Encoding EncodingOf(MediaTypeHeaderValue? type)
    {
        try
        {
            return type?.CharSet is { Length: > 0 } charset ? Encoding.GetEncoding(charset.Trim('"')) : Encoding.UTF8;
        }
        catch (ArgumentException)
        {
            return Encoding.UTF8;
        }
    }
}
