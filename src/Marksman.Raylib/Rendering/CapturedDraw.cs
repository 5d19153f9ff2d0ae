using System.Numerics;
using Marksman.Engine;
using EngineColor = Marksman.Engine.Color;
using EngineMesh = Marksman.Engine.Mesh;

namespace Marksman.Raylib;

/// <summary>One mesh draw: <see cref="Mesh"/> is a copy when the renderer rebuilds it every frame.</summary>
public readonly record struct CapturedDraw(EngineMesh Mesh, Matrix4x4 World, EngineColor Color, bool Lit, Blending Blending, int FirstLight, int LightCount);
