/*
 * Checks the HUD's texts, health filler and health bar by calling the HUD directly, without a
 * gameplay manager. The health bar test alone activates the HUD and runs a frame, since the
 * level's number is what decides whether the bar appears.
 */
using Marksman.Engine;

namespace Marksman.Game.Tests.Gameplay;

[Collection("Statics")]
public class HudTests : ScreenTest
{
    GamePlayUIManager Hud => ui.Hud.Manager;

    [Fact]
    public void The_bullet_text_is_bullets_left_slash_clip_size()
    {
        // The clip size is the first argument and the bullets left the second, the reverse of the
        // text: (5, 0) reads "0/5".
        Hud.updateRemainingBullets(5, 0);

        Assert.Equal("0/5", Hud.clipText!.Text);
    }

    [Theory]
    [InlineData("Kills", "2/3", "2/3", "0/0")]
    [InlineData("Ammo", "4/5", "0/0", "4/5")]
    [InlineData("Health", "50", "0/0", "0/0")]
    [InlineData("kills", "2/3", "0/0", "0/0")]
    public void UpdateText_writes_only_the_named_text(string str, string value, string kills, string ammo)
    {
        // Both texts start at "0/0", so an unchanged one shows that it was not written. "Health"
        // and the lower-case "kills" match neither text, so names are case-sensitive.
        Hud.UpdateText(str, value);

        Assert.Equal((kills, ammo), (Hud.killCountText!.Text, Hud.clipText!.Text));
    }

    [Fact]
    public void The_health_filler_follows_the_value()
    {
        Hud.UpdateHealthFiller(0.35f);

        Assert.Equal(0.35f, Hud.healthBarFiller!.FillAmount);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(6, true)]
    [InlineData(7, true)]
    [InlineData(8, false)]
    [InlineData(11, true)]
    [InlineData(13, false)]
    [InlineData(14, true)]
    [InlineData(18, true)]
    [InlineData(19, true)]
    [InlineData(20, true)]
    [InlineData(21, false)]
    [InlineData(22, true)]
    [InlineData(24, true)]
    [InlineData(25, true)]
    [InlineData(27, true)]
    [InlineData(28, false)]
    [InlineData(29, true)]
    public void The_health_bar_shows_only_in_levels_where_the_player_can_be_shot(int level, bool shown)
    {
        // Set before the HUD is activated, because the bar is decided as the HUD starts. The
        // number is the zero-based level index.
        SessionManager.currentLevelNumber = level;

        Hud.SceneObject.SetActive(true);
        host.RunFrames(1);

        Assert.Equal(shown, Hud.healthBar!.ActiveSelf);
    }
}
