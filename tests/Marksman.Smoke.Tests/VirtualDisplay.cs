using System.Diagnostics;

namespace Marksman.Smoke.Tests;

/// <summary>
/// The display the game's window opens on: an Xvfb of the tests' own on a free display, so no window
/// shows on the user's desktop and nothing the tests do reaches it; the session's display only where
/// there is no Xvfb. Without either, tests skip, except under CI where a missing display is a failure.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    readonly Process? xvfb;

    public VirtualDisplay() : this([]) { }

    /// <summary>A server of the test's own (never the session's display) started with these options, such as a missing extension.</summary>
    public static VirtualDisplay OwnServer(params string[] serverOptions) => new(serverOptions);

    VirtualDisplay(string[] serverOptions)
    {
        if (!File.Exists("/usr/bin/Xvfb"))
        {
            var existing = Environment.GetEnvironmentVariable("DISPLAY");
            if (!string.IsNullOrEmpty(existing) && serverOptions.Length == 0) Name = existing;
            else Problem = "no /usr/bin/Xvfb (apt-get install xvfb) and no DISPLAY";
            return;
        }
        // Xvfb picks a free display itself and prints its number.
        var start = new ProcessStartInfo("/usr/bin/Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp" }.Concat(serverOptions)) start.ArgumentList.Add(a);
        var p = Process.Start(start)!;
        var line = p.StandardOutput.ReadLineAsync();
        if (line.Wait(TimeSpan.FromSeconds(10)) && int.TryParse(line.Result, out int n))
        {
            xvfb = p;
            Name = $":{n}";
        }
        else if (!p.HasExited) p.Kill();
        if (Name == null) Problem = "Xvfb did not start";
    }

    public string? Name { get; }
    public string? Problem { get; }

    /// <summary>Skips the test when there is no display, but fails it under CI.</summary>
    public void Require()
    {
        if (Name != null) return;
        if (Environment.GetEnvironmentVariable("CI") == "true")
            Assert.Fail($"CI needs a display for the smoke tests: {Problem}");
        Skip.If(true, $"no display: {Problem}");
    }

    public void Dispose()
    {
        if (xvfb is { HasExited: false })
        {
            // A terminated server removes its lock and socket; a killed one would leave them.
            using var term = Process.Start("kill", ["-TERM", xvfb.Id.ToString()]);
            term.WaitForExit();
            if (!xvfb.WaitForExit(3000)) xvfb.Kill();
        }
        xvfb?.Dispose();
    }
}
