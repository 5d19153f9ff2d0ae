using System.Numerics;

namespace Marksman.Engine;

/// <summary>
/// Layout box of a UI object, in canvas units with y down: (0,0) is the top-left corner, and anchors,
/// pivots and positions grow to the right and downwards. The anchors are fractions of the parent's
/// box (the nearest ancestor with a <see cref="UiRect"/>, else the whole canvas); the pivot is a
/// fraction of this box; <see cref="AnchoredPosition"/> places the pivot relative to the anchors and
/// <see cref="SizeDelta"/> is the size beyond the distance between them. The box of a root canvas's
/// own object is always the whole canvas. The transform's position and scale play no part.
/// The box is computed when asked for after something changed, not every frame.
/// </summary>
public sealed class UiRect : Component
{
    // Bumped whenever any UiRect appears or goes, so cached parent links are looked up again.
    static int census;

    Vector2 anchorMin = new(0.5f);
    Vector2 anchorMax = new(0.5f);
    Vector2 pivot = new(0.5f);
    Vector2 anchoredPosition;
    Vector2 sizeDelta = new(100f);
    int settingsVersion;

    Rect rect;
    int computedSettingsVersion = -1;
    int linkedTransformVersion = -1;
    int linkedCensus = -1;
    int computedParentStamp = -1;
    UiRect? parentRect;
    Canvas? canvas;
    bool isCanvasRoot;

    public UiRect() => census++;

    public Vector2 AnchorMin { get => anchorMin; set => Change(ref anchorMin, value); }
    public Vector2 AnchorMax { get => anchorMax; set => Change(ref anchorMax, value); }
    public Vector2 Pivot { get => pivot; set => Change(ref pivot, value); }
    public Vector2 AnchoredPosition { get => anchoredPosition; set => Change(ref anchoredPosition, value); }
    public Vector2 SizeDelta { get => sizeDelta; set => Change(ref sizeDelta, value); }

    /// <summary>Changes each time the computed box is recomputed; children compare it to know they must follow.</summary>
    internal int Stamp { get; private set; }

    /// <summary>This object's box on the canvas, in canvas units.</summary>
    public Rect CanvasRect
    {
        get
        {
            Refresh();
            return rect;
        }
    }

    /// <summary>This object's box in window pixels; the canvas box if no canvas is above it.</summary>
    public Rect ScreenRect
    {
        get
        {
            Refresh();
            return canvas == null ? rect : canvas.CanvasToScreen(rect);
        }
    }

    /// <summary>The nearest canvas on this object or above it.</summary>
    public Canvas? Canvas
    {
        get
        {
            Refresh();
            return canvas;
        }
    }

    /// <summary>The pivot's position on the canvas.</summary>
    public Vector2 PivotPoint
    {
        get
        {
            Refresh();
            return rect.PointAt(pivot);
        }
    }

    /// <summary>Anchors on the parent's corners, no offset: the box fills its parent.</summary>
    public void StretchToParent()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        AnchoredPosition = Vector2.Zero;
        SizeDelta = Vector2.Zero;
    }

    /// <summary>
    /// The window point in this box's own coordinates: canvas units from the pivot, y down.
    /// False when no canvas is above this object.
    /// </summary>
    public bool ScreenPointToLocalPoint(Vector2 screenPoint, out Vector2 localPoint)
    {
        Refresh();
        if (canvas == null)
        {
            localPoint = default;
            return false;
        }
        localPoint = canvas.ScreenToCanvas(screenPoint) - rect.PointAt(pivot);
        return true;
    }

    /// <summary>Whether the window point lies inside this box.</summary>
    public bool Contains(Vector2 screenPoint)
    {
        Refresh();
        return canvas != null && rect.Contains(canvas.ScreenToCanvas(screenPoint));
    }

    protected override void OnDestroy() => census++;

    void Change(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        settingsVersion++;
    }

    void Refresh()
    {
        if (Transform.Version != linkedTransformVersion || census != linkedCensus) Relink();

        Rect parent = Canvas.ReferenceRect;
        int parentStamp = 0;
        if (parentRect != null)
        {
            parent = parentRect.CanvasRect;
            parentStamp = parentRect.Stamp;
        }
        if (settingsVersion == computedSettingsVersion && parentStamp == computedParentStamp) return;

        rect = isCanvasRoot ? Canvas.ReferenceRect : Layout(parent);
        computedSettingsVersion = settingsVersion;
        computedParentStamp = parentStamp;
        Stamp++;
    }

    void Relink()
    {
        linkedTransformVersion = Transform.Version;
        linkedCensus = census;
        canvas = SceneObject.GetComponentInParent<Canvas>();
        var ownCanvas = SceneObject.GetComponent<Canvas>();
        isCanvasRoot = ownCanvas != null && ownCanvas.IsRoot;
        parentRect = null;
        for (var t = Transform.Parent; t != null && parentRect == null && !isCanvasRoot; t = t.Parent)
            parentRect = t.SceneObject.GetComponent<UiRect>();
        computedSettingsVersion = -1;
    }

    Rect Layout(Rect parent)
    {
        var min = parent.PointAt(anchorMin);
        var max = parent.PointAt(anchorMax);
        var size = max - min + sizeDelta;
        var pivotPoint = min + (max - min) * pivot + anchoredPosition;
        var topLeft = pivotPoint - size * pivot;
        return new Rect(topLeft.X, topLeft.Y, size.X, size.Y);
    }
}
