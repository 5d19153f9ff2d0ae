namespace Marksman.Game;

/// <summary>
/// How a rifle moves in the hands: the drift of the held model (zoomed, unzoomed and at rest), its push back
/// with a shot, and its bob when the player walks. Only the model moves; the shot keeps to the crosshair.
/// </summary>
public sealed record RifleHandling(float SwayZoomed, float SwayUnzoomed, float IdleSway, float KickBackZoomed, float KickBackUnzoomed, float Bob)
{
    public void ApplyTo(WeaponBehavior weapon)
    {
        weapon.swayAmountZoomed = SwayZoomed;
        weapon.swayAmountUnzoomed = SwayUnzoomed;
        weapon.idleSwayAmt = IdleSway;
        weapon.zoomIdleSwayAmt = IdleSway;
        weapon.kickBackAmtZoom = KickBackZoomed;
        weapon.kickBackAmtUnzoom = KickBackUnzoomed;
        weapon.walkBobAmountX = weapon.walkBobAmountY = Bob;
        weapon.sprintBobAmountX = weapon.sprintBobAmountY = Bob * 1.5f;
    }
}
