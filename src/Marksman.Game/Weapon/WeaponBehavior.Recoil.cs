/*
 * Turns each shot's randomness into a direction and a camera kick. FireOneShot calls
 * SprayDirection once per projectile and stores the result in direction, which the ray and
 * projectile code read. WeaponKick runs once after that loop, so turning the camera cannot move
 * the shot that caused it.
 */
using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

// Dispersion and recoil: the shot's spread and the camera's kick.
public partial class WeaponBehavior
{
    const float KickSlerp = 0.1f;

    /// <summary>The shot's world direction: the weapon's forward axis with a square spread, narrower while zoomed.</summary>
    Vector3 SprayDirection()
    {
        bool selectableSemi = fireModeSelectable && semiAuto;
        // With shotSpread 0.06, a zoomed selectable semi-auto gets 0.012 and an unselectable
        // weapon 0.02; from the hip they get 0.03 and 0.06.
        float spread = FPSPlayerComponent.zoomed && !IsMeleeWeapon
            ? shotSpread / (selectableSemi ? 5f : 3f)
            : selectableSemi ? shotSpread * 0.5f : shotSpread;
        shotSpreadAmt = FPSWalkerComponent is { crouched: true } ? spread * 0.75f : spread;
        float g = SpreadGrowth();
        float u = Random.Shared.NextSingle(), v = Random.Shared.NextSingle();
        // Each offset lies within plus or minus g * shotSpreadAmt against a forward of 1, so the
        // vector is slightly longer than one unless both are zero.
        var local = new Vector3(g * shotSpreadAmt * (1f - 2f * u), g * shotSpreadAmt * (1f - 2f * v), 1f);
        return myTransform.TransformDirection(local);
    }

    /// <summary>Kicks the camera up and aside; a zoomed shot kicks less than one from the hip.</summary>
    void WeaponKick()
    {
        if (ThirdPerson) return;
        var walker = FPSWalkerComponent;
        if ((FPSPlayerComponent.zoomed || walker is { prone: true }) && !IsMeleeWeapon)
        {
            kickUpAmt = kickUp;
            kickSideAmt = kickSide;
            kickRollAmt = kickRoll;
        }
        else
        {
            float hipFactor = walker is { crouched: true } && (horizontal != 0f || vertical != 0f) ? 2.75f : 1.75f;
            kickRollAmt = 0.5f * kickRoll;
            kickUpAmt = hipFactor * kickUp;
            kickSideAmt = hipFactor * kickSide;
        }
        var random = Random.Shared;
        // Side falls within twice kickSideAmt either way, while up is always 1.5 to 2 times
        // kickUpAmt.
        float side = -2f * kickSideAmt + 4f * kickSideAmt * random.NextSingle();
        float up = 1.5f * kickUpAmt + 0.5f * kickUpAmt * random.NextSingle();
        if (MouseLookComponent is not { dzAiming: true })
        {
            float roll = random.NextSingle() <= 0.5f
                ? -kickRollAmt + 0.5f * kickRollAmt * random.NextSingle()
                : 0.5f * kickRollAmt + 0.5f * kickRollAmt * random.NextSingle();
            // The roll's size ends between 0.75 and 1 times kickRollAmt, never near level.
            randZkick = Math.Clamp(1.5f * roll, -kickRollAmt, kickRollAmt);
        }

        kickRotation = EulerMath.FromEuler(mainCamTransform.LocalEulerAngles - new Vector3(up, side, 0f));
        // Only a tenth of the turn lands here; ClimbView receives the full amounts.
        mainCamTransform.LocalRotation = Quaternion.Slerp(mainCamTransform.LocalRotation, kickRotation, KickSlerp);
        ClimbView(up, side);
    }
}
