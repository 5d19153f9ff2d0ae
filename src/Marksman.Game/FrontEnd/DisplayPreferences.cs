using Marksman.Engine;

namespace Marksman.Game;

/// <summary>Whether the game fills the screen; kept with the preferences and followed by the window every frame.</summary>
public static class DisplayPreferences
{
    public const string FullScreenKey = "FullScreen";

    public static bool FullScreen
    {
        get => Preferences.GetInt(FullScreenKey, 0) > 0;
        set => Preferences.SetInt(FullScreenKey, value ? 1 : 0);
    }
}
