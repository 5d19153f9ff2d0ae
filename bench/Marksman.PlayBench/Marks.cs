using Marksman.Engine;
using Marksman.Game;
using SingleSceneTemplate;

namespace Marksman.PlayBench;

/// <summary>The collider to put the crosshair on, the person or tire it belongs to, and when the shot may go (always when absent).</summary>
public sealed record Mark(Collider Part, Transform Owner, Func<bool>? Ready = null);

/// <summary>What a player in the given mode shoots at next: the collider to put the crosshair on, of those the player can see.</summary>
public static class Marks
{
    public static Mark? Next(LevelScript level, PlayMode mode, Func<Collider, Transform, bool> inSight) => mode switch
    {
        PlayMode.Win => Tire(level, inSight) ?? FirstPerson(level, inSight, IsTarget, WinningPart(level)),
        PlayMode.Innocent => StillFirst(level, inSight, p => IsType(p, CharacterTypeEnum.CIVILIANMALE) || IsType(p, CharacterTypeEnum.CIVILIANFEMALE)),
        PlayMode.Police => StillFirst(level, inSight, p => IsType(p, CharacterTypeEnum.POLICE)),
        PlayMode.Wrong => FirstPerson(level, inSight, p => IsType(p, CharacterTypeEnum.ENEMY) && p.GetComponent<BreifcaseExchange>() is { targetGuy: false }, CharacterColliders.BodyTag),
        PlayMode.Body => FirstPerson(level, inSight, p => p.GetComponent<CharacterBehaviour>() is { HeadshotKill: true, isDead: false }, CharacterColliders.BodyTag),
        PlayMode.Die => Tire(level, inSight) ?? FirstPerson(level, inSight, p => IsScriptedTarget(p) && !IsLastKill(level), WinningPart(level)),
        PlayMode.Bomb => Bomber(level, inSight),
        _ => null,
    };

    /// <summary>Armed enemies that can still shoot: what a player waiting to be shot waits for.</summary>
    public static bool ArmedEnemyAlive(LevelScript level)
    {
        foreach (var person in level._characters)
            if (person != null && person.GetComponent<CharacterDamageReceiver>() is { hitPoints: > 0f }) return true;
        // A gang still in its car comes out to fight once a tire bursts.
        return level.SceneObject.GetComponentsInChildren<BurstTire>().Any(t => t.isGang && t.gang is { ActiveSelf: false });
    }

    /// <summary>Something other than the armed enemies that would end the level first: a car on its way or a scripted enemy.</summary>
    public static bool OtherThreatLeft(LevelScript level) =>
        level.SceneObject.GetComponentsInChildren<BurstTire>().Any(t => t.sMToBeStop != null && t.simpleVehicleController is { isActive: true })
        || level._characters.Any(p => p != null && IsScriptedTarget(p));

    // Head shots where the level asks for them and while a hostage is held; the body otherwise.
    static Func<SceneObject, string> WinningPart(LevelScript level) => person =>
        person.GetComponent<CharacterBehaviour>() is { HeadshotKill: true } || level.isHostageLevel ? CharacterColliders.HeadTag : CharacterColliders.BodyTag;

    // One who stands without a path before a walker: the window's frames come later than the twin's, and a walker moves on meanwhile.
    static Mark? StillFirst(LevelScript level, Func<Collider, Transform, bool> inSight, Func<SceneObject, bool> wanted) =>
        FirstPerson(level, inSight, p => wanted(p) && p.GetComponent<PathFollower>() == null, CharacterColliders.BodyTag)
        ?? FirstPerson(level, inSight, wanted, CharacterColliders.BodyTag);

    static Mark? FirstPerson(LevelScript level, Func<Collider, Transform, bool> inSight, Func<SceneObject, bool> wanted, string tag) =>
        FirstPerson(level, inSight, wanted, _ => tag);

    static Mark? FirstPerson(LevelScript level, Func<Collider, Transform, bool> inSight, Func<SceneObject, bool> wanted, Func<SceneObject, string> tag)
    {
        foreach (var person in level._characters)
        {
            if (person == null || !person.ActiveInHierarchy || !wanted(person)) continue;
            foreach (var part in person.GetComponentsInChildren<Collider>())
                if (part.Enabled && part.CompareTag(tag(person)) && inSight(part, person.Transform)) return new Mark(part, person.Transform);
        }
        return null;
    }

    // A living enemy that counts: not the exchange's wrong man.
    static bool IsTarget(SceneObject person)
    {
        var scripted = person.GetComponent<CharacterBehaviour>();
        if (scripted != null)
            return scripted.type == CharacterTypeEnum.ENEMY && !scripted.isDead && person.GetComponent<BreifcaseExchange>() is null or { targetGuy: true };
        return person.GetComponent<CharacterDamageReceiver>() is { hitPoints: > 0f };
    }

    static bool IsScriptedTarget(SceneObject person) =>
        person.GetComponent<CharacterBehaviour>() is { type: CharacterTypeEnum.ENEMY, isDead: false }
        && person.GetComponent<BreifcaseExchange>() is null or { targetGuy: true };

    // The kill that would reach the level's target and win it.
    static bool IsLastKill(LevelScript level) => level.killCount + 1 >= EconomyManager._killCountArr[SessionManager.currentLevelNumber];

    // A bomber's body once a passer-by is near, shot only while one is well inside his bomb's blast.
    static Mark? Bomber(LevelScript level, Func<Collider, Transform, bool> inSight)
    {
        foreach (var person in level._characters)
        {
            if (person == null || !person.ActiveInHierarchy || person.GetComponent<CharacterBehaviour>() is not { isDead: false, explosiveObject: { detonated: false } bomb }
                || !PasserByWithin(level, bomb, 1.5f)) continue;
            foreach (var part in person.GetComponentsInChildren<Collider>())
                if (part.Enabled && part.CompareTag(CharacterColliders.BodyTag) && inSight(part, person.Transform))
                    return new Mark(part, person.Transform, () => PasserByWithin(level, bomb, 0.8f));
        }
        return null;
    }

    static bool PasserByWithin(LevelScript level, ExplosiveObject bomb, float blasts)
    {
        var at = bomb.Transform.Position;
        foreach (var person in level._characters)
            if (person != null && (IsType(person, CharacterTypeEnum.CIVILIANMALE) || IsType(person, CharacterTypeEnum.CIVILIANFEMALE))
                && System.Numerics.Vector3.Distance(person.Transform.Position, at) < bomb.blastRadius * blasts) return true;
        return false;
    }

    static bool IsType(SceneObject person, CharacterTypeEnum type) =>
        person.GetComponent<CharacterBehaviour>() is { isDead: false } c && c.type == type;

    // A burstable tire of a car on its way, when one is in sight.
    static Mark? Tire(LevelScript level, Func<Collider, Transform, bool> inSight)
    {
        foreach (var tire in level.SceneObject.GetComponentsInChildren<BurstTire>())
        {
            if (tire.simpleVehicleController is not { isActive: true } || tire.sMToBeStop is not { } path || !(path.IsMoving || path.IsPaused)) continue;
            var wheel = tire.GetComponent<Collider>();
            if (wheel != null && wheel.Enabled && inSight(wheel, wheel.Transform)) return new Mark(wheel, wheel.Transform);
        }
        return null;
    }
}
