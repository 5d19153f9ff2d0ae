using Marksman.Engine;
using Marksman.Game;

namespace DaskCustomeSlider;

/// <summary>
/// The zoom slider's touch area: relays its drags as static events, and keeps the look area from
/// taking the pointer while a finger is down.
/// </summary>
[UpdateOrder(GameUpdateOrder.Hand)]
public class TouchesHandler : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public delegate void TouchDelegate(PointerEventData eventData);

    // Handler lists: raised only by this class; internal so the reset hook and tests can see them.
    internal static TouchDelegate? THonDragBeginHandlers;
    internal static TouchDelegate? THonDragHandlers;
    internal static TouchDelegate? THonDragEndHandlers;

    public static event TouchDelegate? THonDragBegin
    {
        add => THonDragBeginHandlers += value;
        remove => THonDragBeginHandlers -= value;
    }

    public static event TouchDelegate? THonDrag
    {
        add => THonDragHandlers += value;
        remove => THonDragHandlers -= value;
    }

    public static event TouchDelegate? THonDragEnd
    {
        add => THonDragEndHandlers += value;
        remove => THonDragEndHandlers -= value;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left) return;
        SetLookAreaTakesHits(false);
        Relay("OnBeginDrag Slider", THonDragBeginHandlers, eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left) return;
        SetLookAreaTakesHits(false);
        Relay("OnDrag Slider", THonDragHandlers, eventData);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left) return;
        Relay("OnEndDrag Slider", THonDragEndHandlers, eventData);
    }

    // Time runs again only when someone listens.
    static void Relay(string logLine, TouchDelegate? handlers, PointerEventData eventData)
    {
        Log.Debug(logLine);
        if (handlers == null) return;
        Time.TimeScale = 1f;
        handlers(eventData);
    }

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0)) SetLookAreaTakesHits(false);
        if (Input.GetMouseButtonUp(0)) SetLookAreaTakesHits(true);
    }

    internal static void SetLookAreaTakesHits(bool takesHits)
    {
        var controls = GameUiControllerScript.instance;
        if (controls != null) GameUiControllerScript.SetTakesHits(controls.CameraControl, takesHits);
    }
}
