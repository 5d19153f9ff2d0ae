/*
 * Keeps the front end on one screen at a time and starts levels from it. Each screen raises a
 * static event with a button number; the handlers here turn that number into a screen change, a
 * scene load or an external page. A screen change goes through Show, which stores the number in
 * SessionManager.screenNo before ShowScreen reads it back and switches panels and strips. That
 * shared number is also what Start draws, so whatever the session holds when the scene opens
 * decides the first screen.
 */
using Marksman.Engine;
using Marksman.Game;

namespace SingleSceneTemplate;

/// <summary>
/// The front end's screen switcher: shows the one screen named by <see cref="SessionManager.screenNo"/>
/// (0 main menu, 1 level selection, 2 store, 3 about) with its header and footer strips, and acts on the
/// screens' relayed button presses.
/// </summary>
public class GameManager : Behaviour
{
    /// <summary>
    /// Assigned only in Start, so during this manager's Awake and OnEnable it is still null or an
    /// earlier manager.
    /// </summary>
    public static GameManager? instance;

    public SceneObject? ad_Loading;
    public string moreGamesLink = GameLinks.MoreGames;
    public MainMenu? _mainMenuObj;
    public SceneObject? _mainMenuOverlay;
    public LevelSelection? _levelSelectionObj;
    public Store? _storeObj;
    public AboutUS? _aboutUS;
    public GamePlayManager? _gamePlayManagerObj;
    public Transform? _screenSpecificHeader;
    public Transform? _screenSpecificFooter;
    public SceneObject? loadingScreen;

    /// <summary>
    /// Indexed by screen number. The about screen, 3, lies past the end and so reports nothing.
    /// </summary>
    static readonly string[] designEvents = ["mainmenu_open", "chapter_selection_open", "weapon_selection_open"];

    protected override void Awake() => SoundManager.SetMusic(SoundManager.Music.Loading, SoundManager.MusicState.Stop);

    /// <summary>
    /// The events are static and outlive the scene, so each subscription needs its match in
    /// OnDisable; a missing one would keep this manager referenced and called after it has gone.
    /// </summary>
    protected override void OnEnable()
    {
        MainMenu.onMMbuttonclick += MainMenu_onMMbuttonclick;
        LevelSelection.onLSbuttonclick += LevelSelection_onLSbuttonclick;
        Store.onSTbuttonclick += Store_onSTbuttonclick;
        AboutUS.onAUbuttonclick += AboutUS_onAUbuttonclick;
    }

    protected override void OnDisable()
    {
        MainMenu.onMMbuttonclick -= MainMenu_onMMbuttonclick;
        LevelSelection.onLSbuttonclick -= LevelSelection_onLSbuttonclick;
        Store.onSTbuttonclick -= Store_onSTbuttonclick;
        AboutUS.onAUbuttonclick -= AboutUS_onAUbuttonclick;
    }

    protected override void Start()
    {
        instance = this;
        // The time scale is global, so a value left by an earlier scene would carry over into the
        // menu.
        Time.TimeScale = 1f;
        SoundManager.SetMusic(SoundManager.Music.MainMenu, SoundManager.MusicState.Play);
        ShowScreen();
    }

    public void ShowScreen()
    {
        int screen = SessionManager.screenNo;
        switch (screen)
        {
            // The store is not hidden here: its back button leads to screen 1, which hides it.
            case 0:
                SetActive(_aboutUS, false);
                SetActive(_levelSelectionObj, false);
                SetActive(_mainMenuObj, true);
                _mainMenuOverlay?.SetActive(true);
                break;
            case 1:
                SetActive(_mainMenuObj, false);
                _mainMenuOverlay?.SetActive(false);
                SetActive(_storeObj, false);
                SetActive(_levelSelectionObj, true);
                break;
            case 2:
                // The store's shade lets the city through, not the menu's buttons.
                SetActive(_mainMenuObj, false);
                _mainMenuOverlay?.SetActive(false);
                SetActive(_levelSelectionObj, false);
                SetActive(_storeObj, true);
                break;
            // Nothing is hidden, so the about panel opens over whatever is showing; going back to
            // screen 0 closes it.
            case 3:
                SetActive(_aboutUS, true);
                break;
            default:
                // An unknown number leaves before the strips are touched, so the previous screen's
                // strips stay.
                return;
        }
        // All strips go off before one comes on. A strip's child position is its screen number:
        // screen 2 shows child 2, or none if the strip has fewer than three children.
        DisableAllSpecificScreenHeaderFooter();
        SetChild(_screenSpecificHeader, screen);
        SetChild(_screenSpecificFooter, screen);
        if (screen < designEvents.Length) Analytics.DesignEvent(designEvents[screen]);
    }

    public void DisableAllSpecificScreenHeaderFooter()
    {
        SetChildren(_screenSpecificHeader);
        SetChildren(_screenSpecificFooter);
    }

    /// <summary>The back key: presses the shown screen's own back button.</summary>
    public void BackOneScreen()
    {
        // Goes through the screen's own relay, so the key gets the same click sound and handling
        // as the button. The back number differs by screen: 2, 2 and 1. The main menu has no case.
        switch (SessionManager.screenNo)
        {
            case 1: _levelSelectionObj?.buttonClick(2); break;
            case 2: _storeObj?.buttonClick(2); break;
            case 3: _aboutUS?.buttonClick(1); break;
        }
    }

    public void MainMenu_onMMbuttonclick(int index)
    {
        SoundManager.PlayFX(SoundManager.FX.ButtonClick);
        // Button numbers are not screen numbers: button 1 opens screen 3 and button 4 opens screen
        // 2.
        switch (index)
        {
            case 0: Show(1); break;
            case 1: Show(3); break;
            case 2: KeldAdSdkHelper.ShowAchievements(); break;
            case 3: KeldAdSdkHelper.ShowLeaderboards(); break;
            case 4: Show(2); break;
        }
    }

    public void LevelSelection_onLSbuttonclick(int index)
    {
        SoundManager.PlayFX(SoundManager.FX.ButtonClick);
        switch (index)
        {
            case 0:
                // Must be set before LoadScene, which takes the scene to load from it.
                SessionManager.loadingSceneIndex = Constants.SceneNameEnum.GamePlayScene;
                loadingScreen?.SetActive(true);
                Log.Warning("OnLSbutton call " + 0);
                LoadScene();
                break;
            case 1: Show(2); break;
            case 2: Show(0); break;
        }
    }

    public void Store_onSTbuttonclick(int index)
    {
        SoundManager.PlayFX(SoundManager.FX.ButtonClick);
        switch (index)
        {
            case 0:
                SessionManager.loadingSceneIndex = Constants.SceneNameEnum.GamePlayScene;
                Scenes.Load(nameof(Constants.SceneNameEnum.LoadingScene));
                break;
            case 1: Show(2); break;
            case 2: Show(1); break;
        }
    }

    public void AboutUS_onAUbuttonclick(int index)
    {
        SoundManager.PlayFX(SoundManager.FX.ButtonClick);
        switch (index)
        {
            case 0: KeldAdSdkHelper.MoreApps(); break;
            case 1: Show(0); break;
        }
    }

    public void LoadScene()
    {
        // The enum member's name is used as the scene name, so renaming a member changes which
        // scene is asked for.
        string name = SessionManager.loadingSceneIndex.ToString();
        Log.Info("load scene index: " + name);
        Scenes.LoadInBackground(name);
    }

    public void OpenWeaponSelection()
    {
        ShowInterstialAD(1);
        if (RemoteConfig.GetLong("Loading1") == 1 && ad_Loading != null)
        {
            VeskAdsManager.Instance?.HideNativeAds(1);
            ad_Loading.SetActive(true);
            var panel = ad_Loading.GetComponent<FakeLoadingAdHandler>();
            if (panel != null && HeaderFooter.Instance != null) panel.previousAds_Function = HeaderFooter.Instance.ShowAdWithDelay;
        }
        // Reached with or without the advert panel, so the store is already switched in beneath
        // it.
        Show(2);
    }

    /// <summary>Starts the session's level, behind the fake-loading advert when the remote setting asks for it.</summary>
    public void PlayGame()
    {
        // Without the panel object or its handler component the pattern fails and the level starts
        // directly.
        if (RemoteConfig.GetLong("Mid1") == 1 && ad_Loading?.GetComponent<FakeLoadingAdHandler>() is { } panel)
        {
            VeskAdsManager.Instance?.HideNativeAds(1);
            ad_Loading.SetActive(true);
            // The method returns without loading anything; the level start is left to this
            // callback.
            panel.previousAds_Function = PlayeGameCallBack;
            return;
        }
        PlayeGameCallBack();
    }

    /// <summary>
    /// The setting is read per level, for example LvlFlag7 for level number 7, and the interstitial
    /// is requested when it counts as 0. A value of 4294967296 also counts as 0, because its low 32
    /// bits are all zero.
    /// </summary>
    public void PlayeGameCallBack()
    {
        Log.Info("Play scene called");
        // While this is active, FrontEndBackKey ignores the back key, so the player cannot change
        // screens during the background load.
        loadingScreen?.SetActive(true);
        // Only the low 32 bits of the flag count.
        if (unchecked((int)RemoteConfig.GetLong("LvlFlag" + SessionManager.currentLevelNumber)) == 0) ShowInterstialAD(4);
        Scenes.LoadInBackground(GamePlayScene.Name);
    }

    public void MoreGames_Open() => Application.OpenUrl(moreGamesLink);

    public void ShowInterstialAD(int index) => VeskAdsManager.Instance?.ShowIntertititalAds(index);

    public void ShowSelectionAd() => VeskAdsManager.Instance?.ShowSelectionSceneAd();

    void Show(int screen)
    {
        SessionManager.screenNo = screen;
        ShowScreen();
    }

    static void SetActive(Component? panel, bool active)
    {
        if (panel != null) panel.SceneObject.SetActive(active);
    }

    static void SetChildren(Transform? parent)
    {
        if (parent == null) return;
        for (int i = 0; i < parent.ChildCount; i++) parent.GetChild(i).SceneObject.SetActive(false);
    }

    /// <summary>
    /// Only the upper bound is checked, so the index must not be negative; ShowScreen passes 0 to
    /// 3.
    /// </summary>
    static void SetChild(Transform? parent, int index)
    {
        if (parent != null && index < parent.ChildCount) parent.GetChild(index).SceneObject.SetActive(true);
    }
}
