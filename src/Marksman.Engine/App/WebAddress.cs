using System.Globalization;

namespace Marksman.Engine;

/// <summary>Checks that a text is an absolute address with one of the allowed schemes.</summary>
internal static class WebAddress
{
    public static readonly string[] HttpSchemes = [Uri.UriSchemeHttp, Uri.UriSchemeHttps];
    public static readonly string[] BrowserSchemes = [Uri.UriSchemeHttp, Uri.UriSchemeHttps, Uri.UriSchemeMailto];

    public static bool TryParse(string? text, string[] schemes, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(text) || HasHiddenCharacters(text) || !TryCreate(text.Trim(), out var parsed)) return false;
        if (Array.IndexOf(schemes, parsed.Scheme) < 0) return false;
        // Web addresses must name a host; a mail address needs someone to write to.
        bool complete = parsed.Scheme == Uri.UriSchemeMailto ? parsed.AbsoluteUri.Length > "mailto:".Length : parsed.Host.Length > 0;
        if (!complete) return false;
        uri = parsed;
        return true;
    }

    // Control and direction-override characters can make an address read as another one.
    static bool HasHiddenCharacters(string text)
    {
        foreach (char c in text)
            if (char.IsControl(c) && !char.IsWhiteSpace(c) || CharUnicodeInfo.GetUnicodeCategory(c) == UnicodeCategory.Format) return true;
        return false;
    }

    // The runtime's parser throws on some odd texts (an index error on "file://\u202E\\1.2.3.41.2.3.4") instead of failing.
    static bool TryCreate(string text, out Uri parsed)
    {
        try
        {
            return Uri.TryCreate(text, UriKind.Absolute, out parsed!);
        }
        catch (Exception e) when (e is IndexOutOfRangeException or ArgumentException or FormatException)
        {
            parsed = null!;
            return false;
        }
    }
}
