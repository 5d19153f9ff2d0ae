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
    public const string FieldOfViewKey = "FieldOfView";

    public const float DefaultSensitivity = 1f;
    public const float MinSensitivity = 0.1f;
    public const float MaxSensitivity = 5f;

    /// <summary>The unzoomed view's width in degrees across a 16:9 picture; the default is the rig's own view.</summary>
    public const float DefaultFieldOfView = 60f;
    public const float MinFieldOfView = 60f;
    public const float MaxFieldOfView = 90f;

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

    /// <summary>Whole degrees of the 1x view's width.</summary>
    public static float FieldOfView
    {
        get => ClampFieldOfView(Preferences.GetFloat(FieldOfViewKey, DefaultFieldOfView));
        set => Preferences.SetFloat(FieldOfViewKey, ClampFieldOfView(value));
    }

    /// <summary>The camera's (vertical) field of view of the chosen width; the default width gives the rig's built view exactly.</summary>
    public static float VerticalFieldOfView
    {
        get
        {
            float width = FieldOfView;
            if (width == DefaultFieldOfView) return PlayerRigBuilder.WorldFieldOfView;
            float halfWidth = width * 0.5f * EulerMath.Deg2Rad;
            return 2f * MathF.Atan(MathF.Tan(halfWidth) * 9f / 16f) * EulerMath.Rad2Deg;
        }
    }

    static float ClampFieldOfView(float value) =>
        float.IsFinite(value) ? MathF.Round(Math.Clamp(value, MinFieldOfView, MaxFieldOfView)) : DefaultFieldOfView;

    public static float ClampSensitivity(float value) =>
        float.IsFinite(value) ? Math.Clamp(value, MinSensitivity, MaxSensitivity) : DefaultSensitivity;

    static float ReadSensitivity(string key) => ClampSensitivity(Preferences.GetFloat(key, DefaultSensitivity));
}
