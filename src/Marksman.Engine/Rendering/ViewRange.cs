namespace Marksman.Engine;

/// <summary>How far a camera sees under a quality level, and the fog that hides where the world stops.</summary>
public readonly record struct ViewRange(float Far, bool Fog, float FogStart, float FogEnd)
{
    /// <summary>Where a shortened view has no scene fog, fog starts at this share of the far clip.</summary>
    public const float CutFogStart = 0.6f;

    /// <summary>
    /// The far clip shrinks by the level's draw distance. Scene fog is squeezed by the same ratio when it would
    /// end beyond the far clip, so the picture keeps its look; without scene fog a shortened view gets a fog of its own.
    /// </summary>
    public static ViewRange For(Camera camera, QualityLevel quality)
    {
        float far = Math.Max(camera.NearClip * 2f, camera.FarClip * quality.DrawDistance);
        if (RenderSettings.Fog)
        {
            float squeeze = RenderSettings.FogEnd > far ? far / RenderSettings.FogEnd : 1f;
            return new ViewRange(far, true, RenderSettings.FogStart * squeeze, RenderSettings.FogEnd * squeeze);
        }
        return quality.DrawDistance < 1f
            ? new ViewRange(far, true, far * CutFogStart, far)
            : new ViewRange(far, false, 0f, far);
    }
}
