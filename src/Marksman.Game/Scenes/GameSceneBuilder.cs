using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game;

/// <summary>
/// The front end: the living city behind one canvas holding the main menu, level selection, store and about
/// screens, their header and footer strips, the wallet bar and the popups, wired to the screen switcher.
/// </summary>
public static class GameSceneBuilder
{
    public static void Build(Scene scene)
    {
        // The district of the player's newest chapter, by the player's own clock.
        MenuCity.Build(Districts.OfChapter(NewestLevel() / 5), MenuCity.IsNight(DateTime.Now));
        SoundManagerBuilder.Create();
        var ads = new SceneObject("Ads");
        ads.AddComponent(new VeskAdsManager());
        var adHelper = ads.AddComponent(new KeldAdSdkHelper());

        var canvas = new SceneObject("Front End Canvas");
        canvas.AddComponent<UiRect>().StretchToParent();
        canvas.AddComponent<Canvas>();

        var menu = MainMenuBuilder.Build(canvas);
        var store = StoreScreenBuilder.Build(canvas);
        var levelSelection = LevelSelectionScreenBuilder.Build(canvas, store);
        var about = AboutPanelBuilder.Build(canvas);
        var bars = HeaderFooterBuilder.Build(canvas);
        var settings = SettingsPopupBuilder.Build(canvas);
        var coins = DialogBuilders.Coins(canvas, adHelper);
        var rateUs = DialogBuilders.RateUsPopup(canvas);
        var quit = DialogBuilders.Quit(canvas, menu.Menu);
        var loading = DialogBuilders.Loading(canvas);
        SaveNotice.Build(canvas);

        var wallet = bars.Wallet;
        wallet.settings = settings.SceneObject;
        wallet.coinDialog = coins;
        wallet.CanvasStore = store.SceneObject;
        menu.Menu.aboutUs = about.SceneObject;
        menu.Menu.rateUs = rateUs.SceneObject;
        menu.Menu.quitDialog = quit;

        var managerObject = new SceneObject("Game Manager");
        var manager = managerObject.AddComponent(new GameManager
        {
            _mainMenuObj = menu.Menu,
            _mainMenuOverlay = menu.Overlay,
            _levelSelectionObj = levelSelection,
            _storeObj = store,
            _aboutUS = about,
            _screenSpecificHeader = bars.Headers,
            _screenSpecificFooter = bars.Footers,
            loadingScreen = loading,
        });
        managerObject.AddComponent(new FrontEndBackKey
        {
            manager = manager,
            mainMenu = menu.Menu,
            popups =
            [
                levelSelection.chapterLocked, levelSelection.levelLocked, levelSelection.recommendedGun,
                store.buyCanvas, store.notEnoughCoinsCanvas, store.gunPurchasedCanvas,
                settings.SceneObject, coins, rateUs.SceneObject, quit,
            ],
        });

        menu.Play.OnClick.AddListener(() =>
        {
            SoundManager.PlayFX(SoundManager.FX.ButtonClick);
            SessionManager.currentLevelNumber = NewestLevel();
            // A level whose rifle the player lacks opens the selection with its rifle popup, which leads to the store.
            if (LevelSelection.CanStart(SessionManager.currentLevelNumber)) manager.PlayGame();
            else
            {
                SessionManager.screenNo = 1;
                manager.ShowScreen();
                // The selection's play says at once what is missing and offers the rifle in the store.
                levelSelection.buttonClick(0);
            }
        });
        menu.Settings.OnClick.AddListener(wallet.SettingsButtonClicked);
        menu.RateUs.OnClick.AddListener(() =>
        {
            SoundManager.PlayFX(SoundManager.FX.ButtonClick);
            rateUs.SceneObject.SetActive(true);
        });
        bars.MoreCoins.OnClick.AddListener(wallet.MoreCashButtonClicked);
    }

    /// <summary>The newest level the player may play: where PLAY picks up.</summary>
    public static int NewestLevel() =>
        Math.Clamp(Preferences.GetInt(Constants.levelsUnlocked, 0), 0, EconomyManager._killCountArr.Length - 1);
}
