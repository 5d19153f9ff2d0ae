using Marksman.Engine;

namespace Marksman.Game;

/// <summary>The built rating dialog: the button that opens it, its five stars (one to five) and its other buttons.</summary>
public sealed record RateUsView(
    UiButton OpenButton,
    SceneObject Dialog,
    IReadOnlyList<UiButton> Stars,
    UiButton NotNowButton,
    UiButton RateButton,
    UiButton CloseButton);
