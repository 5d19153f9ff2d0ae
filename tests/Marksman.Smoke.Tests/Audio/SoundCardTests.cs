/*
 * Plays a tone through the sound card and measures what reached it: the probe runs while the
 * sink's monitor is recorded, then sox statistics of the WAV are checked for loudness, pitch and
 * length.
 */
namespace Marksman.Smoke.Tests.Audio;

[Collection("Sound")]
public class SoundCardTests(PulseAudioSink sink)
{
    /// <summary>
    /// The silence effect trims only from the front, so the sound is reversed, trimmed again and
    /// turned back to lose its tail too.
    /// </summary>
    static readonly string[] MonoWithoutSilentEnds =
        ["remix", "1", "silence", "1", "0.001", "1%", "reverse", "silence", "1", "0.001", "1%", "reverse"];

    [SkippableFact]
    public void A_tone_played_by_an_audio_source_comes_out_of_the_sound_card()
    {
        sink.Require();
        using var tmp = new TempFolder();
        var wav = tmp.File("out.wav");

        (int ExitCode, string Output) probe;
        using (var recording = new SinkRecording(sink.Monitor, wav))
        {
            probe = AudioProbeProcess.Run();
            recording.Stop();
        }

        // Exit code 3 gets its own message before the general check.
        Assert.True(probe.ExitCode != AudioProbeProcess.NoSoundDevice, $"the probe found no sound device:\n{probe.Output}");
        Assert.True(probe.ExitCode == 0, $"the probe failed ({probe.ExitCode}):\n{probe.Output}");
        var whole = SoxStat.Of(wav);
        Assert.True(whole.MaximumAmplitude > 0.1, $"peak {whole.MaximumAmplitude}: the recording is silent");
        Assert.True(whole.RmsAmplitude > 0.03, $"RMS {whole.RmsAmplitude}: the recording is nearly silent");
        var tone = SoxStat.Of(wav, MonoWithoutSilentEnds);
        Assert.InRange(tone.RoughFrequency, 415, 465);
        // The whole second sounds; on a loaded machine the main thread may refill late and stretch it with gaps.
        Assert.InRange(tone.LengthSeconds, 0.95, 2.5);
    }
}
