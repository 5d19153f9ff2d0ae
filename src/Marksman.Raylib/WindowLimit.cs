using static Raylib_cs.Raylib;

namespace Marksman.Raylib;

/// <summary>
/// Keeps the window, and so the pictures drawn at its size, within the monitor it is on: software GL keeps a colour
/// and a depth buffer of the window's size in memory, and a window stretched far past the screen (no window manager
/// stops an X client from doing that) would take gigabytes.
/// </summary>
public static class WindowLimit
{
    /// <summary>The monitor's size, or null when the platform does not tell it.</summary>
    public static (int Width, int Height)? MonitorSize
    {
        get
        {
            int monitor = GetCurrentMonitor();
            int w = GetMonitorWidth(monitor), h = GetMonitorHeight(monitor);
            return w > 0 && h > 0 ? (w, h) : null;
        }
    }

    /// <summary>Asks the window system to keep the window within the monitor, and shrinks it if it is larger now.</summary>
    public static void Apply()
    {
        if (MonitorSize is not { } max) return;
        SetWindowMaxSize(max.Width, max.Height);
        Enforce();
    }

    /// <summary>Shrinks a window grown past the monitor back to it; cheap enough to call on every resize.</summary>
    public static void Enforce()
    {
        if (MonitorSize is not { } max) return;
        int w = GetScreenWidth(), h = GetScreenHeight();
        if (w > max.Width || h > max.Height) SetWindowSize(Math.Min(w, max.Width), Math.Min(h, max.Height));
    }

    /// <summary>An off-screen picture's size, no larger than the monitor.</summary>
    public static (int Width, int Height) Clamp(int width, int height) =>
        MonitorSize is { } max ? (Math.Min(width, max.Width), Math.Min(height, max.Height)) : (width, height);
}
