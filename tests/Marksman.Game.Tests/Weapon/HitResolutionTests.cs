/*
 * Tests what a shot does to the thing it strikes: scenery, tires, breakables, water, scripted
 * characters and armed ones. Targets are placed along the line of fire, the rifle settles and
 * shoots, and the tests read hit points, tags, sounds and the count of misses. Layer and attached
 * components together decide the outcome. A handler on the static BulletTimeEffect event can take
 * over a character hit by returning true, in which case the weapon applies no damage itself.
 */
using System.Numerics;
using Marksman.Engine;
using Marksman.Game.Tests.Kit;

namespace Marksman.Game.Tests.Weapon;

[Collection("Statics")]
public class HitResolutionTests : GameTest
{
    public enum Struck { PlainScenery, Tire, BreakableOnScenery, BreakableOnLayer1, Wall, Nothing }

    [Theory]
    [InlineData(Struck.PlainScenery, true)]
    [InlineData(Struck.Tire, false)]
    [InlineData(Struck.BreakableOnScenery, true)]
    [InlineData(Struck.BreakableOnLayer1, false)]
    [InlineData(Struck.Wall, true)]
    [InlineData(Struck.Nothing, false)]
    public void Each_shot_at_something_that_is_no_target_is_a_miss(Struck struck, bool miss)
    {
        BreakableObject? breakable = null;
        switch (struck)
        {
            case Struck.PlainScenery: TestRifle.Target(0); break;
            case Struck.Tire: TestRifle.Target(0).AddComponent(new BurstTire()); break;
            // The same breakable is tried on two layers because the layer alone decides whether
            // the hit also counts as a miss; it is damaged on both.
            case Struck.BreakableOnScenery: breakable = TestRifle.Target(0).AddComponent(new BreakableObject { hitPoints = 500f }); break;
            case Struck.BreakableOnLayer1: breakable = TestRifle.Target(1).AddComponent(new BreakableObject { hitPoints = 500f }); break;
            case Struck.Wall: TestRifle.Target(9); break;
        }
        // With a fire rate of 0.1 s, the 0.2 s pause lets the second shot through.
        var rifle = TestRifle.Build(w => w.fireRate = 0.1f);
        rifle.Settle(host);

        rifle.Shoot(host);
        host.RunSeconds(0.2f);
        rifle.Shoot(host);

        Assert.Equal(miss ? 2 : 0, rifle.Misses);
        // Two shots of 100 take 500 down to 300, so a breakable that also counts as a miss still
        // takes full damage.
        if (breakable != null) Assert.Equal(300f, breakable.hitPoints);
        // A breakable on layer 0 sets the hit time and counts as a miss as well; the two results
        // do not exclude each other.
        Assert.Equal(struck is Struck.Tire or Struck.BreakableOnScenery or Struck.BreakableOnLayer1, rifle.Vitals.hitTime > 0f);
    }

    /// <summary>
    /// Builds a character whose damage component sits on the root while the colliders sit on its
    /// children, so a hit on a part has to find its way up to the root. The head is told apart by
    /// its tag.
    /// </summary>
    static (LumoCharacterDamage damage, SceneObject body, SceneObject head) ScriptedCharacter(int layer)
    {
        var root = new SceneObject("Walker");
        root.Transform.Position = new Vector3(0f, 0f, 10f);
        var body = new SceneObject("Body", root) { Layer = layer };
        body.AddComponent(new BoxCollider { Size = new Vector3(1f, 1f, 0.5f) });
        var head = new SceneObject("Head", root) { Layer = layer, Tag = "Head" };
        head.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
        head.AddComponent(new BoxCollider { Size = new Vector3(0.5f, 0.5f, 0.5f) });
        return (root.AddComponent(new LumoCharacterDamage()), body, head);
    }

    [Theory]
    [InlineData(false, SoundManager.FX.BodyShot)]
    [InlineData(true, SoundManager.FX.HeadShot)]
    public void A_scripted_character_takes_the_shot_with_its_sound_and_turns_to_flesh(bool aimAtHead, SoundManager.FX sound)
    {
        var effects = new EffectsProbe();
        var (damage, body, head) = ScriptedCharacter(15);
        var rifle = TestRifle.Build(w => w.damage = 40);
        if (aimAtHead) rifle.Camera.LookAt(head.Transform.Position);
        rifle.Settle(host);

        rifle.Shoot(host);

        Assert.Equal(60f, damage.hitPoints);
        Assert.Equal(aimAtHead, damage.hitHeadShot);
        Assert.True(effects.Played(sound));
        // The struck part is retagged, and for the head this replaces the "Head" tag, so the head
        // shot must be recognised before the tag changes.
        Assert.Equal("Flesh", (aimAtHead ? head : body).Tag);
        Assert.Equal(0, rifle.Misses);
    }

    [Fact]
    public void The_killing_shot_taken_over_by_bullet_time_applies_no_damage_here_and_hands_over_the_shot()
    {
        var effects = new EffectsProbe();
        var (damage, body, _) = ScriptedCharacter(15);
        var rifle = TestRifle.Build();
        var asked = new List<(WeaponBehavior weapon, SceneObject hitObject, SceneObject bullet, float damage, bool isPlayer)>();
        WeaponBehavior.BulletTimeEffect += (fx, weapon, hit, bullet, amount, dir, playerPos, weaponTransform, isPlayer, isExplosion) =>
        {
            asked.Add((weapon, hit.Collider!.SceneObject, bullet, amount, isPlayer));
            // Returning true claims the shot, so what follows checks that the weapon left hit
            // points, sounds and tag alone.
            return true;
        };
        rifle.Settle(host);

        rifle.Shoot(host);

        var call = Assert.Single(asked);
        Assert.Same(rifle.Weapon, call.weapon);
        Assert.Same(body, call.hitObject);
        Assert.Same(rifle.Weapon.bulletSlowMotion!.SceneObject, call.bullet);
        // The default damage of 100 equals the character's full hit points, which makes this a
        // killing shot.
        Assert.Equal(100f, call.damage);
        Assert.True(call.isPlayer);
        Assert.Equal(100f, damage.hitPoints);
        Assert.Empty(effects.Playing());
        Assert.Equal("Untagged", body.Tag);
        Assert.True(rifle.Weapon.isBulletTime);
    }

    [Fact]
    public void Once_bullet_time_took_a_shot_a_later_hit_with_no_handler_applies_no_damage()
    {
        var (damage, _, _) = ScriptedCharacter(15);
        // The flag is set in advance and no handler is subscribed, so it alone must hold back the
        // 10 points of damage.
        var rifle = TestRifle.Build(w => { w.damage = 10; w.isBulletTime = true; });
        rifle.Settle(host);

        rifle.Shoot(host);

        Assert.Equal(100f, damage.hitPoints);
    }

    [Fact]
    public void A_layer_15_hit_without_a_damage_hook_still_asks_bullet_time_and_damages_nothing()
    {
        TestRifle.Target(15);
        var rifle = TestRifle.Build();
        int asked = 0;
        // The handler declines the shot, so the weapon carries on, finds nothing to damage on this
        // target and still counts no miss.
        WeaponBehavior.BulletTimeEffect += (_, _, _, _, _, _, _, _, _, _) => { asked++; return false; };
        rifle.Settle(host);

        rifle.Shoot(host);

        Assert.Equal(1, asked);
        Assert.Equal(0, rifle.Misses);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_armed_characters_body_part_takes_the_shot_unless_bullet_time_quiets_the_character(bool bulletTime)
    {
        var gangster = TestArmedCharacter.Build();
        gangster.Root.Transform.Position = new Vector3(0f, 0f, 10f);
        var rifle = TestRifle.Build(w => w.damage = 30);
        WeaponBehavior.BulletTimeEffect += (_, _, _, _, _, _, _, _, _, _) => bulletTime;
        rifle.Camera.LookAt(gangster.Head.Transform.Position);
        rifle.Settle(host);

        rifle.Shoot(host);

        // Without bullet time 30 points come off the 100.
        Assert.Equal(bulletTime ? 100f : 70f, gangster.Receiver.hitPoints);
        // The handler does nothing but return its answer, so it is the weapon's own hit handling
        // that switches the character's AI off.
        Assert.Equal(!bulletTime, gangster.AI.Enabled);
        Assert.Equal(0, rifle.Misses);
    }

    [Fact]
    public void A_shot_into_water_goes_on_below_the_surface_past_layer_18()
    {
        var water = TestRifle.Target(4, distance: 5f, tag: "Water");
        water.GetComponent<BoxCollider>()!.Size = new Vector3(2f, 2f, 0.02f);
        // Stands between the water at 5 and the character at 10; if the shot below the surface did
        // not pass layer 18, it would stop here.
        TestRifle.Target(18, distance: 7f);
        var (damage, _, _) = ScriptedCharacter(15);
        var rifle = TestRifle.Build(w => w.damage = 25);
        rifle.Settle(host);

        rifle.Shoot(host);

        // The water itself accounts for the one miss, although the same shot goes on to take 25
        // points from the character.
        Assert.Equal(1, rifle.Misses);
        Assert.Equal(75f, damage.hitPoints);
    }

    [Fact]
    public void Every_shot_announces_itself_before_it_lands()
    {
        // A layer 9 wall makes the shot a miss, so both events are raised and their order can be
        // compared.
        TestRifle.Target(9);
        var rifle = TestRifle.Build();
        var order = new List<string>();
        WeaponBehavior.onFireOneShot += () => order.Add("fired");
        WeaponBehavior.OnFirstShotMissed += () => order.Add("missed");
        rifle.Settle(host);

        rifle.Shoot(host);

        Assert.Equal(["fired", "missed"], order);
    }
}
