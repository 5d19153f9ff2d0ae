using System.Globalization;
using System.Numerics;
using Marksman.Engine;

namespace DaskCustomeSlider;

/// <summary>
/// The vertical zoom slider: dragging its handle up runs the value from 0 (bottom, no zoom) to 1
/// (top, full zoom). Heights here are measured upwards from the bottom of the track; the canvas's y
/// runs down, so it is flipped. Once grabbed the handle follows the pointer wherever it goes, off the
/// track too, from where the press was: a pointer past an end holds the handle there until it comes
/// back. Each notch of the mouse wheel moves the handle one zoom factor of the text up or down, through
/// the same step as a drag, the lowest being the unzoomed view.
/// </summary>
[UpdateOrder(Marksman.Game.GameUpdateOrder.Hand)]
public class SliderController : Behaviour
{
    public delegate void SliderDelegate(float sliderValue);
    public delegate void SetZoomBG(bool val);
    public delegate void UpdateXFactor(string str);
    public delegate void TutorialSliderDelegate();

    // Handler lists: raised only by this class; internal so the reset hook and tests can see them.
    internal static SliderDelegate? onSliderValueChangeHandlers;
    internal static SetZoomBG? OnSetZoomBGHandlers;
    internal static UpdateXFactor? OnUpdateXFactorHandlers;
    internal static TutorialSliderDelegate? OnTutorialSliderDelegateHandlers;

    /// <summary>The value after every drag step.</summary>
    public static event SliderDelegate? onSliderValueChange
    {
        add => onSliderValueChangeHandlers += value;
        remove => onSliderValueChangeHandlers -= value;
    }

    /// <summary>After every drag step: true while the value is not 0.</summary>
    public static event SetZoomBG? OnSetZoomBG
    {
        add => OnSetZoomBGHandlers += value;
        remove => OnSetZoomBGHandlers -= value;
    }

    /// <summary>The zoom factor text, "1x" up to the largest factor.</summary>
    public static event UpdateXFactor? OnUpdateXFactor
    {
        add => OnUpdateXFactorHandlers += value;
        remove => OnUpdateXFactorHandlers -= value;
    }

    /// <summary>Every drag step that leaves the value at 1.</summary>
    public static event TutorialSliderDelegate? OnTutorialSliderDelegate
    {
        add => OnTutorialSliderDelegateHandlers += value;
        remove => OnTutorialSliderDelegateHandlers -= value;
    }

    /// <summary>The handle, anchored and pivoted at the bottom of the track.</summary>
    public UiRect handleRT = null!;
    /// <summary>The track; its height is the travel.</summary>
    public UiRect handleLeverRT = null!;
    /// <summary>The largest zoom factor shown.</summary>
    public int sliderXFactorValue = 6;
    public float maxYRect;
    public float sliderValue;
    /// <summary>The pointer's last height in the slider's own coordinates.</summary>
    public float prevPosY;

    UiRect? ownRect;
    // Where the pointer has taken the handle in this drag, before the clamp to the track.
    float dragHeight;
    // Wheel travel not yet worth a whole notch (touchpads scroll in fractions).
    float wheelTravel;

    float HandleHeight
    {
        get => -handleRT.AnchoredPosition.Y;
        set => handleRT.AnchoredPosition = new(handleRT.AnchoredPosition.X, -value);
    }

    protected override void Start()
    {
        HandleHeight = 0f;
        maxYRect = handleLeverRT.CanvasRect.Height;
        PublishFactorText();
    }

    protected override void OnEnable()
    {
        TouchesHandler.THonDragBegin += DragBegin;
        TouchesHandler.THonDrag += Drag;
    }

    protected override void OnDisable()
    {
        Log.Info("SliderController disabled");
        TouchesHandler.THonDragBegin -= DragBegin;
        TouchesHandler.THonDrag -= Drag;
    }

    protected override void Update()
    {
        // Only while time runs: under the pause screen or the revive offer the wheel does nothing.
        float wheel = Input.MouseScrollDelta;
        if (wheel == 0f || Time.TimeScale <= 0f) return;
        wheelTravel += wheel;
        int notches = (int)wheelTravel;
        if (notches == 0) return;
        wheelTravel -= notches;
        StepFactor(notches);
    }

    /// <summary>
    /// Moves the handle by whole zoom factors of the text, each landing mid-way through its factor's stretch of
    /// the track, so a notch always changes what the text says and "1x" is never left showing a zoomed scope.
    /// </summary>
    public void StepFactor(int steps)
    {
        int factor = Math.Clamp(ShownFactor() + steps, 1, sliderXFactorValue);
        float value = factor == 1 ? 0f : factor == sliderXFactorValue ? 1f : (factor - 0.5f) / sliderXFactorValue;
        PlaceHandle(value * maxYRect);
    }

    void DragBegin(PointerEventData eventData)
    {
        Time.TimeScale = 1f;
        TouchesHandler.SetLookAreaTakesHits(false);
        // From the press, not from where the drag was recognised: the pixels in between count.
        prevPosY = PointerHeight(eventData.PressPosition);
        dragHeight = HandleHeight;
        Log.Debug("OnDragBegin Function Call");
    }

    void Drag(PointerEventData eventData)
    {
        Time.TimeScale = 1f;
        TouchesHandler.SetLookAreaTakesHits(false);
        float y = PointerHeight(eventData.Position);
        dragHeight += y - prevPosY;
        prevPosY = y;
        PlaceHandle(dragHeight);
    }

    /// <summary>One step of the wheel or a script: moves the handle by <paramref name="delta"/> canvas units up, and reports the value.</summary>
    public void MoveHandle(float delta) => PlaceHandle(HandleHeight + delta);

    // One drag step: the handle at the wanted height as far as the track allows, and the value reported.
    void PlaceHandle(float wantedHeight)
    {
        float top = maxYRect - handleRT.CanvasRect.Height;
        float height = Math.Clamp(wantedHeight, 0f, MathF.Max(top, 0f));
        HandleHeight = height;
        sliderValue = maxYRect > 0f ? height / maxYRect : 0f;
        if (height >= top)
        {
            sliderValue = 1f;
            Log.Debug("sliderValue = 1");
        }

        onSliderValueChangeHandlers?.Invoke(sliderValue);
        if (OnSetZoomBGHandlers != null)
        {
            bool zoomed = sliderValue != 0f;
            OnSetZoomBGHandlers(zoomed);
            Log.Debug(zoomed ? "OnSetZoomBG(true)" : "OnSetZoomBG(false)");
        }
        if (sliderValue >= 1f && OnTutorialSliderDelegateHandlers != null)
        {
            OnTutorialSliderDelegateHandlers();
            Log.Debug("sliderValue >= 1f");
        }
        PublishFactorText();
    }

    // Upwards from the slider's pivot, in canvas units.
    float PointerHeight(Vector2 windowPoint)
    {
        ownRect ??= GetComponent<UiRect>() ?? handleLeverRT;
        return ownRect.ScreenPointToLocalPoint(windowPoint, out var local) ? -local.Y : 0f;
    }

    int ShownFactor() => Math.Clamp((int)MathF.Ceiling(sliderValue * sliderXFactorValue), 1, sliderXFactorValue);

    void PublishFactorText()
    {
        int factor = ShownFactor();
        if (OnUpdateXFactorHandlers == null) return;
        OnUpdateXFactorHandlers(factor.ToString(CultureInfo.InvariantCulture) + "x");
        Log.Debug("Slider Text Function tempvalue = " + factor.ToString(CultureInfo.InvariantCulture) + " x ");
    }
}
