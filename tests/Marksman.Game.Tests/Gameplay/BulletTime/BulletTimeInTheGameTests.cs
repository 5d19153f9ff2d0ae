/*
 * Fires a killing shot in the registered gameplay scene on level 0 and follows it to the result
 * screen. A raycast from the first camera to the target's flesh collider supplies the hit, which
 * goes straight to the static bullet-time delegate without any weapon input. After that only host
 * time drives the bullet, the damage and the end of the level.
 */
using System.Numerics;
using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game.Tests.Gameplay.BulletTime;

/// <summary>The killing shot in the real gameplay scene, handed over the way the weapon hands it.</summary>
[Collection("Statics")]
public class BulletTimeInTheGameTests : GameTest
{
    public BulletTimeInTheGameTests() => GameScenes.RegisterAll();

    [Fact]
    public void Shooting_the_man_in_blue_flies_the_bullet_under_its_own_camera_and_completes_the_first_level()
    {
        var manager = RealLevel.Open(host, 0);
        RealLevel.PressStart(manager);
        host.RunSeconds(1f);
        var man = RealLevel.Target(manager);
        var body = man.GetComponentsInChildren<Collider>().First(c => c.CompareTag("Flesh"));
        var eye = manager.cameras[0].Transform.Position;
        Assert.True(Physics.Raycast(eye, Vector3.Normalize(body.Bounds.Center - eye), out var hit));
        // Makes sure nothing stands between the camera and the target, since the handler acts on
        // whatever collider this hit holds.
        Assert.Same(man, hit.Collider!.GetComponentInParent<LumoCharacterDamage>()!.SceneObject);
        var weapon = manager.playerWeapons.currentWeaponBehavior;
        var bullet = weapon.bulletSlowMotion!;

        bool taken = WeaponBehavior.BulletTimeEffect!(weapon.SceneObject.AddComponent(new ImpactEffects()), weapon, hit,
            bullet.SceneObject, 100f, Vector3.Normalize(hit.Point - eye), eye, weapon.Transform, true, false);
        host.RunFrames(1);

        Assert.True(taken);
        var cameras = new List<Camera>();
        Scenes.Active.FindComponents(cameras);
        Assert.Equal([bullet.SceneObject.GetComponentInChildren<Camera>()!], cameras.Where(c => c.IsActiveAndEnabled));

        host.RunSeconds(6f);
        Assert.Equal(0f, man.GetComponent<LumoCharacterDamage>()!.hitPoints);
        // About 8.5 seconds after the shot: the kill falls in the first 6, the result screen in
        // the rest.
        host.RunSeconds(2.5f);
        Assert.True(manager._levelCompleteScript.SceneObject.ActiveSelf);
        Assert.False(manager._levelFailScript.SceneObject.ActiveSelf);
        Assert.Empty(host.Log.Messages(LogLevel.Error));
    }
}
