namespace Marksman.Game;

/// <summary>
/// Music under a level: tense and sparse, so shots and voices stay clear. A low drone, a slow
/// heartbeat, a clock-like tick and a few bell notes a semitone apart.
/// </summary>
public static class GamePlayMusic
{
    public static float[] Render(int rate)
    {
        var track = new LoopTrack(rate, beatsPerMinute: 72, bars: 4);
        double whole = track.Beats;
        track.Add(Instruments.Pad(Notes.Frequency(38), track.Seconds(whole), rate, cutoff: 500), 0, 0.3f);
        track.Add(Instruments.Pad(Notes.Frequency(45), track.Seconds(whole / 2), rate, cutoff: 600), 0, 0.14f);
        track.Add(Instruments.Pad(Notes.Frequency(46), track.Seconds(whole / 2), rate, cutoff: 600), whole / 2, 0.14f);
        // A heartbeat, lub-dub, and a clock's tick on every beat.
        var lub = Instruments.Kick(rate, punch: 0.6);
        var dub = Instruments.Kick(rate, punch: 0.5);
        var tick = Instruments.Hat(rate, 500, 0.03);
        for (int bar = 0; bar < 4; bar++)
        {
            double start = bar * 4;
            track.Add(lub, start, 0.7f);
            track.Add(dub, start + 0.4, 0.45f);
            for (int beat = 0; beat < 4; beat++)
                track.Add(tick, start + beat, beat == 0 ? 0.1f : 0.06f);
        }
        track.Add(Instruments.Bass(Notes.Frequency(26), track.Seconds(1.5), rate), 4, 0.5f);
        track.Add(Instruments.Bass(Notes.Frequency(27), track.Seconds(1.5), rate), 12, 0.5f);
        track.Add(Instruments.Bell(Notes.Frequency(69), 2.5, rate), 2, 0.16f);
        track.Add(Instruments.Bell(Notes.Frequency(70), 2.5, rate), 6.5, 0.14f);
        track.Add(Instruments.Bell(Notes.Frequency(74), 2.5, rate), 10, 0.12f);
        track.Add(Instruments.Bell(Notes.Frequency(73), 3.0, rate), 14.5, 0.14f);
        track.Echo(delayBeats: 1.5, feedback: 0.35f, repeats: 3);
        Dynamics.Normalize(track.Samples, 0.75f);
        return track.Samples;
    }
}
