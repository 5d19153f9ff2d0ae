/*
 * Exercises a character's damage hook on its own: the memory of head hits, the lethal threshold,
 * removal after death and the choice of head collider. Hook builds a bare character whose OnDie
 * handler appends to deaths, so a test calls Hit or isHeadshot and then reads the kills from that
 * list. Whatever needs frames or seconds is driven by running the host.
 */
using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game.Tests.Characters;

[Collection("Statics")]
public class LumoCharacterDamageTests : GameTest
{
    readonly List<SceneObject> deaths = new();

    static Collider Part(string tag) => new SceneObject(tag) { Tag = tag }.AddComponent(new BoxCollider());

    LumoCharacterDamage Hook()
    {
        var hook = new SceneObject("Civilian").AddComponent(new LumoCharacterDamage());
        hook.OnDie += deaths.Add;
        return hook;
    }

    static void Hit(LumoCharacterDamage hook, float damage) =>
        hook.ApplyDamage(damage, Vector3.UnitZ, Vector3.Zero, hook.Transform, true, false, null, 0f);

    [Fact]
    public void A_hit_on_the_head_is_a_head_shot_and_is_remembered()
    {
        var hook = Hook();

        Assert.True(hook.isHeadshot(Part("Head")));
        Assert.False(hook.isHeadshot(Part("Flesh")));

        Assert.True(hook.hitHeadShot);
    }

    [Fact]
    public void A_body_hit_alone_is_no_head_shot()
    {
        var hook = Hook();

        Assert.False(hook.isHeadshot(Part("Flesh")));

        Assert.False(hook.hitHeadShot);
    }

    [Theory]
    [InlineData(100f, 0f, true)]
    [InlineData(150f, 0f, true)]
    [InlineData(99.9f, 0.1f, false)]
    public void A_hit_kills_only_when_nothing_would_be_left(float damage, float left, bool dies)
    {
        var hook = Hook();

        Hit(hook, damage);

        // Four decimals absorb the float error of 100 - 99.9, and 150 damage must leave 0, not
        // -50.
        Assert.Equal(left, hook.hitPoints, 4);
        Assert.Equal(dies ? [hook.SceneObject] : [], deaths);
    }

    [Fact]
    public void A_head_hit_then_a_lethal_body_hit_is_a_head_shot_kill()
    {
        var hook = Hook();

        hook.isHeadshot(Part("Head"));
        Hit(hook, 50f);
        // The body hit answers false but must not clear the earlier head hit. The damage runs 100
        // - 50 = 50, so 60 is lethal.
        hook.isHeadshot(Part("Flesh"));
        Hit(hook, 60f);

        Assert.Equal([hook.SceneObject], deaths);
        Assert.True(hook.hitHeadShot);
    }

    [Fact]
    public void A_dead_character_ignores_further_damage_and_is_removed_5_seconds_later()
    {
        var hook = Hook();
        Hit(hook, 100f);

        Hit(hook, 100f);
        // 4.9 s and then 0.2 s more bracket the removal at 5 s, and the second hit must not add
        // another death.
        host.RunSeconds(4.9f);
        Assert.Equal([hook.SceneObject], deaths);
        Assert.False(hook.SceneObject == null);

        host.RunSeconds(0.2f);
        Assert.True(hook.SceneObject == null);
    }

    [Fact]
    public void The_second_capsule_is_taken_as_the_head_collider()
    {
        var hook = Hook();
        hook.SceneObject.AddComponent<CapsuleCollider>();
        var second = hook.SceneObject.AddComponent<CapsuleCollider>();

        host.RunFrames(1);

        Assert.Same(second, hook.headCollider);
    }
}
