namespace Marksman.RenderBench;

/// <summary>
/// How a target stands out through the scope: the pixels where a level shot and its twin without the target differ
/// are the target; his mean relative luminance there against the twin's (what is behind him), as the ratio
/// (lighter + 0.05) / (darker + 0.05) of the usual contrast rule, so 3 means 3:1.
/// </summary>
internal readonly record struct LuminanceContrast(int Pixels, double Target, double Background)
{
    /// <summary>Channel steps (of 255, summed over red, green and blue) below which two pixels count as the same.</summary>
    const int SameBelow = 12;

    public double Ratio => (Math.Max(Target, Background) + 0.05) / (Math.Min(Target, Background) + 0.05);

    /// <summary>Both pictures as RGBA bytes of the same size; null when no pixel differs (the target is not in the picture).</summary>
    public static LuminanceContrast? Measure(ReadOnlySpan<byte> shot, ReadOnlySpan<byte> behind)
    {
        if (shot.Length != behind.Length) throw new ArgumentException("the two pictures differ in size");
        int pixels = 0;
        double target = 0, background = 0;
        for (int i = 0; i + 3 < shot.Length; i += 4)
        {
            int change = Math.Abs(shot[i] - behind[i]) + Math.Abs(shot[i + 1] - behind[i + 1]) + Math.Abs(shot[i + 2] - behind[i + 2]);
            if (change < SameBelow) continue;
            pixels++;
            target += Luminance(shot[i], shot[i + 1], shot[i + 2]);
            background += Luminance(behind[i], behind[i + 1], behind[i + 2]);
        }
        return pixels == 0 ? null : new LuminanceContrast(pixels, target / pixels, background / pixels);
    }

    /// <summary>Relative luminance of an sRGB colour, 0 black to 1 white.</summary>
    public static double Luminance(byte r, byte g, byte b) => 0.2126 * Linear(r) + 0.7152 * Linear(g) + 0.0722 * Linear(b);

    static double Linear(byte channel)
    {
        double c = channel / 255.0;
        return c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
    }
}
