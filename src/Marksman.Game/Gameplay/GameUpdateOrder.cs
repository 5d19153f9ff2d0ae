using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// The frame's update order where one behaviour reads in the same frame what another writes, so what the
/// player's hand did reaches the view and the rifle in that frame (see <see cref="UpdateOrderAttribute"/>):
///   <see cref="Hand"/>: the mouse, keys, pad, touch and zoom relays press the HUD's buttons and turn the
///     look (MouseAim, DesktopKeys, TouchesHandler, KeldFPSTouchesHandler, SliderController, BreathHold);
///   <see cref="Mapping"/>: InputControl turns buttons and axes into the rig's flags;
///   <see cref="Look"/>: SmoothMouseLook turns the view;
///   <see cref="Sights"/>: ScopeView zooms, Ironsights sways with the view's swing;
///   <see cref="Weapon"/>: WeaponBehavior fires, reloads and kicks;
///   then every behaviour without an order (0), in the order it was switched on;
///   <see cref="Camera"/>: CameraRecoil settles the kicked view;
///   <see cref="Hud"/>: AmmoText shows the counts the weapon wrote.
/// </summary>
public static class GameUpdateOrder
{
    public const int Hand = -500;
    public const int Mapping = -400;
    public const int Look = -300;
    public const int Sights = -200;
    public const int Weapon = -100;
    public const int Camera = 100;
    public const int Hud = 200;
}
