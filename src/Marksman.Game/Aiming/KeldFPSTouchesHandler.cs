using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// The look area behind the HUD buttons: its drags become static touch events with the pointer's
/// screen position, in pixels with y up (the window's y is flipped), so an upward drag has a positive dy.
/// A drag begins where the finger went down, so the pixels it moved before the drag was recognised
/// still turn the view.
/// </summary>
[UpdateOrder(GameUpdateOrder.Hand)]
public class KeldFPSTouchesHandler : TouchEventRelay<KeldFPSTouchesHandler>, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>A window point (y down) as a screen point with y up.</summary>
    public static Vector2 ToScreenPoint(Vector2 windowPoint) => new(windowPoint.X, Engine.Screen.Height - windowPoint.Y);

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left) return;
        Relay("OnBeginDrag Camera Swipe", onTouchBeginEventHandlers, eventData.PressPosition);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left) return;
        Relay("OnDrag Camera Swipe", onTouchMovEventHandlers, eventData.Position);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left) return;
        Time.TimeScale = 1f;
        Log.Debug("OnEndDrag Camera Swipe");
        onTouchEndEventHandlers?.Invoke(ToScreenPoint(eventData.Position));
    }

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0)) GameUiControllerScript.instance?.SetOtherControlsTakeHits(false);
        if (Input.GetMouseButtonUp(0)) GameUiControllerScript.instance?.SetOtherControlsTakeHits(true);
    }

    // Begin and move: time runs again, the other controls stop taking the pointer, the point goes out.
    static void Relay(string logLine, TouchDelegate? handlers, Vector2 windowPoint)
    {
        Time.TimeScale = 1f;
        GameUiControllerScript.instance?.SetOtherControlsTakeHits(false);
        Log.Debug(logLine);
        handlers?.Invoke(ToScreenPoint(windowPoint));
    }
}
