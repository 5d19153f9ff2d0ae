using System.Collections;
using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

// A shot's resolution: the event, a round used, then for each projectile a dispersed ray, a melee reach or a thrown projectile.
public partial class WeaponBehavior
{
    const float EyeHeight = 0.8f;
    const float SurfaceSkip = 0.001f;

    IEnumerator FireOneShot()
    {
        if (meleeActive && FPSWalkerComponent is { sprintActive: true }) yield return new WaitSeconds(0.15f);
        onFireOneShotHandlers?.Invoke();
        hitCount = 0;
        bool melee = IsMeleeWeapon || meleeActive;
        if (melee)
        {
            var swing = SwingAndWait();
            while (swing.MoveNext()) yield return swing.Current;
        }
        else
        {
            if (useWeaponKick) PlayFireClip();
            if (doReload)
            {
                bulletsLeft--;
                onBulletsUpdateHandlers?.Invoke(bulletsPerClip, bulletsLeft);
            }
            else
            {
                ammo--;
            }
            if (burstFire) burstShotsFired++;
        }
        for (int i = 0; i < projectileCount; i++)
        {
            direction = SprayDirection();
            AimFromEye();
            if (melee)
            {
                if (MeleeReach()) break;
            }
            else if (projectilePoolIndex == 0)
            {
                CastShot();
            }
            else
            {
                LaunchProjectile();
            }
        }
        // The rifle rides on the camera, so the kick comes after the rays: the shot goes where the crosshair was.
        if (!melee && useWeaponKick) WeaponKick();
    }

    void PlayFireClip()
    {
        var model = WeaponAnimationComponent;
        if (model?["Fire"] is not { } fire) return;
        model.Rewind("Fire");
        fire.Speed = fireAnimSpeed;
        model.CrossFade("Fire", fireAnimFadeSpeed);
    }

    // The aimed point as the player's eye sees it, for third-person shots and projectiles.
    void AimFromEye()
    {
        var eye = playerObj.Transform.Position + EyeHeight * playerObj.Transform.Up;
        var c = mainCamTransform.Position;
        var f = mainCamTransform.Forward;
        var aimAlong = f + direction;
        var aimed = Physics.Raycast(c + f * Vector3.Distance(c, eye), aimAlong, out var aimHit, range, bulletMask)
            ? aimHit.Point
            : c + AimPointDistance * aimAlong;
        lookDirection = Vector3.Normalize(aimed - eye);
    }

    void CastShot()
    {
        var c = mainCamTransform.Position;
        if (ThirdPerson)
        {
            var eye = playerObj.Transform.Position + EyeHeight * playerObj.Transform.Up;
            if (Physics.Raycast(eye, lookDirection, out var tpHit, range, bulletMask)) HitWithWater(tpHit, lookDirection);
        }
        else
        {
            var along = MouseLookComponent is { dzAiming: true } ? weaponLookDirection + direction : direction;
            if (Physics.Raycast(c, along, out var hit, range, bulletMask)) HitWithWater(hit, weaponLookDirection + direction);
        }
        // The killing shot's flight is the slow-motion bullet's to show.
        if (!useTracers || !Enabled) return;
        if (ThirdPerson && VisibleBodyComponent != null)
        {
            var held = VisibleBodyComponent.weaponModel;
            WeaponEffectsComponent.BulletTracers(lookDirection, held.Position + 0.2f * held.Up, tracerDistTp, 0f, true);
        }
        else
        {
            WeaponEffectsComponent.BulletTracers(weaponLookDirection + direction, CameraOffsetPoint(tracerOffset), tracerDist, tracerSwimDist, true);
        }
    }

    void HitWithWater(RaycastHit hit, Vector3 directionArg)
    {
        HitObject(hit, directionArg, false);
        if (hit.Collider!.SceneObject.Tag != "Water") return;
        // Start just under the surface, or rounding lets the second ray find the water again.
        var underSurface = hit.Point + Vector3.Normalize(direction) * SurfaceSkip;
        if (Physics.Raycast(underSurface, direction, out var below, range, liquidMask))
            HitObject(below, directionArg, true);
    }
}
