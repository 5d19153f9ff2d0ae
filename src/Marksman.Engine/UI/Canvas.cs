using System.Numerics;

namespace Marksman.Engine;

/// <summary>
/// Root of a UI tree. Everything under it is laid out on a 1280x720 reference canvas (canvas units,
/// y down from the top-left corner) that is scaled uniformly to fit the window and centred, leaving
/// bars at the sides or at the top and bottom when the window's aspect differs. Canvases draw in
/// <see cref="SortOrder"/>, lowest first; a canvas nested in another's tree is its own layer.
/// </summary>
public sealed class Canvas : Behaviour
{
    public static readonly Vector2 ReferenceResolution = new(1280f, 720f);

    /// <summary>The smallest text drawn, in window pixels: a small window's scaled-down labels stop being readable below it.</summary>
    public const float MinTextPixels = 13f;

    int sortOrder;

    public int SortOrder
    {
        get => sortOrder;
        set
        {
            if (sortOrder == value) return;
            sortOrder = value;
            if (IsActiveAndEnabled) Runtime.Current?.Service<UiSystem>().Resort(this);
        }
    }

    /// <summary>Window pixels per canvas unit.</summary>
    public float ScaleFactor => MathF.Min(Screen.Width / ReferenceResolution.X, Screen.Height / ReferenceResolution.Y);

    /// <summary>Window position of the canvas's top-left corner: the width of the letterbox bars.</summary>
    public Vector2 ScreenOffset => (new Vector2(Screen.Width, Screen.Height) - ReferenceResolution * ScaleFactor) * 0.5f;

    /// <summary>The whole reference canvas in canvas units.</summary>
    public static Rect ReferenceRect => new(0f, 0f, ReferenceResolution.X, ReferenceResolution.Y);

    /// <summary>True unless this canvas sits inside another canvas's tree.</summary>
    public bool IsRoot => Transform.Parent?.SceneObject.GetComponentInParent<Canvas>() == null;

    /// <summary>
    /// Window pixels of text of this canvas size: scaled with the canvas, in whole pixels so the glyphs are drawn
    /// unstretched and sharp, and below the reference size never under <see cref="MinTextPixels"/> (unless the text
    /// is that small on the reference canvas too).
    /// </summary>
    public float TextPixels(float fontSize) =>
        MathF.Max(MathF.Round(fontSize * ScaleFactor), MathF.Min(MathF.Round(fontSize), MinTextPixels));

    public Vector2 ScreenToCanvas(Vector2 screenPoint) => (screenPoint - ScreenOffset) / ScaleFactor;

    public Vector2 CanvasToScreen(Vector2 canvasPoint) => ScreenOffset + canvasPoint * ScaleFactor;

    public Rect CanvasToScreen(Rect canvasRect)
    {
        float scale = ScaleFactor;
        var topLeft = CanvasToScreen(canvasRect.Position);
        return new Rect(topLeft.X, topLeft.Y, canvasRect.Width * scale, canvasRect.Height * scale);
    }

    protected override void OnEnable()
    {
        var runtime = Runtime.Require();
        runtime.Service<UiSystem>().Add(this);
        runtime.Service<EventSystem>();
        runtime.Service<FocusNavigator>();
    }

    protected override void OnDisable() => Runtime.Current?.Service<UiSystem>().Remove(this);
}
