using System.Collections;
using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

// Melee: a melee weapon's swing (meleeSwingDelay not 0) and the off-hand strike any weapon can make.
public partial class WeaponBehavior
{
    const float StrikeSweepRadiusOfCapsule = 0.3f;

    public bool unarmed;
    /// <summary>The next swing of a melee weapon comes from the right.</summary>
    public bool swingSide;
    /// <summary>Seconds from the swing to the hit; not 0 means a melee weapon.</summary>
    public float meleeSwingDelay;
    /// <summary>The melee input strikes off-hand with this weapon in hand.</summary>
    public bool offhandMeleeAttack;
    /// <summary>Seconds a strike lasts; no new strike within it.</summary>
    public float meleeAttackTime = 0.3f;
    /// <summary>Seconds from the strike to the hit.</summary>
    public float offhandMeleeDelay = 0.15f;
    public float offhandMeleeRange = 1.5f;
    public float offhandMeleeDamage = 100f;
    /// <summary>A strike is allowed while looking steeply down.</summary>
    public bool allowDownwardMelee = true;
    /// <summary>Fire strikes instead of clicking when an empty firearm is fired.</summary>
    public bool meleeIfNoAmmo;
    public float lastMeleeTime;
    public bool meleeBlendState;
    /// <summary>An off-hand strike is under way.</summary>
    public bool meleeActive;
    /// <summary>Reach of the current melee cast.</summary>
    public float rangeAmt;
    public float meleeAnimSpeed = 1f;
    public AudioClip? meleeSnd;

    bool IsMeleeWeapon => meleeSwingDelay != 0f;

    // The rig's fire press is never set, so the press of an empty firearm is told from the hold.
    bool fireHeldLastFrame;

    // The melee input (or, with meleeIfNoAmmo, fire on an empty firearm) strikes; meleeActive lasts meleeAttackTime.
    void StrikeOffhand(float now)
    {
        var walker = FPSWalkerComponent;
        if (!offhandMeleeAttack || walker is { holdingObject: true }) return;
        if (!allowDownwardMelee && MouseLookComponent != null && MouseLookComponent.inputY <= -70f) return;
        bool firePressed = InputComponent.fireHold && !fireHeldLastFrame;
        fireHeldLastFrame = InputComponent.fireHold;
        bool emptyFire = meleeIfNoAmmo && firePressed && !IsMeleeWeapon && (doReload ? bulletsLeft <= 0 : ammo <= 0);
        bool pressed = InputComponent.meleePress || emptyFire;
        bool proneMoving = walker is { prone: true } && (horizontal != 0f || vertical != 0f);
        if (pressed && !meleeActive && now - shootStartTime > fireRate && now - lastMeleeTime > meleeAttackTime
            && !PlayerWeaponsComponent.offhandThrowActive && !pullAnimState && now > startTime + readyTimeAmt && !proneMoving && !burstState)
        {
            meleeActive = meleeBlendState = true;
            nextFireTime = lastFireTime = 0;
            lastMeleeTime = now;
            StopRoutine(nameof(Reload));
            IronsightsComponent.reloading = false;
            otherfx.Clip = null;
            CameraAnimationComponent?.Rewind("Reload");
            SetNormalizedTime(WeaponAnimationComponent, "Reload", 1f);
            SetNormalizedTime(WeaponAnimationComponent, "Fire", 1f);
            CameraAnimationComponent?.Rewind("CameraReloadAK47");
            CameraAnimationComponent?.Rewind("CameraReloadPistol");
            CameraAnimationComponent?.Rewind("CameraReloadMP5");
            Fire();
        }
        if (meleeActive && now - lastMeleeTime > meleeAttackTime)
        {
            meleeActive = false;
            if (!IsMagazineReload && WeaponAnimationComponent?["Ready"] is { } ready)
            {
                ready.NormalizedTime = 1f;
                WeaponAnimationComponent.CrossFade("Ready", 0.35f);
            }
        }
    }

    // The swing's clips, left for every strike and every other swing; then the wait until the blow lands.
    IEnumerator SwingAndWait()
    {
        bool strike = meleeActive;
        var model = WeaponAnimationComponent;
        if (strike || (!swingSide && !FPSPlayerComponent.canBackstab))
        {
            CrossFadeFromStart(CameraAnimationComponent, "CameraMeleeSwingLeft", 1.6f);
            if (!strike)
            {
                FadeFromStart(model, "MeleeSwingLeft", fireAnimSpeed, 0.1f);
                swingSide = true;
            }
            else
            {
                FadeFromStart(model, "Melee", meleeAnimSpeed, 0.1f);
            }
        }
        else
        {
            CrossFadeFromStart(CameraAnimationComponent, "CameraMeleeSwingRight", 1.7f);
            FadeFromStart(model, "MeleeSwingRight", fireAnimSpeed, 0.1f);
            swingSide = false;
        }
        yield return new WaitSeconds(strike ? offhandMeleeDelay : meleeSwingDelay);
    }

    /// <summary>The blow: a thin sphere swept along the aim for the reach, then a ray; true when the routine ends here (a strike).</summary>
    bool MeleeReach()
    {
        rangeAmt = meleeActive ? offhandMeleeRange : range;
        if (meleeActive) damageAmt = offhandMeleeDamage;
        float height = FPSWalkerComponent?.playerHeightMod ?? 1f;
        float radius = StrikeSweepRadiusOfCapsule * (capsule?.Radius ?? 0.5f);
        var c = mainCamTransform.Position;
        Vector3 along;
        float reach;
        if (ThirdPerson)
        {
            along = mainCamTransform.Forward;
            reach = rangeAmt + CameraControlComponent!.zoomDistance + rangeAmt * height * 0.5f;
        }
        else
        {
            along = Vector3.Normalize(weaponLookDirection + direction);
            reach = rangeAmt + rangeAmt * height * 0.5f;
        }
        bool hit = Physics.SphereCast(c, radius, along, out var struck, reach, bulletMask)
            || Physics.Raycast(c, along, out struck, rangeAmt + (ThirdPerson ? CameraControlComponent!.zoomDistance : 0f), bulletMask);
        if (hit) HitObject(struck, ThirdPerson ? mainCamTransform.Forward : direction, false);
        return meleeActive;
    }

    static void FadeFromStart(AnimationPlayer? player, string clip, float speed, float fade)
    {
        if (player?[clip] is not { } state) return;
        player.Rewind(clip);
        state.Speed = speed;
        player.CrossFade(clip, fade);
    }

    static void SetNormalizedTime(AnimationPlayer? player, string clip, float time)
    {
        if (player?[clip] is { } state) state.NormalizedTime = time;
    }
}
