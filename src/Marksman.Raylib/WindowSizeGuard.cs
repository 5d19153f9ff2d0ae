using System.Diagnostics;
using Marksman.Engine;
using static Raylib_cs.Raylib;

namespace Marksman.Raylib;

/// <summary>
/// Watches the window's size each frame and brings it back within <see cref="WindowLimit"/>. Frames are not drawn
/// while it is too large (drawing is what takes the driver down) nor, for a moment, while it is too small (fonts
/// made at a few pixels warn for every glyph); the saves are written first, in case the driver goes down anyway.
/// </summary>
public sealed class WindowSizeGuard : IDisposable
{
    // A window manager may hold the window smaller than asked (a tile); drawing goes on after this.
    static readonly long SmallWaitTicks = Stopwatch.Frequency / 2;
    // How often the size is asked for again while the window is out of bounds.
    static readonly long AskAgainTicks = Stopwatch.Frequency / 10;

    readonly X11WindowGeometry? server = X11WindowGeometry.Find();
    (int Width, int Height) max = WindowLimit.MaxSize;
    long outSince = -1;
    long askedAt;

    /// <summary>True when this frame must not be drawn: the window is out of bounds and has been asked back in.</summary>
    public bool HoldsFrame()
    {
        if (IsWindowResized()) max = WindowLimit.MaxSize;
        // What the window library last heard may lag what the server has; the pictures are sized from both.
        var seen = (Width: GetScreenWidth(), Height: GetScreenHeight());
        var actual = server?.Size() ?? seen;
        var fitted = WindowLimit.Fit(actual.Width, actual.Height, max);
        bool tooLarge = TooLarge(actual) || TooLarge(seen);
        if (fitted == actual && !tooLarge)
        {
            outSince = -1;
            return false;
        }

        long now = Stopwatch.GetTimestamp();
        if (outSince < 0)
        {
            outSince = now;
            var min = WindowLimit.Fit(0, 0, max);
            Log.Warning($"The window was made {actual.Width}x{actual.Height}; it is kept between {min.Width}x{min.Height} and {max.Width}x{max.Height}, so it goes back to {fitted.Width}x{fitted.Height}.");
            if (tooLarge) Preferences.Save();
        }
        if (fitted != actual && now - askedAt >= AskAgainTicks)
        {
            SetWindowSize(fitted.Width, fitted.Height);
            askedAt = now;
        }
        return tooLarge || now - outSince < SmallWaitTicks;
    }

    bool TooLarge((int Width, int Height) size) => size.Width > max.Width || size.Height > max.Height;

    public void Dispose() => server?.Dispose();
}
