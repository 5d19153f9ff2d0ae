using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Marksman.Raylib;

/// <summary>
/// One compiled variant of the lit shader: unlit, or lit with or without fog and a fixed number of point lights.
/// Software GL pays for every instruction on every pixel, and runs both sides of a branch, so each choice is made
/// when compiling: a loop over a known light count is unrolled, and nothing is tested per pixel. The ambient, the sun
/// and the baked lamp light are worked out per corner: they depend on the normal alone, which is the same across a
/// flat face, and on a curved one they change too little to show; only point lights and fog are per pixel.
/// Static lamps' light comes baked into a mesh's vertices, in the tangent attribute (nought in a mesh without tangents).
/// </summary>
internal sealed class LitProgram : IDisposable
{
    private const string VertexBody = """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec4 vertexTangent;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        #if LIT
        uniform vec3 skyColor;
        uniform vec3 equatorColor;
        uniform vec3 groundColor;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        #endif
        out vec4 fragColor;
        #if FOG || POINT_LIGHTS > 0
        out vec3 fragPosition;
        #endif
        #if POINT_LIGHTS > 0
        out vec3 fragNormal;
        out vec3 fragBase;
        #endif
        void main()
        {
            vec4 base = colDiffuse * vertexColor;
        #if LIT
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            vec3 light = n.y >= 0.0 ? mix(equatorColor, skyColor, n.y) : mix(equatorColor, groundColor, -n.y);
            light += sunColor * max(dot(n, -sunDirection), 0.0) + vertexTangent.rgb;
            fragColor = vec4(base.rgb * light, base.a);
        #else
            fragColor = base;
        #endif
        #if FOG || POINT_LIGHTS > 0
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
        #endif
        #if POINT_LIGHTS > 0
            fragNormal = n;
            fragBase = base.rgb;
        #endif
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentBody = """
        in vec4 fragColor;
        #if FOG || POINT_LIGHTS > 0
        in vec3 fragPosition;
        #endif
        #if POINT_LIGHTS > 0
        in vec3 fragNormal;
        in vec3 fragBase;
        uniform vec3 pointPositions[POINT_LIGHTS];
        uniform vec3 pointColors[POINT_LIGHTS];
        uniform float pointInverseRanges[POINT_LIGHTS];
        #endif
        #if FOG
        uniform vec3 cameraPosition;
        uniform vec3 fogColor;
        uniform float fogEnd;
        uniform float fogInverseSpan;
        #endif
        out vec4 finalColor;
        void main()
        {
            vec3 color = fragColor.rgb;
        #if POINT_LIGHTS > 0
            vec3 n = normalize(fragNormal);
            vec3 light = vec3(0.0);
            for (int i = 0; i < POINT_LIGHTS; i++)
            {
                vec3 toLight = pointPositions[i] - fragPosition;
                float squared = max(dot(toLight, toLight), 1e-8);
                float inverseDistance = inversesqrt(squared);
                float falloff = clamp(1.0 - squared * inverseDistance * pointInverseRanges[i], 0.0, 1.0);
                light += pointColors[i] * (falloff * falloff) * max(dot(n, toLight) * inverseDistance, 0.0);
            }
            color += fragBase * light;
        #endif
        #if FOG
            float clear = clamp((fogEnd - distance(cameraPosition, fragPosition)) * fogInverseSpan, 0.0, 1.0);
            color = mix(fogColor, color, clear);
        #endif
            finalColor = vec4(color, fragColor.a);
        }
        """;

    private readonly int _sky, _equator, _ground, _sunDirection, _sunColor, _camera, _fogColor, _fogEnd, _fogInverseSpan;
    private readonly int _pointPositions, _pointColors, _pointInverseRanges;

    /// <param name="lit">Unlit draws show their colour as it is: no lights, no fog.</param>
    public LitProgram(bool lit, bool fog, int pointLights)
    {
        Lit = lit;
        Fog = lit && fog;
        PointLights = lit ? pointLights : 0;
        var defines = $"#version 330\n#define LIT {(Lit ? 1 : 0)}\n#define FOG {(Fog ? 1 : 0)}\n#define POINT_LIGHTS {PointLights}\n";
        var shader = LoadShaderFromMemory(defines + VertexBody, defines + FragmentBody);
        if (shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException("The lit shader did not compile; see the GL log above.");
        }

        var material = LoadMaterialDefault();
        material.Shader = shader;
        Material = material;
        _sky = Location(Lit, "skyColor");
        _equator = Location(Lit, "equatorColor");
        _ground = Location(Lit, "groundColor");
        _sunDirection = Location(Lit, "sunDirection");
        _sunColor = Location(Lit, "sunColor");
        _pointPositions = Location(PointLights > 0, "pointPositions");
        _pointColors = Location(PointLights > 0, "pointColors");
        _pointInverseRanges = Location(PointLights > 0, "pointInverseRanges");
        _camera = Location(Fog, "cameraPosition");
        _fogColor = Location(Fog, "fogColor");
        _fogEnd = Location(Fog, "fogEnd");
        _fogInverseSpan = Location(Fog, "fogInverseSpan");
    }

    public Material Material { get; }
    public bool Lit { get; }
    public bool Fog { get; }
    /// <summary>The point lights it shades with: the first that many set on the shader.</summary>
    public int PointLights { get; }
    /// <summary>The <see cref="LitShader"/> settings version last sent to this program.</summary>
    public int UploadedVersion { get; private set; } = -1;

    public void Upload(LitShader settings, int version)
    {
        UploadedVersion = version;
        if (!Lit) return;
        SetVec3(_sky, settings.Sky);
        SetVec3(_equator, settings.Equator);
        SetVec3(_ground, settings.Ground);
        SetVec3(_sunDirection, settings.SunDirection);
        SetVec3(_sunColor, settings.SunColor);
        if (Fog)
        {
            SetVec3(_camera, settings.Camera);
            SetVec3(_fogColor, settings.FogColor);
            SetShaderValue(Material.Shader, _fogEnd, settings.FogEnd, ShaderUniformDataType.Float);
            SetShaderValue(Material.Shader, _fogInverseSpan, 1f / MathF.Max(settings.FogEnd - settings.FogStart, 0.0001f), ShaderUniformDataType.Float);
        }

        if (PointLights > 0)
        {
            SetShaderValueV(Material.Shader, _pointPositions, settings.PointPositions, ShaderUniformDataType.Vec3, PointLights);
            SetShaderValueV(Material.Shader, _pointColors, settings.PointColors, ShaderUniformDataType.Vec3, PointLights);
            SetShaderValueV(Material.Shader, _pointInverseRanges, settings.PointInverseRanges, ShaderUniformDataType.Float, PointLights);
        }
    }

    public void Dispose() => UnloadMaterial(Material);

    private int Location(bool used, string name) => used ? GetShaderLocation(Material.Shader, name) : -1;

    private void SetVec3(int location, Vector3 value) => SetShaderValue(Material.Shader, location, value, ShaderUniformDataType.Vec3);
}
