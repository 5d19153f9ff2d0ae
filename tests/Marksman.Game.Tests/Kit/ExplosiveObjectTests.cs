/*
 * Sets off a bomb near bystanders and checks whom it hurts, that it goes off only once, and that
 * its flash and debris are cleared away. The bomb stays at the origin and bystanders are placed
 * along the X axis, so a bystander's x is its distance from the blast.
 */
using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game.Tests.Kit;

[Collection("Statics")]
public class ExplosiveObjectTests : GameTest
{
    /// <summary>
    /// The default of 1000 hit points outlasts several blasts of 200, so an extra one would show in
    /// the remainder.
    /// </summary>
    static LumoCharacterDamage Bystander(float x, float hitPoints = 1000f)
    {
        var hook = new SceneObject("Bystander").AddComponent(new LumoCharacterDamage { hitPoints = hitPoints });
        hook.Transform.Position = new Vector3(x, 0f, 0f);
        return hook;
    }

    static ExplosiveObject Bomb() => new SceneObject("Bomb").AddComponent(new ExplosiveObject { blastRadius = 6f, blastDamage = 200f });

    [Fact]
    public void It_detonates_once_when_its_hit_points_reach_0()
    {
        var bomb = Bomb();
        var near = Bystander(3f);

        // 60 is not enough, 40 more makes 100 and detonates it, and the last 100 hits a spent
        // bomb. One blast leaves the bystander 800; a second would leave 600.
        bomb.ApplyDamage(60f);
        Assert.False(bomb.detonated);
        Assert.Equal(1000f, near.hitPoints);
        bomb.ApplyDamage(40f);
        bomb.ApplyDamage(100f);

        Assert.True(bomb.detonated);
        Assert.Equal(800f, near.hitPoints);
        Assert.False(bomb.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_blast_damages_the_hooks_within_its_radius_only()
    {
        var bomb = Bomb();
        // Just inside and just outside the radius of 6, on opposite sides. With 100 hit points a
        // blast of 200 is fatal, so OnDie reports who was reached.
        var near = Bystander(-5.9f, hitPoints: 100f);
        var far = Bystander(6.1f, hitPoints: 100f);
        var died = new List<SceneObject>();
        near.OnDie += died.Add;
        far.OnDie += died.Add;

        bomb.ApplyDamage(100f);

        Assert.Equal([near.SceneObject], died);
        Assert.Equal(100f, far.hitPoints);
    }

    [Fact]
    public void The_blast_flashes_and_throws_debris_that_are_gone_later()
    {
        var bomb = Bomb();
        // Fetched before the damage, because the blast deactivates the bomb.
        var scene = bomb.SceneObject.Scene;

        bomb.ApplyDamage(100f);
        host.RunFrames(1);
        Assert.NotNull(scene.Find("BlastFlash"));
        Assert.Equal(bomb.debrisCount, scene.Roots.Count(r => r.Name == "Piece" && r.GetComponent<Rigidbody>() != null));

        host.RunSeconds(6f);
        Assert.Null(scene.Find("BlastFlash"));
        Assert.DoesNotContain(scene.Roots, r => r.Name == "Piece");
    }
}
