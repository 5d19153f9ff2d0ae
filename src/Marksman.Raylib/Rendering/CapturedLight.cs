using System.Numerics;
using EngineColor = Marksman.Engine.Color;

namespace Marksman.Raylib;

/// <summary>A point light as a captured view saw it, in engine space.</summary>
public readonly record struct CapturedLight(Vector3 Position, EngineColor Color, float Intensity, float Range);
