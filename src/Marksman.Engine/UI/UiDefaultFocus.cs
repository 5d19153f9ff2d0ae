namespace Marksman.Engine;

/// <summary>
/// Marks the control that takes the focus when a screen or popup comes up under the keyboard or the pad, and that
/// Enter presses before any control has the focus (a dialog's primary button). Of several reachable ones the
/// highest <see cref="Priority"/> wins; disable it to take the mark away.
/// </summary>
public sealed class UiDefaultFocus : Behaviour
{
    public int Priority;
}
