namespace Marksman.Engine;

/// <summary>Marks a tree whose controls the keyboard and the pad never focus, such as a level's HUD.</summary>
public sealed class UiNoFocus : Behaviour
{
}
