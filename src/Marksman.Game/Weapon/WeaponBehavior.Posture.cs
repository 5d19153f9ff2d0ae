/*
 * Turns the walker's state into the flags that let the weapon fire, and moves the model to match.
 * DecidePosture sets canShoot, which Fire and PlaySprintClip go by; the latter runs one clip
 * forwards to lower the weapon and backwards to raise it. Despite its name, sprintState is true
 * when the weapon is ready and false in a sprint or a climb.
 */
using Marksman.Engine;

namespace Marksman.Game;

// The weapon's posture from the walker: ready, lowered to climb, hidden, or lowered for a sprint.
public partial class WeaponBehavior
{
    const float SprintClipTurn = 0.35f;

    /// <summary>The weapon uses "PistolSprinting" and "CameraReloadPistol" and the shorter recovery delay.</summary>
    public bool PistolSprintAnim;
    /// <summary>The weapon is lowered because the walker hides it.</summary>
    public bool hideAnimState;
    /// <summary>The sprint clip is playing forwards.</summary>
    public bool sprintAnimState;
    /// <summary>The walker's movement input of this frame.</summary>
    public float horizontal, vertical;

    string SprintClip => PistolSprintAnim ? "PistolSprinting" : "RifleSprinting";

    float SprintClipTime() => ClipTime(AnimationComponent, SprintClip);

    /// <summary>
    /// Without a player or the clip the time reads 0.
    /// </summary>
    static float ClipTime(AnimationPlayer? player, string clip) => player?[clip]?.NormalizedTime ?? 0f;

    void DecidePosture(float now)
    {
        var walker = FPSWalkerComponent;
        bool wasReady = sprintState;
        if (walker is { hideWeapon: true })
        {
            CancelWeaponPull();
            hideAnimState = true;
            if (walker.lowerGunForClimb)
            {
                sprintState = canShoot = false;
                IronsightsComponent.climbOffset = meleeSwingDelay == 0 ? -0.4f : -1.4f;
            }
            else
            {
                // Hidden without a climb, the weapon does not block the shot.
                sprintState = canShoot = true;
            }
        }
        else
        {
            if (!PlayerWeaponsComponent.offhandThrowActive && WeaponAnimationComponent != null) hideAnimState = false;
            IronsightsComponent.climbOffset = 0f;
            // Crawling while prone counts as a sprint. Zooming keeps a firearm up but not a melee
            // weapon, and a reload keeps either up unless sprintReload is set.
            bool sprinting = walker != null && (walker.sprintActive || (walker.prone && !walker.crouched && (horizontal != 0f || vertical != 0f)))
                && !walker.cancelSprint && (!IronsightsComponent.reloading || walker.sprintReload)
                && !(FPSPlayerComponent.zoomed && meleeSwingDelay == 0);
            sprintState = canShoot = !sprinting;
        }
        // Only the change to ready is stamped: ready at 12.0 with a 0.4 s delay, the weapon can
        // fire after 12.4. Stamped every frame, the delay would never end.
        if (!wasReady && sprintState) recoveryTime = now;
        if (sprintState && canShoot) sprintReloadState = false;
    }

    // The sprint clip lowers the weapon while sprinting and raises it again after.
    void PlaySprintClip()
    {
        var walker = FPSWalkerComponent;
        if (walker == null || AnimationComponent?[SprintClip] is not { } clip) return;
        bool moving = horizontal != 0f || vertical != 0f;
        // canShoot is also false in a climb, so hideAnimState keeps the sprint clip out of that.
        bool inSprint = !canShoot && !hideAnimState && !walker.crouched && moving && !walker.cancelSprint && !IronsightsComponent.reloading;
        float speed = PistolSprintAnim ? 4f : 2f;
        if (inSprint && !sprintAnimState)
        {
            PlayerWeaponsComponent.sprintSwitchTime = Time.GameTime;
            clip.NormalizedTime = MathF.Max(clip.NormalizedTime, 0f);
            clip.Speed = speed;
            AnimationComponent.CrossFade(SprintClip, 0.35f);
            sprintAnimState = true;
            if (PlayerWeaponsComponent.switching && IronsightsComponent.reloading) WeaponAnimationComponent?.CrossFade("Reload", 0.35f);
        }
        else if (!inSprint && sprintAnimState)
        {
            PlayerWeaponsComponent.sprintSwitchTime = Time.GameTime;
            // A time that ran on to 3.0 is brought back to 1, so the weapon starts to rise at
            // once.
            clip.NormalizedTime = MathF.Min(clip.NormalizedTime, 1f);
            clip.Speed = -speed;
            AnimationComponent.CrossFade(SprintClip, 0.35f);
            sprintAnimState = false;
        }
    }
}
