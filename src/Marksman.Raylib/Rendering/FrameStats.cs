namespace Marksman.Raylib;

/// <summary>What the scene renderer sent to the GPU in the last frame it drew.</summary>
public sealed class FrameStats
{
    public int DrawCalls { get; private set; }
    public int Triangles { get; private set; }
    /// <summary>The point lights that lit at least one draw.</summary>
    public int PointLights { get; private set; }

    internal void Clear() => DrawCalls = Triangles = PointLights = 0;

    internal void CountDraw(int triangles)
    {
        DrawCalls++;
        Triangles += triangles;
    }

    internal void CountPointLights(int lights) => PointLights = Math.Max(PointLights, lights);
}
