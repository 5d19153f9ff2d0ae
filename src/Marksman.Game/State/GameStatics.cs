/*
 * Assigns starting values straight to the static fields of many classes in a single pass, so a
 * test begins as if no scene had run. Session values come first, then singletons and flags, then
 * handler fields; RemoteConfig, SceneWarmup and the touch relays are reset through their own
 * methods. The preference store must already be the one the next test will use, because the
 * equipped rifle is read from it during the call.
 */
using Marksman.Engine;
using DaskCustomeSlider;
using SingleSceneTemplate;

namespace Marksman.Game;

/// <summary>The one place that knows every static of the game.</summary>
internal static class GameStatics
{
    /// <summary>
    /// Puts every static of the game back to its value at the start of a run, so one test cannot leak
    /// session state, subscribers or singletons into the next. Every new static belongs in this list.
    /// </summary>
    internal static void ResetForTests()
    {
        // Session state, as at first use (the equipped rifle is read from the current store).
        SessionManager.isFirstLaunch = true;
        SessionManager.screenNo = 0;
        SessionManager.currentLevelNumber = 0;
        // The store keeps a 0-based index while the session uses a 1-based gun number: a missing
        // key gives 0 + 1 = 1, the first rifle, and a saved 2 gives 3. The same expression
        // initialises the field in SessionManager, which happens only once per process, so the two
        // must stay in step.
        SessionManager.currentSelectedGunIndex = Preferences.GetInt(Constants.KEY_EQUIPED_WEAPON, 0) + 1;
        SessionManager.killCount = 0;
        SessionManager.totalLevels = 30;
        // GameScene is 1, so resetting this to the enum's default value would select LoadingScene
        // instead.
        SessionManager.loadingSceneIndex = Constants.SceneNameEnum.GameScene;
        SessionManager.LEVEL_END = false;
        SessionManager.shouldEnableLevelSelection = false;
        LevelLoader.DesignerFile = null;

        // Singletons and flags.
        HeaderFooter.Instance = null;
        SoundManager.Instance = null;
        VeskAdsManager.Instance = null;
        AdsUtility.RewardedcallbackObj = null;
        Toast.Current = null;
        PlayerVitals.isRevivedShownPreviously = false;
        Analytics.warnedOfFailure = false;
        GameUiControllerScript.instance = null;
        GameManager.instance = null;
        RemoteConfig.ResetForTests();
        SceneWarmup.ResetForTests();

        // Static events.
        GamePlayManager.OnStartGamePlayHandlers = null;
        // Null drops all subscribers at once, so the objects that added them need not be found to
        // unsubscribe.
        GamePlayManager.onWrongEnemyKilledHandlers = null;
        GamePlayManager.OnGamePlayBtnEventHandlers = null;
        GamePlayManager.OnRestartEventHandlers = null;
        GamePlayManager.OnHomeBtnEventHandlers = null;
        GamePlayUIManager.OnButtonDownHandlers = null;
        GamePlayUIManager.OnButtonUpHandlers = null;
        GamePlayUIManager.OnPauseBtnEventHandlers = null;
        ObjectiveScreen.onOBJbuttonclickHandlers = null;
        PauseScrene.onPausebuttonclickHandlers = null;
        LevelCompleteFail.OnLevelEndBtnEventHandlers = null;
        WeaponBehavior.BulletTimeEffect = null;
        WeaponBehavior.onBulletsUpdateHandlers = null;
        WeaponBehavior.onReloadingWeaponHandlers = null;
        WeaponBehavior.onFireOneShotHandlers = null;
        WeaponBehavior.OnFirstShotMissedHandlers = null;
        CharacterBehaviour.OnCharacterEscapedHandlers = null;
        CharacterBehaviour.OnCharacterAlertHandlers = null;
        BreakableWithPerson.OnEnemyHitHandlers = null;
        SimpleVehicle.OnEnemyCarEscapedHandlers = null;
        BurstTire.OnEnemyCarAccidentHandlers = null;
        LaserScopeCSharp.OnCharacterDiedHandlers = null;
        Bullet.OnTimeScaleNormalHandlers = null;
        LevelSelection.onLSbuttonclickHandlers = null;
        Store.onSTbuttonclickHandlers = null;
        Store.storeBackButtonActionHandlers = null;
        AboutUS.onAUbuttonclickHandlers = null;
        MainMenu.onMMbuttonclickHandlers = null;
        PlayerVitals.OnPlayerHitHandlers = null;
        CharacterDamageReceiver.OnCharacterDiedHandlers = null;
        // A generic class has separate statics for each type argument, so clearing one relay
        // leaves the other's handlers in place.
        TouchEventRelay<KeldFPSTouchesHandler>.ClearHandlers();
        TouchEventRelay<TouchScriptOrvo>.ClearHandlers();
        TouchesHandler.THonDragBeginHandlers = null;
        TouchesHandler.THonDragHandlers = null;
        TouchesHandler.THonDragEndHandlers = null;
        SliderController.onSliderValueChangeHandlers = null;
        SliderController.OnSetZoomBGHandlers = null;
        SliderController.OnUpdateXFactorHandlers = null;
        SliderController.OnTutorialSliderDelegateHandlers = null;
    }
}
