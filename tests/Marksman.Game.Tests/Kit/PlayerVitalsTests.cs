/*
 * Checks how PlayerVitals turns damage into health reports, death and a revive offer that stops
 * time. Player builds a HUD, a hidden offer and the player, and connects the hits list and the
 * deaths counter that the tests read after calling ApplyDamage.
 */
using Marksman.Engine;

namespace Marksman.Game.Tests.Kit;

[Collection("Statics")]
public class PlayerVitalsTests : GameTest
{
    readonly List<float> hits = new();
    int deaths;
    SceneObject offer = null!;

    PlayerVitals Player(float hitPoints = 100f)
    {
        // Activation is held until the block ends, so the HUD has its revive object and the player
        // its HUD before either wakes.
        using (SceneObject.HoldActivation())
        {
            var hud = new SceneObject("HUD").AddComponent(new GamePlayUIManager());
            offer = new SceneObject("Revive", hud.SceneObject, active: false);
            hud.reviveObject = offer;
            var player = new SceneObject("Player").AddComponent(new PlayerVitals { hitPoints = hitPoints, gamePlayUIManager = hud });
            player.Died += () => deaths++;
            // The event is static, so a second call in one test subscribes the list again; the
            // tests that read hits call Player once.
            PlayerVitals.OnPlayerHit += hits.Add;
            return player;
        }
    }

    [Fact]
    public void Hits_report_the_health_left_and_the_last_one_kills_once()
    {
        var player = Player(hitPoints: 30f);

        player.ApplyDamage(20f);
        player.ApplyDamage(20f);
        player.ApplyDamage(20f);

        // 30 - 20 leaves 10, reported as 0.1, a share of 100 and not of the starting 30. The
        // second hit stops at 0 and the third reports nothing.
        Assert.Equal([0.1f, 0f], hits);
        Assert.Equal(1, deaths);
        Assert.Equal(0f, player.hitPoints);
        Assert.True(player.restarting);
    }

    [Fact]
    public void An_invulnerable_player_takes_no_damage()
    {
        var player = Player();
        player.invulnerable = true;

        player.ApplyDamage(50f);

        Assert.Equal(100f, player.hitPoints);
        Assert.Empty(hits);
    }

    [Theory]
    [InlineData(9f, true)]
    [InlineData(8.5f, true)]
    [InlineData(8f, false)]
    [InlineData(10f, false)]
    public void The_revive_offer_shows_and_stops_time_when_health_falls_below_2_but_stays_above_0(float damage, bool offered)
    {
        var player = Player(hitPoints: 10f);

        player.ApplyDamage(damage);

        // From 10 points, damage of 9 or 8.5 leaves 1 or 1.5 and brings the offer; 8 leaves
        // exactly 2, and 10 kills instead.
        Assert.Equal(offered, offer.ActiveSelf);
        Assert.Equal(offered ? 0f : 1f, Time.TimeScale);
        Assert.Equal(offered, PlayerVitals.isRevivedShownPreviously);
        Assert.Equal(damage >= 10f ? 1 : 0, deaths);
    }

    [Fact]
    public void The_revive_offer_shows_once_per_run_across_levels()
    {
        Player(hitPoints: 10f).ApplyDamage(9f);
        // The first offer stopped time, so it is set running by hand; otherwise the last check
        // could not tell whether the second hit stopped it.
        Time.TimeScale = 1f;
        offer.SetActive(false);

        var nextLevel = Player(hitPoints: 10f);
        nextLevel.ApplyDamage(9f);

        Assert.False(offer.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_revive_restores_the_health_the_health_bar_follows_and_the_offer_can_come_again()
    {
        var player = Player(hitPoints: 10f);
        player.ApplyDamage(9f);

        player.RestoreHitPoints(100f);
        // With this static flag still set the second offer would be held back, as in the test
        // above.
        PlayerVitals.isRevivedShownPreviously = false;
        offer.SetActive(false);
        player.ApplyDamage(99f);

        Assert.Equal([0.01f, 1f, 0.01f], hits);
        Assert.True(offer.ActiveSelf);
    }
}
