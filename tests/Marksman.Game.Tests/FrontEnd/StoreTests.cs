/*
 * Works the store screen with pointer clicks and arrow keys and checks what is shown, paid, stored
 * and relayed. A test seeds the wallet, the preferences or the session, calls Open to activate the
 * screen and run its first frame, then steps to a rifle and presses its buttons. Rifles and levels
 * count from 0 in the store, the preferences and currentLevelNumber, while
 * SessionManager.currentSelectedGunIndex counts rifles from 1. Buying and equipping are separate
 * steps with separate keys, and play and back leave the screen as an index that the base class
 * collects in storeRelays.
 */
using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game.Tests.FrontEnd;

/// <summary>
/// Preferences and SessionManager are static, so these tests must not overlap with others that use
/// them; xUnit runs the tests of one collection one after another.
/// </summary>
[Collection("Statics")]
public class StoreTests : SelectionScreensTest
{
    /// <summary>
    /// Ownership is kept per rifle, under the prefix with the rifle's zero-based index appended,
    /// and only a stored 1 counts as owned.
    /// </summary>
    static bool Owned(int rifle) => Preferences.GetInt(Constants.KEY_WEAPON_PURCHASED + rifle) == 1;

    /// <summary>
    /// Steps forward only, one click per rifle, and does nothing when the index is already reached
    /// or passed. The store must be open and the index must exist: Next is hidden on the last
    /// rifle, so a larger one would never be reached.
    /// </summary>
    void ShowRifle(int index)
    {
        while (store.currentWeaponIndex < index) Click(store._nextButton);
    }

    [Fact]
    public void A_fresh_store_shows_the_first_rifle_owned_and_equipped()
    {
        Open(store);

        // The key is spelled out here, so a change to the constant's value fails this test instead
        // of silently losing purchases already saved.
        Assert.Equal(1, Preferences.GetInt("KEY_WEAPON_PURCHASED0"));
        Assert.True(Shown(store._equippedButton));
        Assert.False(Shown(store._buyButton) || Shown(store._costImage) || Shown(store._equipButton));
        Assert.False(Shown(store._previousButton!));
        // Next stays usable although the second rifle is not owned: ownership limits equipping,
        // not looking.
        Assert.True(store._nextButton.GetComponent<UiButton>()!.Interactable);
        Assert.True(Shown(store._weaponsArray[0]) && Shown(store._weaponInfo[0]) && Shown(store._highlightedArr[0]));
    }

    // Every rifle can be looked at, bought or not: each one not owned shows its own price.
    [Fact]
    public void Every_rifle_can_be_looked_at_and_one_not_owned_shows_its_price()
    {
        Open(store);

        for (int rifle = 1; rifle < RifleCatalogue.Count; rifle++)
        {
            Click(store._nextButton);
            Assert.Equal(rifle, store.currentWeaponIndex);
            Assert.Equal(RifleCatalogue.At(rifle).Price.ToString(), store._costText.Text);
            Assert.True(Shown(store._buyButton) && Shown(store._costImage));
            Assert.True(Shown(store._weaponsArray[rifle]) && Shown(store._highlightedArr[rifle]) && Shown(store._weaponInfo[rifle]));
            // The previous rifle's model, highlight and info must all go, or two rifles would show
            // at once.
            Assert.False(Shown(store._weaponsArray[rifle - 1]) || Shown(store._highlightedArr[rifle - 1]) || Shown(store._weaponInfo[rifle - 1]));
        }
        Assert.False(Shown(store._nextButton), "the last rifle offers no step beyond it");
    }

    // Buying takes the price from the wallet, saved at once with the rifle; too few coins change nothing, and BUY
    // says so at once instead of asking first.
    [Theory]
    [InlineData(1200, true, 0)]
    [InlineData(1500, true, 300)]
    [InlineData(1199, false, 1199)]
    [InlineData(0, false, 0)]
    public void Buying_needs_the_price_in_coins(int coins, bool bought, int left)
    {
        // The price is 1200 and the exact amount is enough: 1200 leaves 0 and 1500 leaves 300,
        // while 1199 is one short and stays 1199.
        wallet.TotalCoins = coins;
        Open(store);
        ShowRifle(1);

        Click(store._buyButton);
        Assert.Equal(bought, Shown(store.buyCanvas));
        if (bought)
        {
            Assert.Contains("1200", store.buyText!.Text);
            Click(store, "BuyCanvas/Panel/YES Button");
        }
        else Assert.Contains($"costs 1200 coins and you have {coins}", store.notEnoughCoinsText!.Text);

        Assert.Equal((bought, left), (Owned(1), wallet.TotalCoins));
        Assert.Equal(left, Preferences.GetInt(Constants.coins));
        Assert.Equal(bought, Shown(store.gunPurchasedCanvas));
        Assert.Equal(!bought, Shown(store.notEnoughCoinsCanvas));
        // Once the rifle is owned, BUY gives way to EQUIP; after a refusal BUY stays.
        Assert.Equal(!bought, Shown(store._buyButton));
        // Buying does not equip.
        Assert.Equal(0, store.equipedWeaponIndex);
        Assert.Equal(bought, Shown(store._equipButton));
    }

    [Fact]
    public void Saying_no_to_the_purchase_keeps_the_coins()
    {
        wallet.TotalCoins = 5000;
        Open(store);
        ShowRifle(1);

        Click(store._buyButton);
        Click(store, "BuyCanvas/Panel/NO Button");

        Assert.Equal((false, 5000), (Owned(1), wallet.TotalCoins));
        Assert.False(Shown(store.buyCanvas));
    }

    [Fact]
    public void Equipping_an_owned_rifle_arms_the_session_and_is_kept()
    {
        // Writing the purchases straight into the preferences makes rifles 1 and 2 owned without
        // coins or popups.
        Preferences.SetInt("KEY_WEAPON_PURCHASED1", 1);
        Preferences.SetInt("KEY_WEAPON_PURCHASED2", 1);
        Open(store);
        ShowRifle(2);

        Click(store._equipButton);

        Assert.Equal(2, Preferences.GetInt(Constants.KEY_EQUIPED_WEAPON));
        // The session's gun index is one higher than the stored rifle: rifle 2 is kept as 2 and
        // armed as 3.
        Assert.Equal(3, SessionManager.currentSelectedGunIndex);
        Assert.True(Shown(store._equippedButton));
        Assert.False(Shown(store._equipButton));
        // One step back shows rifle 1, owned but not equipped, so EQUIP must return: the button
        // follows the rifle on show.
        Click(store._previousButton!);
        Assert.True(Shown(store._equipButton));
    }

    [Fact]
    public void The_bought_popup_equips_the_rifle_just_bought()
    {
        wallet.TotalCoins = 1200;
        Open(store);
        ShowRifle(1);
        Click(store._buyButton);
        Click(store, "BuyCanvas/Panel/YES Button");

        Click(store, "GunPurchasedCanvas/Panel/EQUIP Button");

        Assert.Equal((1, 2), (Preferences.GetInt(Constants.KEY_EQUIPED_WEAPON), SessionManager.currentSelectedGunIndex));
        Assert.False(Shown(store.gunPurchasedCanvas));
        Assert.True(Shown(store._equippedButton));
    }

    [Fact]
    public void The_jump_to_a_required_rifle_passes_rifles_not_owned_and_survives_the_first_frame()
    {
        // The jump comes before the screen has run a frame, so the start-up work done in Open must
        // keep index 3 and not return to the first rifle.
        store.JumpOnRequiredGun(3);
        Open(store);

        Assert.Equal(3, store.currentWeaponIndex);
        Assert.True(Shown(store._weaponsArray[3]) && Shown(store._weaponInfo[3]) && Shown(store._highlightedArr[3]));
        for (int i = 0; i < 3; i++) Assert.False(Shown(store._weaponsArray[i]) || Shown(store._highlightedArr[i]));
        Assert.False(Shown(store._nextButton));
        // A jump also works backwards, and while the store is already open.
        store.JumpOnRequiredGun(1);
        Assert.Equal(1, store.currentWeaponIndex);
    }

    // The store's play starts the chosen level only when the level selection would: open and with a good
    // enough rifle equipped; otherwise it goes back to the level selection.
    [Theory]
    [InlineData(3, 3, 1, 0)]
    [InlineData(3, 4, 1, 2)]
    [InlineData(12, 11, 1, 2)]
    [InlineData(12, 11, 2, 0)]
    public void Play_from_the_store_starts_only_a_level_the_selection_would(int mark, int level, int gun, int relayed)
    {
        // A level is open when its index does not exceed the mark: with mark 3, level 3 relays 0
        // to play and level 4 relays 2 to go back. Level 11 is open under mark 12 but needs gun 2,
        // so gun 1 goes back as well.
        SetMark(mark);
        SessionManager.currentLevelNumber = level;
        SessionManager.currentSelectedGunIndex = gun;
        Open(store);

        Assert.Equal("PLAY LEVEL " + (level + 1), store.playText!.Text);
        Click(store, "PlayButton");

        // Comparing the whole list also rules out a second relay from the same click.
        Assert.Equal([relayed], storeRelays);
    }

    [Fact]
    public void Back_relays_its_index()
    {
        Open(store);

        Click(store, "BackButton");

        Assert.Equal([2], storeRelays);
    }

    [Fact]
    public void The_preview_turns_the_shown_rifle_only_while_the_store_is_up()
    {
        var stage = store.previewStage!;
        // The stage is inactive until the store opens, so a search without includeInactive would
        // not find the camera or the turntable.
        var camera = stage.GetComponentInChildren<Camera>(includeInactive: true)!;
        var turntable = stage.GetComponentInChildren<RifleTurntable>(includeInactive: true)!;
        Assert.False(stage.ActiveSelf);

        Open(store);
        float before = turntable.Transform.LocalEulerAngles.Y;
        host.RunSeconds(1f);

        Assert.True(stage.ActiveSelf);
        // The turntable covers about 30 degrees in a second; the range leaves room for the frames
        // not adding up to exactly one second.
        Assert.InRange(Math.Abs(turntable.Transform.LocalEulerAngles.Y - before), 25f, 35f);
        // The camera must draw into the very texture that the picture shows, and only a reference
        // check proves that.
        Assert.Same(camera.TargetTexture, Find(store, "Preview/Picture").GetComponent<UiRawImage>()!.Texture);
        Assert.True(camera.DrawsLayer(PhysicsLayers.Weapon));
        Assert.False(camera.DrawsLayer(0));
        Close(store);
        Assert.False(stage.ActiveSelf);
    }

    [Fact]
    public void Leaving_the_store_closes_its_popups()
    {
        Open(store);
        ShowRifle(1);
        Click(store._buyButton);

        Close(store);
        Open(store);

        // Closing with the purchase question still open must dismiss it, while the rifle on show
        // is remembered across the reopening.
        Assert.False(Shown(store.buyCanvas));
        Assert.Equal(1, store.currentWeaponIndex);
    }

    [Fact]
    public void Arrow_keys_step_through_the_rifles_as_far_as_the_arrows_go()
    {
        Open(store);
        var shown = new List<int>();

        // From rifle 0 the first Left has nowhere to go and leaves 0; the two Rights give 1 and 2,
        // and the last Left returns to 1.
        foreach (var key in (Key[])[Key.Left, Key.Right, Key.Right, Key.Left])
        {
            Press(key);
            shown.Add(store.currentWeaponIndex);
        }

        Assert.Equal([0, 1, 2, 1], shown);
    }
}
