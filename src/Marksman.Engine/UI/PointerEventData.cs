using System.Numerics;

namespace Marksman.Engine;

/// <summary>
/// One pointer's state as the event system delivers it. Positions are window pixels, y down.
/// The event system keeps one instance per pointer button and reuses it every frame.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>0 for the left button, which is also the touch on a desktop; 1 right; 2 middle.</summary>
    public int PointerId { get; set; }
    public PointerButton Button { get; set; }
    public Vector2 Position { get; set; }
    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; set; }
    /// <summary>Where the button went down.</summary>
    public Vector2 PressPosition { get; set; }
    /// <summary>Presses on the same element in quick succession: 1, 2 for a double click, and so on.</summary>
    public int ClickCount { get; set; }
    /// <summary>Real time of the last press.</summary>
    public float ClickTime { get; set; }
    /// <summary>True from the begin-drag until the button is released.</summary>
    public bool Dragging { get; set; }
    /// <summary>Mouse wheel steps of this frame, for scroll events.</summary>
    public float ScrollDelta { get; set; }
    /// <summary>The element the pointer is over this frame.</summary>
    public SceneObject? PointerCurrentTarget { get; set; }
    /// <summary>The object that received the press (and will receive the release).</summary>
    public SceneObject? PointerPressTarget { get; set; }
    /// <summary>The object that receives begin-drag, drag and end-drag for this press.</summary>
    public SceneObject? PointerDragTarget { get; set; }

    // The click handler under the press, and whether a release over it still counts as a click.
    internal SceneObject? ClickTarget { get; set; }
    internal bool EligibleForClick { get; set; }
    // The previous press's target, to count double clicks.
    internal SceneObject? LastPressTarget { get; set; }
}
