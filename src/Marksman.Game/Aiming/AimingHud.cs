using DaskCustomeSlider;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>The HUD's aiming parts: the touch-area registry, the look area, the scope overlay, the zoom slider and the desktop controls.</summary>
public sealed record AimingHud(
    GameUiControllerScript Controls,
    SceneObject LookArea,
    SceneObject ScopeOverlay,
    SliderController ZoomSlider,
    DesktopKeys Keys,
    MouseAim MouseAim,
    AmmoText Reserve);
