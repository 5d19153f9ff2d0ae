/*
 * Builds a SoundManager whose effect sources hold silent clips, and keeps the same sources in a
 * dictionary by effect. Code under test plays through the manager, and the test then asks the
 * probe which sources are running, so the probe must exist before the action it watches.
 */
using Marksman.Engine;

namespace Marksman.Game.Tests;

/// <summary>A sound manager with a short silent clip per effect, so a test can see which effects were asked for.</summary>
internal sealed class EffectsProbe
{
    readonly Dictionary<SoundManager.FX, AudioSource> sources = new();

    public EffectsProbe()
    {
        // Activation is held while the fields are filled, so that the manager does not come alive
        // with sources missing.
        using (SceneObject.HoldActivation())
        {
            var root = new SceneObject("SoundManager");
            var manager = root.AddComponent(new SoundManager());
            manager.headShot = Source(root, SoundManager.FX.HeadShot);
            manager.bodyShot = Source(root, SoundManager.FX.BodyShot);
            manager.glassBreak = Source(root, SoundManager.FX.GlassBreak);
            manager.fire = Source(root, SoundManager.FX.Fire);
            manager.humanHitSounds = [Source(root, SoundManager.FX.HumanHit)];
        }
    }

    /// <summary>
    /// True only while the clip runs, about a second, so ask soon after the action. An effect
    /// without a source here throws KeyNotFoundException.
    /// </summary>
    public bool Played(SoundManager.FX fx) => sources[fx].IsPlaying;

    public SoundManager.FX[] Playing() => sources.Where(s => s.Value.IsPlaying).Select(s => s.Key).ToArray();

    public void Silence()
    {
        foreach (var source in sources.Values) source.Stop();
    }

    AudioSource Source(SceneObject root, SoundManager.FX fx)
    {
        var source = new SceneObject(fx.ToString(), root).AddComponent(new AudioSource { PlayOnAwake = false });
        source.Clip = AudioClip.FromSamples(fx.ToString(), new float[AudioClip.DefaultSampleRate]);
        sources[fx] = source;
        return source;
    }
}
