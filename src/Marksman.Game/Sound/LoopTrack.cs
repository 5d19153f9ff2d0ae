namespace Marksman.Game;

/// <summary>
/// A bar-counted loop to write music into by beat. Notes that ring past the end carry on from the
/// start, as they would on the next time round, so the loop joins itself without a seam.
/// </summary>
public sealed class LoopTrack
{
    public LoopTrack(int sampleRate, double beatsPerMinute, int bars, int beatsPerBar = 4)
    {
        SampleRate = sampleRate;
        SecondsPerBeat = 60.0 / beatsPerMinute;
        Beats = bars * beatsPerBar;
        BeatsPerBar = beatsPerBar;
        Samples = new float[Mixing.SampleCount(Beats * SecondsPerBeat, sampleRate)];
    }

    public int SampleRate { get; }
    public double SecondsPerBeat { get; }
    public int Beats { get; }
    public int BeatsPerBar { get; }
    public float[] Samples { get; }

    public double Seconds(double beats) => beats * SecondsPerBeat;

    /// <summary>Adds a rendered note starting at <paramref name="beat"/> (0 is the loop's first beat).</summary>
    public void Add(float[] note, double beat, float gain) =>
        Mixing.MixWrapped(Samples, note, (int)Math.Round(beat * SecondsPerBeat * SampleRate), gain);

    /// <summary>An echo on the whole loop, <paramref name="delayBeats"/> apart, its tails wrapping round.</summary>
    public void Echo(double delayBeats, float feedback, int repeats) =>
        Looping.CircularEcho(Samples, (int)Math.Round(delayBeats * SecondsPerBeat * SampleRate), feedback, repeats);
}
