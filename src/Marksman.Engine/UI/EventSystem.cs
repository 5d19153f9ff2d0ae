using System.Numerics;

namespace Marksman.Engine;

/// <summary>
/// Turns the pointer into UI events at the start of each frame, right after the devices are read.
/// The element hit is the top-most one (see <see cref="UiRaycaster"/>); each event goes to the
/// nearest object at or above it that handles that kind of event. The frame's presses and releases are
/// taken in the order they happened, each over what was under the pointer then, however short:
///   down when a button goes down; up to the object that got the down, wherever the pointer is now;
///   click when the button is released over the same click handler it went down on, or was still over it the last
///   frame the button was seen held (a release and a move off that reach one slow frame together still click);
///   begin-drag once the pointer has moved <see cref="DragThreshold"/> pixels with the button held,
///   then drag on every move and end-drag on release, all to the object the press started on;
///   enter and exit as the pointer moves between elements; scroll for the wheel.
/// A click handler gets at most one click a frame (two taps in one frame are one click); presses count each.
/// A drag that starts on another object than the one pressed releases the press and cancels its click.
/// On a desktop the left mouse button is the touch (pointer id 0).
/// </summary>
public sealed class EventSystem : IRuntimeService
{
    const float MultiClickSeconds = 0.3f;
    static readonly PointerButton[] buttons = Enum.GetValues<PointerButton>();

    readonly PointerEventData[] pointers = new PointerEventData[buttons.Length];
    // What each button was held over as of the last frame that saw it held.
    readonly SceneObject?[] heldOver = new SceneObject?[buttons.Length];
    readonly List<SceneObject> clickedThisFrame = new(4);
    RawInput raw = new();
    UiSystem ui = new();
    SceneObject? hovered;

    public EventSystem()
    {
        for (int i = 0; i < buttons.Length; i++)
            pointers[i] = new PointerEventData { PointerId = (int)buttons[i], Button = buttons[i] };
    }

    /// <summary>Window pixels the pointer must move with a button held before a drag begins.</summary>
    public float DragThreshold { get; set; } = 5f;

    /// <summary>The element under the pointer as of this frame's input, or null.</summary>
    public SceneObject? HoveredObject => hovered;

    public bool IsPointerOverUi => hovered != null;

    public void Attach(Runtime runtime)
    {
        // The devices' poll is registered first, so this handler sees this frame's pointer.
        raw = runtime.Service<InputDevices>().Raw;
        ui = runtime.Service<UiSystem>();
        runtime.AddPhaseHandler(FramePhase.Input, Process);
    }

    /// <summary>The top-most pointer target under the window point.</summary>
    public SceneObject? Raycast(Vector2 screenPoint) => UiRaycaster.Raycast(ui.Canvases, screenPoint);

    void Process()
    {
        var position = raw.PointerPosition;
        var hit = Raycast(position);
        UpdateHover(hit);
        clickedThisFrame.Clear();

        // The frame's presses and releases in the order they happened, each where it happened: a tap
        // that went down and up within one frame still presses and clicks what was under it.
        var events = raw.ButtonEvents;
        for (int e = 0; e < events.Count; e++)
        {
            var (button, down, at) = events[e];
            int i = (int)button;
            var data = pointers[i];
            data.Position = at ?? position;
            data.Delta = raw.PointerDelta;
            var under = at is { } point ? Raycast(point) : hit;
            data.PointerCurrentTarget = under;
            if (down) Press(data, under);
            // Without a place of its own the release may have come with a move off the button.
            else Release(data, under, at == null ? heldOver[i] : null);
        }

        for (int i = 0; i < pointers.Length; i++)
        {
            var data = pointers[i];
            var button = buttons[i];
            data.Position = position;
            data.Delta = raw.PointerDelta;
            data.PointerCurrentTarget = hit;
            if (raw.IsHeld(button)) Drag(data);
            heldOver[i] = raw.IsHeld(button) ? hit : null;
        }

        if (raw.Wheel != 0f)
        {
            var primary = pointers[0];
            primary.ScrollDelta = raw.Wheel;
            PointerHandlers.Deliver<IScrollHandler>(PointerHandlers.Find<IScrollHandler>(hit), primary, static (h, d) => h.OnScroll(d));
            primary.ScrollDelta = 0f;
        }
    }

    void Press(PointerEventData data, SceneObject? hit)
    {
        data.PressPosition = data.Position;
        data.Dragging = false;

        var downTarget = PointerHandlers.Find<IPointerDownHandler>(hit);
        var clickTarget = PointerHandlers.Find<IPointerClickHandler>(hit);
        var pressTarget = downTarget ?? clickTarget;

        float now = Time.RealTime;
        bool again = pressTarget != null && pressTarget == data.LastPressTarget && now - data.ClickTime < MultiClickSeconds;
        data.ClickCount = again ? data.ClickCount + 1 : 1;
        data.ClickTime = now;
        data.LastPressTarget = pressTarget;

        data.PointerPressTarget = pressTarget;
        data.ClickTarget = clickTarget;
        data.EligibleForClick = true;
        data.PointerDragTarget = PointerHandlers.FindDrag(hit);
        PointerHandlers.Deliver<IPointerDownHandler>(downTarget, data, static (h, d) => h.OnPointerDown(d));
    }

    void Drag(PointerEventData data)
    {
        var target = data.PointerDragTarget;
        if (target == null) return;
        if (!data.Dragging && Vector2.Distance(data.Position, data.PressPosition) >= DragThreshold)
        {
            data.Dragging = true;
            PointerHandlers.Deliver<IBeginDragHandler>(target, data, static (h, d) => h.OnBeginDrag(d));
            if (data.PointerPressTarget != null && data.PointerPressTarget != target)
            {
                PointerHandlers.Deliver<IPointerUpHandler>(data.PointerPressTarget, data, static (h, d) => h.OnPointerUp(d));
                data.PointerPressTarget = null;
                data.EligibleForClick = false;
            }
        }
        if (data.Dragging && data.Delta != Vector2.Zero)
            PointerHandlers.Deliver<IDragHandler>(target, data, static (h, d) => h.OnDrag(d));
    }

    void Release(PointerEventData data, SceneObject? hit, SceneObject? lastHeldOver)
    {
        PointerHandlers.Deliver<IPointerUpHandler>(data.PointerPressTarget, data, static (h, d) => h.OnPointerUp(d));

        var clickTarget = data.ClickTarget;
        if (data.EligibleForClick && clickTarget != null &&
            (clickTarget == PointerHandlers.Find<IPointerClickHandler>(hit) || clickTarget == PointerHandlers.Find<IPointerClickHandler>(lastHeldOver)) &&
            FirstClickThisFrame(clickTarget))
            PointerHandlers.Deliver<IPointerClickHandler>(clickTarget, data, static (h, d) => h.OnPointerClick(d));

        if (data.Dragging)
            PointerHandlers.Deliver<IEndDragHandler>(data.PointerDragTarget, data, static (h, d) => h.OnEndDrag(d));

        data.Dragging = false;
        data.EligibleForClick = false;
        data.ClickTarget = null;
        data.PointerPressTarget = null;
        data.PointerDragTarget = null;
    }

    // Two taps that reach one frame are one click on a button: a double tap must not buy twice or open
    // and close a popup unseen. Presses still count each, so a slider follows every tap.
    bool FirstClickThisFrame(SceneObject target)
    {
        if (clickedThisFrame.Contains(target)) return false;
        clickedThisFrame.Add(target);
        return true;
    }

    void UpdateHover(SceneObject? hit)
    {
        if (hit == hovered) return;
        var common = CommonAncestor(hovered, hit);
        var data = pointers[0];
        for (var t = hovered?.Transform; t != null && t != common; t = t.Parent)
            PointerHandlers.Deliver<IPointerExitHandler>(t.SceneObject, data, static (h, d) => h.OnPointerExit(d));
        hovered = hit;
        for (var t = hit?.Transform; t != null && t != common; t = t.Parent)
            PointerHandlers.Deliver<IPointerEnterHandler>(t.SceneObject, data, static (h, d) => h.OnPointerEnter(d));
    }

    static Transform? CommonAncestor(SceneObject? a, SceneObject? b)
    {
        if (a is null || b is null) return null;
        for (var t = a.Transform; t != null; t = t.Parent)
            if (b.Transform.IsChildOf(t)) return t;
        return null;
    }
}
