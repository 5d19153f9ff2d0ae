using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// How the window shows the game: full screen or a window of a chosen size, the frame cap and vsync. Kept with the
/// preferences and followed by the window every frame; a stored value that is not one of the choices reads as the default.
/// </summary>
public static class DisplayPreferences
{
    public const string FullScreenKey = "FullScreen";
    public const string FrameCapKey = "FrameCap";
    public const string VSyncKey = "VSync";
    public const string WindowWidthKey = "WindowWidth";
    public const string WindowHeightKey = "WindowHeight";

    /// <summary>Frames a second the window is held to; 0 is no cap.</summary>
    public static readonly int[] FrameCaps = [30, 60, 120, 144, Unlimited];
    public const int Unlimited = 0;
    public const int DefaultFrameCap = 60;

    // Smaller windows do not leave the interface readable.
    public const int MinWindowWidth = 960, MinWindowHeight = 540;

    public static bool FullScreen
    {
        get => Preferences.GetInt(FullScreenKey, 0) > 0;
        set => Preferences.SetInt(FullScreenKey, value ? 1 : 0);
    }

    public static int FrameCap
    {
        get
        {
            int stored = Preferences.GetInt(FrameCapKey, DefaultFrameCap);
            return Array.IndexOf(FrameCaps, stored) >= 0 ? stored : DefaultFrameCap;
        }
        set => Preferences.SetInt(FrameCapKey, Array.IndexOf(FrameCaps, value) >= 0 ? value : DefaultFrameCap);
    }

    public static bool VSync
    {
        get => Preferences.GetInt(VSyncKey, 0) > 0;
        set => Preferences.SetInt(VSyncKey, value ? 1 : 0);
    }

    /// <summary>The window size the player chose, or null when none was chosen (or a stored one is too small to use).</summary>
    public static Resolution? WindowSize
    {
        get
        {
            int w = Preferences.GetInt(WindowWidthKey, 0), h = Preferences.GetInt(WindowHeightKey, 0);
            return w >= MinWindowWidth && h >= MinWindowHeight ? new Resolution(w, h) : null;
        }
        set
        {
            Preferences.SetInt(WindowWidthKey, value?.Width ?? 0);
            Preferences.SetInt(WindowHeightKey, value?.Height ?? 0);
        }
    }

    public static string FrameCapCaption(int cap) => cap == Unlimited ? "UNLIMITED" : $"{cap} FPS";
}
