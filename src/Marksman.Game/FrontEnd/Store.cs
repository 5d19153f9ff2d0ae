using System.Globalization;
using Marksman.Engine;
using Marksman.Game;

namespace SingleSceneTemplate;

/// <summary>
/// The weapon store: one rifle at a time, bought with coins and equipped. Rifle 0 is always owned, and a rifle
/// not owned blocks the step to the next, so rifles are bought in order. Buying does not equip.
/// </summary>
public class Store : Behaviour
{
    public delegate void STButtonClick(int index);
    public delegate void StoreBackButtonAction();

    // Handler lists: raised only by this class; internal so the reset hook and tests can see them.
    internal static STButtonClick? onSTbuttonclickHandlers;
    internal static StoreBackButtonAction? storeBackButtonActionHandlers;

    /// <summary>Navigation relay to the screen switcher: 0 play, 1 stay, 2 back.</summary>
    public static event STButtonClick? onSTbuttonclick
    {
        add => onSTbuttonclickHandlers += value;
        remove => onSTbuttonclickHandlers -= value;
    }

    /// <summary>Declared for a back action of the store's own; nothing raises it.</summary>
    public static event StoreBackButtonAction? storeBackButtonAction
    {
        add => storeBackButtonActionHandlers += value;
        remove => storeBackButtonActionHandlers -= value;
    }

    public SceneObject _nextButton = null!;
    public SceneObject _buyButton = null!;
    public SceneObject _equipButton = null!;
    public SceneObject _equippedButton = null!;
    public SceneObject _costImage = null!;
    public UiText _costText = null!;
    /// <summary>Per rifle (store index): its highlight in the rifle strip, its model, its info panel, its price.</summary>
    public SceneObject[] _highlightedArr = [];
    public SceneObject[] _weaponsArray = [];
    public SceneObject[] _weaponInfo = [];
    public int[] gunsCost = [];
    public SceneObject buyCanvas = null!;
    public SceneObject notEnoughCoinsCanvas = null!;
    public SceneObject gunPurchasedCanvas = null!;
    public int equipedWeaponIndex;
    public int previousWeaponIndex;
    public int currentWeaponIndex;
    public bool isTutorial;

    /// <summary>Step to the previous rifle; not offered at the first rifle, as the next step is not at the last.</summary>
    public SceneObject? _previousButton;
    /// <summary>The turning preview's stage and camera: drawn only while the store is shown.</summary>
    public SceneObject? previewStage;
    /// <summary>The popups' messages and the play button's caption, written when they show.</summary>
    public UiText? buyText;
    public UiText? notEnoughCoinsText;
    public UiText? purchasedText;
    public UiText? playText;

    bool started;

    int RifleCount => _weaponsArray.Length;

    /// <summary>Bound to the store's play and back buttons.</summary>
    /// <remarks>
    /// Play starts the chosen level; a level that is locked or wants a better rifle than the equipped one is not
    /// started from here: the store goes back to the level selection, which says why.
    /// </remarks>
    public void buttonClick(int index)
    {
        if (index == 0 && !LevelSelection.CanStart(SessionManager.currentLevelNumber)) index = 2;
        onSTbuttonclickHandlers?.Invoke(index);
    }

    /// <summary>Steps back when the button carries the previous-rifle tag, else forward; the strip's highlight stays.</summary>
    public void nextBackWeapon(UiButton btn)
    {
        SoundManager.PlayFX(SoundManager.FX.ButtonClick);
        int step = btn.Tag == Constants.TAG_BTN_STORE_PREV_WEPN ? -1 : 1;
        int next = currentWeaponIndex + step;
        if (next < 0 || next >= RifleCount) return;
        _weaponsArray[previousWeaponIndex].SetActive(false);
        _weaponInfo[previousWeaponIndex].SetActive(false);
        currentWeaponIndex = next;
        _weaponsArray[currentWeaponIndex].SetActive(true);
        _weaponInfo[currentWeaponIndex].SetActive(true);
        CommonNextPrevious();
    }

    public void NextButtonClicked() => Step(1);

    public void PreviousButtonClicked() => Step(-1);

    /// <summary>Shows the rifle at <paramref name="index"/>, stepping past rifles not owned (the recommended-rifle way in).</summary>
    public void JumpOnRequiredGun(int index)
    {
        // The store may not have had its first frame yet when the level selection sends the player here.
        EnsureStarted();
        SoundManager.PlayFX(SoundManager.FX.ButtonClick);
        if (index < 0 || index >= RifleCount) return;
        while (currentWeaponIndex > index) PreviousButtonClicked();
        while (currentWeaponIndex < index) NextButtonClicked();
    }

    /// <summary>Leaves the store for the level selection.</summary>
    public void OpenModeSelection()
    {
        VeskAdsManager.Instance?.ShowIntertititalAds(2);
        onSTbuttonclickHandlers?.Invoke(2);
    }

    /// <summary>Asks before buying; with too few coins it says so at once instead of asking first.</summary>
    public void BuyClicked()
    {
        SoundManager.PlayFX(SoundManager.FX.ButtonClick);
        var wallet = Wallet();
        if (wallet != null && wallet.TotalCoins < gunsCost[currentWeaponIndex])
        {
            ShowNotEnoughCoins(wallet);
            return;
        }
        if (buyText != null) buyText.Text = $"Buy the {RifleName(currentWeaponIndex)} for {Coins(gunsCost[currentWeaponIndex])} coins?";
        buyCanvas.SetActive(true);
    }

    public void BuyNoClicked()
    {
        SoundManager.PlayFX(SoundManager.FX.ButtonClick);
        buyCanvas.SetActive(false);
    }

    public void BuyYesClicked()
    {
        SoundManager.PlayFX(SoundManager.FX.ButtonClick);
        YesButtonData();
    }

    public void OkNotEnoughCoinsClicked()
    {
        SoundManager.PlayFX(SoundManager.FX.ButtonClick);
        notEnoughCoinsCanvas.SetActive(false);
    }

    public void OkPurchasedGunClicked()
    {
        SoundManager.PlayFX(SoundManager.FX.ButtonClick);
        gunPurchasedCanvas.SetActive(false);
    }

    /// <summary>The bought-rifle popup's equip button: closes the popup and equips the rifle just bought.</summary>
    public void EquipPurchasedClicked()
    {
        gunPurchasedCanvas.SetActive(false);
        EquipButtonAction();
    }

    public void EquipButtonAction()
    {
        SoundManager.PlayFX(SoundManager.FX.ButtonClick);
        equipedWeaponIndex = currentWeaponIndex;
        SessionManager.currentSelectedGunIndex = currentWeaponIndex + 1;
        Progress.SetInt(Constants.KEY_EQUIPED_WEAPON, currentWeaponIndex);
        checkifCurrentWeaponPurchasedAndEquiped();
    }

    /// <summary>Buys the shown rifle at its catalogue price for its upgrade step, without popups; too few coins do nothing.</summary>
    public void purchaseButtonAction()
    {
        var catalogue = EconomyManager._weaponsEconomyModels;
        int upgrade = PlayerPrefManager.getUpdateIndexOfWeapon(currentWeaponIndex);
        if (currentWeaponIndex >= catalogue.Length || (uint)upgrade >= (uint)catalogue[currentWeaponIndex].weaponAtributes.Length)
        {
            Log.Warning("The rifle catalogue has no price for rifle " + currentWeaponIndex.ToString(CultureInfo.InvariantCulture));
            return;
        }
        int price = catalogue[currentWeaponIndex].weaponAtributes[upgrade].PRICE;
        var wallet = Wallet();
        if (wallet == null || wallet.TotalCoins < price) return;
        Preferences.SetInt(PurchasedKey(currentWeaponIndex), 1);
        checkifCurrentWeaponPurchasedAndEquiped();
        wallet.TotalCoins -= price;
    }

    /// <summary>Shows the shown rifle's state: buy with its price, equip, or equipped. Every rifle can be looked at.</summary>
    public void checkifCurrentWeaponPurchasedAndEquiped()
    {
        int c = currentWeaponIndex;
        bool owned = IsOwned(c);
        _buyButton.SetActive(!owned);
        _nextButton.SetActive(c < RifleCount - 1);
        _previousButton?.SetActive(c > 0);
        _equippedButton.SetActive(owned && c == equipedWeaponIndex);
        _equipButton.SetActive(owned && c != equipedWeaponIndex);
        _costImage.SetActive(!owned);
        if (!owned) _costText.Text = Coins(gunsCost[c]);
    }

    void YesButtonData()
    {
        int price = gunsCost[currentWeaponIndex];
        buyCanvas.SetActive(false);
        var wallet = Wallet();
        if (wallet == null) return;
        if (wallet.TotalCoins < price)
        {
            ShowNotEnoughCoins(wallet);
            return;
        }
        Preferences.SetInt(PurchasedKey(currentWeaponIndex), 1);
        // The wallet saves the store with the coins, so the rifle and its price are kept together.
        wallet.TotalCoins -= price;
        checkifCurrentWeaponPurchasedAndEquiped();
        if (purchasedText != null) purchasedText.Text = $"The {RifleName(currentWeaponIndex)} is yours.";
        gunPurchasedCanvas.SetActive(true);
    }

    void ShowNotEnoughCoins(HeaderFooter wallet)
    {
        if (notEnoughCoinsText != null)
            notEnoughCoinsText.Text = $"The {RifleName(currentWeaponIndex)} costs {Coins(gunsCost[currentWeaponIndex])} coins and you have {Coins(wallet.TotalCoins)}. Complete levels to earn more.";
        notEnoughCoinsCanvas.SetActive(true);
    }

    void CommonNextPrevious()
    {
        checkifCurrentWeaponPurchasedAndEquiped();
        previousWeaponIndex = currentWeaponIndex;
    }

    void Step(int step)
    {
        int next = currentWeaponIndex + step;
        if (next < 0 || next >= RifleCount) return;
        _weaponsArray[previousWeaponIndex].SetActive(false);
        _weaponInfo[previousWeaponIndex].SetActive(false);
        _highlightedArr[currentWeaponIndex].SetActive(false);
        currentWeaponIndex = next;
        _weaponsArray[currentWeaponIndex].SetActive(true);
        _weaponInfo[currentWeaponIndex].SetActive(true);
        _highlightedArr[currentWeaponIndex].SetActive(true);
        CommonNextPrevious();
    }

    protected override void OnEnable()
    {
        previewStage?.SetActive(true);
        if (playText != null) playText.Text = "PLAY LEVEL " + (SessionManager.currentLevelNumber + 1).ToString(CultureInfo.InvariantCulture);
    }

    protected override void Start() => EnsureStarted();

    protected override void OnDisable()
    {
        previewStage?.SetActive(false);
        buyCanvas.SetActive(false);
        notEnoughCoinsCanvas.SetActive(false);
        gunPurchasedCanvas.SetActive(false);
    }

    // The first frame's set-up, once per scene: rifle 0 shown, owned, and the stored rifle equipped.
    void EnsureStarted()
    {
        if (started) return;
        started = true;
        previousWeaponIndex = currentWeaponIndex = 0;
        equipedWeaponIndex = Preferences.GetInt(Constants.KEY_EQUIPED_WEAPON, 0);
        Preferences.SetInt(PurchasedKey(0), 1);
        for (int i = 0; i < RifleCount; i++)
        {
            _weaponsArray[i].SetActive(false);
            _weaponInfo[i].SetActive(false);
            _highlightedArr[i].SetActive(false);
        }
        _weaponsArray[0].SetActive(true);
        _weaponInfo[0].SetActive(true);
        _highlightedArr[0].SetActive(true);
        checkifCurrentWeaponPurchasedAndEquiped();
    }

    static HeaderFooter? Wallet()
    {
        var wallet = HeaderFooter.Instance;
        if (wallet == null) Log.Warning("The store has no wallet to pay from");
        return wallet;
    }

    static bool IsOwned(int index) => Preferences.GetInt(PurchasedKey(index), 0) == 1;

    static string PurchasedKey(int index) => Constants.KEY_WEAPON_PURCHASED + index.ToString(CultureInfo.InvariantCulture);

    static string RifleName(int index) => index < RifleCatalogue.Count ? RifleCatalogue.At(index).Name : "rifle";

    static string Coins(int amount) => amount.ToString(CultureInfo.InvariantCulture);
}
