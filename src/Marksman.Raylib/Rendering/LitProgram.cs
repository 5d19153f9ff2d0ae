using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Marksman.Raylib;

/// <summary>
/// One compiled variant of the lit shader for a fixed number of point lights. Software GL pays for the light loop on
/// every pixel, and a loop over a count known when compiling is unrolled, so each light's uniforms are read at a fixed
/// place instead of gathered per pixel by a loop index; a daylight view uses the variant without lights.
/// Static lamps' light comes baked into a mesh's vertices, in the tangent attribute (nought in a mesh without tangents).
/// </summary>
internal sealed class LitProgram : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec4 vertexTangent;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec3 fragBaked;
        void main()
        {
            fragColor = vertexColor;
            fragBaked = vertexTangent.rgb;
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentBody = """
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec3 fragBaked;
        uniform vec4 colDiffuse;
        uniform int lit;
        uniform vec3 skyColor;
        uniform vec3 equatorColor;
        uniform vec3 groundColor;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        #if POINT_LIGHTS > 0
        uniform vec3 pointPositions[POINT_LIGHTS];
        uniform vec3 pointColors[POINT_LIGHTS];
        uniform float pointInverseRanges[POINT_LIGHTS];
        #endif
        uniform vec3 cameraPosition;
        uniform int fogEnabled;
        uniform vec3 fogColor;
        uniform float fogStart;
        uniform float fogEnd;
        out vec4 finalColor;
        void main()
        {
            vec4 base = colDiffuse * fragColor;
            if (lit == 0)
            {
                finalColor = base;
                return;
            }
            vec3 n = normalize(fragNormal);
            vec3 light = n.y >= 0.0 ? mix(equatorColor, skyColor, n.y) : mix(equatorColor, groundColor, -n.y);
            light += sunColor * max(dot(n, -sunDirection), 0.0) + fragBaked;
        #if POINT_LIGHTS > 0
            for (int i = 0; i < POINT_LIGHTS; i++)
            {
                vec3 toLight = pointPositions[i] - fragPosition;
                float squared = max(dot(toLight, toLight), 1e-8);
                float inverseDistance = inversesqrt(squared);
                float falloff = clamp(1.0 - squared * inverseDistance * pointInverseRanges[i], 0.0, 1.0);
                light += pointColors[i] * (falloff * falloff) * max(dot(n, toLight) * inverseDistance, 0.0);
            }
        #endif
            vec3 color = base.rgb * light;
            if (fogEnabled != 0)
            {
                float clear = clamp((fogEnd - distance(cameraPosition, fragPosition)) / max(fogEnd - fogStart, 0.0001), 0.0, 1.0);
                color = mix(fogColor, color, clear);
            }
            finalColor = vec4(color, base.a);
        }
        """;

    private readonly int _lit, _sky, _equator, _ground, _sunDirection, _sunColor, _camera, _fogEnabled, _fogColor, _fogStart, _fogEnd;
    private readonly int _pointPositions, _pointColors, _pointInverseRanges;
    private bool? _isLit;

    public LitProgram(int pointLights)
    {
        var shader = LoadShaderFromMemory(VertexSource, $"#version 330\n#define POINT_LIGHTS {pointLights}\n" + FragmentBody);
        if (shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException("The lit shader did not compile; see the GL log above.");
        }

        var material = LoadMaterialDefault();
        material.Shader = shader;
        Material = material;
        PointLights = pointLights;
        _lit = GetShaderLocation(shader, "lit");
        _sky = GetShaderLocation(shader, "skyColor");
        _equator = GetShaderLocation(shader, "equatorColor");
        _ground = GetShaderLocation(shader, "groundColor");
        _sunDirection = GetShaderLocation(shader, "sunDirection");
        _sunColor = GetShaderLocation(shader, "sunColor");
        _pointPositions = GetShaderLocation(shader, "pointPositions");
        _pointColors = GetShaderLocation(shader, "pointColors");
        _pointInverseRanges = GetShaderLocation(shader, "pointInverseRanges");
        _camera = GetShaderLocation(shader, "cameraPosition");
        _fogEnabled = GetShaderLocation(shader, "fogEnabled");
        _fogColor = GetShaderLocation(shader, "fogColor");
        _fogStart = GetShaderLocation(shader, "fogStart");
        _fogEnd = GetShaderLocation(shader, "fogEnd");
    }

    public Material Material { get; }
    /// <summary>The point lights it shades with: the first that many set on the shader.</summary>
    public int PointLights { get; }
    /// <summary>The <see cref="LitShader"/> settings version last sent to this program.</summary>
    public int UploadedVersion { get; private set; } = -1;

    public void Upload(LitShader settings, int version)
    {
        SetVec3(_sky, settings.Sky);
        SetVec3(_equator, settings.Equator);
        SetVec3(_ground, settings.Ground);
        SetVec3(_sunDirection, settings.SunDirection);
        SetVec3(_sunColor, settings.SunColor);
        SetVec3(_camera, settings.Camera);
        SetShaderValue(Material.Shader, _fogEnabled, settings.FogEnabled ? 1 : 0, ShaderUniformDataType.Int);
        SetVec3(_fogColor, settings.FogColor);
        SetShaderValue(Material.Shader, _fogStart, settings.FogStart, ShaderUniformDataType.Float);
        SetShaderValue(Material.Shader, _fogEnd, settings.FogEnd, ShaderUniformDataType.Float);
        if (PointLights > 0)
        {
            SetShaderValueV(Material.Shader, _pointPositions, settings.PointPositions, ShaderUniformDataType.Vec3, PointLights);
            SetShaderValueV(Material.Shader, _pointColors, settings.PointColors, ShaderUniformDataType.Vec3, PointLights);
            SetShaderValueV(Material.Shader, _pointInverseRanges, settings.PointInverseRanges, ShaderUniformDataType.Float, PointLights);
        }

        UploadedVersion = version;
    }

    public void SetLit(bool lit)
    {
        if (_isLit == lit) return;
        _isLit = lit;
        SetShaderValue(Material.Shader, _lit, lit ? 1 : 0, ShaderUniformDataType.Int);
    }

    public void Dispose() => UnloadMaterial(Material);

    private void SetVec3(int location, Vector3 value) => SetShaderValue(Material.Shader, location, value, ShaderUniformDataType.Vec3);
}
