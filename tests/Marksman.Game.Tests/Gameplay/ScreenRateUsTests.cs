/*
 * Presses the buttons of the rating dialog on the level-complete screen. The constructor shows
 * that screen and clicks its open button, so each test starts with the dialog up. The tests then
 * look at the addresses the host was asked to open, the RateUs preference, and whether the dialog
 * is gone at once or only after 0.3 seconds.
 */
using Marksman.Engine;

namespace Marksman.Game.Tests.Gameplay;

[Collection("Statics")]
public class ScreenRateUsTests : ScreenTest
{
    readonly RateUsView rateUs;

    public ScreenRateUsTests()
    {
        rateUs = ui.LevelComplete.RateUs!;
        // The screen has to be active before the click, which is made with the pointer at the
        // button's place and not by calling a handler.
        ui.LevelComplete.Screen.SceneObject.SetActive(true);
        Click(rateUs.OpenButton.SceneObject);
    }

    bool DialogShown => rateUs.Dialog.ActiveSelf;

    [Fact]
    public void The_rate_button_on_the_complete_screen_opens_the_dialog() => Assert.True(DialogShown);

    [Theory]
    [InlineData("star")]
    [InlineData("rate")]
    [InlineData("notnow")]
    [InlineData("close")]
    public void Every_dialog_button_clicks(string button)
    {
        // Made before the click so that the button finds it. Its sources do not play on awake, so
        // a running click sound comes from the press.
        var sound = SilentSoundManager();
        var pressed = button switch
        {
            "star" => rateUs.Stars[4],
            "rate" => rateUs.RateButton,
            "notnow" => rateUs.NotNowButton,
            _ => rateUs.CloseButton,
        };

        Click(pressed.SceneObject);

        Assert.True(sound.buttonClick!.IsPlaying);
    }

    /// <summary>
    /// The border lies between 3 and 4: three stars lead to the mail address, four to the store
    /// page.
    /// </summary>
    [Theory]
    [InlineData(1, "mailto:" + StoreLinks.SupportMail)]
    [InlineData(3, "mailto:" + StoreLinks.SupportMail)]
    [InlineData(4, StoreLinks.StorePage)]
    [InlineData(5, StoreLinks.StorePage)]
    public void A_star_opens_the_store_or_our_mail_marks_the_answer_and_closes_a_moment_later(int stars, string address)
    {
        // Ratings count from 1 and the array from 0, so four stars is Stars[3].
        Click(rateUs.Stars[stars - 1].SceneObject);

        Assert.Equal([address], host.OpenedAddresses);
        Assert.Equal(1, Preferences.GetInt("RateUs", 0));
        Assert.True(DialogShown);
        host.RunSeconds(0.3f);
        Assert.False(DialogShown);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    public void A_rating_out_of_range_opens_nothing_but_still_marks_the_answer_and_closes(int stars)
    {
        // Called directly because a rating of 0 has no star to click; it would be index -1.
        ui.LevelComplete.Screen.RateUsStarBtnCallBack(stars);
        host.RunSeconds(0.3f);

        Assert.Empty(host.OpenedAddresses);
        Assert.Equal(1, Preferences.GetInt("RateUs", 0));
        Assert.False(DialogShown);
    }

    [Fact]
    public void Rate_us_marks_the_answer_opens_the_store_and_closes_at_once()
    {
        Click(rateUs.RateButton.SceneObject);

        Assert.Equal([StoreLinks.StorePage], host.OpenedAddresses);
        Assert.Equal(1, Preferences.GetInt("RateUs", 0));
        Assert.False(DialogShown);
    }

    [Fact]
    public void Not_now_closes_at_once_without_an_answer()
    {
        Click(rateUs.NotNowButton.SceneObject);

        Assert.False(DialogShown);
        // HasKey tells a missing answer from a stored 0, which GetInt with a default of 0 could
        // not.
        Assert.False(Preferences.HasKey("RateUs"));
        Assert.Empty(host.OpenedAddresses);
    }

    [Fact]
    public void The_cross_closes_a_moment_later_without_an_answer()
    {
        Click(rateUs.CloseButton.SceneObject);
        Assert.True(DialogShown);

        host.RunSeconds(0.3f);

        Assert.False(DialogShown);
        Assert.False(Preferences.HasKey("RateUs"));
    }
}
