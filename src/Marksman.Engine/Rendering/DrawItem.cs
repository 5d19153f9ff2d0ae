using System.Numerics;

namespace Marksman.Engine;

/// <summary>One mesh to draw: its world transform and bounds, draw colour, lighting and blending, and its distance from the camera.</summary>
public readonly record struct DrawItem(Mesh Mesh, Matrix4x4 World, Color Color, bool Lit, Blending Blending, float Distance, Bounds Bounds);
