namespace Marksman.Engine;

/// <summary>
/// Where a fill starts. Horizontal fills use Left or Right (anything else means Left); vertical
/// fills use Bottom or Top (anything else means Bottom); radial fills start at any of the four.
/// </summary>
public enum FillOrigin
{
    Left,
    Right,
    Bottom,
    Top,
}
