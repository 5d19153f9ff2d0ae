using System.Numerics;
using Marksman.Engine;
using EngineColor = Marksman.Engine.Color;
using EngineMesh = Marksman.Engine.Mesh;

namespace Marksman.Raylib;

/// <summary>One camera of a captured frame.</summary>
public sealed class CapturedPass
{
    public required Vector3 Position { get; init; }
    public required Quaternion Rotation { get; init; }
    public required float FieldOfView { get; init; }
    public required float Near { get; init; }
    public required float Far { get; init; }
    public required float Aspect { get; init; }
    /// <summary>False when it draws over another camera's picture (only the depth is cleared).</summary>
    public required bool Fresh { get; init; }
    public required bool Sky { get; init; }
    public required EngineColor SkyTop { get; init; }
    public required EngineColor SkyHorizon { get; init; }
    public required LightSetup Lights { get; init; }
    public List<CapturedDraw> Draws { get; } = [];
    /// <summary>The first <see cref="OpaqueCount"/> draws are opaque; the sky follows them, then the see-through ones.</summary>
    public int OpaqueCount { get; internal set; }
}
