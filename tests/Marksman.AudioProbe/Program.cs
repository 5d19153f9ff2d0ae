using System.Diagnostics;
using Marksman.Engine;
using Marksman.Raylib;

namespace Marksman.AudioProbe;

/// <summary>
/// Plays a one-second 440 Hz tone through an audio source on the real sound device, so a test can
/// record what comes out. Exits 0 once the tone has played, 3 when there is no sound device.
/// </summary>
internal static class Program
{
    const int NoSoundDevice = 3;
    const int TimedOut = 4;
    static readonly TimeSpan Limit = TimeSpan.FromSeconds(10);

    static int Main()
    {
        using var runtime = new Runtime();
        var device = new RaylibAudioDevice();
        Audio.Use(device);
        if (!device.HasSound) return NoSoundDevice;

        var source = new SceneObject("Tone").AddComponent<AudioSource>();
        source.Clip = ToneClip.Sine(frequency: 440, seconds: 1, amplitude: 0.5f);
        source.Play();

        var clock = Stopwatch.StartNew();
        var lastFrame = TimeSpan.Zero;
        void Frame()
        {
            var now = clock.Elapsed;
            runtime.Step((float)(now - lastFrame).TotalSeconds);
            lastFrame = now;
            Thread.Sleep(5);
        }

        while (source.IsPlaying && clock.Elapsed < Limit) Frame();
        if (source.IsPlaying) return TimedOut;

        // The tone's last buffers are still queued in the card: keep feeding until they have drained.
        var drainUntil = clock.Elapsed + TimeSpan.FromSeconds(0.3);
        while (clock.Elapsed < drainUntil) Frame();

        Console.WriteLine($"played '{source.Clip.Name}' ({source.Clip.Length:F2} s), audio clock {Audio.Clock:F3} s");
        return 0;
    }
}
