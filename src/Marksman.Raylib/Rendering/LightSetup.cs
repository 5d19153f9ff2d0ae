using System.Numerics;
using Marksman.Engine;
using EngineColor = Marksman.Engine.Color;
using EngineMesh = Marksman.Engine.Mesh;

namespace Marksman.Raylib;

/// <summary>The light of one camera's view: ambient, sun, fog and the point lights its draws pick from.</summary>
public sealed record LightSetup(
    EngineColor AmbientSky, EngineColor AmbientEquator, EngineColor AmbientGround,
    Vector3 SunDirection, EngineColor SunColor, float SunIntensity,
    bool Fog, EngineColor FogColor, float FogStart, float FogEnd,
    IReadOnlyList<CapturedLight> PointLights);
