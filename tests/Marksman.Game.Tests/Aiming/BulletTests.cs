/*
 * Follows the slow-motion bullet from the shot to the target's death, including pauses, head and
 * body hits, scenery in the way and events from its clip. BulletRange supplies the bullet, the man
 * and the sounds. A test gets a hit from BulletRange.ShotAt, passes it to Fire, which activates
 * the bullet and then sets its attributes, and steps the host to the moment of interest. Some
 * tests call OnTriggerEnter or OnAnimationCompleteEvent themselves, to reach a contact or a phase
 * without waiting for the flight.
 */
using System.Numerics;
using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game.Tests.Aiming;

/// <summary>
/// The tests change static state such as Time.TimeScale and Preferences, and xUnit does not run
/// tests of one collection in parallel with each other.
/// </summary>
[Collection("Statics")]
public class BulletTests : GameTest
{
    readonly BulletRange range;

    public BulletTests()
    {
        // Built here and not in a field initializer, because C# runs those before the base
        // constructor, when GameTest has set nothing up.
        range = new BulletRange();
        host.RunFrames(1);
    }

    Bullet Bullet => range.Bullet;
    bool TargetDead => range.Target.hitPoints <= 0f;

    /// <summary>
    /// 110 / 11 = 10. With start and target at the same point the stop is the start itself, so a
    /// zero distance must not produce NaN.
    /// </summary>
    [Theory]
    [InlineData(110f, 10f)]
    [InlineData(11f, 1f)]
    [InlineData(0f, 0f)]
    public void The_first_stop_is_one_eleventh_of_the_way_to_the_target(float distance, float expected)
    {
        var start = new Vector3(1f, 2f, 3f);
        var stop = Bullet.FirstWaypoint(start, start + new Vector3(0f, 0f, distance));
        Assert.Equal(expected, Vector3.Distance(start, stop), 3);
    }

    [Fact]
    public void The_bullet_glides_rests_and_strikes_the_hit_point_six_seconds_after_the_shot()
    {
        var hit = BulletRange.ShotAt(range.Body);
        // Both positions are read before firing, while the bullet is still in its starting place.
        var start = Bullet.Transform.Position;
        // The stop is reckoned towards the centre of the body, whereas the strike later ends at
        // the hit point on its surface.
        var firstStop = Bullet.FirstWaypoint(start, range.Body.Transform.Position);
        range.Fire(hit);

        host.RunSeconds(1.5f);
        // The steps add up to 1.5, 3.1, 4.9, 5.7 and 6.1 seconds: halfway to the stop, at rest,
        // still at rest, man alive, man dead. The strike therefore falls between 5.7 and 6.1.
        Assert.Equal(0.5f, Vector3.Distance(start, Bullet.Transform.Position) / Vector3.Distance(start, firstStop), 1);
        host.RunSeconds(1.6f);
        Assert.True(Vector3.Distance(firstStop, Bullet.Transform.Position) < 0.01f, "at rest at the first stop");
        host.RunSeconds(1.8f);
        Assert.True(Vector3.Distance(firstStop, Bullet.Transform.Position) < 0.01f, "still at rest just before the strike");
        Assert.False(TargetDead);

        host.RunSeconds(0.8f);
        Assert.False(TargetDead);
        host.RunSeconds(0.4f);
        Assert.True(TargetDead);
        Assert.True(Vector3.Distance(hit.Point, Bullet.Transform.Position) < 0.2f);
    }

    [Fact]
    public void A_bullet_that_touches_nothing_stays_at_the_hit_point()
    {
        var shot = BulletRange.ShotAt(range.Body);
        var shortOfTheMan = shot.Point - new Vector3(0f, 0f, 1f);
        // The hit still names the man's body, but its point lies one metre nearer the eye. The
        // bullet ends in empty air, which shows that the damage depends on a contact and not on
        // the flight being over.
        range.Fire(new RaycastHit(shortOfTheMan, shot.Normal, -1, shot.Distance - 1f, Vector2.Zero, range.Body));

        host.RunSeconds(8f);

        Assert.True(Vector3.Distance(shortOfTheMan, Bullet.Transform.Position) < 0.001f);
        Assert.False(TargetDead);
        Assert.False(Bullet.isDestroyMe);
    }

    [Fact]
    public void The_bullet_points_its_back_at_the_hit_point_and_shows_its_mesh_after_a_fifth_of_a_second()
    {
        var hit = BulletRange.ShotAt(range.Head);
        range.Fire(hit);

        // The checks at 0.15 and 0.25 seconds bracket the delay of a fifth of a second.
        host.RunSeconds(0.15f);
        Assert.False(Bullet.bulletMesh.ActiveSelf);
        host.RunSeconds(0.1f);
        Assert.True(Bullet.bulletMesh.ActiveSelf);
        var away = Vector3.Normalize(Bullet.Transform.Position - hit.Point);
        // The vector runs from the hit point to the bullet, so Forward faces away from the target;
        // 0.999 allows about 2.5 degrees of error.
        Assert.True(Vector3.Dot(away, Bullet.Transform.Forward) > 0.999f);
    }

    [Fact]
    public void A_body_hit_kills_plays_the_body_shot_and_takes_the_man_out_of_play()
    {
        int collisions = 0;
        Bullet.OnBulletCollision_Event += () => collisions++;
        range.Fire(BulletRange.ShotAt(range.Body));

        host.RunSeconds(6.2f);

        Assert.True(TargetDead);
        Assert.False(range.HeadShotAtDeath);
        Assert.True(range.Sound.bodyShot!.IsPlaying);
        Assert.False(range.Sound.headShot!.IsPlaying);
        // Head and body are both looked up, whichever of them was hit.
        Assert.Same(range.Body.SceneObject, Bullet.body);
        Assert.Same(range.Head.SceneObject, Bullet.head);
        foreach (var part in new[] { range.Body, range.Head })
        {
            Assert.False(part.Enabled);
            // BulletRange puts the parts on the ScriptedCharacter layer, so 0 can only come from
            // the strike.
            Assert.Equal(0, part.SceneObject.Layer);
        }
        Assert.Equal(1, collisions);
        Assert.True(Bullet.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.False(Bullet.bulletMesh.ActiveSelf);
        Assert.False(Bullet.bulletTailObject!.ActiveSelf);
    }

    [Fact]
    public void The_strike_spawns_blood_where_the_shot_hit()
    {
        var effects = new SceneObject("Effects").AddComponent(new ImpactEffects());
        var shot = BulletRange.ShotAt(range.Body);
        range.Fire(shot, effects: effects);

        // The limit bounds the wait, and the assertion fails if the man is still alive when it
        // runs out.
        Assert.True(host.RunUntil(() => TargetDead, 600));

        var blood = Scenes.Active.Find("Blood");
        Assert.NotNull(blood);
        Assert.True(Vector3.Distance(shot.Point, blood!.Transform.Position) < 0.1f);
    }

    [Fact]
    public void A_head_hit_counts_as_a_head_shot_already_at_the_death_and_asks_for_both_achievements()
    {
        range.Fire(BulletRange.ShotAt(range.Head));

        host.RunSeconds(6.2f);

        // The value was captured inside OnDie, so hitHeadShot has to be set before the damage that
        // kills is applied.
        Assert.True(range.HeadShotAtDeath);
        Assert.True(range.Sound.headShot!.IsPlaying);
        Assert.Same(range.Body.SceneObject, Bullet.body);
        Assert.True(host.Log.Contains(Constants.GetAchievementID((int)Constants.AchievementID.FirstHeadShot)));
        Assert.True(host.Log.Contains(Constants.GetAchievementID((int)Constants.AchievementID.FirstKill)));
    }

    [Fact]
    public void The_achievements_already_earned_are_not_asked_for_again()
    {
        // A stored 1 marks an achievement as earned; it must be in place before the strike, which
        // is when the unlock is requested.
        Preferences.SetInt(Constants.firstHeadshot, 1);
        Preferences.SetInt(Constants.firstKill, 1);
        range.Fire(BulletRange.ShotAt(range.Head));

        host.RunSeconds(6.2f);

        Assert.True(TargetDead);
        Assert.False(host.Log.Contains("UnlockAchievement"));
    }

    [Fact]
    public void The_damage_goes_to_the_man_the_shot_hit_whichever_flesh_the_bullet_touches()
    {
        var bystander = new SceneObject("Bystander").AddComponent(new LumoCharacterDamage());
        var bystanderBody = new SceneObject("Hips", bystander.SceneObject) { Tag = "Flesh" }.AddComponent(new CapsuleCollider());
        range.Fire(BulletRange.ShotAt(range.Body));
        host.RunFrames(1);

        // The contact is with the bystander's hips, yet the damage follows the collider in the hit
        // given to Fire.
        Bullet.OnTriggerEnter(bystanderBody);

        Assert.True(TargetDead);
        Assert.Equal(100f, bystander.hitPoints);
    }

    [Fact]
    public void Scenery_in_the_way_kills_the_target_three_real_seconds_later_even_while_paused()
    {
        int collisions = 0;
        Bullet.OnBulletCollision_Event += () => collisions++;
        int destroyed = 0;
        Bullet.OnBulletDestroy_Event += () => destroyed++;
        var wall = new SceneObject("Wall").AddComponent(new BoxCollider());
        range.Fire(BulletRange.ShotAt(range.Body));
        host.RunFrames(1);

        Bullet.OnTriggerEnter(wall);
        // The clock stops only after the contact, so the wait that follows must count real time.
        Time.TimeScale = 0f;
        Assert.Equal(1, collisions);
        Assert.False(TargetDead);

        // 2.9 and then 3.1 seconds bracket the three-second delay.
        host.RunSeconds(2.9f);
        Assert.False(TargetDead);
        host.RunSeconds(0.2f);

        // The range still holds its reference, so this comparison is true because the engine's
        // equality treats a destroyed object as null.
        Assert.True(Bullet == null);
        Assert.True(TargetDead);
        Assert.Equal(1, destroyed);
    }

    [Fact]
    public void Pausing_freezes_the_flight_and_the_mesh_delay()
    {
        range.Fire(BulletRange.ShotAt(range.Body));
        var start = Bullet.Transform.Position;
        Time.TimeScale = 0f;

        // Longer than the whole flight of about six seconds, so an unpaused bullet would have
        // struck by now.
        host.RunSeconds(7f);

        Assert.Equal(start, Bullet.Transform.Position);
        Assert.False(Bullet.bulletMesh.ActiveSelf);
        Assert.False(TargetDead);
    }

    [Fact]
    public void A_kit_character_takes_the_damage_through_its_own_receiver()
    {
        var receiver = range.Target.SceneObject.AddComponent(new CharacterDamageReceiver { hitPoints = 150f });
        range.Fire(BulletRange.ShotAt(range.Body), damage: 40f);

        host.RunSeconds(6.2f);

        // 150 - 40 = 110, and the LumoCharacterDamage on the same object keeps its full 100: the
        // receiver takes the damage in its place and not in addition to it.
        Assert.Equal(110f, receiver.hitPoints);
        Assert.Same(receiver, Bullet.targetCharacter_npc);
        Assert.Equal(100f, range.Target.hitPoints);
    }

    [Fact]
    public void Only_the_movement_phase_shows_the_trail_at_the_next_physics_step()
    {
        range.Fire(BulletRange.ShotAt(range.Body));

        Bullet.OnAnimationCompleteEvent(0);
        // The trail changes at a physics step and not inside the event call, so a few frames must
        // pass before each check.
        host.RunFrames(3);
        Assert.False(Bullet.bulletTailObject!.ActiveSelf);

        Bullet.OnAnimationCompleteEvent(1);
        host.RunFrames(3);
        Assert.True(Bullet.bulletTailObject.ActiveSelf);
    }

    [Fact]
    public void The_flight_clip_shows_the_trail_just_after_launch()
    {
        range.Fire(BulletRange.ShotAt(range.Body));

        // The checks fall 0.1 seconds before and after the phase event of the clip.
        host.RunSeconds(SlowMotionBulletBuilder.MovementPhaseAt - 0.1f);
        Assert.False(Bullet.bulletTailObject!.ActiveSelf);
        host.RunSeconds(0.2f);
        Assert.True(Bullet.bulletTailObject.ActiveSelf);
    }

    [Fact]
    public void Time_events_of_the_clip_set_the_time_scale()
    {
        Bullet.SetTimeScale(0.25f);

        Assert.Equal(0.25f, Time.TimeScale);
        // The message is matched as literal text ending in the letter t; the number itself is
        // checked on Time.TimeScale.
        Assert.True(host.Log.Contains("SetTimeScaleFunction Time Scale = t"));
    }
}
