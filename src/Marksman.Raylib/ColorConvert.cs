/*
 * Converts colours channel by channel, alpha included; a byte colour turned to floats and back
 * comes out the same.
 */
using EngineColor = Marksman.Engine.Color;
using RaylibColor = Raylib_cs.Color;

namespace Marksman.Raylib;

/// <summary>Engine colours are floats 0..1; Raylib's are bytes.</summary>
public static class ColorConvert
{
    public static RaylibColor ToRaylib(this EngineColor color) =>
        new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    public static EngineColor ToEngine(this RaylibColor color) =>
        new(color.R / 255f, color.G / 255f, color.B / 255f, color.A / 255f);

    /// <summary>
    /// Clamping first keeps the cast in byte range: 1.2 gives 255, and 0.25 gives 63.75, rounded to
    /// 64.
    /// </summary>
    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
