using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// The three static touch events (begin, move, end, each with a screen point) that the look area
/// raises and the touch look raises again. Written once here; each class that derives gets its own
/// set, since a generic class's statics belong to each of its closed types.
/// </summary>
public abstract class TouchEventRelay<TSelf> : Behaviour where TSelf : TouchEventRelay<TSelf>
{
    public delegate void TouchDelegate(Vector2 touch);

    // Handler lists: raised only by the deriving class; internal so the reset hook and tests can see them.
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

    /// <summary>Drops every handler of this class's three events.</summary>
    internal static void ClearHandlers()
    {
        onTouchBeginEventHandlers = null;
        onTouchMovEventHandlers = null;
        onTouchEndEventHandlers = null;
    }
}
