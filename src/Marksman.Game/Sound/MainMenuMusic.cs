/*
 * Renders the menu theme as one seamless loop of four bars, 9.6 seconds at 100 beats a minute.
 * Render writes notes by beat into a LoopTrack, which turns beats into sample offsets and wraps
 * whatever rings past the end round to the start. Echo and Dynamics then work on the finished mix.
 */
namespace Marksman.Game;

/// <summary>The main menu's theme: a driving minor groove with a plucked hook, ready for action.</summary>
public static class MainMenuMusic
{
    public static float[] Render(int rate)
    {
        var track = new LoopTrack(rate, beatsPerMinute: 100, bars: 4);
        // D minor, B flat, G minor, A: the last chord pulls back to the first.
        ReadOnlySpan<int> roots = [38, 34, 31, 33];
        // The rows of roots, chords and hooks are all indexed by bar, so a fifth bar needs an
        // entry in each, along with a higher loop bound and bar count.
        int[][] chords = [[62, 65, 69], [58, 62, 65], [55, 58, 62], [57, 61, 64]];
        int[][] hooks = [[74, 77, 81, 77], [74, 70, 74, 77], [79, 74, 70, 74], [73, 76, 81, 76]];
        // Drums are samples: rendered once, struck many times.
        var kick = Instruments.Kick(rate);
        var snare = Instruments.Snare(rate, 300);
        var hat = Instruments.Hat(rate, 200);
        for (int bar = 0; bar < 4; bar++)
        {
            double start = bar * 4;
            foreach (int note in chords[bar])
                track.Add(Instruments.Pad(Notes.Frequency(note - 12), track.Seconds(3.8), rate, cutoff: 1100), start, 0.16f);
            var root = Instruments.Bass(Notes.Frequency(roots[bar]), track.Seconds(0.4), rate);
            var octave = Instruments.Bass(Notes.Frequency(roots[bar] + 12), track.Seconds(0.4), rate);
            for (int eighth = 0; eighth < 8; eighth++)
            {
                track.Add(eighth == 3 || eighth == 7 ? octave : root, start + eighth * 0.5, 0.5f);
                track.Add(hat, start + eighth * 0.5, eighth % 2 == 0 ? 0.12f : 0.2f);
            }
            track.Add(kick, start, 0.9f);
            track.Add(kick, start + 1.5, 0.6f);
            track.Add(kick, start + 2, 0.9f);
            track.Add(snare, start + 1, 0.45f);
            track.Add(snare, start + 3, 0.45f);
            for (int n = 0; n < 4; n++)
                track.Add(Instruments.Pluck(Notes.Frequency(hooks[bar][n]), track.Seconds(0.9), rate, (uint)(400 + bar * 4 + n)), start + n, 0.28f);
        }
        // The repeats land 0.45, 0.9 and 1.35 seconds later at gains 0.3, 0.09 and 0.027.
        // CircularEcho copies the loop as it stands, so a note added after this call would get no
        // echo.
        track.Echo(delayBeats: 0.75, feedback: 0.3f, repeats: 3);
        Dynamics.SoftClip(track.Samples, 1.3f);
        Dynamics.Normalize(track.Samples, 0.85f);
        return track.Samples;
    }
}
