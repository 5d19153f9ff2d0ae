using Marksman.Engine;

namespace Marksman.Game;

/// <summary>The built HUD: its manager and the controls other parts of the scene hook into.</summary>
/// <param name="ZoomSliderHolder">The box on the left edge that holds the zoom slider.</param>
/// <param name="Aiming">The look area, the scope overlay and the zoom slider.</param>
public sealed record HudView(
    GamePlayUIManager Manager,
    SceneObject FireButton,
    SceneObject ReloadButton,
    SceneObject ZoomButton,
    UiButton PauseButton,
    SceneObject ZoomSliderHolder,
    ReviveOfferView ReviveOffer,
    AimingHud Aiming);
