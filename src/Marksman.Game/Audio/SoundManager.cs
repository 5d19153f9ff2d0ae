using Marksman.Engine;

namespace Marksman.Game;

/// <summary>All music and sound effects, named by enumeration and reached through static requests.</summary>
/// <remarks>The audio sources and the volumes come with the audio; until then every request does nothing.</remarks>
public class SoundManager : Behaviour
{
    public enum Music
    {
        MainMenu = 0,
        GamePlay = 1,
        Loading = 2,
    }

    public enum MusicState
    {
        Play = 0,
        Pause = 1,
        UnPause = 2,
        Stop = 3,
    }

    public enum FX
    {
        ButtonClick = 0,
        LevelFail = 1,
        LevelComplete = 2,
        Scratch = 3,
        Alert = 4,
        HeadShot = 5,
        BodyShot = 6,
        GlassBreak = 7,
        DialogBox = 8,
        Fire = 9,
        SlowMo = 10,
        Stamp = 11,
        HumanHit = 12,
        SirenAmbiance = 13,
        HelicopterAmbiance = 14,
    }

    /// <summary>The alert effect's source; the gameplay manager waits for its clip's length. May be absent.</summary>
    public AudioSource? alert;

    /// <summary>The shared manager: the first one enabled, until it is destroyed.</summary>
    public static SoundManager? Instance { get; internal set; }

    /// <summary>Plays, pauses, resumes or stops a music track.</summary>
    public static void SetMusic(Music music, MusicState musicState)
    {
    }

    /// <summary>Plays an effect from the start.</summary>
    public static void PlayFX(FX fx)
    {
    }

    /// <summary>Stops an effect; only Scratch, Alert and the two ambiences can be stopped.</summary>
    public static void StopFX(FX fx)
    {
    }

    protected override void OnEnable()
    {
        if (Instance == null) Instance = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }
}
