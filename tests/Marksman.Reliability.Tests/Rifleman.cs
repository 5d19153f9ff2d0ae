using System.Numerics;
using Marksman.Engine;
using Marksman.Game;

namespace Marksman.Reliability.Tests;

/// <summary>
/// Plays a level out as a player does: the view turned onto someone in the street, Space pressed, until a result
/// shows. The guards' hits would bring up the revive offer, which waits for the player: he is kept alive.
/// </summary>
public sealed class Rifleman(HeadlessHost host, Player player)
{
    readonly List<Collider> parts = [];

    /// <summary>Shoots at the level's people, enemies first, until the complete or fail screen is up; false if none came up.</summary>
    public bool PlayOut(GamePlayManager manager, int shots = 12)
    {
        var look = Scenes.Active.FindComponent<SmoothMouseLook>()!;
        var camera = manager.cameras[0];
        manager.playerWeapons.currentWeaponBehavior.shotSpread = 0f;
        // The rifle raised at START is ready to fire after its ready time.
        host.RunSeconds(1.5f);
        for (int shot = 0; shot < shots && !ResultShown(manager); shot++)
        {
            if (Mark(manager) is not { } mark) break;
            AimAt(manager, look, camera, mark);
            // Kept, the parts would keep the scene they belong to alive after it is unloaded.
            parts.Clear();
            player.Tap(Key.Space);
            // A deciding shot flies in slow motion before the level ends.
            host.RunUntil(() => ResultShown(manager), 150);
        }
        return host.RunUntil(() => ResultShown(manager), 60 * 12);
    }

    static bool ResultShown(GamePlayManager manager)
    {
        if (manager.fpsPlayerScript.hitPoints < 50f) manager.fpsPlayerScript.RestoreHitPoints(PlayerVitals.maximumHitPoints);
        return manager._levelCompleteScript.SceneObject.ActiveSelf || manager._levelFailScript.SceneObject.ActiveSelf;
    }

    // The body of the first living person, enemies before the others.
    Collider? Mark(GamePlayManager manager)
    {
        Collider? other = null;
        foreach (var person in manager._currentLevelScript!._characters)
        {
            if (!person.ActiveInHierarchy) continue;
            var scripted = person.GetComponent<CharacterBehaviour>();
            if (scripted is { isDead: true } || person.GetComponent<CharacterDamageReceiver>() is { hitPoints: <= 0f }) continue;
            parts.Clear();
            person.GetComponentsInChildren(parts);
            var body = parts.Find(c => c.Enabled && (c.CompareTag("Flesh") || c.CompareTag("Head")));
            if (body == null) continue;
            if (scripted == null || scripted.type == CharacterTypeEnum.ENEMY) return body;
            other ??= body;
        }
        return other;
    }

    // Turned onto the mark again and again as it moves, as a player follows it.
    void AimAt(GamePlayManager manager, SmoothMouseLook look, Camera camera, Collider mark)
    {
        for (int i = 0; i < 6; i++)
        {
            var d = Vector3.Normalize(mark.Bounds.Center - camera.Transform.Position);
            var f = camera.Transform.Forward;
            look.rotationX += MathF.Atan2(d.X, d.Z) * EulerMath.Rad2Deg - MathF.Atan2(f.X, f.Z) * EulerMath.Rad2Deg;
            look.rotationY += -MathF.Asin(d.Y) * EulerMath.Rad2Deg + MathF.Asin(f.Y) * EulerMath.Rad2Deg;
            host.RunFrames(6);
            ResultShown(manager);
        }
    }
}
