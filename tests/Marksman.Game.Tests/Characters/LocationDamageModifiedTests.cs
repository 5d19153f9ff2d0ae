/*
 * Checks what happens when a character's body part is hit: damage to the shared receiver, a sound
 * chosen by the part, and achievement reports read back from the debug log. Each test builds armed
 * characters and runs a frame before shooting at the head or leg. Stored keys decide which reports
 * appear, and the last test covers which colliding parts are set to ignore each other.
 */
using System.Numerics;
using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game.Tests.Characters;

[Collection("Statics")]
public class LocationDamageModifiedTests : GameTest
{
    /// <summary>
    /// The expected log lines are built from the same constants as the game's ids, so a changed id
    /// does not break the comparison.
    /// </summary>
    static readonly string FirstKill = "UnlockAchievement () " + Constants.GetAchievementID((int)Constants.AchievementID.FirstKill);
    static readonly string FirstHeadShot = "UnlockAchievement () " + Constants.GetAchievementID((int)Constants.AchievementID.FirstHeadShot);

    readonly EffectsProbe effects;

    public LocationDamageModifiedTests() => effects = new EffectsProbe();

    /// <summary>
    /// A key of 0 lets its report through and 1 holds it back, while the sound depends on the part
    /// alone. With both keys at 0 a head hit reports the head shot before the kill, and the order
    /// is compared too.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 0, SoundManager.FX.HeadShot, new[] { "head", "kill" })]
    [InlineData(false, 0, 0, SoundManager.FX.BodyShot, new[] { "kill" })]
    [InlineData(true, 1, 0, SoundManager.FX.HeadShot, new[] { "kill" })]
    [InlineData(true, 0, 1, SoundManager.FX.HeadShot, new[] { "head" })]
    [InlineData(false, 1, 1, SoundManager.FX.BodyShot, new string[0])]
    public void A_player_hit_sounds_by_the_part_and_reports_the_achievements_while_their_keys_read_0(
        bool onHead, int firstHeadshotKey, int firstKillKey, SoundManager.FX sound, string[] reports)
    {
        host.Store.SetInt(Constants.firstHeadshot, firstHeadshotKey);
        host.Store.SetInt(Constants.firstKill, firstKillKey);
        var gangster = TestArmedCharacter.Build();
        host.RunFrames(1);

        gangster.PlayerShoots(onHead ? gangster.Head : gangster.Leg, 30f);

        Assert.Equal(70f, gangster.Receiver.hitPoints);
        Assert.Equal([sound], effects.Playing());
        var expected = reports.Select(r => r == "head" ? FirstHeadShot : FirstKill);
        Assert.Equal(expected, host.Log.Messages(LogLevel.Debug));
    }

    [Fact]
    public void The_first_kill_is_reported_on_every_player_hit_since_nothing_writes_its_key()
    {
        var gangster = TestArmedCharacter.Build();
        host.RunFrames(1);

        // Two hits of 10 leave 80 of the 100 hit points, so the report appears although nobody has
        // died.
        gangster.PlayerShoots(gangster.Leg, 10f);
        gangster.PlayerShoots(gangster.Leg, 10f);

        Assert.Equal([FirstKill, FirstKill], host.Log.Messages(LogLevel.Debug));
    }

    [Fact]
    public void A_hit_not_by_the_player_only_damages()
    {
        var gangster = TestArmedCharacter.Build();
        host.RunFrames(1);

        // The head still takes the 30 points, so the absent sound and reports come from who fired
        // and not from a hit that missed.
        gangster.Head.ApplyDamage(30f, Vector3.UnitX, Vector3.Zero, gangster.Root.Transform, false, true);

        Assert.Equal(70f, gangster.Receiver.hitPoints);
        Assert.Empty(effects.Playing());
        Assert.Empty(host.Log.Messages(LogLevel.Debug));
    }

    [Fact]
    public void A_part_without_its_characters_AI_logs_an_error_and_ignores_the_hit()
    {
        var gangster = TestArmedCharacter.Build();
        host.RunFrames(1);
        // Two different gaps are covered: the leg has no AI component, while the head's component
        // has no damage receiver. Each hit must log one error and leave the health at 100.
        gangster.Leg.AIComponent = null;
        gangster.Head.AIComponent!.damageReceiver = null;

        gangster.PlayerShoots(gangster.Leg, 30f);
        gangster.PlayerShoots(gangster.Head, 30f);

        Assert.Equal(100f, gangster.Receiver.hitPoints);
        Assert.Equal(2, host.Log.Messages(LogLevel.Error).Count(m => m.Contains("no reference to its character's AI component")));
        Assert.Empty(effects.Playing());
    }

    [Fact]
    public void A_living_characters_part_stops_colliding_with_a_dead_characters_part()
    {
        var living = TestArmedCharacter.Build();
        var dead = TestArmedCharacter.Build();
        host.RunFrames(1);
        // A single hit of 100 uses up the full health, which makes this character the dead one.
        dead.PlayerShoots(dead.Leg, 100f);
        var livingLeg = living.Leg.GetComponent<Collider>()!;
        var deadLeg = dead.Leg.GetComponent<Collider>()!;
        var otherLivingLeg = TestArmedCharacter.Build().Leg.GetComponent<Collider>()!;
        host.RunFrames(1);

        // The handler is called directly, with no physics step. Only the living part touching a
        // dead one sets the pair to ignore; two living parts keep colliding, and so does a pair
        // reported by the dead part itself.
        living.Leg.OnCollisionEnter(new Collision(deadLeg, Vector3.Zero, Vector3.UnitY, Vector3.Zero));
        living.Leg.OnCollisionEnter(new Collision(otherLivingLeg, Vector3.Zero, Vector3.UnitY, Vector3.Zero));
        dead.Leg.OnCollisionEnter(new Collision(otherLivingLeg, Vector3.Zero, Vector3.UnitY, Vector3.Zero));

        Assert.True(Physics.GetIgnoreCollision(livingLeg, deadLeg));
        Assert.False(Physics.GetIgnoreCollision(livingLeg, otherLivingLeg));
        Assert.False(Physics.GetIgnoreCollision(deadLeg, otherLivingLeg));
    }
}
