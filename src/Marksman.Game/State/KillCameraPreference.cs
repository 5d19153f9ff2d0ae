using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game;

/// <summary>The kill camera setting, kept with the other preferences; a stored number out of range reads as the default.</summary>
public static class KillCameraPreference
{
    public const string Key = "KillCamera";

    public static KillCameraMode Mode
    {
        get
        {
            int stored = Preferences.GetInt(Key, (int)KillCameraMode.Always);
            return Enum.IsDefined((KillCameraMode)stored) ? (KillCameraMode)stored : KillCameraMode.Always;
        }
        set => Preferences.SetInt(Key, (int)value);
    }

    /// <summary>Whether the killing shot of this level is flown: a level not yet got past is one the unlock mark has not passed.</summary>
    public static bool ShowsFor(int level) => Mode switch
    {
        KillCameraMode.Off => false,
        KillCameraMode.FirstKillOfALevel => level >= Preferences.GetInt(Constants.levelsUnlocked, 0),
        _ => true,
    };

    public static string Caption(KillCameraMode mode) => mode switch
    {
        KillCameraMode.FirstKillOfALevel => "FIRST KILL OF A LEVEL ONLY",
        KillCameraMode.Off => "OFF",
        _ => "ALWAYS",
    };
}
