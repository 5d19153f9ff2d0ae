using Marksman.Engine;

namespace Marksman.Game;

/// <summary>A built choice row: the shown choice and the buttons that step it.</summary>
internal sealed record ChoiceRow(UiText Value, UiButton Previous, UiButton Next);
