using System.Numerics;

namespace Marksman.Engine;

/// <summary>
/// Menus by keyboard and gamepad, for every canvas without wiring per screen. The controls it can focus are found
/// afresh: interactable, active, outside any <see cref="UiNoFocus"/> tree, and the top-most pointer target at their
/// centre (so a popup's shade leaves only the popup's controls), and under the top-most active
/// <see cref="UiFocusScope"/> when there is one. Arrows, the d-pad and the left stick move the
/// focus to the nearest control that way (held, they repeat); Tab and Shift+Tab walk the controls in reading
/// order; Enter, Space and the pad's A press the focused control as a click would (an <see cref="IMoveHandler"/> or
/// <see cref="ISubmitHandler"/> on the way takes them first). A horizontal slider takes
/// Left and Right as steps. Before anything has the focus, the first key starts from the screen's
/// <see cref="UiDefaultFocus"/> (else its first control in reading order): a move goes on from it and Enter presses
/// it. Space and A are a level's fire keys too, so they press only a control the ring already shows: a shot fired as
/// a result screen comes up does not press its button. The focus ring shows only once a key
/// or the pad is used and goes as soon as the mouse moves or clicks; when its control goes (a screen changes, a
/// popup closes) the ring moves to the default of what is now on top. Runs in the input phase, after the
/// pointer's events, so what a press opens is what the next frame's keys see.
/// </summary>
public sealed class FocusNavigator : IRuntimeService
{
    const float RepeatDelay = 0.4f;
    const float RepeatInterval = 0.12f;
    const float StickPush = 0.5f;
    const float RingOutset = 6f;
    // Off-axis distance counts twice: the control straight ahead wins over a nearer one off to the side.
    const float SidewaysWeight = 2f;
    const float SameRow = 12f;
    static readonly Color RingColor = new(0.55f, 0.85f, 1f);
    static readonly Comparison<UiSelectable> readingOrder = CompareReadingOrder;

    readonly List<UiSelectable> found = new();
    readonly List<UiSelectable> reachable = new();
    readonly List<UiFocusScope> scopes = new();
    Transform? topScope;
    readonly PointerEventData press = new() { PointerId = 0, Button = PointerButton.Left };
    UiSystem ui = new();
    Scene? scene;
    // Keys of a scene's first frame, kept for its second.
    Vector2 carriedStep;
    bool carriedTab, carriedSubmit;
    UiSelectable? focused;
    SceneObject? ring;
    bool ringShown;
    Vector2 lastPointer;
    Vector2 heldDirection;
    float repeatAt;

    /// <summary>The control with the visible focus, or null while the mouse is in use.</summary>
    public UiSelectable? Focused => ringShown ? focused : null;

    public void Attach(Runtime runtime)
    {
        ui = runtime.Service<UiSystem>();
        // Registered after the event system: the pointer's events of this frame come first.
        runtime.Service<EventSystem>();
        runtime.AddPhaseHandler(FramePhase.Input, Process);
    }

    /// <summary>Gives the control the focus and shows the ring on it.</summary>
    public void Focus(UiSelectable control)
    {
        focused = control;
        ringShown = true;
        PlaceRing();
    }

    void Process()
    {
        var step = ReadStep();
        bool tab = Input.GetKeyDown(Key.Tab);
        bool submit = Input.GetKeyDown(Key.Enter) ||
            (ringShown && (Input.GetKeyDown(Key.Space) || Input.Gamepad.WasPressed(GamepadButton.South)));
        // A scene's first frame comes before its components' first calls: its keys wait for the next frame.
        if (Scenes.Active != scene)
        {
            // The ring went with the old scene; under the keys it comes back on the new scene's default.
            scene = Scenes.Active;
            focused = null;
            ring = null;
            (carriedStep, carriedTab, carriedSubmit) = (step, tab, submit);
            return;
        }
        if (carriedStep != Vector2.Zero || carriedTab || carriedSubmit)
        {
            if (step == Vector2.Zero) step = carriedStep;
            tab |= carriedTab;
            submit |= carriedSubmit;
            (carriedStep, carriedTab, carriedSubmit) = (Vector2.Zero, false, false);
        }
        if (PointerUsed()) HideRing();
        bool acted = step != Vector2.Zero || tab || submit;
        if (!ringShown && !acted) return;

        topScope = TopScope();
        if (focused != null && !IsReachable(focused)) focused = null;
        if (focused == null)
        {
            Gather();
            focused = DefaultControl();
            if (focused == null)
            {
                HideRing();
                return;
            }
            ringShown = true;
        }
        else if (acted)
        {
            ringShown = true;
            if (step != Vector2.Zero || tab) Gather();
        }

        if (submit) Submit(focused);
        else if (tab) Tab(Input.GetKey(Key.LeftShift) || Input.GetKey(Key.RightShift) ? -1 : 1);
        else if (step != Vector2.Zero) Move(step);
        PlaceRing();
    }

    // A key press this frame, or a held direction's repeat.
    Vector2 ReadStep()
    {
        var pad = Input.Gamepad;
        var pressed = Direction(
            Input.GetKeyDown(Key.Left) || pad.WasPressed(GamepadButton.DpadLeft),
            Input.GetKeyDown(Key.Right) || pad.WasPressed(GamepadButton.DpadRight),
            Input.GetKeyDown(Key.Up) || pad.WasPressed(GamepadButton.DpadUp),
            Input.GetKeyDown(Key.Down) || pad.WasPressed(GamepadButton.DpadDown));
        float x = pad.Axis(GamepadAxis.LeftX), y = pad.Axis(GamepadAxis.LeftY);
        var held = Direction(
            Input.GetKey(Key.Left) || pad.IsHeld(GamepadButton.DpadLeft) || x < -StickPush,
            Input.GetKey(Key.Right) || pad.IsHeld(GamepadButton.DpadRight) || x > StickPush,
            Input.GetKey(Key.Up) || pad.IsHeld(GamepadButton.DpadUp) || y > StickPush,
            Input.GetKey(Key.Down) || pad.IsHeld(GamepadButton.DpadDown) || y < -StickPush);
        var previous = heldDirection;
        heldDirection = held;
        float now = Time.RealTime;
        // The stick has no presses of its own: pushing it past the mark is one.
        if (pressed == Vector2.Zero && held != Vector2.Zero && held != previous) pressed = held;
        if (pressed != Vector2.Zero)
        {
            repeatAt = now + RepeatDelay;
            return pressed;
        }
        if (held == Vector2.Zero || now < repeatAt) return Vector2.Zero;
        repeatAt = now + RepeatInterval;
        return held;
    }

    static Vector2 Direction(bool left, bool right, bool up, bool down) =>
        left ? -Vector2.UnitX : right ? Vector2.UnitX : up ? -Vector2.UnitY : down ? Vector2.UnitY : Vector2.Zero;

    bool PointerUsed()
    {
        var pointer = Input.MousePosition;
        bool moved = pointer != lastPointer;
        lastPointer = pointer;
        return moved || Input.GetMouseButtonDown(0) || Input.GetMouseButtonDown(1);
    }

    void Submit(UiSelectable control)
    {
        var handler = control.GetComponent<ISubmitHandler>();
        if (handler != null) handler.OnSubmit();
        else if (control is IPointerClickHandler clickable) clickable.OnPointerClick(press);
    }

    void Move(Vector2 direction)
    {
        var control = focused!;
        var taken = control.GetComponentInParent<IMoveHandler>()?.OnMove(control, direction);
        if (taken != null)
        {
            focused = taken;
            return;
        }
        if (control is UiSlider slider && direction.Y == 0f && slider.Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft)
        {
            float sign = slider.Direction == SliderDirection.LeftToRight ? direction.X : -direction.X;
            float stepSize = slider.WholeNumbers ? 1f : (slider.MaxValue - slider.MinValue) / 20f;
            slider.Value += sign * stepSize;
            return;
        }
        var from = Centre(control);
        UiSelectable? best = null;
        float bestScore = float.MaxValue;
        for (int i = 0; i < reachable.Count; i++)
        {
            var other = reachable[i];
            if (other == control) continue;
            var offset = Centre(other) - from;
            float ahead = Vector2.Dot(offset, direction);
            if (ahead <= 1f) continue;
            float sideways = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            float score = ahead + SidewaysWeight * sideways;
            if (score < bestScore)
            {
                bestScore = score;
                best = other;
            }
        }
        if (best != null) focused = best;
    }

    void Tab(int step)
    {
        if (reachable.Count == 0) return;
        reachable.Sort(readingOrder);
        int at = reachable.IndexOf(focused!);
        int next = at < 0 ? 0 : (at + step + reachable.Count) % reachable.Count;
        focused = reachable[next];
    }

    // Every control the keys can reach now, in the canvases' drawing order.
    void Gather()
    {
        reachable.Clear();
        var canvases = ui.Canvases;
        for (int c = 0; c < canvases.Count; c++)
        {
            if (!canvases[c].IsActiveAndEnabled) continue;
            found.Clear();
            canvases[c].SceneObject.GetComponentsInChildren(found);
            for (int i = 0; i < found.Count; i++)
                if (IsReachable(found[i])) reachable.Add(found[i]);
        }
    }

    UiSelectable? DefaultControl()
    {
        UiSelectable? best = null;
        int bestPriority = int.MinValue;
        for (int i = 0; i < reachable.Count; i++)
        {
            var mark = reachable[i].GetComponent<UiDefaultFocus>();
            if (mark == null || !mark.Enabled || mark.Priority < bestPriority) continue;
            best = reachable[i];
            bestPriority = mark.Priority;
        }
        if (best != null || reachable.Count == 0) return best;
        reachable.Sort(readingOrder);
        return reachable[0];
    }

    Transform? TopScope()
    {
        Transform? top = null;
        var canvases = ui.Canvases;
        for (int c = 0; c < canvases.Count; c++)
        {
            if (!canvases[c].IsActiveAndEnabled) continue;
            scopes.Clear();
            canvases[c].SceneObject.GetComponentsInChildren(scopes);
            for (int i = 0; i < scopes.Count; i++)
                if (scopes[i].IsActiveAndEnabled) top = scopes[i].Transform;
        }
        return top;
    }

    bool IsReachable(UiSelectable control)
    {
        if (control.IsDestroyed || !control.IsActiveAndEnabled || !control.Interactable) return false;
        if (topScope != null && !control.Transform.IsChildOf(topScope)) return false;
        if (control.GetComponentInParent<UiNoFocus>() != null) return false;
        var hit = UiRaycaster.Raycast(ui.Canvases, Centre(control));
        return hit != null && hit.Transform.IsChildOf(control.Transform);
    }

    void PlaceRing()
    {
        if (!ringShown || focused == null)
        {
            HideRing();
            return;
        }
        if (ring == null || ring.IsDestroyed) ring = CreateRing(focused.SceneObject);
        // A child of the control, after its own face, so it draws over it and goes where it goes.
        if (ring.Transform.Parent != focused.Transform) ring.Transform.SetParent(focused.Transform, false);
        ring.SetActive(true);
    }

    void HideRing()
    {
        ringShown = false;
        focused = null;
        if (ring != null && !ring.IsDestroyed) ring.SetActive(false);
    }

    static SceneObject CreateRing(SceneObject parent)
    {
        var ring = new SceneObject("Focus Ring", parent);
        var rect = ring.AddComponent<UiRect>();
        rect.StretchToParent();
        rect.SizeDelta = new Vector2(RingOutset * 2f, RingOutset * 2f);
        ring.AddComponent(new UiImage
        {
            Shape = UiShape.RoundedRectangle,
            CornerRadius = 16f,
            FillAmount = 0f,
            OutlineWidth = 4f,
            OutlineColor = RingColor,
            RaycastTarget = false,
        });
        return ring;
    }

    static Vector2 Centre(UiSelectable control) => control.GetComponent<UiRect>()?.ScreenRect.Center ?? Vector2.Zero;

    static int CompareReadingOrder(UiSelectable a, UiSelectable b)
    {
        Vector2 p = Centre(a), q = Centre(b);
        if (MathF.Abs(p.Y - q.Y) > SameRow) return p.Y.CompareTo(q.Y);
        return p.X.CompareTo(q.X);
    }
}
