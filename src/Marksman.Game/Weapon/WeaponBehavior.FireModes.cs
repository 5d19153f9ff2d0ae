using Marksman.Engine;

namespace Marksman.Game;

// Fire modes: one shot per press, bursts of burstShots, or automatic; switchable with the fire-mode input.
public partial class WeaponBehavior
{
    /// <summary>The fire mode can be switched with the fire-mode input.</summary>
    public bool fireModeSelectable;
    /// <summary>Latch of the fire-mode input: true while it is released.</summary>
    public bool fireModeState;
    public bool burstFire;
    /// <summary>The two switchable modes are burst and automatic.</summary>
    public bool burstAndAuto;
    public int burstShots = 3;
    /// <summary>A burst is running.</summary>
    public bool burstState;
    public int burstShotsFired;
    /// <summary>A burst was started by the current press.</summary>
    public bool burstHold;

    // The fire-mode input (or the pad's d-pad up) steps semi-automatic to automatic or burst and back.
    void ReadFireModeInput()
    {
        if (!InputComponent.fireModePress && !InputComponent.xboxDpadUpPress)
        {
            fireModeState = true;
            return;
        }
        if (!fireModeState || !canShoot || IronsightsComponent.reloading || SprintClipTime() >= SprintClipTurn) return;
        burstShotsFired = 0;
        burstState = false;
        doReleaseFire = false;
        if (!fireModeSelectable) return;
        if (semiAuto)
        {
            semiAuto = false;
            fireModeState = false;
            muzzleFlashReduction = projectileCount > 1 ? 2f : 6.5f;
            if (burstAndAuto) burstFire = true;
        }
        else
        {
            if (burstAndAuto && burstFire) burstFire = false;
            else semiAuto = true;
            fireModeState = false;
            muzzleFlashReduction = projectileCount > 1 ? 2f : 3.5f;
        }
        if (noammoSnd != null) otherfx.PlayOneShot(noammoSnd, 1f);
    }

    void Dispatch()
    {
        if (semiAuto)
        {
            if (semiState) return;
            Fire();
            semiState = true;
        }
        else if (burstFire)
        {
            if (burstState || burstHold) return;
            burstState = true;
            if (burstShotsFired < burstShots) burstHold = true;
        }
        else
        {
            Fire();
        }
    }

    // A running burst fires on by itself until burstShots have gone or the weapon cannot go on.
    void ContinueBurst()
    {
        if (!burstState || !burstFire) return;
        bool blocked = !canShoot || IronsightsComponent.reloading || PlayerWeaponsComponent.switching
            || ClipTime(AnimationComponent, "RifleSprinting") > SprintClipTurn || Time.GameTime <= startTime + readyTimeAmt;
        if (blocked || burstShotsFired >= burstShots)
        {
            burstShotsFired = 0;
            burstState = false;
            return;
        }
        Fire();
    }
}
