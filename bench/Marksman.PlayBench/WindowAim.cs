using System.Diagnostics;
using Marksman.Engine;

namespace Marksman.PlayBench;

/// <summary>
/// The last look before a shot at a runner, as a person takes it: two pictures of the scope's middle, the mark found
/// in each by its colours, and the aim moved onto where he will be when the round leaves. The window's clock falls
/// behind the plan's when its frames are slow (a frame counts at most a tenth of a second), and a runner is then
/// half a metre or more from where the twin shot him.
/// </summary>
public sealed class WindowAim
{
    const int CentreX = 640, CentreY = 360, Half = 290, Side = 2 * Half;
    // The reticle's black lines through the middle are no part of anybody.
    const int Reticle = 3;
    // Fewer matching pixels than this is not a person at the scope's zoom.
    const int LeastPixels = 25;
    // The view eases onto a move over a few frames, and a loaded machine draws a frame in 100-200 ms.
    static readonly TimeSpan Settle = TimeSpan.FromMilliseconds(350);
    // From the last picture's look to the round leaving: the frame that sees the press.
    const double PressSeconds = 0.12;
    // Looks and moves before the shot goes anyway.
    const int Tries = 3;
    // Pixels either side of his middle that are still on him across, at the scope's zoom.
    const double OnHim = 8;

    /// <summary>Moves the aim across onto the mark, looking again after each move, and returns the counts moved, to be taken back after the shot.</summary>
    public int Correct(XDoTool hand, ShotMark mark, List<string> notes)
    {
        // The view still eases onto the plan's last turns: the mark's own motion shows once it has settled.
        Thread.Sleep(Settle);
        var clock = Stopwatch.StartNew();
        int movedX = 0;
        for (int look = 0; look < Tries; look++)
        {
            var first = Find(mark, clock, out double firstAt);
            var second = Find(mark, clock, out double secondAt);
            if (first is not { } a || second is not { } b)
            {
                notes.Add($"re-aim: the mark not found ({(first == null ? "-" : "seen")}, {(second == null ? "-" : "seen")})");
                break;
            }
            double vx = (b.X - a.X) / (secondAt - firstAt);
            double lead = clock.Elapsed.TotalSeconds - secondAt + PressSeconds;
            double x = b.X + vx * lead;
            // Only across: the body's hit volume runs from the shins to the shoulders, and by night his lit parts are
            // not all of him, so a look at where his colours sit up and down would be worse than the plan's aim.
            if (Math.Abs(x - CentreX) <= OnHim)
            {
                notes.Add($"re-aim: on the mark at ({b.X:0},{b.Y:0}) px, {vx:0} px/s across, after {movedX} counts");
                break;
            }
            // A move is led by the time it takes to settle.
            x += vx * Settle.TotalSeconds;
            int cx = (int)Math.Round((x - CentreX) / mark.PixelsPerCount);
            notes.Add($"re-aim: the mark at ({a.X:0},{a.Y:0}) then ({b.X:0},{b.Y:0}) px, {vx:0} px/s across; moved {cx} counts");
            hand.MoveBy(cx, 0);
            movedX += cx;
            Thread.Sleep(Settle);
        }
        return movedX;
    }

    readonly record struct Match(double X, double Y);

    // The mark's pixels in a picture of the scope's middle, the nearest cluster of them to the crosshair.
    static Match? Find(ShotMark mark, Stopwatch clock, out double seconds)
    {
        double before = clock.Elapsed.TotalSeconds;
        var rgb = Grab();
        // The picture was taken somewhere inside the call.
        seconds = (before + clock.Elapsed.TotalSeconds) / 2;
        var xs = new List<int>();
        var ys = new List<int>();
        for (int y = 0; y < Side; y++)
            for (int x = 0; x < Side; x++)
            {
                if (Math.Abs(x - Half) <= Reticle || Math.Abs(y - Half) <= Reticle || (x - Half) * (x - Half) + (y - Half) * (y - Half) > Half * Half) continue;
                int i = (y * Side + x) * 3;
                if (i + 2 >= rgb.Length || !Matches(rgb[i], rgb[i + 1], rgb[i + 2], mark.Colours)) continue;
                xs.Add(x);
                ys.Add(y);
            }
        // The matching pixel nearest the crosshair picks the person: the twin's mark, or another as good.
        int seed = -1;
        for (int k = 0, best = int.MaxValue; k < xs.Count; k++)
        {
            int d = (xs[k] - Half) * (xs[k] - Half) + (ys[k] - Half) * (ys[k] - Half);
            if (d < best) (best, seed) = (d, k);
        }
        if (seed < 0) return null;
        double cx = xs[seed], cy = ys[seed];
        int count = 0, left = Side, right = 0, top = Side, bottom = 0;
        for (int pass = 0; pass < 4; pass++)
        {
            double sx = 0, sy = 0;
            (count, left, right, top, bottom) = (0, Side, 0, Side, 0);
            for (int k = 0; k < xs.Count; k++)
            {
                // Still the same person: within his width across and a little more than half his height up and down.
                if (Math.Abs(xs[k] - cx) > 0.4f * mark.PixelsTall || Math.Abs(ys[k] - cy) > 0.7f * mark.PixelsTall) continue;
                sx += xs[k];
                sy += ys[k];
                (left, right) = (Math.Min(left, xs[k]), Math.Max(right, xs[k]));
                (top, bottom) = (Math.Min(top, ys[k]), Math.Max(bottom, ys[k]));
                count++;
            }
            if (count < LeastPixels) return null;
            (cx, cy) = (sx / count, sy / count);
        }
        // A rail, a flag or a wall of his colours is not shaped like him: no taller than he is, narrower than tall.
        int tall = bottom - top + 1, wide = right - left + 1;
        if (tall > 1.3f * mark.PixelsTall || tall < 0.2f * mark.PixelsTall || wide > 0.8f * mark.PixelsTall) return null;
        return new Match(CentreX - Half + cx, CentreY - Half + cy);
    }

    // The hue of one of the mark's colours, which light, shade and haze keep while they pale it. Only a mark dressed
    // in nothing but dark colours is looked for by its darkness: by night every shadow is dark.
    static bool Matches(byte r, byte g, byte b, Color[] colours)
    {
        var (hue, saturation, value) = Hsv(r / 255f, g / 255f, b / 255f);
        bool coloured = false;
        foreach (var c in colours)
        {
            var (h, s, v) = Hsv(c.R, c.G, c.B);
            if (v < Dark) continue;
            coloured = true;
            float apart = MathF.Abs(hue - h);
            if (s >= 0.3f && MathF.Min(apart, 360f - apart) <= 14f && saturation >= 0.3f * s && value >= 0.15f) return true;
        }
        return !coloured && value < 0.18f;
    }

    const float Dark = 0.2f;

    static (float Hue, float Saturation, float Value) Hsv(float r, float g, float b)
    {
        float max = MathF.Max(r, MathF.Max(g, b)), min = MathF.Min(r, MathF.Min(g, b)), range = max - min;
        if (range <= 0f) return (0f, 0f, max);
        float hue = max == r ? (g - b) / range : max == g ? 2f + (b - r) / range : 4f + (r - g) / range;
        return ((hue * 60f + 360f) % 360f, range / max, max);
    }

    // The scope's middle as raw 8-bit RGB, straight from the screen.
    static byte[] Grab()
    {
        var start = new ProcessStartInfo("import", ["-window", "root", "-crop", $"{Side}x{Side}+{CentreX - Half}+{CentreY - Half}", "-depth", "8", "rgb:-"])
        { RedirectStandardOutput = true, RedirectStandardError = true };
        using var p = Process.Start(start)!;
        using var bytes = new MemoryStream();
        p.StandardOutput.BaseStream.CopyTo(bytes);
        p.WaitForExit();
        return bytes.ToArray();
    }
}
