namespace Marksman.Engine;

/// <summary>Shows what a camera drew into a render texture (a scope, a picture in picture), stretched over its box.</summary>
public sealed class UiRawImage : UiGraphic
{
    public RenderTexture? Texture;

    public UiRawImage() => RaycastTarget = false;
}
