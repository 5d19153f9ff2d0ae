using static Raylib_cs.Raylib;

namespace Marksman.Raylib;

/// <summary>
/// Keeps the window, and so the pictures drawn at its size, between the smallest size the UI is laid out for and the
/// monitor it is on: software GL keeps a colour and a depth buffer of the window's size in memory, and a window
/// stretched far past the screen (no window manager stops an X client from doing that) takes gigabytes or crashes
/// the driver. Any program may resize the window, so the size is checked every frame, not only on resize events.
/// </summary>
public static class WindowLimit
{
    public const int MinWidth = 960;
    public const int MinHeight = 540;

    // Where the platform does not tell the monitor's size: the largest window the command line takes.
    const int FallbackMaxWidth = 7680;
    const int FallbackMaxHeight = 4320;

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

    /// <summary>The largest size the window may have now.</summary>
    public static (int Width, int Height) MaxSize => MonitorSize ?? (FallbackMaxWidth, FallbackMaxHeight);

    /// <summary>The size within bounds nearest to this one; the minimum gives way on a monitor smaller than it.</summary>
    public static (int Width, int Height) Fit(int width, int height, (int Width, int Height) max) =>
        (Math.Clamp(width, Math.Min(MinWidth, max.Width), max.Width), Math.Clamp(height, Math.Min(MinHeight, max.Height), max.Height));

    /// <summary>Asks the window system to keep the window within bounds, and fits it now.</summary>
    public static void Apply()
    {
        var max = MaxSize;
        var (minWidth, minHeight) = Fit(0, 0, max);
        SetWindowMinSize(minWidth, minHeight);
        SetWindowMaxSize(max.Width, max.Height);
        var fitted = Fit(GetScreenWidth(), GetScreenHeight(), max);
        if (fitted != (GetScreenWidth(), GetScreenHeight())) SetWindowSize(fitted.Width, fitted.Height);
    }

    /// <summary>An off-screen picture's size, no larger than the monitor.</summary>
    public static (int Width, int Height) Clamp(int width, int height) =>
        MonitorSize is { } max ? (Math.Min(width, max.Width), Math.Min(height, max.Height)) : (width, height);
}
