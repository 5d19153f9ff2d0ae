namespace Marksman.Engine;

/// <summary>Size of the window's drawing area in pixels, as the host reports it.</summary>
public static class Screen
{
    public static int Width { get; internal set; } = 1280;
    public static int Height { get; internal set; } = 720;
    public static float Aspect => Height > 0 ? (float)Width / Height : 16f / 9f;

    /// <summary>The window sizes the monitor offers, smallest first; empty until the host has looked.</summary>
    public static IReadOnlyList<Resolution> Resolutions { get; private set; } = [];

    public static void SetResolutions(IReadOnlyList<Resolution> resolutions) => Resolutions = resolutions;

    public static void SetSize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }
}
