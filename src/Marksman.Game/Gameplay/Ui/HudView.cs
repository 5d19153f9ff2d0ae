using Marksman.Engine;

namespace Marksman.Game;

/// <summary>The built HUD: its manager and the controls other parts of the scene hook into.</summary>
/// <param name="ZoomSliderHolder">Empty box on the left edge where the zoom slider goes.</param>
public sealed record HudView(
    GamePlayUIManager Manager,
    SceneObject FireButton,
    SceneObject ReloadButton,
    SceneObject ZoomButton,
    UiButton PauseButton,
    SceneObject ZoomSliderHolder,
    ReviveOfferView ReviveOffer);
