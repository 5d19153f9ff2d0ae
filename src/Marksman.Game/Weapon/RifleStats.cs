namespace Marksman.Game;

/// <summary>What sets one rifle of the store apart in play.</summary>
public sealed record RifleStats(int BulletsPerClip, int ReserveAmmo, int Damage, float FireRate, float ShotSpread, float ReloadTime)
{
    /// <summary>Writes the rifle's values into a weapon not yet woken, with a full magazine.</summary>
    public void ApplyTo(WeaponBehavior weapon)
    {
        weapon.bulletsPerClip = BulletsPerClip;
        weapon.bulletsLeft = BulletsPerClip;
        weapon.bulletsToReload = BulletsPerClip;
        weapon.ammo = ReserveAmmo;
        weapon.damage = Damage;
        weapon.fireRate = FireRate;
        weapon.shotSpread = ShotSpread;
        weapon.reloadTime = ReloadTime;
    }
}
