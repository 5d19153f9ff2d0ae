namespace Marksman.Game;

// Firing under water: a weapon that cannot clicks once per press instead.
public partial class WeaponBehavior
{
    /// <summary>The weapon can fire while the player is under water.</summary>
    public bool fireableUnderwater = true;
    /// <summary>A shot was refused under water; cleared when fire is released.</summary>
    public bool waterFireState;

    bool Underwater => FPSWalkerComponent is { swimming: true };

    bool RefusedUnderWater()
    {
        if (!Underwater || meleeActive || (fireableUnderwater && !FPSWalkerComponent!.lowerGunForSwim)) return false;
        if (cantFireState)
        {
            if (noammoSnd != null) otherfx.PlayOneShot(noammoSnd, 1f);
            waterFireState = true;
            cantFireState = false;
        }
        return true;
    }
}
