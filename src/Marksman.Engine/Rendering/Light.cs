namespace Marksman.Engine;

/// <summary>A light; the first enabled directional light is the sun or the moon, shining along its forward.</summary>
public sealed class Light : Behaviour
{
    public LightType Type = LightType.Directional;
    public Color Color = Color.White;
    public float Intensity = 1f;
    public float Range = 10f;
    /// <summary>Never moves nor changes while enabled: a point light's light is baked into the static scenery it reaches.</summary>
    public bool IsStatic;
    /// <summary>
    /// False for a light that lights only what moves (a man's own light at night): the merged static scenery is drawn
    /// without it, so the street behind him stays as dark as it was and he stands out from it.
    /// </summary>
    public bool LightsScenery = true;

    protected override void OnEnable() => Runtime.Require().Service<RenderWorld>().Add(this);
    protected override void OnDisable() => Runtime.Current?.Service<RenderWorld>().Remove(this);
}
