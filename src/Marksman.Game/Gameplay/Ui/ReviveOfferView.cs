using Marksman.Engine;

namespace Marksman.Game;

/// <summary>The built revive offer; the scene binds its buttons to the rewarded-video helper.</summary>
public sealed record ReviveOfferView(SceneObject Root, UiButton WatchVideoButton, UiButton CloseButton);
