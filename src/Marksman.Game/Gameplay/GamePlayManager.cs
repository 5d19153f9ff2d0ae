using System.Collections;
using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game;

/// <summary>
/// Runs one level of the gameplay scene and is the hub its static events meet at: it counts kills,
/// decides win and fail, shows the result and leaves the level through the result and pause buttons.
/// </summary>
/// <remarks>
/// Set-up and subscriptions are here; deciding the level is in GamePlayManager.LevelEnd.cs, leaving it in
/// GamePlayManager.Leaving.cs, the killing shot's slow motion in GamePlayManager.BulletTime.cs.
/// </remarks>
public partial class GamePlayManager : Behaviour
{
    public delegate void StartGamePlay();
    public delegate bool WrongEnemyKilled(SceneObject killedGuy);
    public delegate void GamePlayBtnEvent(UiButton btn);
    public delegate void RestartEvent();
    public delegate void HomeBtnEvent();

    /// <summary>Holder of the gameplay native advert (placement 9).</summary>
    public SceneObject nativeAD_GB_GamePlay = null!;

    /// <summary>Loading overlay shown when a result-screen button is pressed; may be absent.</summary>
    public SceneObject? loading;

    // Scene data that no behaviour reads; kept so level scenes keep their layout.
    public bool ISDEBUGMODE;
    public int currentLevelForDebug = 4;

    public GamePlayUIManager _gamePlayUIManager = null!;
    public LevelCompleteFail _levelFailScript = null!;
    public LevelCompleteFail _levelCompleteScript = null!;
    public HeaderFooter _headerFooterScript = null!;
    public ObjectiveScreen _objectiveScript = null!;
    public PauseScrene _pauseScript = null!;
    public WeaponSwitcher playerWeapons = null!;
    public InputControl inputControlHandler = null!;
    public PlayerVitals fpsPlayerScript = null!;

    /// <summary>Root of the player rig, placed at the level's player position.</summary>
    public SceneObject lumoFPSMain = null!;

    /// <summary>One level root per level index; only the current one is activated.</summary>
    public SceneObject[] _levelsArr = [];

    /// <summary>One player placement per level index.</summary>
    public Transform[] _playerTransforms = [];

    /// <summary>The gameplay cameras; the one at index 1 goes dark when the player dies.</summary>
    public Camera[] cameras = [];

    // Not read: the skies come from dayLight and nightLight.
    public Material? _daySkyBox;
    public Material? _nightSkyBox;

    /// <summary>The active level's script; set before the first frame.</summary>
    public LevelScript? _currentLevelScript;

    /// <summary>1-based chapter number, used only in analytics event names.</summary>
    public int chapterIndex;

    /// <summary>The level has been decided; most later deciding events are ignored.</summary>
    public bool isLevelEnd;

    /// <summary>The last set-up analytics event name.</summary>
    public string log = "";

    public AmbientLight_Gradient dayLight;
    public AmbientLight_Gradient nightLight;

    // Not read by any behaviour.
    public Routine? bloodCo;

    // Handler lists: raised only by this class; internal so the reset hook and tests can see them.
    internal static StartGamePlay? OnStartGamePlayHandlers;
    internal static WrongEnemyKilled? onWrongEnemyKilledHandlers;
    internal static GamePlayBtnEvent? OnGamePlayBtnEventHandlers;
    internal static RestartEvent? OnRestartEventHandlers;
    internal static HomeBtnEvent? OnHomeBtnEventHandlers;

    /// <summary>The objective screen's start button was pressed; raised before play starts.</summary>
    public static event StartGamePlay? OnStartGamePlay
    {
        add => OnStartGamePlayHandlers += value;
        remove => OnStartGamePlayHandlers -= value;
    }

    /// <summary>An enemy died; a handler answers true when he was the wrong man. The last handler's answer counts.</summary>
    public static event WrongEnemyKilled? onWrongEnemyKilled
    {
        add => onWrongEnemyKilledHandlers += value;
        remove => onWrongEnemyKilledHandlers -= value;
    }

    /// <summary>Never raised; the front end's screen manager listens.</summary>
    public static event GamePlayBtnEvent? OnGamePlayBtnEvent
    {
        add => OnGamePlayBtnEventHandlers += value;
        remove => OnGamePlayBtnEventHandlers -= value;
    }

    /// <summary>Never raised; the front end's screen manager listens.</summary>
    public static event RestartEvent? OnRestartEvent
    {
        add => OnRestartEventHandlers += value;
        remove => OnRestartEventHandlers -= value;
    }

    /// <summary>Never raised; the front end's screen manager listens.</summary>
    public static event HomeBtnEvent? OnHomeBtnEvent
    {
        add => OnHomeBtnEventHandlers += value;
        remove => OnHomeBtnEventHandlers -= value;
    }

    static int Level => SessionManager.currentLevelNumber;

    // "chapter_<c>_level_<n>": the start of most analytics names.
    string EventPrefix => "chapter_" + chapterIndex + "_level_" + (Level + 1);

    protected override void Awake()
    {
        var placement = _playerTransforms[Level];
        lumoFPSMain.Transform.Position = placement.Position;
        lumoFPSMain.Transform.Rotation = placement.Rotation;
        fpsPlayerScript.weaponCameraObj.SetActive(false);
        populateObjectiveScreenData();
        _objectiveScript.SceneObject.SetActive(true);
        _headerFooterScript.SceneObject.SetActive(true);
        SetGunAndItsSpecs();
        log = "Level " + (Level + 1) + " Started";
        Analytics.DesignEvent(log);
        SoundManager.SetMusic(SoundManager.Music.Loading, SoundManager.MusicState.Stop);
    }

    // Removed in OnDisable in the same order, so the two lists can be read side by side.
    protected override void OnEnable()
    {
        PlayerVitals.OnPlayerHit += PlayerVitals_OnPlayerHit;
        GamePlayUIManager.OnButtonDown += GamePlayUIManager_OnButtonDown;
        GamePlayUIManager.OnButtonUp += GamePlayUIManager_OnButtonUp;
        GamePlayUIManager.OnPauseBtnEvent += GamePlayUIManager_OnPauseBtnEvent;
        LevelCompleteFail.OnLevelEndBtnEvent += LevelCompleteFail_OnLevelEndBtnEvent;
        ObjectiveScreen.onOBJbuttonclick += ObjectiveScreen_onOBJbuttonclick;
        PauseScrene.onPausebuttonclick += PauseScrene_onPausebuttonclick;
        WeaponBehavior.onBulletsUpdate += WeaponBehavior_onBulletsUpdate;
        WeaponBehavior.onFireOneShot += WeaponBehavior_onFireOneShot;
        WeaponBehavior.OnFirstShotMissed += WeaponBehavior_OnFirstShotMissed;
        WeaponBehavior.BulletTimeEffect += WeaponBehavior_BulletTimeEffect;
        CharacterBehaviour.OnCharacterEscaped += CharacterBehaviour_OnCharacterEscaped;
        CharacterDamageReceiver.OnCharacterDied += CharacterDamageReceiver_OnCharacterDied;
        SimpleVehicle.OnEnemyCarEscaped += SimpleVehicle_OnEnemyCarEscaped;
        BurstTire.OnEnemyCarAccident += BurstTire_OnEnemyCarAccident;
        LaserScopeCSharp.OnCharacterDied += OnPlayerDeath_Sniper;
    }

    protected override void OnDisable()
    {
        PlayerVitals.OnPlayerHit -= PlayerVitals_OnPlayerHit;
        GamePlayUIManager.OnButtonDown -= GamePlayUIManager_OnButtonDown;
        GamePlayUIManager.OnButtonUp -= GamePlayUIManager_OnButtonUp;
        GamePlayUIManager.OnPauseBtnEvent -= GamePlayUIManager_OnPauseBtnEvent;
        LevelCompleteFail.OnLevelEndBtnEvent -= LevelCompleteFail_OnLevelEndBtnEvent;
        ObjectiveScreen.onOBJbuttonclick -= ObjectiveScreen_onOBJbuttonclick;
        PauseScrene.onPausebuttonclick -= PauseScrene_onPausebuttonclick;
        WeaponBehavior.onBulletsUpdate -= WeaponBehavior_onBulletsUpdate;
        WeaponBehavior.onFireOneShot -= WeaponBehavior_onFireOneShot;
        WeaponBehavior.OnFirstShotMissed -= WeaponBehavior_OnFirstShotMissed;
        WeaponBehavior.BulletTimeEffect -= WeaponBehavior_BulletTimeEffect;
        CharacterBehaviour.OnCharacterEscaped -= CharacterBehaviour_OnCharacterEscaped;
        CharacterDamageReceiver.OnCharacterDied -= CharacterDamageReceiver_OnCharacterDied;
        SimpleVehicle.OnEnemyCarEscaped -= SimpleVehicle_OnEnemyCarEscaped;
        BurstTire.OnEnemyCarAccident -= BurstTire_OnEnemyCarAccident;
        LaserScopeCSharp.OnCharacterDied -= OnPlayerDeath_Sniper;
    }

    protected override void Start()
    {
        chapterIndex = Preferences.GetInt("ChapterSelected", 0) + 1;
        startGamePlay();
        Analytics.DesignEvent(EventPrefix + "_started");
    }

    void populateObjectiveScreenData()
    {
        _objectiveScript._dataModel = new ObjectiveScreenModel
        {
            objectiveTxt = EconomyManager._objectiveTxts[Level],
            coins = EconomyManager._coinsArr[Level],
            rewardXP = EconomyManager._xpArr[Level],
        };
    }

    /// <summary>Makes the session's equipped rifle the weapon switcher's first weapon.</summary>
    public void SetGunAndItsSpecs() => playerWeapons.firstWeapon = SessionManager.currentSelectedGunIndex;

    void startGamePlay()
    {
        var levelRoot = _levelsArr[Level];
        levelRoot.SetActive(true);
        _currentLevelScript = levelRoot.GetComponent<LevelScript>();
        LoadDayNightSettings();
        StartRoutine(updateGameplayUICR());
    }

    void LoadDayNightSettings()
    {
        var light = _currentLevelScript!.isDay ? dayLight : nightLight;
        RenderSettings.AmbientSky = light.skyColor;
        RenderSettings.AmbientEquator = light.EquatorColor;
        RenderSettings.AmbientGround = light.groundColor;
        if (light.skyBox is { } sky) SkyMaterials.Apply(sky);
    }

    IEnumerator updateGameplayUICR()
    {
        yield return new WaitSeconds(0.1f);
        var weapon = fpsPlayerScript.playerWeaponsComponent.currentWeaponBehavior;
        _gamePlayUIManager.updateRemainingBullets(weapon.bulletsPerClip, weapon.bulletsLeft);
        OnUpdateKillCount();
    }

    void ObjectiveScreen_onOBJbuttonclick(UiButton btn)
    {
        SoundManager.PlayFX(SoundManager.FX.ButtonClick);
        if (btn.Tag != Constants.TAG_BTN_OBJECTIVE_START) return;
        OnStartGamePlayHandlers?.Invoke();
        _objectiveScript.SceneObject.SetActive(false);
        _headerFooterScript.SceneObject.SetActive(false);
        _gamePlayUIManager.SceneObject.SetActive(true);
        fpsPlayerScript.weaponCameraObj.SetActive(true);
        _currentLevelScript!.startGame();
        SoundManager.SetMusic(SoundManager.Music.GamePlay, SoundManager.MusicState.Play);
        HideBanner();
        ShowBanner(6);
    }

    void PlayerVitals_OnPlayerHit(float healthFraction)
    {
        _gamePlayUIManager.UpdateHealthFiller(healthFraction);
        if (healthFraction <= 0f) _gamePlayUIManager.bloodImage.SetActive(true);
    }

    void GamePlayUIManager_OnButtonDown(SceneObject obj) => inputControlHandler.ButtonDown(obj);

    void GamePlayUIManager_OnButtonUp(SceneObject obj) => inputControlHandler.ButtonUp(obj);

    void WeaponBehavior_onBulletsUpdate(int totalBullets, int bulletsLeft) =>
        _gamePlayUIManager.updateRemainingBullets(totalBullets, bulletsLeft);

    void OnUpdateKillCount() =>
        _gamePlayUIManager.UpdateText("Kills", _currentLevelScript!.killCount + "/" + EconomyManager._killCountArr[Level]);
}
