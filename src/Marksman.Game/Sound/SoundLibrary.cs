using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// Every clip the game plays, synthesized once per process. Clips are named after the
/// <see cref="SoundManager.FX"/> or <see cref="SoundManager.Music"/> member they serve; the grunts
/// of <see cref="SoundManager.FX.HumanHit"/> are "HumanHit1" to "HumanHit3".
/// </summary>
public sealed class SoundLibrary
{
    /// <summary>Short effects keep their highs.</summary>
    public const int EffectRate = 44100;

    /// <summary>Long loops are mostly low and mid, and half the rate halves the start-up work.</summary>
    public const int LoopRate = 22050;

    const string EnemyGunfireName = "EnemyGunfire";

    static readonly Lazy<SoundLibrary> shared = new(Build);

    readonly Dictionary<SoundManager.FX, AudioClip> effects = new();
    readonly Dictionary<SoundManager.Music, AudioClip> music = new();
    readonly List<AudioClip> humanHits = new();

    SoundLibrary()
    {
        var recipes = Recipes();
        var clips = new AudioClip[recipes.Length];
        // Each recipe is a pure function of its own seeds, so building them side by side gives the
        // same clips as one after another, in a fraction of the start-up time.
        Parallel.For(0, recipes.Length, i => clips[i] = AudioClip.FromSamples(recipes[i].Name, recipes[i].Render(), recipes[i].Rate));
        foreach (var clip in clips)
        {
            if (clip.Name == EnemyGunfireName) EnemyGunfire = clip;
            else if (Enum.TryParse<SoundManager.FX>(clip.Name, out var fx)) effects.Add(fx, clip);
            else if (Enum.TryParse<SoundManager.Music>(clip.Name, out var track)) music.Add(track, clip);
            else humanHits.Add(clip);
        }
    }

    /// <summary>The library of this process, built on first use.</summary>
    public static SoundLibrary Shared => shared.Value;

    /// <summary>Builds a fresh library; the game uses <see cref="Shared"/>.</summary>
    public static SoundLibrary Build() => new();

    /// <summary>The clip of an effect with one source; <see cref="SoundManager.FX.HumanHit"/> has <see cref="HumanHits"/> instead.</summary>
    public AudioClip Effect(SoundManager.FX fx) =>
        effects.TryGetValue(fx, out var clip) ? clip : throw new ArgumentException($"{fx} has several clips: see HumanHits", nameof(fx));

    public IReadOnlyList<AudioClip> HumanHits => humanHits;

    /// <summary>What the armed enemies' rifles sound like; each plays it on a source of its own.</summary>
    public AudioClip EnemyGunfire { get; private set; } = null!;

    public AudioClip Track(SoundManager.Music track) => music[track];

    static SoundRecipe[] Recipes()
    {
        var recipes = new List<SoundRecipe>
        {
            Effect(SoundManager.FX.ButtonClick, InterfaceSounds.ButtonClick),
            Effect(SoundManager.FX.LevelFail, StingSounds.LevelFail),
            Effect(SoundManager.FX.LevelComplete, StingSounds.LevelComplete),
            Effect(SoundManager.FX.Scratch, InterfaceSounds.Scratch),
            Effect(SoundManager.FX.Alert, StingSounds.Alert),
            Effect(SoundManager.FX.HeadShot, ShotSounds.HeadShot),
            Effect(SoundManager.FX.BodyShot, ShotSounds.BodyShot),
            Effect(SoundManager.FX.GlassBreak, ShotSounds.GlassBreak),
            Effect(SoundManager.FX.DialogBox, InterfaceSounds.DialogBox),
            Effect(SoundManager.FX.Fire, ShotSounds.Fire),
            Effect(SoundManager.FX.SlowMo, ShotSounds.SlowMo),
            new SoundRecipe(EnemyGunfireName, EffectRate, () => ShotSounds.EnemyGunfire(EffectRate)),
            Effect(SoundManager.FX.Stamp, InterfaceSounds.Stamp),
            Loop(SoundManager.FX.SirenAmbiance.ToString(), AmbienceSounds.Siren),
            Loop(SoundManager.FX.HelicopterAmbiance.ToString(), AmbienceSounds.Helicopter),
            Loop(SoundManager.Music.MainMenu.ToString(), MainMenuMusic.Render),
            Loop(SoundManager.Music.GamePlay.ToString(), GamePlayMusic.Render),
            Loop(SoundManager.Music.Loading.ToString(), LoadingMusic.Render),
        };
        for (int i = 0; i < VoiceSounds.HumanHitVariants; i++)
        {
            int variant = i;
            recipes.Add(new SoundRecipe($"{SoundManager.FX.HumanHit}{variant + 1}", EffectRate, () => VoiceSounds.HumanHit(variant, EffectRate)));
        }
        return recipes.ToArray();
    }

    static SoundRecipe Effect(SoundManager.FX fx, Func<int, float[]> render) => new(fx.ToString(), EffectRate, () => render(EffectRate));

    static SoundRecipe Loop(string name, Func<int, float[]> render) => new(name, LoopRate, () => render(LoopRate));
}
