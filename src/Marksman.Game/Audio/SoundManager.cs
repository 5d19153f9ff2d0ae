using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game;

/// <summary>
/// All music and sound effects, named by enumeration and reached through static requests. Each name
/// maps to one audio source set in the scene; a source that is absent turns its request into nothing.
/// </summary>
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

    public AudioSource? mainMenu;
    public AudioSource? gamePlay;
    public AudioSource? loading;
    public AudioSource? buttonClick;
    public AudioSource? levelFail;
    public AudioSource? levelComplete;
    public AudioSource? scratch;
    /// <summary>The alert effect's source; the gameplay manager waits for its clip's length. May be absent.</summary>
    public AudioSource? alert;
    public AudioSource? headShot;
    public AudioSource? bodyShot;
    public AudioSource? glassBreak;
    public AudioSource? dialogBox;
    public AudioSource? fire;
    public AudioSource? slowMo;
    public AudioSource? stampSound;
    /// <summary>A character's death plays one of these at random; entries may be absent.</summary>
    public AudioSource?[] humanHitSounds = [];
    public AudioSource? sirenAmbiance;
    public AudioSource? helicopterAmbiance;

    public float soundVolume = 0.8f;
    public float musicVolume = 0.6f;

    /// <summary>Picks the grunt of a death; tests seed it.</summary>
    internal Random random = Random.Shared;

    /// <summary>The shared manager: the first one enabled, until it is destroyed.</summary>
    public static SoundManager? Instance { get; internal set; }

    /// <summary>The effects' volume, kept under "Sound"; it applies from each effect's next play.</summary>
    public float SoundVolume
    {
        get => soundVolume;
        set
        {
            soundVolume = value;
            Preferences.SetFloat(Constants.sound, value);
            Preferences.Save();
        }
    }

    /// <summary>The music's volume, kept under "Music"; the menu and gameplay music take it at once.</summary>
    public float MusicVolume
    {
        get => musicVolume;
        set
        {
            Preferences.SetFloat(Constants.music, value);
            Preferences.Save();
            musicVolume = value;
            if (mainMenu != null) mainMenu.Volume = value;
            if (gamePlay != null) gamePlay.Volume = value;
        }
    }

    /// <summary>Plays (from the start), pauses, resumes or stops a music track.</summary>
    public static void SetMusic(Music music, MusicState musicState)
    {
        var manager = Instance;
        if (manager == null) return;
        var source = manager.SourceOf(music);
        if (source == null) return;
        source.Volume = manager.musicVolume;
        switch (musicState)
        {
            case MusicState.Play: source.Play(); break;
            case MusicState.Pause: source.Pause(); break;
            case MusicState.UnPause: source.UnPause(); break;
            case MusicState.Stop: source.Stop(); break;
        }
    }

    /// <summary>Plays an effect from the start at the effects' volume, restarting it if it already plays.</summary>
    public static void PlayFX(FX fx)
    {
        var manager = Instance;
        if (manager == null) return;
        var source = manager.SourceOf(fx);
        if (source == null) return;
        source.Volume = manager.soundVolume;
        source.Play();
    }

    /// <summary>Stops an effect; only Scratch, Alert and the two ambiences can be stopped.</summary>
    public static void StopFX(FX fx)
    {
        var manager = Instance;
        if (manager == null) return;
        var source = fx switch
        {
            FX.Scratch => manager.scratch,
            FX.Alert => manager.alert,
            FX.SirenAmbiance => manager.sirenAmbiance,
            FX.HelicopterAmbiance => manager.helicopterAmbiance,
            _ => null,
        };
        if (source != null) source.Stop();
    }

    protected override void OnEnable()
    {
        if (Instance == null) Instance = this;
        SoundVolume = Preferences.GetFloat(Constants.sound, 0.8f);
        MusicVolume = Preferences.GetFloat(Constants.music, 0.4f);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    AudioSource? SourceOf(Music music) => music switch
    {
        Music.MainMenu => mainMenu,
        Music.GamePlay => gamePlay,
        Music.Loading => loading,
        _ => null,
    };

    AudioSource? SourceOf(FX fx) => fx switch
    {
        FX.ButtonClick => buttonClick,
        FX.LevelFail => levelFail,
        FX.LevelComplete => levelComplete,
        FX.Scratch => scratch,
        FX.Alert => alert,
        FX.HeadShot => headShot,
        FX.BodyShot => bodyShot,
        FX.GlassBreak => glassBreak,
        FX.DialogBox => dialogBox,
        FX.Fire => fire,
        FX.SlowMo => slowMo,
        FX.Stamp => stampSound,
        FX.HumanHit => AnyHumanHit(),
        FX.SirenAmbiance => sirenAmbiance,
        FX.HelicopterAmbiance => helicopterAmbiance,
        _ => null,
    };

    AudioSource? AnyHumanHit()
    {
        var hits = humanHitSounds;
        return hits is { Length: > 0 } ? hits[random.Next(hits.Length)] : null;
    }
}
