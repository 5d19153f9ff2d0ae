using System.Numerics;

namespace Marksman.Engine;

/// <summary>
/// Takes the focus navigator's moves while its control, or a control under it, has the focus, before the navigator
/// looks for the nearest control that way. <paramref name="direction"/> is a unit step in window pixels, y down.
/// </summary>
public interface IMoveHandler
{
    /// <summary>The control the focus goes to, or null to leave the move to the navigator.</summary>
    UiSelectable? OnMove(UiSelectable focused, Vector2 direction);
}
