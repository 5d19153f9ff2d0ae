using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// The desktop player's look preferences: keys, defaults and ranges in one place, for the rig that reads them
/// and the settings screen that edits them. Reads clamp, so a hand-edited or stale file never turns the view
/// at an absurd rate.
/// </summary>
public static class DesktopPreferences
{
    public const string LookSensitivityKey = "LookSensitivity";
    public const string ScopedSensitivityKey = "ScopedSensitivity";
    public const string InvertLookKey = "InvertLook";

    public const float DefaultSensitivity = 1f;
    public const float MinSensitivity = 0.1f;
    public const float MaxSensitivity = 5f;

    /// <summary>Multiplier of the unscoped (1x) look speed.</summary>
    public static float LookSensitivity
    {
        get => ReadSensitivity(LookSensitivityKey);
        set => Preferences.SetFloat(LookSensitivityKey, ClampSensitivity(value));
    }

    /// <summary>Multiplier of the look speed while the scope is zoomed in.</summary>
    public static float ScopedSensitivity
    {
        get => ReadSensitivity(ScopedSensitivityKey);
        set => Preferences.SetFloat(ScopedSensitivityKey, ClampSensitivity(value));
    }

    /// <summary>Stored as 0 or 1; anything else reads as its nearest.</summary>
    public static bool InvertLook
    {
        get => Preferences.GetInt(InvertLookKey, 0) > 0;
        set => Preferences.SetInt(InvertLookKey, value ? 1 : 0);
    }

    public static float ClampSensitivity(float value) =>
        float.IsFinite(value) ? Math.Clamp(value, MinSensitivity, MaxSensitivity) : DefaultSensitivity;

    static float ReadSensitivity(string key) => ClampSensitivity(Preferences.GetFloat(key, DefaultSensitivity));
}
