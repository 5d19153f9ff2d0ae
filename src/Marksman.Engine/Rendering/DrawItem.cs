using System.Numerics;

namespace Marksman.Engine;

/// <summary>
/// One mesh to draw: its world transform and bounds, draw colour, lighting and blending, and its distance from the
/// camera; <paramref name="LampsBaked"/> when the static lights' light is in its vertices already (merged scenery).
/// </summary>
public readonly record struct DrawItem(Mesh Mesh, Matrix4x4 World, Color Color, bool Lit, Blending Blending, float Distance, Bounds Bounds, bool LampsBaked = false);
