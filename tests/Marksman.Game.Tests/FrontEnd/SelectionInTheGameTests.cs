using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game.Tests.FrontEnd;

/// <summary>The level selection and the store in the real front end, reached and left as a player does.</summary>
[Collection("Statics")]
public class SelectionInTheGameTests : FrontEndTest
{
    bool RunUntilScene(string name) => host.RunUntil(() => Scenes.ActiveSceneName == name && Scenes.Active.FindComponent<Canvas>() != null, 1200);

    // A failed level's next button leads to the level after it, which is still locked: the selection offers the
    // reached level instead, and its play button starts that one.
    [Fact]
    public void Next_after_a_failed_level_offers_the_reached_level_and_play_starts_it()
    {
        Preferences.SetInt(Constants.levelsUnlocked, 5);
        var level = RealLevel.Open(host, 5);
        RealLevel.PressStart(level);
        host.RunSeconds(2.5f);
        // Down into the road: a wasted bullet fails the hostage level.
        Scenes.Active.FindComponent<SmoothMouseLook>()!.rotationY += 20f;
        host.RunSeconds(0.5f);
        Press(Key.Space);
        Assert.Equal("4/5", level._gamePlayUIManager.clipText!.Text);
        Assert.True(host.RunUntil(() => level._levelFailScript.SceneObject.ActiveSelf, 600), "the wasted bullet should fail the level");

        ClickButton("NEXT");
        Assert.True(RunUntilScene(GameScenes.FrontEnd));
        host.RunFrames(1);

        Assert.True(One<LevelSelection>().SceneObject.ActiveInHierarchy);
        Assert.Equal(5, SessionManager.currentLevelNumber);
        Assert.Equal("LEVEL 6", One<LevelSelection>().levelTitleText!.Text);
        ClickButton("PLAY");
        Assert.True(RunUntilScene(GamePlayScene.Name));
        Assert.Equal(5, SessionManager.currentLevelNumber);
    }

    // From the main menu to the store, a rifle bought and equipped, and the level played with it in hand.
    [Fact]
    public void A_rifle_bought_and_equipped_in_the_store_is_the_one_the_level_hands_the_player()
    {
        Preferences.SetInt(Constants.coins, 1300);
        OpenFrontEnd();

        ClickButton("STORE");
        var store = One<Store>();
        Assert.True(store.SceneObject.ActiveInHierarchy);
        Click(CentreOf(store._nextButton.GetComponent<UiButton>()!));
        ClickButton("BUY");
        ClickButton("YES");
        Click(CentreOf(store.gunPurchasedCanvas.GetComponentsInChildren<UiButton>().Single(b => b.SceneObject.Name == "EQUIP Button")));
        Assert.True(store._equippedButton.ActiveInHierarchy);
        Assert.Equal(100, HeaderFooter.Instance!.TotalCoins);

        ClickButton("PLAY LEVEL 1");
        Assert.True(RunUntilScene(GamePlayScene.Name));
        host.RunFrames(1);
        var weapon = Scenes.Active.FindComponent<GamePlayManager>()!.playerWeapons.currentWeaponBehavior;
        Assert.Equal(RifleCatalogue.At(1).Stats.BulletsPerClip, weapon.bulletsPerClip);
    }
}
