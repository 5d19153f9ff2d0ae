using System.Diagnostics;

namespace Marksman.PlayBench;

/// <summary>The hand on the window: xdotool's clicks, keys, wheel and relative mouse motion.</summary>
public sealed class XDoTool
{
    // Each jump of a chained motion stays within what X's 16-bit coordinates hold.
    const int LongestJump = 2000;
    string window = "";

    public void WaitForWindow(int pid)
    {
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (DateTime.UtcNow < deadline)
        {
            var found = Run("search", "--all", "--pid", pid.ToString(), "--name", "^Marksman$").Trim();
            if (found.Length > 0) { window = found.Split('\n')[0]; return; }
            Thread.Sleep(100);
        }
        throw new TimeoutException("the game's window did not open");
    }

    public void MoveTo(int x, int y) => Run("mousemove", "--window", window, x.ToString(), y.ToString());
    public void Down(int button) => Run("mousedown", button.ToString());
    public void Up(int button) => Run("mouseup", button.ToString());
    public void KeyDown(string key) => Run("keydown", "--window", window, key);
    public void KeyUp(string key) => Run("keyup", "--window", window, key);

    public void Wheel(int steps) => Run("click", "--repeat", Math.Abs(steps).ToString(), "--delay", "40", steps > 0 ? "4" : "5");

    /// <summary>
    /// The whole motion in one xdotool call: the game reads the mouse's raw motion, so a jump past the screen's edge
    /// loses nothing, and a long turn spread over many calls would reach the game seconds late.
    /// </summary>
    public void MoveBy(int dx, int dy)
    {
        var args = new List<string>();
        while (dx != 0 || dy != 0)
        {
            int sx = Math.Clamp(dx, -LongestJump, LongestJump), sy = Math.Clamp(dy, -LongestJump, LongestJump);
            args.AddRange(["mousemove_relative", "--", sx.ToString(), sy.ToString()]);
            dx -= sx;
            dy -= sy;
        }
        if (args.Count > 0) Run([.. args]);
    }

    static string Run(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return output;
    }
}
