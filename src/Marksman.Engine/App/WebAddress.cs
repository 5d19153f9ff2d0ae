namespace Marksman.Engine;

/// <summary>Checks that a text is an absolute address with one of the allowed schemes.</summary>
internal static class WebAddress
{
    public static readonly string[] HttpSchemes = [Uri.UriSchemeHttp, Uri.UriSchemeHttps];
    public static readonly string[] BrowserSchemes = [Uri.UriSchemeHttp, Uri.UriSchemeHttps, Uri.UriSchemeMailto];

    public static bool TryParse(string? text, string[] schemes, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(text) || !Uri.TryCreate(text.Trim(), UriKind.Absolute, out var parsed)) return false;
        if (Array.IndexOf(schemes, parsed.Scheme) < 0) return false;
        // Web addresses must name a host; a mail address needs someone to write to.
        bool complete = parsed.Scheme == Uri.UriSchemeMailto ? parsed.AbsoluteUri.Length > "mailto:".Length : parsed.Host.Length > 0;
        if (!complete) return false;
        uri = parsed;
        return true;
    }
}
