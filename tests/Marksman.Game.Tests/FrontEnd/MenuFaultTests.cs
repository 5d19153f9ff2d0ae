using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game.Tests.FrontEnd;

/// <summary>What a player hit in the front end, each through the real scene and its buttons.</summary>
[Collection("Statics")]
public class MenuFaultTests : FrontEndTest
{
    readonly TempFolder saves = new();

    // PLAY on the main menu with too weak a rifle for the newest level: the rifle popup with its store offer at once.
    [Fact]
    public void Play_with_too_weak_a_rifle_says_so_at_once()
    {
        Preferences.SetInt(Constants.levelsUnlocked, 11);
        OpenFrontEnd();

        ClickButton("PLAY");

        var selection = Manager._levelSelectionObj!;
        Assert.True(selection.recommendedGun.ActiveInHierarchy, "the rifle popup should be up");
        Assert.Contains("RANGER", selection.recommendedGunText!.Text);
        Assert.Equal("LEVEL 12", selection.levelTitleText!.Text);
        Assert.False(Manager.loadingScreen!.ActiveSelf);
        Click(CentreOf(selection.recommendedGun.GetComponentsInChildren<UiButton>().Single(b => b.SceneObject.Name == "STORE Button")));
        Assert.Equal(2, SessionManager.screenNo);
        Assert.Equal(1, Manager._storeObj!.currentWeaponIndex);
    }

    // Nothing of the main menu shows through the store opened from it.
    [Fact]
    public void The_store_opened_from_the_menu_shows_none_of_the_menu()
    {
        OpenFrontEnd();

        ClickButton("STORE");

        Assert.True(Manager._storeObj!.SceneObject.ActiveInHierarchy);
        foreach (var label in (string[])["SETTINGS", "QUIT", "RATE US", "MARKSMAN"])
            Assert.DoesNotContain(All<UiText>(), t => t.Text == label && t.SceneObject.ActiveInHierarchy);
    }

    // A second game on the same data folder plays on without saving, and says so on screen.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_game_that_cannot_save_says_so_on_screen(bool secondGame)
    {
        using var first = new JsonPreferenceStore(saves.File("preferences.json"));
        using var second = secondGame ? new JsonPreferenceStore(saves.File("preferences.json")) : null;
        Preferences.Use(second ?? first);
        OpenFrontEnd();
        host.RunFrames(1);

        var notice = One<SaveNotice>().box;
        Assert.Equal(secondGame, notice.ActiveInHierarchy);
        Assert.Equal(secondGame, notice.GetComponentsInChildren<UiText>().Any(t => t.Text.StartsWith("NOT SAVING", StringComparison.Ordinal)));
    }

    // In the smallest window the game opens (960x540) no text of the front end is drawn under 13 pixels.
    [Fact]
    public void Every_front_end_text_stays_readable_in_a_small_window()
    {
        OpenFrontEnd();
        Screen.SetSize(960, 540);
        var canvas = One<Canvas>();

        var texts = All<UiText>().Where(t => t.Text.Length > 0).ToList();
        Assert.NotEmpty(texts);
        foreach (var text in texts)
            Assert.True(canvas.TextPixels(text.FontSize) >= Canvas.MinTextPixels, $"{text.SceneObject.Name} \"{text.Text}\" at {text.FontSize}");
    }

    public override void Dispose()
    {
        base.Dispose();
        saves.Dispose();
    }
}
