using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// Turns drags on the look area into the look pivot's yaw and pitch: a drag to the right turns right,
/// a drag upwards looks up. Zoomed in, more pixels of drag make one degree, set by the zoom slider.
/// </summary>
public class TouchScriptOrvo : TouchEventRelay<TouchScriptOrvo>
{
    /// <summary>Pixels of drag per degree while zoomed; rewritten by the zoom slider.</summary>
    public float ZoomedTouchDrag = 50f;
    /// <summary>Pixels of drag per degree while not zoomed.</summary>
    public float UnZoomedTouchDrag = 5f;
    /// <summary>Its zoomed flag selects the divisor; set in the scene.</summary>
    public PlayerVitals? FPSPlayerComponent;
    public SmoothMouseLook? smoothMouseLook;
    /// <summary><see cref="ZoomedTouchDrag"/> as set in the scene: the divisor at full zoom.</summary>
    public float defaultZoomedTouchDrag;
    /// <summary>The last touch position.</summary>
    public float sx, sy;

    protected override void Start()
    {
        KeldFPSTouchesHandler.onTouchBeginEvent += TouchDown;
        KeldFPSTouchesHandler.onTouchMovEvent += TouchMoved;
        KeldFPSTouchesHandler.onTouchEndEvent += TouchUp;
        smoothMouseLook = GetComponent<SmoothMouseLook>();
        defaultZoomedTouchDrag = ZoomedTouchDrag;
    }

    protected override void OnDestroy()
    {
        KeldFPSTouchesHandler.onTouchBeginEvent -= TouchDown;
        KeldFPSTouchesHandler.onTouchMovEvent -= TouchMoved;
        KeldFPSTouchesHandler.onTouchEndEvent -= TouchUp;
    }

    /// <summary>The zoomed divisor follows the slider: no zoom gives the unzoomed divisor, full zoom the scene's.</summary>
    public void updateTouchDragWithSlider(float sliderValue) =>
        ZoomedTouchDrag = UnZoomedTouchDrag + (defaultZoomedTouchDrag - UnZoomedTouchDrag) * sliderValue;

    void TouchDown(Vector2 touch)
    {
        onTouchBeginEventHandlers?.Invoke(touch);
        sx = touch.X;
        sy = touch.Y;
    }

    void TouchMoved(Vector2 touch)
    {
        float dx = touch.X - sx;
        float dy = touch.Y - sy;
        onTouchMovEventHandlers?.Invoke(touch);
        if (smoothMouseLook != null)
        {
            float divisor = FPSPlayerComponent != null && FPSPlayerComponent.zoomed ? ZoomedTouchDrag : UnZoomedTouchDrag;
            smoothMouseLook.rotationX += dx / divisor;
            smoothMouseLook.rotationY -= dy / divisor;
        }
        sx = touch.X;
        sy = touch.Y;
    }

    void TouchUp(Vector2 touch) => onTouchEndEventHandlers?.Invoke(touch);
}
