/*
 * Holds the whole set of game sounds to measurable standards: length, level, clean edges, seamless
 * loops, distinct character and repeatable building. AllClips gathers effects, human hits and
 * tracks from the shared library, and the theories look clips up by name from the Budgets and
 * Loops tables. ClipMeasures supplies the numbers, so a failure points to a clip's samples rather
 * than to playback.
 */
using Marksman.Engine;

namespace Marksman.Game.Tests.Sound;

public class SoundLibraryTests
{
    static readonly SoundLibrary library = SoundLibrary.Shared;

    static IEnumerable<AudioClip> AllClips()
    {
        // HumanHit is left out because its sound is a set of variants, listed through HumanHits
        // instead.
        foreach (var fx in Enum.GetValues<SoundManager.FX>())
            if (fx != SoundManager.FX.HumanHit) yield return library.Effect(fx);
        foreach (var hit in library.HumanHits) yield return hit;
        foreach (var track in Enum.GetValues<SoundManager.Music>()) yield return library.Track(track);
    }

    /// <summary>
    /// Single throws when a name is missing or shared, so a table entry must match exactly one
    /// clip.
    /// </summary>
    static AudioClip Clip(string name) => AllClips().Single(c => c.Name == name);

    // Seconds each clip may last: effects stay short, loops long enough not to tire.
    public static TheoryData<string, double, double> Budgets => new()
    {
        { "ButtonClick", 0.02, 0.15 },
        { "LevelFail", 1.0, 3.0 },
        { "LevelComplete", 1.0, 3.0 },
        { "Scratch", 0.3, 1.0 },
        { "Alert", 0.8, 2.5 },
        { "HeadShot", 0.1, 0.6 },
        { "BodyShot", 0.1, 0.6 },
        { "GlassBreak", 0.5, 2.0 },
        { "DialogBox", 0.03, 0.25 },
        { "Fire", 0.8, 2.5 },
        { "SlowMo", 1.0, 3.0 },
        { "Stamp", 0.2, 0.8 },
        { "HumanHit1", 0.15, 0.6 },
        { "HumanHit2", 0.15, 0.6 },
        { "HumanHit3", 0.15, 0.6 },
        { "SirenAmbiance", 4, 12 },
        { "HelicopterAmbiance", 2, 12 },
        { "MainMenu", 8, 20 },
        { "GamePlay", 8, 20 },
        { "Loading", 8, 20 },
    };

    /// <summary>
    /// Names listed here are held to the seam test; every other clip must start and end near zero
    /// instead. A new looping clip belongs in this list.
    /// </summary>
    public static TheoryData<string> Loops => ["SirenAmbiance", "HelicopterAmbiance", "MainMenu", "GamePlay", "Loading"];

    [Fact]
    public void Every_effect_and_track_has_a_clip_named_after_it()
    {
        foreach (var fx in Enum.GetValues<SoundManager.FX>())
            if (fx != SoundManager.FX.HumanHit) Assert.Equal(fx.ToString(), library.Effect(fx).Name);
        Assert.Equal(["HumanHit1", "HumanHit2", "HumanHit3"], library.HumanHits.Select(c => c.Name));
        foreach (var track in Enum.GetValues<SoundManager.Music>())
            Assert.Equal(track.ToString(), library.Track(track).Name);
        // Together with the lookup by name in the length test, equal counts mean a new clip cannot
        // be added without a budget.
        Assert.Equal(AllClips().Count(), Budgets.Count);
    }

    [Theory]
    [MemberData(nameof(Budgets))]
    public void Every_clip_is_audible_never_clips_and_keeps_to_its_length(string name, double minSeconds, double maxSeconds)
    {
        var clip = Clip(name);

        Assert.InRange(clip.Length, minSeconds, maxSeconds);
        Assert.Contains(clip.SampleRate, new[] { 22050, 44100 });
        Assert.InRange(ClipMeasures.Peak(clip), 0.3f, 1f);
        // Peak alone would accept a single spike in an otherwise empty clip; RMS asks for
        // sustained level.
        Assert.True(ClipMeasures.Rms(clip) > 0.02f, $"{name} is nearly silent: RMS {ClipMeasures.Rms(clip)}");
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s)));
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void A_loop_joins_its_end_to_its_start_without_a_click(string name)
    {
        var clip = Clip(name);

        float seam = ClipMeasures.SeamStep(clip);
        // The seam is judged against the clip's own steps, since a jump that stands out in a
        // smooth hum is ordinary in noise.
        float typical = ClipMeasures.StepPercentile(clip, 0.99);
        Assert.True(seam <= typical, $"{name}: step {seam:F4} at the loop point, 99% of steps are under {typical:F4}");
    }

    [Fact]
    public void Effects_start_and_end_in_silence()
    {
        // A one-shot voice starts from and stops into silence, so a first or last sample far from
        // zero would be heard as a click.
        foreach (var clip in AllClips().Where(c => !Loops.Contains(c.Name)))
        {
            Assert.True(Math.Abs(clip.Samples[0]) < 0.01f, $"{clip.Name} starts on {clip.Samples[0]}");
            Assert.True(Math.Abs(clip.Samples[^1]) < 0.01f, $"{clip.Name} ends on {clip.Samples[^1]}");
        }
    }

    [Fact]
    public void No_two_clips_sound_alike_in_both_length_and_brightness()
    {
        var clips = AllClips().ToArray();
        for (int a = 0; a < clips.Length; a++)
        for (int b = a + 1; b < clips.Length; b++)
        {
            double length = Difference(clips[a].Length, clips[b].Length);
            double brightness = Difference(ClipMeasures.BrightnessHz(clips[a]), ClipMeasures.BrightnessHz(clips[b]));
            // One clear difference is enough. Clips of 1.0 and 1.05 seconds differ by only 0.048
            // in length, so their brightness must differ by more than a tenth.
            Assert.True(length > 0.1 || brightness > 0.1, $"{clips[a].Name} and {clips[b].Name} are alike");
        }
    }

    [Fact]
    public void Building_again_gives_the_same_samples()
    {
        // Samples are compared exactly, so an unseeded random source anywhere in the synthesis
        // fails here.
        var again = SoundLibrary.Build();

        foreach (var fx in Enum.GetValues<SoundManager.FX>())
            if (fx != SoundManager.FX.HumanHit) Assert.Equal(library.Effect(fx).Samples, again.Effect(fx).Samples);
        for (int i = 0; i < library.HumanHits.Count; i++) Assert.Equal(library.HumanHits[i].Samples, again.HumanHits[i].Samples);
        foreach (var track in Enum.GetValues<SoundManager.Music>())
            Assert.Equal(library.Track(track).Samples, again.Track(track).Samples);
    }

    [Fact]
    public void The_human_hits_are_three_different_voices()
    {
        // Sorting first means that comparing neighbours covers every pair: each voice must be over
        // 5% brighter than the one below it.
        var pitches = library.HumanHits.Select(ClipMeasures.BrightnessHz).Order().ToArray();
        for (int i = 1; i < pitches.Length; i++) Assert.True(pitches[i] > pitches[i - 1] * 1.05, string.Join(", ", pitches));
    }

    /// <summary>
    /// Dividing by the larger value makes the result the same in either order. Two zeros give NaN,
    /// which fails the threshold comparisons.
    /// </summary>
    static double Difference(double a, double b) => Math.Abs(a - b) / Math.Max(a, b);
}
