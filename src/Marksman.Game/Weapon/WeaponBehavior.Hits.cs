/*
 * Resolves what one ray or melee sweep struck. HitObject pushes the body, sets damageAmt and picks
 * a handler by layer; the handlers pass damageAmt on, so it must be set first. The character
 * handlers may offer the shot to AskBulletTime, and a yes ends the handler there. ShowImpact comes
 * last because the handlers tag a damaged character part Flesh, and that tag chooses between blood
 * and bullet marks.
 */
using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

// One ray hit of a shot: the push, the damage by physics layer, the hand-over of the killing shot to
// bullet time, the miss signal that alerts the level, and the impact effects.
public partial class WeaponBehavior
{
    const int MaxBloodImpactsPerShot = 3;
    const float BloodPullBack = 0.2f;

    void HitObject(RaycastHit hit, Vector3 directionArg, bool isSecondCast)
    {
        var collider = hit.Collider!;
        var hitObject = collider.SceneObject;
        var body = collider.AttachedBody;
        // The push grows as the physics step shrinks: the divisor is 2 at a 0.02 s step and 1 at
        // 0.01 s. Bodies without gravity are not pushed.
        if (body != null && body.UseGravity)
            body.AddForceAtPosition(force * directionArg / (Time.FixedDeltaTime * 100f), hit.Point);

        damageAmt = meleeActive ? offhandMeleeDamage : damage + projectileBonus;
        switch (hitObject.Layer)
        {
            case PhysicsLayers.Scenery: HitScenery(hitObject); break;
            case PhysicsLayers.Breakable:
                if (hitObject.GetComponent<BreakableObject>() is { } breakable)
                {
                    breakable.ApplyDamage(damageAmt);
                    FPSPlayerComponent.UpdateHitTime();
                }
                // Tested on its own, so an object with both components takes both hits.
                if (hitObject.GetComponent<RangeTarget>() is { } target)
                {
                    target.TakeHit(hit.Point, damageAmt);
                    FPSPlayerComponent.UpdateHitTime();
                }
                break;
            case PhysicsLayers.BodyPartCharacter: HitArmedCharacter(hit, collider, directionArg); break;
            case PhysicsLayers.ScriptedCharacter: HitScriptedCharacter(hit, collider, directionArg, askBulletTime: true); break;
            case PhysicsLayers.ExtraCharacter: HitScriptedCharacter(hit, collider, directionArg, askBulletTime: false); break;
            default: OnFirstShotMissedHandlers?.Invoke(); break;
        }

        // A second cast does its damage without drawing an impact.
        if (!isSecondCast) ShowImpact(hit, collider);
    }

    /// <summary>
    /// A tire ends the matter without a miss signal; a breakable or explosive object takes its
    /// damage and the signal still goes out, as for bare scenery.
    /// </summary>
    void HitScenery(SceneObject hitObject)
    {
        if (hitObject.GetComponent<BurstTire>() is { } tire)
        {
            tire.HitTire();
            FPSPlayerComponent.UpdateHitTime();
            return;
        }
        if (hitObject.GetComponent<BreakableObject>() is { } breakable)
        {
            breakable.ApplyDamage(damageAmt);
            FPSPlayerComponent.UpdateHitTime();
        }
        else if (hitObject.GetComponent<ExplosiveObject>() is { } explosive)
        {
            explosive.ApplyDamage(damageAmt);
            FPSPlayerComponent.UpdateHitTime();
        }
        OnFirstShotMissedHandlers?.Invoke();
    }

    void HitArmedCharacter(RaycastHit hit, Collider collider, Vector3 directionArg)
    {
        var hitObject = collider.SceneObject;
        var attackerPos = mainCamTransform.Position;
        // This damage is dealt before bullet time is asked, so it stands even when the shot is
        // taken over.
        if (hitObject.GetComponent<CharacterDamageReceiver>() is { } receiver)
        {
            receiver.ApplyDamage(damageAmt, directionArg, attackerPos, myTransform, true, false, null, 0f);
            FPSPlayerComponent.UpdateHitTime();
        }
        if (hitObject.GetComponent<LocationDamageModified>() is not { } part) return;
        if (AskBulletTime(hit, directionArg))
        {
            // The slow-motion bullet applies the damage on arrival; until then the character holds its fire.
            part.AIComponent?.StopEngaging();
            return;
        }
        // The head is told by the tag, which has to be read before it becomes Flesh below.
        HitFeedback.PlayerHit(hitObject.Tag == "Head");
        part.ApplyDamage(damageAmt, directionArg, attackerPos, myTransform, true, false);
        FPSPlayerComponent.UpdateHitTime();
        hitObject.Tag = "Flesh";
    }

    void HitScriptedCharacter(RaycastHit hit, Collider collider, Vector3 directionArg, bool askBulletTime)
    {
        var hitObject = collider.SceneObject;
        var character = hitObject.GetComponentInParent<LumoCharacterDamage>();
        // Asked before the null test, so the handler is offered the shot even when no
        // LumoCharacterDamage is found.
        if (askBulletTime && AskBulletTime(hit, directionArg)) return;
        if (character == null) return;
        bool isHead = character.isHeadshot(collider);
        if (askBulletTime) HitFeedback.PlayerHit(isHead);
        else SoundManager.PlayFX(isHead ? SoundManager.FX.HeadShot : SoundManager.FX.BodyShot);
        character.ApplyDamage(damageAmt, directionArg, mainCamTransform.Position, myTransform, true, false, null, 0f);
        FPSPlayerComponent.UpdateHitTime();
        hitObject.Tag = "Flesh";
    }

    /// <summary>With no handler the last answer stands, so a shot after a taken-over one is not resolved twice.</summary>
    bool AskBulletTime(RaycastHit hit, Vector3 directionArg)
    {
        // Without a bulletSlowMotion the handler receives null for its scene object.
        if (BulletTimeEffect != null)
            isBulletTime = BulletTimeEffect(WeaponEffectsComponent, this, hit, bulletSlowMotion?.SceneObject!, damageAmt,
                directionArg, mainCamTransform.Position, myTransform, true, false);
        return isBulletTime;
    }


    void ShowImpact(RaycastHit hit, Collider collider)
    {
        bool melee = meleeActive || IsMeleeWeapon;
        if (collider.SceneObject.Tag is "Flesh" or "Head")
        {
            hitCount++;
            // The count runs on past the limit: from 0, eight projectiles into flesh count to 8
            // but draw blood three times, each 0.2 back from the hit against the camera's view.
            if (hitCount <= MaxBloodImpactsPerShot)
                WeaponEffectsComponent.ImpactEffect(collider, hit.Point - BloodPullBack * mainCamTransform.Forward, false, melee, hit.Normal);
            return;
        }
        WeaponEffectsComponent.ImpactEffect(collider, hit.Point, false, melee, hit.Normal);
        // Triggers show the impact but take no mark.
        if (!collider.IsTrigger) WeaponEffectsComponent.BulletMarks(hit, melee);
    }
}
