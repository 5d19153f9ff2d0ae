/*
 * Runs an armed character through simulated time to see when it turns, aims and fires. A test
 * builds it with TestArmedCharacter, lets a frame pass, then raises the alert or wounds it, and
 * reads the result from the player's hit points. These start at 100 and fall by 9 for each default
 * hit, so 91 means one hit and 73 means three.
 */
using System.Numerics;

namespace Marksman.Game.Tests.Kit;

[Collection("Statics")]
public class CharacterAITests : GameTest
{
    [Fact]
    public void Before_the_alert_the_AI_neither_turns_nor_fires()
    {
        var gangster = TestArmedCharacter.Build();
        host.RunSeconds(10f);

        Assert.Equal(100f, gangster.Player.hitPoints);
        Assert.False(gangster.AI.pursueTarget);
        // The direction it was built with; the tests that make it turn expect an X of -1, toward
        // the player.
        Assert.Equal(Vector3.UnitZ, gangster.Root.Transform.Forward);
    }

    [Fact]
    public void Once_alerted_and_in_range_it_faces_the_player_aims_and_hits_him_at_its_rate()
    {
        var gangster = TestArmedCharacter.Build();
        host.RunFrames(1);

        gangster.Alert.onAlert();
        // Just short of the first shot: by now it has turned and aims, and the hit must follow
        // within the next 12 frames.
        host.RunSeconds(1.9f);
        Assert.Equal(100f, gangster.Player.hitPoints);
        Assert.True(gangster.Animation.IsPlaying("Shoot"));
        Assert.Equal(-1f, gangster.Root.Transform.Forward.X, 3);

        Assert.True(host.RunUntil(() => gangster.Player.hitPoints < 100f, maxFrames: 12));
        Assert.Equal(91f, gangster.Player.hitPoints);
        Assert.True(gangster.FlashShowing);
        host.RunSeconds(0.1f);
        Assert.False(gangster.FlashShowing);

        // About four seconds bring two more hits, 91 - 18 = 73, or one shot every two seconds.
        host.RunSeconds(4f);
        Assert.Equal(73f, gangster.Player.hitPoints);
    }

    [Fact]
    public void Its_shots_sound_on_its_own_source_and_leave_the_players_shot_sound_alone()
    {
        // The probe has a Fire source of its own, so an enemy shot wrongly sent through the sound
        // manager would show up there.
        var effects = new EffectsProbe();
        var gangster = TestArmedCharacter.Build();
        host.RunFrames(1);

        gangster.Alert.onAlert();
        Assert.True(host.RunUntil(() => gangster.FlashShowing, maxFrames: 200));

        Assert.True(gangster.AI.gunfire!.IsPlaying);
        Assert.Same(SoundLibrary.Shared.EnemyGunfire, gangster.AI.gunfire.Clip);
        Assert.False(effects.Played(SoundManager.FX.Fire));
    }

    [Fact]
    public void Within_the_attack_range_but_out_of_shot_it_aims_without_firing()
    {
        // At 55 the player is close enough to be pursued but does not count as visible. Six
        // seconds is about three times what the first shot takes at the default distance.
        var gangster = TestArmedCharacter.Build(distance: 55f);
        host.RunFrames(1);

        gangster.Alert.onAlert();
        host.RunSeconds(6f);

        Assert.True(gangster.AI.pursueTarget);
        Assert.False(gangster.AI.targetVisible);
        Assert.Equal(100f, gangster.Player.hitPoints);
    }

    [Fact]
    public void An_invulnerable_player_is_shot_at_but_untouched()
    {
        var gangster = TestArmedCharacter.Build();
        gangster.Player.invulnerable = true;
        host.RunFrames(1);
        gangster.Alert.onAlert();

        // The muzzle flash proves that it does fire, so the untouched hit points are due to the
        // player being invulnerable.
        Assert.True(host.RunUntil(() => gangster.FlashShowing, maxFrames: 130));
        host.RunSeconds(6f);

        Assert.Equal(100f, gangster.Player.hitPoints);
    }

    [Fact]
    public void Some_shots_miss()
    {
        // With 1 damage a shot, the hit points lost equal the number of hits. The seeded Random
        // gives the same rolls on each run, and 12 to 28 leaves 8 either way around the expected
        // 20.
        var gangster = TestArmedCharacter.Build(configure: ai =>
        {
            ai.hitChance = 0.5f;
            ai.shotDamage = 1f;
            ai.random = new Random(5);
        });
        host.RunFrames(1);
        gangster.Alert.onAlert();

        host.RunSeconds(80.5f);

        // 40 shots at even odds.
        Assert.InRange(100f - gangster.Player.hitPoints, 12f, 28f);
    }

    [Fact]
    public void A_player_hit_makes_an_unalerted_character_turn_on_him()
    {
        var gangster = TestArmedCharacter.Build();
        host.RunFrames(1);

        // No alert is raised here; the leg wound alone has to set heardPlayer. One second is
        // enough to turn but too short for a first shot, so the player keeps 100.
        gangster.PlayerShoots(gangster.Leg, 10f);
        host.RunSeconds(1f);

        Assert.True(gangster.AI.heardPlayer);
        Assert.Equal(-1f, gangster.Root.Transform.Forward.X, 3);
        Assert.Equal(100f, gangster.Player.hitPoints);
    }

    [Fact]
    public void A_dead_character_stops_firing()
    {
        var gangster = TestArmedCharacter.Build();
        host.RunFrames(1);
        gangster.Alert.onAlert();
        // Long enough for the first hit, which leaves the player at 91. The ten seconds after the
        // head shot would allow about five more if the AI kept running.
        host.RunSeconds(2.1f);

        gangster.PlayerShoots(gangster.Head, 100f);
        host.RunSeconds(10f);

        Assert.False(gangster.AI.Enabled);
        Assert.Null(gangster.AI.target);
        Assert.Equal(91f, gangster.Player.hitPoints);
        Assert.False(gangster.FlashShowing);
    }
}
