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

    protected override void OnEnable() => Runtime.Require().Service<RenderWorld>().Add(this);
    protected override void OnDisable() => Runtime.Current?.Service<RenderWorld>().Remove(this);
}
