/*
 * Drives the about screen and the rate-us popup by clicks, then reads the outcome from the host:
 * OpenedAddresses lists what the game asked to open, and Store holds the remembered answer. Screen
 * 3 is the about screen, while the popup is opened from the main menu. OpenFrontEnd has to come
 * first, since the helpers search the active scene.
 */
using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game.Tests.FrontEnd;

/// <summary>The about panel's links and the rate-us popup open our own addresses, and rate-us remembers the answer.</summary>
[Collection("Statics")]
public class AboutAndRateUsTests : FrontEndTest
{
    [Theory]
    [InlineData("COMMUNITY", "https://marksman.example/community")]
    [InlineData("PRIVACY POLICY", "https://marksman.example/privacy")]
    [InlineData("MORE GAMES", "https://marksman.example/more-games")]
    public void About_buttons_open_their_pages(string button, string address)
    {
        OpenFrontEnd(3);

        ClickButton(button);

        Assert.Equal([address], host.OpenedAddresses);
        Assert.Equal(3, SessionManager.screenNo);
    }

    [Fact]
    public void An_about_index_without_a_page_opens_nothing()
    {
        OpenFrontEnd(3);
        // The handler is called directly with an index that has no page, which must be ignored
        // without throwing.
        One<AboutUS>().btnAction(5);
        Assert.Empty(host.OpenedAddresses);
    }

    [Theory]
    // stars, address opened
    [InlineData(5, StoreLinks.StorePage)]
    [InlineData(4, StoreLinks.StorePage)]
    [InlineData(3, "mailto:support@marksman.example?subject=Marksman")]
    [InlineData(1, "mailto:support@marksman.example?subject=Marksman")]
    public void Stars_open_the_store_or_a_mail_and_close_the_popup_shortly_after(int stars, string address)
    {
        OpenFrontEnd();
        // Found by object name, not label; Single also fails if a second button, even an inactive
        // one, has this name.
        Click(CentreOf(All<UiButton>().Single(b => b.Name == "Rate Us")));
        var popup = One<RateUs>().SceneObject;
        Assert.True(popup.ActiveSelf);

        Click(CentreOf(popup.Transform.FindDeep($"Star {stars}")!.SceneObject.GetComponent<UiButton>()!));

        Assert.Equal([address], host.OpenedAddresses);
        Assert.Equal(1, host.Store.GetInt(Constants.rateUs, 0));
        // The popup must outlast the frames of the click itself and be gone 0.35 s later.
        Assert.True(popup.ActiveSelf);
        host.RunSeconds(0.35f);
        Assert.False(popup.ActiveSelf);
    }

    [Theory]
    [InlineData("NOT NOW", 0)]
    [InlineData("NEVER", 1)]
    [InlineData("RATE NOW", 1)]
    public void The_popup_buttons_close_it_and_remember_a_final_answer(string button, int remembered)
    {
        OpenFrontEnd();
        Click(CentreOf(All<UiButton>().Single(b => b.Name == "Rate Us")));

        ClickButton(button);

        Assert.False(One<RateUs>().SceneObject.ActiveSelf);
        // The default of 0 also covers an absent key, so NOT NOW may store 0 or nothing.
        Assert.Equal(remembered, host.Store.GetInt(Constants.rateUs, 0));
    }
}
