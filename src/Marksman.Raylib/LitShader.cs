/*
 * Compiles a GLSL program, keeps it in one raylib material and feeds its uniforms. The constructor
 * looks up the uniform locations, then calls the public setters for starting values; a value stays
 * in the program until its setter runs again. Directions and positions have their Z flipped on the
 * way in, so all the lighting and fog sums happen in Raylib's world space. Tinted then hands out
 * the material for a draw, carrying whatever the setters last stored.
 */
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineColor = Marksman.Engine.Color;

namespace Marksman.Raylib;

/// <summary>
/// Hemispheric ambient, one directional light and linear distance fog over a flat material colour.
/// Takes engine-space directions and positions and flips Z itself. Needs the window to exist.
/// </summary>
public sealed class LitShader : IDisposable
{
    /// <summary>
    /// The position takes w = 1 so that the model matrix moves it; the normal takes w = 0 so that
    /// translation cannot bend it.
    /// </summary>
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Interpolation shortens normals, hence the normalize. Ambient blends by n.y: 0.5 is halfway
    /// from equator to sky, -1 is pure ground. Fog runs from clear = 1 at fogStart to 0 at fogEnd:
    /// with 50 and 200, a distance of 125 gives 75 / 150 = 0.5. The max keeps the divisor above
    /// zero when the two distances meet, which turns the ramp into a sharp edge. Fog leaves alpha
    /// alone.
    /// </summary>
    private const string FragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        uniform vec4 colDiffuse;
        uniform vec3 skyColor;
        uniform vec3 equatorColor;
        uniform vec3 groundColor;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 cameraPosition;
        uniform int fogEnabled;
        uniform vec3 fogColor;
        uniform float fogStart;
        uniform float fogEnd;
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(fragNormal);
            vec3 ambient = n.y >= 0.0 ? mix(equatorColor, skyColor, n.y) : mix(equatorColor, groundColor, -n.y);
            vec3 color = colDiffuse.rgb * (ambient + sunColor * max(dot(n, -sunDirection), 0.0));
            if (fogEnabled != 0)
            {
                float clear = clamp((fogEnd - distance(cameraPosition, fragPosition)) / max(fogEnd - fogStart, 0.0001), 0.0, 1.0);
                color = mix(fogColor, color, clear);
            }
            finalColor = vec4(color, colDiffuse.a);
        }
        """;

    /// <summary>
    /// Readonly fixes the struct, not the map array it points to, which is how the tint can still
    /// change.
    /// </summary>
    private readonly Material _material;
    private readonly int _sky, _equator, _ground, _sunDirection, _sunColor, _camera, _fogEnabled, _fogColor, _fogStart, _fogEnd;

    public LitShader()
    {
        var shader = LoadShaderFromMemory(VertexSource, FragmentSource);
        // Raylib answers a failed compile with its default shader rather than an exception, so the
        // id is what reveals it.
        if (shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException("The lit shader did not compile; see the GL log above.");
        }

        _material = LoadMaterialDefault();
        // The setters reach the program through this field, so it must be assigned before the
        // first of them is called below.
        _material.Shader = shader;
        _sky = GetShaderLocation(shader, "skyColor");
        _equator = GetShaderLocation(shader, "equatorColor");
        _ground = GetShaderLocation(shader, "groundColor");
        _sunDirection = GetShaderLocation(shader, "sunDirection");
        _sunColor = GetShaderLocation(shader, "sunColor");
        _camera = GetShaderLocation(shader, "cameraPosition");
        _fogEnabled = GetShaderLocation(shader, "fogEnabled");
        _fogColor = GetShaderLocation(shader, "fogColor");
        _fogStart = GetShaderLocation(shader, "fogStart");
        _fogEnd = GetShaderLocation(shader, "fogEnd");

        // GL starts uniforms at zero, which would light everything black until a caller had set
        // the ambient and the sun.
        SetAmbient(new EngineColor(0.5f, 0.55f, 0.6f), new EngineColor(0.4f, 0.4f, 0.4f), new EngineColor(0.25f, 0.22f, 0.2f));
        SetSun(new Vector3(0.3f, -1f, 0.5f), EngineColor.White, 0.8f);
        SetFog(false, EngineColor.Gray, 50f, 200f);
        SetCamera(Vector3.Zero);
    }

    public void SetAmbient(EngineColor sky, EngineColor equator, EngineColor ground)
    {
        SetVec3(_sky, Rgb(sky));
        SetVec3(_equator, Rgb(equator));
        SetVec3(_ground, Rgb(ground));
    }

    /// <summary>The direction is the way the light travels, in engine space.</summary>
    public void SetSun(Vector3 direction, EngineColor color, float intensity)
    {
        // The limit is on the squared length, so it stands for a length of 0.000001; normalizing a
        // zero vector would send NaN to the shader.
        if (direction.LengthSquared() < 1e-12f)
        {
            throw new ArgumentException("The sun needs a direction.", nameof(direction));
        }

        // The shader's dot product needs unit length. The starting sun (0.3, -1, 0.5) becomes
        // about (0.26, -0.86, -0.43), so a face pointing straight up gets 0.86 of the sun colour.
        SetVec3(_sunDirection, Vector3.Normalize(RaylibSpace.FlipZ(direction)));
        SetVec3(_sunColor, Rgb(color) * intensity);
    }

    public void SetFog(bool enabled, EngineColor color, float start, float end)
    {
        SetShaderValue(_material.Shader, _fogEnabled, enabled ? 1 : 0, ShaderUniformDataType.Int);
        SetVec3(_fogColor, Rgb(color));
        SetShaderValue(_material.Shader, _fogStart, start, ShaderUniformDataType.Float);
        SetShaderValue(_material.Shader, _fogEnd, end, ShaderUniformDataType.Float);
    }

    /// <summary>Engine-space camera position, for the fog distance.</summary>
    public void SetCamera(Vector3 position) => SetVec3(_camera, RaylibSpace.FlipZ(position));

    /// <summary>
    /// Unloading the material also unloads the shader attached to it, so the shader needs no call
    /// of its own.
    /// </summary>
    public void Dispose() => UnloadMaterial(_material);

    /// <summary>The shared material, tinted for the next draw; raylib hands the tint to the shader as colDiffuse.</summary>
    internal unsafe Material Tinted(EngineColor color)
    {
        // The returned struct shares its map array with the field, so a second call also recolours
        // the material handed out by the first; draw before tinting again.
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = color.ToRaylib();
        return _material;
    }

    private void SetVec3(int location, Vector3 value) => SetShaderValue(_material.Shader, location, value, ShaderUniformDataType.Vec3);

    private static Vector3 Rgb(EngineColor color) => new(color.R, color.G, color.B);
}
