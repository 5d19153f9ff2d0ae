using System.Numerics;
using Raylib_cs;
using EngineColor = Marksman.Engine.Color;

namespace Marksman.Raylib;

/// <summary>
/// Hemispheric ambient, one directional light, a few point lights with range falloff and linear distance fog over
/// a flat material colour; unlit draws show the colour as it is, without fog. Takes engine-space directions and
/// positions and flips Z itself. Settings are kept here and sent to the program a draw uses when they have changed.
/// Needs the window to exist.
/// </summary>
public sealed class LitShader : IDisposable
{
    public const int MaxPointLights = 8;

    // One unlit program, and a lit one per fog setting and point-light count, each compiled when first used.
    private readonly LitProgram?[] _programs = new LitProgram?[1 + 2 * (MaxPointLights + 1)];
    private int _version;

    public LitShader()
    {
        SetAmbient(new EngineColor(0.5f, 0.55f, 0.6f), new EngineColor(0.4f, 0.4f, 0.4f), new EngineColor(0.25f, 0.22f, 0.2f));
        SetSun(new Vector3(0.3f, -1f, 0.5f), EngineColor.White, 0.8f);
        SetFog(false, EngineColor.Gray, 50f, 200f);
        SetCamera(Vector3.Zero);
    }

    internal Vector3 Sky { get; private set; }
    internal Vector3 Equator { get; private set; }
    internal Vector3 Ground { get; private set; }
    internal Vector3 SunDirection { get; private set; }
    internal Vector3 SunColor { get; private set; }
    internal Vector3 Camera { get; private set; }
    internal bool FogEnabled { get; private set; }
    internal Vector3 FogColor { get; private set; }
    internal float FogStart { get; private set; }
    internal float FogEnd { get; private set; }
    internal int PointLightCount { get; private set; }
    internal Vector3[] PointPositions { get; } = new Vector3[MaxPointLights];
    internal Vector3[] PointColors { get; } = new Vector3[MaxPointLights];
    internal float[] PointInverseRanges { get; } = new float[MaxPointLights];

    public void SetAmbient(EngineColor sky, EngineColor equator, EngineColor ground)
    {
        Sky = Rgb(sky);
        Equator = Rgb(equator);
        Ground = Rgb(ground);
        _version++;
    }

    /// <summary>The direction is the way the light travels, in engine space.</summary>
    public void SetSun(Vector3 direction, EngineColor color, float intensity)
    {
        if (direction.LengthSquared() < 1e-12f)
        {
            throw new ArgumentException("The sun needs a direction.", nameof(direction));
        }

        SunDirection = Vector3.Normalize(RaylibSpace.FlipZ(direction));
        SunColor = Rgb(color) * intensity;
        _version++;
    }

    /// <summary>Point light <paramref name="index"/> (engine-space position), used once <see cref="SetPointLightCount"/> covers it.</summary>
    public void SetPointLight(int index, Vector3 position, EngineColor color, float intensity, float range)
    {
        PointPositions[index] = RaylibSpace.FlipZ(position);
        PointColors[index] = Rgb(color) * intensity;
        PointInverseRanges[index] = 1f / MathF.Max(range, 0.0001f);
        _version++;
    }

    /// <summary>Lights the next draws with the first <paramref name="count"/> point lights set.</summary>
    /// <remarks>It picks the program: no setting changes, so nothing is sent again. Unlit draws take no lights.</remarks>
    public void SetPointLightCount(int count) => PointLightCount = Math.Clamp(count, 0, MaxPointLights);

    public void SetFog(bool enabled, EngineColor color, float start, float end)
    {
        FogEnabled = enabled;
        FogColor = Rgb(color);
        FogStart = start;
        FogEnd = end;
        _version++;
    }

    /// <summary>Engine-space camera position, for the fog distance.</summary>
    public void SetCamera(Vector3 position)
    {
        Camera = RaylibSpace.FlipZ(position);
        _version++;
    }

    public void Dispose()
    {
        foreach (var program in _programs) program?.Dispose();
    }

    /// <summary>
    /// The material for the next draw, tinted and lit (or not); raylib hands the tint to the shader as colDiffuse.
    /// </summary>
    internal unsafe Material Prepared(EngineColor color, bool lit)
    {
        int slot = !lit ? 0 : 1 + (FogEnabled ? MaxPointLights + 1 : 0) + PointLightCount;
        var program = _programs[slot] ??= new LitProgram(lit, FogEnabled, PointLightCount);
        if (program.UploadedVersion != _version)
        {
            program.Upload(this, _version);
        }

        program.Material.Maps[(int)MaterialMapIndex.Albedo].Color = color.ToRaylib();
        return program.Material;
    }

    private static Vector3 Rgb(EngineColor color) => new(color.R, color.G, color.B);
}
