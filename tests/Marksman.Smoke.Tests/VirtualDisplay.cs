using System.Diagnostics;

namespace Marksman.Smoke.Tests;

/// <summary>
/// The display the game's window opens on: the session's own, else an Xvfb started for these tests.
/// Without either, tests skip, except under CI where a missing display is a failure.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    readonly Process? xvfb;

    public VirtualDisplay()
    {
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing))
        {
            Name = existing;
            return;
        }
        if (!File.Exists("/usr/bin/Xvfb"))
        {
            Problem = "no DISPLAY and no /usr/bin/Xvfb (apt-get install xvfb)";
            return;
        }
        for (int n = 91; n < 120 && Name == null; n++)
        {
            if (File.Exists($"/tmp/.X11-unix/X{n}") || File.Exists($"/tmp/.X{n}-lock")) continue;
            var start = new ProcessStartInfo("/usr/bin/Xvfb") { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in new[] { $":{n}", "-screen", "0", "1280x720x24", "-nolisten", "tcp" }) start.ArgumentList.Add(a);
            var p = Process.Start(start)!;
            if (WaitForSocket(n, p))
            {
                xvfb = p;
                Name = $":{n}";
            }
            else if (!p.HasExited) p.Kill();
        }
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

    static bool WaitForSocket(int n, Process p)
    {
        for (int i = 0; i < 100; i++)
        {
            if (File.Exists($"/tmp/.X11-unix/X{n}")) return true;
            if (p.HasExited) return false;
            Thread.Sleep(50);
        }
        return false;
    }

    public void Dispose()
    {
        if (xvfb is { HasExited: false }) xvfb.Kill();
        xvfb?.Dispose();
    }
}
