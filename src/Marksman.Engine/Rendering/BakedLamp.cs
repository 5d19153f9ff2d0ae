using System.Numerics;

namespace Marksman.Engine;

/// <summary>A static point light as the lamp baker sees it: where it is, its colour times its intensity, its reach.</summary>
public readonly record struct BakedLamp(Vector3 Position, Vector3 Color, float Range)
{
    public static BakedLamp From(Light light) =>
        new(light.Transform.Position, new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity, light.Range);

    public bool Reaches(Bounds box) => Vector3.DistanceSquared(Position, Vector3.Clamp(Position, box.Min, box.Max)) < Range * Range;

    /// <summary>The light it gives a surface at <paramref name="point"/> facing <paramref name="normal"/>, as the lit shader computes it.</summary>
    public Vector3 LightAt(Vector3 point, Vector3 normal)
    {
        var toLight = Position - point;
        float distance = MathF.Max(toLight.Length(), 1e-4f);
        float falloff = Math.Clamp(1f - distance / MathF.Max(Range, 0.0001f), 0f, 1f);
        return Color * (falloff * falloff * MathF.Max(Vector3.Dot(normal, toLight) / distance, 0f));
    }
}
