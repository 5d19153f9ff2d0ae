using System.Numerics;

namespace Marksman.Engine;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> picked by pressing or dragging
/// along the track: the handle's parent box when a handle is set, else the fill's parent, else the
/// slider's own box. The slider places its fill (from the start to the value) and its handle (at the
/// value) by their anchors. <see cref="OnValueChanged"/> runs once for each change of the value.
/// </summary>
public sealed class UiSlider : UiSelectable, IDragHandler
{
    float minValue;
    float maxValue = 1f;
    float value;
    bool wholeNumbers;
    SliderDirection direction;

    public UiRect? FillRect;
    public UiRect? HandleRect;

    public UiEvent<float> OnValueChanged { get; } = new();

    public float MinValue { get => minValue; set { minValue = value; Set(this.value, true); } }
    public float MaxValue { get => maxValue; set { maxValue = value; Set(this.value, true); } }
    public bool WholeNumbers { get => wholeNumbers; set { wholeNumbers = value; Set(this.value, true); } }
    public SliderDirection Direction { get => direction; set { direction = value; UpdateVisuals(); } }

    public float Value
    {
        get => value;
        set => Set(value, true);
    }

    /// <summary>The value as a fraction of the range, 0 to 1.</summary>
    public float NormalizedValue
    {
        get => maxValue == minValue ? 0f : Math.Clamp((value - minValue) / (maxValue - minValue), 0f, 1f);
        set => Value = minValue + (maxValue - minValue) * Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Sets the value without running <see cref="OnValueChanged"/>, for code that loads saved settings.</summary>
    public void SetValueWithoutNotify(float newValue) => Set(newValue, false);

    protected override void Awake()
    {
        base.Awake();
        UpdateVisuals();
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (eventData.Button == PointerButton.Left && IsUsable) FollowPointer(eventData.Position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left && IsUsable) FollowPointer(eventData.Position);
    }

    UiRect Track =>
        HandleRect?.SceneObject.Transform.Parent?.SceneObject.GetComponent<UiRect>()
        ?? FillRect?.SceneObject.Transform.Parent?.SceneObject.GetComponent<UiRect>()
        ?? SceneObject.GetComponent<UiRect>()
        ?? SceneObject.AddComponent<UiRect>();

    void FollowPointer(Vector2 screenPoint)
    {
        var track = Track;
        var canvas = track.Canvas;
        if (canvas == null) return;
        var box = track.CanvasRect;
        var p = canvas.ScreenToCanvas(screenPoint);
        float along = direction switch
        {
            SliderDirection.LeftToRight => (p.X - box.X) / box.Width,
            SliderDirection.RightToLeft => (box.Right - p.X) / box.Width,
            SliderDirection.BottomToTop => (box.Bottom - p.Y) / box.Height,
            _ => (p.Y - box.Y) / box.Height,
        };
        if (float.IsFinite(along)) NormalizedValue = along;
    }

    void Set(float newValue, bool notify)
    {
        if (float.IsNaN(newValue)) return;
        float low = MathF.Min(minValue, maxValue);
        float high = MathF.Max(minValue, maxValue);
        newValue = MathF.Max(low, MathF.Min(high, newValue));
        if (wholeNumbers) newValue = MathF.Round(newValue, MidpointRounding.AwayFromZero);
        if (newValue == value)
        {
            UpdateVisuals();
            return;
        }
        value = newValue;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(newValue);
    }

    void UpdateVisuals()
    {
        float n = NormalizedValue;
        var (start, end) = direction switch
        {
            SliderDirection.LeftToRight => (new Vector2(0f, 0f), new Vector2(n, 1f)),
            SliderDirection.RightToLeft => (new Vector2(1f - n, 0f), new Vector2(1f, 1f)),
            SliderDirection.BottomToTop => (new Vector2(0f, 1f - n), new Vector2(1f, 1f)),
            _ => (new Vector2(0f, 0f), new Vector2(1f, n)),
        };
        if (FillRect != null)
        {
            FillRect.AnchorMin = start;
            FillRect.AnchorMax = end;
        }
        if (HandleRect != null)
        {
            bool horizontal = direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
            float at = direction is SliderDirection.RightToLeft or SliderDirection.BottomToTop ? 1f - n : n;
            HandleRect.AnchorMin = horizontal ? new Vector2(at, 0f) : new Vector2(0f, at);
            HandleRect.AnchorMax = horizontal ? new Vector2(at, 1f) : new Vector2(1f, at);
        }
    }
}
