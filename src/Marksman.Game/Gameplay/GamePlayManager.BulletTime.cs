using System.Collections;
using System.Numerics;
using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game;

// The shot that would reach the level's kill target is flown in slow motion instead of resolved at once.
public partial class GamePlayManager
{
    // The briefcase exchange never gets the slow-motion shot.
    const int BriefcaseLevel = 2;
    const float MuzzleFlashHideDelay = 0.4f;
    const float SlowMoSoundDelay = 3f;

    /// <summary>Combined into the weapon's bullet-time delegate; true when the shot has been taken over.</summary>
    bool WeaponBehavior_BulletTimeEffect(ImpactEffects weaponEffectsComponent, WeaponBehavior weaponBehaviour, RaycastHit hit,
        SceneObject bullet, float damageAmt, Vector3 directionArg, Vector3 playerPos, Transform myTransform, bool isPlayer, bool isExplosion)
    {
        // With the kill camera off for this level the weapon resolves the hit itself, at once.
        if (!GetsBulletTime(hit) || !KillCameraPreference.ShowsFor(Level)) return false;

        SoundManager.PlayFX(SoundManager.FX.Fire);
        weaponBehaviour.weaponMesh?.GetComponent<AnimationPlayer>()?.Stop();
        weaponBehaviour.Enabled = false;
        StartRoutine(BulletTimeEffectCompleted(weaponBehaviour));
        _currentLevelScript!.SlowDownEnvironment();
        SoundManager.SetMusic(SoundManager.Music.GamePlay, SoundManager.MusicState.Pause);
        SoundManager.StopFX(SoundManager.FX.Alert);
        var round = bullet.GetComponent<Bullet>()!;
        StartRoutine(PlaySlowMo(round));
        fpsPlayerScript.invulnerable = true;
        HideRequiredObjects();
        LaunchBullet(bullet);
        round.SetAttributes(weaponEffectsComponent, hit, damageAmt, directionArg, playerPos, myTransform,
            isPlayer, isExplosion);
        return true;
    }

    // Only the count decides, not whether the shot would kill: a wrong or body-shot target still flies.
    bool GetsBulletTime(RaycastHit hit)
    {
        if (_currentLevelScript == null || hit.Collider == null) return false;
        if (_currentLevelScript.killCount != EconomyManager._killCountArr[Level] - 1) return false;
        int layer = hit.Collider.SceneObject.Layer;
        if (layer != PhysicsLayers.ScriptedCharacter && layer != PhysicsLayers.BodyPartCharacter) return false;
        return Level != BriefcaseLevel;
    }

    // The disabled weapon no longer fades its own flash.
    IEnumerator BulletTimeEffectCompleted(WeaponBehavior weaponBehaviour)
    {
        yield return new WaitSeconds(MuzzleFlashHideDelay);
        if (weaponBehaviour.muzzleFlash != null) weaponBehaviour.muzzleFlash.SceneObject.SetActive(false);
    }

    // A skipped flight has struck already: no slow-motion sound over the fall.
    IEnumerator PlaySlowMo(Bullet round)
    {
        yield return new WaitSeconds(SlowMoSoundDelay);
        if (!round.isTargetHit) SoundManager.PlayFX(SoundManager.FX.SlowMo);
    }

    /// <summary>Hides the HUD (and with it pause) and the gameplay cameras: the bullet's camera takes over.</summary>
    void HideRequiredObjects()
    {
        _gamePlayUIManager.SceneObject.SetActive(false);
        foreach (var camera in cameras) camera.Enabled = false;
    }

    // Under a holder of its own, so the flight does not follow the rifle it was carried by.
    static void LaunchBullet(SceneObject bullet)
    {
        var holder = new SceneObject("BulletHolder");
        holder.Transform.Rotation = bullet.Transform.Rotation;
        holder.Transform.Position = bullet.Transform.Position;
        bullet.Transform.SetParent(holder.Transform, keepWorldPose: true);
        bullet.SetActive(true);
    }
}
