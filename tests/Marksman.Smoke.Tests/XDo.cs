using System.Diagnostics;

namespace Marksman.Smoke.Tests;

/// <summary>
/// Drives the game window with xdotool. Clicks and key presses are held as a deliberate hand holds them;
/// <see cref="Tap"/> and <see cref="TapKey"/> send the press and the release at once, as a touchpad does.
/// </summary>
public sealed class XDo(string display)
{
    string? window;

    public static void Require()
    {
        if (File.Exists("/usr/bin/xdotool") && File.Exists("/usr/bin/xmessage")) return;
        if (Environment.GetEnvironmentVariable("CI") == "true") Assert.Fail("CI needs xdotool and xmessage (apt-get install xdotool x11-utils)");
        Skip.If(true, "xdotool or xmessage is not installed");
    }

    /// <summary>Waits for the window; with <paramref name="pid"/>, only that process's, never one of a game just closed.</summary>
    public void WaitForWindow(string title, int? pid = null)
    {
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (DateTime.UtcNow < deadline)
        {
            var found = (pid == null
                ? Run("search", "--name", $"^{title}$")
                : Run("search", "--all", "--pid", pid.Value.ToString(), "--name", $"^{title}$")).Trim();
            if (found.Length > 0)
            {
                window = found.Split('\n')[0];
                Thread.Sleep(300);
                return;
            }
            Thread.Sleep(100);
        }
        throw new TimeoutException($"no window titled {title}");
    }

    public void Click(int x, int y)
    {
        MoveTo(x, y);
        Run("mousedown", "1");
        Thread.Sleep(150);
        Run("mouseup", "1");
        Thread.Sleep(100);
    }

    /// <summary>A tap as a touchpad gives it: the press and the release sent at once.</summary>
    public void Tap(int x, int y)
    {
        MoveTo(x, y);
        Run("click", "1");
        Thread.Sleep(100);
    }

    /// <summary>A key tapped as quickly as xdotool can: down and up at once.</summary>
    public void TapKey(string key)
    {
        Run("key", "--window", window ?? throw new InvalidOperationException("wait for the window first"), key);
        Thread.Sleep(100);
    }

    /// <summary>Opens another window and gives it the keyboard focus; disposing it closes that window.</summary>
    public IDisposable TakeFocusAway()
    {
        var start = new ProcessStartInfo("/usr/bin/xmessage") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = display;
        foreach (var a in new[] { "-geometry", "300x80+900+620", "-title", "another-window", "another window" }) start.ArgumentList.Add(a);
        var other = Process.Start(start)!;
        var deadline = DateTime.UtcNow.AddSeconds(10);
        string found = "";
        while (found.Length == 0 && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(100);
            found = Run("search", "--name", "^another-window$").Trim();
        }
        if (found.Length == 0)
        {
            other.Kill();
            throw new TimeoutException("the other window did not show");
        }
        Run("windowfocus", "--sync", found.Split('\n')[0]);
        return new Closing(other);
    }

    /// <summary>Gives the game's window the keyboard focus back.</summary>
    public void Focus() => Run("windowfocus", "--sync", window ?? throw new InvalidOperationException("wait for the window first"));

    sealed class Closing(Process other) : IDisposable
    {
        public void Dispose()
        {
            if (!other.HasExited) other.Kill();
            other.WaitForExit(5000);
            other.Dispose();
        }
    }

    public void Drag(int fromX, int fromY, int toX, int toY, int steps = 8)
    {
        MoveTo(fromX, fromY);
        Run("mousedown", "1");
        Thread.Sleep(60);
        for (int i = 1; i <= steps; i++)
        {
            MoveTo(fromX + (toX - fromX) * i / steps, fromY + (toY - fromY) * i / steps);
            Thread.Sleep(40);
        }
        Run("mouseup", "1");
        Thread.Sleep(100);
    }

    /// <summary>Presses a mouse button (1 left, 2 middle, 3 right) and keeps it down until <see cref="ButtonUp"/>.</summary>
    public void ButtonDown(int button)
    {
        Run("mousedown", button.ToString());
        Thread.Sleep(60);
    }

    public void ButtonUp(int button)
    {
        Run("mouseup", button.ToString());
        Thread.Sleep(60);
    }

    /// <summary>Moves the mouse by device pixels from wherever it is, as a hand does.</summary>
    public void MoveBy(int dx, int dy)
    {
        Run("mousemove_relative", "--", dx.ToString(), dy.ToString());
        Thread.Sleep(30);
    }

    /// <summary>Holds a key long enough for the game to see it, e.g. "space".</summary>
    public void Press(string key, int holdMilliseconds = 250)
    {
        Run("keydown", "--window", window ?? throw new InvalidOperationException("wait for the window first"), key);
        Thread.Sleep(holdMilliseconds);
        Run("keyup", "--window", window, key);
        Thread.Sleep(100);
    }

    /// <summary>Turns the wheel by notches: up (away from the hand) when positive.</summary>
    public void Wheel(int notches)
    {
        for (int i = 0; i < Math.Abs(notches); i++)
        {
            Run("click", notches > 0 ? "4" : "5");
            Thread.Sleep(80);
        }
    }

    /// <summary>Resizes the window as any other program may, past what a window manager would allow.</summary>
    public void Resize(int width, int height) =>
        Run("windowsize", window ?? throw new InvalidOperationException("wait for the window first"), width.ToString(), height.ToString());

    /// <summary>The window's size as the X server has it.</summary>
    public (int Width, int Height) Size()
    {
        var text = Run("getwindowgeometry", window ?? throw new InvalidOperationException("wait for the window first"));
        var size = text.Split("Geometry:")[1].Trim().Split('\n')[0].Split('x');
        return (int.Parse(size[0]), int.Parse(size[1]));
    }

    public void MoveTo(int x, int y)
    {
        Run("mousemove", "--window", window ?? throw new InvalidOperationException("wait for the window first"), x.ToString(), y.ToString());
        Thread.Sleep(40);
    }

    string Run(params string[] args)
    {
        var start = new ProcessStartInfo("/usr/bin/xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = display;
        foreach (var a in args) start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return output;
    }
}
