using Marksman.Engine;

namespace Marksman.Game;

/// <summary>A built result screen and its buttons; only the complete screen has a rating dialog.</summary>
public sealed record ResultView(LevelCompleteFail Screen, UiButton NextButton, UiButton HomeButton, UiButton RetryButton, RateUsView? RateUs);
