using Marksman.Engine;

namespace Marksman.Raylib;

/// <summary>How the game window runs: its size, and an optional screenshot run that ends by itself.</summary>
public sealed record WindowOptions
{
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    /// <summary>After this many frames the last one is written here as a PNG and the window closes.</summary>
    public string? ScreenshotPath { get; init; }
    public int ScreenshotFrames { get; init; } = 30;
    /// <summary>Where F12 screenshots go; null when the game has no data folder to keep them in.</summary>
    public string? ScreenshotFolder { get; init; }
    /// <summary>Asked every frame whether the window should fill the screen; F11 flips it through <see cref="FullScreenChanged"/>.</summary>
    public Func<bool>? FullScreenWanted { get; init; }
    public Action<bool>? FullScreenChanged { get; init; }
    /// <summary>Asked every frame: the frame cap (0 for none), vsync, and the windowed size (null keeps the window as it is).</summary>
    public Func<int>? FrameCapWanted { get; init; }
    public Func<bool>? VSyncWanted { get; init; }
    public Func<Resolution?>? WindowSizeWanted { get; init; }
    /// <summary>The window's icon, in the sizes the desktop may ask for.</summary>
    public IReadOnlyList<PixelImage> Icons { get; init; } = [];
    /// <summary>Run once the window is open, before the first scene is built: what that scene must find ready.</summary>
    public Action? BeforeFirstScene { get; init; }
}
