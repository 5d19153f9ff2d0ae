namespace Marksman.Engine;

/// <summary>
/// Marks a popup: while one is active, the keyboard and the pad reach only the controls under the top-most (the last
/// drawn), whatever else the pointer could still reach beside it.
/// </summary>
public sealed class UiFocusScope : Behaviour
{
}
