using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// The look area behind the HUD buttons: its drags become static touch events with the pointer's
/// screen position, in pixels with y up (the window's y is flipped), so an upward drag has a positive dy.
/// </summary>
public class KeldFPSTouchesHandler : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public delegate void TouchDelegate(Vector2 touch);

    // Handler lists: raised only by this class; internal so the reset hook and tests can see them.
    internal static TouchDelegate? onTouchBeginEventHandlers;
    internal static TouchDelegate? onTouchMovEventHandlers;
    internal static TouchDelegate? onTouchEndEventHandlers;

    public static event TouchDelegate? onTouchBeginEvent
    {
        add => onTouchBeginEventHandlers += value;
        remove => onTouchBeginEventHandlers -= value;
    }

    public static event TouchDelegate? onTouchMovEvent
    {
        add => onTouchMovEventHandlers += value;
        remove => onTouchMovEventHandlers -= value;
    }

    public static event TouchDelegate? onTouchEndEvent
    {
        add => onTouchEndEventHandlers += value;
        remove => onTouchEndEventHandlers -= value;
    }

    /// <summary>A window point (y down) as a screen point with y up.</summary>
    public static Vector2 ToScreenPoint(Vector2 windowPoint) => new(windowPoint.X, Engine.Screen.Height - windowPoint.Y);

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left) return;
        Time.TimeScale = 1f;
        GameUiControllerScript.instance?.SetOtherControlsTakeHits(false);
        Log.Info("OnBeginDrag Camera Swipe");
        onTouchBeginEventHandlers?.Invoke(ToScreenPoint(eventData.Position));
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left) return;
        Time.TimeScale = 1f;
        GameUiControllerScript.instance?.SetOtherControlsTakeHits(false);
        Log.Info("OnDrag Camera Swipe");
        onTouchMovEventHandlers?.Invoke(ToScreenPoint(eventData.Position));
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left) return;
        Time.TimeScale = 1f;
        Log.Info("OnEndDrag Camera Swipe");
        onTouchEndEventHandlers?.Invoke(ToScreenPoint(eventData.Position));
    }

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0)) GameUiControllerScript.instance?.SetOtherControlsTakeHits(false);
        if (Input.GetMouseButtonUp(0)) GameUiControllerScript.instance?.SetOtherControlsTakeHits(true);
    }
}
