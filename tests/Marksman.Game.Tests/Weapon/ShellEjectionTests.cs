/*
 * Follows a spent shell through its life: thrown after a delay, moved by physics, switched off
 * when its time is up, then handed out again by the next shot. The test supplies the shell prefab,
 * an ejection port on the rifle and a pool on the player, and settles the rig before firing.
 */
using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game.Tests.Weapon;

[Collection("Statics")]
public class ShellEjectionTests : GameTest
{
    static readonly Prefab shellPrefab = new("Shell", () =>
    {
        var shell = new SceneObject("Shell");
        shell.AddComponent(new BoxCollider { Size = new Vector3(0.04f, 0.01f, 0.01f) });
        shell.AddComponent(new Rigidbody { Mass = 0.02f });
        shell.AddComponent(new ShellEjector());
        return shell;
    });

    [Fact]
    public void A_shot_throws_a_shell_from_the_port_after_the_delay_and_the_pool_reuses_it_once_its_time_is_up()
    {
        Transform? port = null;
        var rifle = TestRifle.Build(w =>
        {
            // Made inside the configure step because the rifle object it hangs from exists only
            // once Build is running.
            port = new SceneObject("Port", w.weaponMesh).Transform;
            port.LocalPosition = new Vector3(0.03f, 0f, 0.1f);
            w.spawnShell = true;
            w.shellEjectPosition = port;
            w.shellEjectDelay = 0.3f;
            w.shellDuration = 2;
            w.shellForce = 0.03f;
            w.fireRate = 0.1f;
        });
        rifle.Vitals.SceneObject.AddComponent(new ObjectPool { entries = [shellPrefab] });
        rifle.Settle(host);

        rifle.Shoot(host);
        Assert.Null(rifle.Weapon.shell);
        host.RunSeconds(0.3f);
        var shell = rifle.Weapon.shell!;
        Assert.NotNull(shell);
        Assert.Same(port!.Parent, shell.Transform.Parent);
        host.RunSeconds(0.5f);
        Assert.True(shell.Transform.Position.X > port.Position.X + 0.05f, "the shell flies out to the right");
        Assert.True(shell.Transform.Position.Y < port.Position.Y, "and falls");

        // About 2.4 s after the shot, the shell has been out for some 2.1 s, just over its
        // duration of 2.
        host.RunSeconds(1.6f);
        Assert.False(shell.ActiveSelf);
        rifle.Shoot(host);
        host.RunSeconds(0.35f);
        // The same object must come back, active again; a newly built shell would fail here.
        Assert.Same(shell, rifle.Weapon.shell);
        Assert.True(shell.ActiveSelf);
    }
}
