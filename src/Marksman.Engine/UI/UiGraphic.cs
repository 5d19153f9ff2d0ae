namespace Marksman.Engine;

/// <summary>Something drawn on a canvas inside its object's <see cref="UiRect"/>: an image or a text.</summary>
public abstract class UiGraphic : Behaviour, IAlphaTarget
{
    UiRect? uiRect;

    public Color Color = Color.White;

    /// <summary>Multiplied into <see cref="Color"/> when drawn; buttons and sliders set it for hover, press and disabled.</summary>
    public Color Tint = Color.White;

    /// <summary>Whether the pointer can hit this graphic; when off, pointer events pass through to what is below.</summary>
    public bool RaycastTarget = true;

    /// <summary>The layout box, added to the object if it had none.</summary>
    public UiRect UiRect => uiRect ??= GetComponent<UiRect>() ?? SceneObject.AddComponent<UiRect>();

    /// <summary>The colour's alpha; values above 1 draw as fully opaque.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>The colour to draw with: <see cref="Color"/> times <see cref="Tint"/>, clamped to 0..1.</summary>
    public Color DrawColor => new(
        Math.Clamp(Color.R * Tint.R, 0f, 1f),
        Math.Clamp(Color.G * Tint.G, 0f, 1f),
        Math.Clamp(Color.B * Tint.B, 0f, 1f),
        Math.Clamp(Color.A * Tint.A, 0f, 1f));

    protected override void Awake() => _ = UiRect;
}
