/*
 * Builds one root object carrying the SoundManager, with a child object and AudioSource under it
 * for each music track, effect and death grunt. Create takes the clips from the library and hands
 * them to Source, directly or through Effect for plain one-shot sounds. Activation is held until
 * Create returns, by which time the manager's source fields are filled.
 */
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// Builds a scene's sound manager: one child object per audio source, each holding its synthesized
/// clip. Nothing plays on its own; music and ambiences loop.
/// </summary>
public static class SoundManagerBuilder
{
    public const string ObjectName = "SoundManager";

    /// <summary>Creates the manager with every source wired, from <paramref name="library"/> or the process's shared one.</summary>
    public static SoundManager Create(SoundLibrary? library = null)
    {
        library ??= SoundLibrary.Shared;
        // Wired before it wakes, so the stored volumes reach the music sources on the first enable.
        using var hold = SceneObject.HoldActivation();
        var root = new SceneObject(ObjectName);
        var manager = root.AddComponent(new SoundManager());
        // The child takes its name from the field through nameof, so renaming a field also renames
        // its scene object.
        manager.mainMenu = Source(root, nameof(manager.mainMenu), library.Track(SoundManager.Music.MainMenu), loop: true);
        manager.gamePlay = Source(root, nameof(manager.gamePlay), library.Track(SoundManager.Music.GamePlay), loop: true);
        manager.loading = Source(root, nameof(manager.loading), library.Track(SoundManager.Music.Loading), loop: true);
        manager.buttonClick = Effect(root, nameof(manager.buttonClick), library, SoundManager.FX.ButtonClick);
        manager.levelFail = Effect(root, nameof(manager.levelFail), library, SoundManager.FX.LevelFail);
        manager.levelComplete = Effect(root, nameof(manager.levelComplete), library, SoundManager.FX.LevelComplete);
        manager.scratch = Effect(root, nameof(manager.scratch), library, SoundManager.FX.Scratch);
        manager.alert = Effect(root, nameof(manager.alert), library, SoundManager.FX.Alert);
        manager.headShot = Effect(root, nameof(manager.headShot), library, SoundManager.FX.HeadShot);
        manager.bodyShot = Effect(root, nameof(manager.bodyShot), library, SoundManager.FX.BodyShot);
        manager.glassBreak = Effect(root, nameof(manager.glassBreak), library, SoundManager.FX.GlassBreak);
        manager.dialogBox = Effect(root, nameof(manager.dialogBox), library, SoundManager.FX.DialogBox);
        manager.fire = Effect(root, nameof(manager.fire), library, SoundManager.FX.Fire);
        manager.slowMo = Effect(root, nameof(manager.slowMo), library, SoundManager.FX.SlowMo);
        manager.stampSound = Effect(root, nameof(manager.stampSound), library, SoundManager.FX.Stamp);
        // The ambiences bypass Effect, which fixes loop to false; once started they repeat until
        // StopFX, which accepts both.
        manager.sirenAmbiance = Source(root, nameof(manager.sirenAmbiance), library.Effect(SoundManager.FX.SirenAmbiance), loop: true);
        manager.helicopterAmbiance = Source(root, nameof(manager.helicopterAmbiance), library.Effect(SoundManager.FX.HelicopterAmbiance), loop: true);
        // Sized from the library, so no slot stays empty. With 3 grunts the manager draws index 0
        // to 2; with none the array is empty and a HumanHit request plays nothing.
        var hits = new AudioSource?[library.HumanHits.Count];
        for (int i = 0; i < hits.Length; i++)
            hits[i] = Source(root, library.HumanHits[i].Name, library.HumanHits[i], loop: false);
        manager.humanHitSounds = hits;
        return manager;
    }

    /// <summary>
    /// The fx value picks only the clip; the caller picks the field, and the two must match what
    /// SoundManager.SourceOf pairs.
    /// </summary>
    static AudioSource Effect(SceneObject root, string name, SoundLibrary library, SoundManager.FX fx) =>
        Source(root, name, library.Effect(fx), loop: false);

    static AudioSource Source(SceneObject root, string name, AudioClip clip, bool loop)
    {
        var source = new SceneObject(name, root).AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        // Cleared while activation is still held, so the source stays silent until PlayFX or
        // SetMusic starts it.
        source.PlayOnAwake = false;
        return source;
    }
}
