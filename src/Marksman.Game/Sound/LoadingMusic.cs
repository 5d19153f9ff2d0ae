/*
 * Renders a sixteen-beat loop by adding rendered notes to a LoopTrack at beat positions, bar by
 * bar, then applying echo and setting the peak.
 */
namespace Marksman.Game;

/// <summary>The loading screen's loop: a light, running arpeggio over soft chords.</summary>
public static class LoadingMusic
{
    public static float[] Render(int rate)
    {
        var track = new LoopTrack(rate, beatsPerMinute: 112, bars: 4);
        // A minor, F, C, G, each broken into a rising and falling figure.
        int[][] chords = [[57, 60, 64], [53, 57, 60], [48, 52, 55], [55, 59, 62]];
        ReadOnlySpan<int> figure = [0, 1, 2, 3, 2, 1, 2, 1];
        var hat = Instruments.Hat(rate, 700);
        for (int bar = 0; bar < 4; bar++)
        {
            double start = bar * 4;
            var chord = chords[bar];
            foreach (int note in chord)
                track.Add(Instruments.Pad(Notes.Frequency(note), track.Seconds(3.6), rate, cutoff: 1600), start, 0.12f);
            for (int step = 0; step < figure.Length; step++)
            {
                int index = figure[step];
                // Index 3 lies past the three chord notes and means the root two octaves up; the
                // others go up one. Bar 0 climbs 69, 72, 76, 81.
                int note = index < 3 ? chord[index] + 12 : chord[0] + 24;
                // Seeds run from 600 to 631, one per pluck, so no two strikes share a seed.
                track.Add(Instruments.Pluck(Notes.Frequency(note), track.Seconds(0.7), rate, (uint)(600 + bar * 8 + step)), start + step * 0.5, 0.25f);
            }
            for (int beat = 0; beat < 4; beat++)
                track.Add(hat, start + beat + 0.5, 0.12f);
            var bass = Instruments.Bass(Notes.Frequency(chord[0] - 24), track.Seconds(1.8), rate);
            track.Add(bass, start, 0.4f);
            track.Add(bass, start + 2, 0.3f);
        }
        track.Echo(delayBeats: 0.75, feedback: 0.25f, repeats: 2);
        // Comes after the echo, which changes the level of the mix.
        Dynamics.Normalize(track.Samples, 0.8f);
        return track.Samples;
    }
}
