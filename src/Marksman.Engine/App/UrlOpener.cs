using System.Diagnostics;

namespace Marksman.Engine;

/// <summary>
/// Opens web and mail addresses in the user's browser or mail client. Only http, https and mailto
/// addresses are opened, never through a shell: the checked address is the one argument of the
/// desktop's opener. Failures are logged, never thrown.
/// </summary>
public sealed class UrlOpener
{
    readonly Action<ProcessStartInfo> launch;
    readonly string platform;

    /// <param name="launch">Starts the process (tests record it instead).</param>
    /// <param name="platform">An <see cref="Application.PlatformName"/>.</param>
    public UrlOpener(Action<ProcessStartInfo> launch, string? platform = null)
    {
        this.launch = launch ?? throw new ArgumentNullException(nameof(launch));
        this.platform = platform ?? Application.PlatformName;
    }

    /// <summary>The opener <see cref="Application.OpenUrl"/> uses.</summary>
    public static UrlOpener Shared { get; internal set; } = new(StartProcess);

    /// <summary>True when the opener was started.</summary>
    public bool Open(string? url)
    {
        if (!WebAddress.TryParse(url, WebAddress.BrowserSchemes, out var uri))
        {
            Log.Warning($"Not opening '{url}': only http, https and mailto addresses are opened");
            return false;
        }
        try
        {
            launch(StartInfoFor(uri.AbsoluteUri));
            return true;
        }
        catch (Exception e)
        {
            Log.Warning($"Could not open '{uri.AbsoluteUri}': {e.Message}");
            return false;
        }
    }

    ProcessStartInfo StartInfoFor(string address)
    {
        // Windows has no opener program: its shell hands the (already checked) address to the default handler.
        if (platform == "Windows") return new ProcessStartInfo(address) { UseShellExecute = true };
        var start = new ProcessStartInfo(platform == "macOS" ? "open" : "xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(address);
        return start;
    }

    internal static void StartProcess(ProcessStartInfo start)
    {
        using var process = Process.Start(start);
    }
}
