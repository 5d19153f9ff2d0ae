using Marksman.Engine;

namespace Marksman.Game;

// Fire on release: holding fire draws (a bow, a grenade's pull) and letting go looses, stronger the longer the draw.
public partial class WeaponBehavior
{
    public bool fireOnRelease;
    /// <summary>A draw is under way.</summary>
    public bool fireOnReleaseState;
    /// <summary>The release is due: the next fire step fires once.</summary>
    public bool doReleaseFire;
    public bool doCamReleaseAnim1, doCamReleaseAnim2, doCamPullAnim1, doCamPullAnim2;
    public float CamReleaseAnim1speed = 1f, CamReleaseAnim2speed = 1f, CamPullAnim1speed = 1f, CamPullAnim2speed = 1f;
    /// <summary>Seconds a draw lasts at least before it can be loosed.</summary>
    public float pullTime = 0.5f;
    public float pullTimer = 0.5f;
    /// <summary>Seconds from letting go to the shot, and before the next draw.</summary>
    public float releaseTime = 0.5f;
    public float releaseTimer = 0.5f;
    /// <summary>Seconds of draw that give the full strength.</summary>
    public float maxHoldTime = 3f;
    public float fireHoldTimer;
    /// <summary>The draw's strength, 0 to 1.</summary>
    public float fireHoldMult;
    /// <summary>Carried for the rig.</summary>
    public float pullBackAmt;
    public bool pullAnimState, releaseAnimState;
    /// <summary>Speed of the "Pull" clip (faster during an off-hand throw).</summary>
    public float PullAnimSpeed = 1f;
    public AudioClip? pullSnd;
    /// <summary>An off-hand throw readied this weapon.</summary>
    public bool isOffhandThrow;
    /// <summary>Share of the ready delay after an off-hand throw.</summary>
    public float offhandThrowReadyMod = 0.4f;

    /// <summary>Clears a started draw.</summary>
    public void CancelWeaponPull()
    {
        fireOnReleaseState = releaseAnimState = pullAnimState = false;
        fireHoldTimer = fireHoldMult = 0f;
    }

    void DrawAndRelease(float now)
    {
        var walker = FPSWalkerComponent;
        if (!fireOnRelease || ammo < 1 || meleeActive || walker is { holdingObject: true } || walker is { hideWeapon: true } || hideAnimState) return;
        bool offhandPulled = PlayerWeaponsComponent.pulledGrenadeNumber == weaponNumber && InputComponent.grenadeHold;
        if ((InputComponent.fireHold || offhandPulled) && now - shootStartTime > fireRate && now - releaseTimer > releaseTime)
        {
            if (fireHoldTimer < maxHoldTime) fireHoldTimer = MathF.Min(fireHoldTimer + Time.DeltaTime, maxHoldTime);
            fireHoldMult = fireHoldTimer / maxHoldTime;
            if (!fireOnReleaseState) StartDraw();
        }
        else if (fireOnReleaseState && pullAnimState && now - pullTimer > pullTime && now > startTime + readyTimeAmt)
        {
            pullAnimState = false;
            releaseTimer = now;
            if (!IronsightsComponent.reloading)
            {
                PlayRelease();
                fireOnReleaseState = false;
            }
        }
        if (releaseAnimState && !pullAnimState && now - releaseTimer > releaseTime)
        {
            releaseAnimState = false;
            if (!IronsightsComponent.reloading) doReleaseFire = true;
            otherfx.Stop();
        }
    }

    void StartDraw()
    {
        var model = WeaponAnimationComponent;
        if (model?["Pull"] is { } pull)
        {
            pull.Layer = 1;
            pull.Speed = PullAnimSpeed * (PlayerWeaponsComponent.offhandThrowActive ? 1.25f : 1f);
            model.CrossFade("Pull", 0.35f);
        }
        if (doCamPullAnim1) CrossFadeFromStart(CameraAnimationComponent, "CameraMeleeSwingRight", CamPullAnim1speed);
        if (doCamPullAnim2) FadeFromStart(CameraAnimationComponent, "CameraSwitch", CamPullAnim2speed, 0.1f);
        if (pullSnd != null) otherfx.PlayOneShot(pullSnd, 1f);
        pullAnimState = releaseAnimState = fireOnReleaseState = true;
        pullTimer = Time.GameTime;
    }

    void PlayRelease()
    {
        var model = WeaponAnimationComponent;
        if (model?["Fire"] is { } fire)
        {
            fire.Layer = 1;
            fire.Time = 0f;
            fire.Speed = fireAnimSpeed;
            model.CrossFade("Fire", 0.15f, PlayMode.StopAll);
        }
        if (doCamReleaseAnim1) CrossFadeFromStart(CameraAnimationComponent, "CameraMeleeSwingLeft", CamReleaseAnim1speed);
        if (doCamReleaseAnim2) FadeFromStart(CameraAnimationComponent, "CameraSwitch", CamReleaseAnim2speed, 0.1f);
    }
}
