/*
 * Builds a playable gameplay scene in code and lets tests act on it the way its screens,
 * characters and vehicles would. The constructor registers Build under the gameplay scene's name,
 * and Load makes the host load that scene, which fills the properties with the new objects. Tests
 * then add characters to the current level, raise the static events that the manager listens to,
 * or call the manager's own handlers, and read the outcome from the screens. ConfigureLevel has to
 * be set before Load, because Build calls it while it creates the level roots.
 */
using System.Numerics;
using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game.Tests.Gameplay;

/// <summary>
/// A small gameplay scene: the manager wired to the HUD, the screens, a player rig, two cameras and
/// thirty empty level roots, plus empty front-end and loading scenes to leave it for. Characters are
/// added to the current level on demand, and the level's events are raised the way their owners raise them.
/// </summary>
sealed class GameplaySceneFixture
{
    public const string GamePlayScene = "GamePlayScene";
    public const string GameScene = "GameScene";
    public const string LoadingScene = "LoadingScene";

    // Level looks, told apart by their sky colours.
    public static readonly Color DaySky = Color.FromHex("#87CEEB");
    public static readonly Color NightSky = Color.FromHex("#101830");
    public static readonly Material DaySkyBox = new("Day sky", DaySky);
    public static readonly Material NightSkyBox = new("Night sky", NightSky);

    readonly HeadlessHost host;
    int characters;

    /// <summary>
    /// Only registers the scene builders, so the properties stay null until the first Load. The
    /// registrations go into the static Scenes table, which GameplayTest clears again in Dispose.
    /// </summary>
    public GameplaySceneFixture(HeadlessHost host)
    {
        this.host = host;
        Scenes.Register(GamePlayScene, Build);
        Scenes.Register(GameScene, _ => { });
        Scenes.Register(LoadingScene, _ => { });
    }

    /// <summary>Runs on every level root before it wakes: the flags of each test's level.</summary>
    public Action<int, LevelScript> ConfigureLevel { get; set; } = (_, _) => { };

    // Silent clips: only their lengths matter here.
    public static readonly AudioClip MusicClip = AudioClip.FromSamples("Music", new float[AudioClip.DefaultSampleRate * 4]);
    /// <summary>
    /// The array lengths set the clip lengths: the alert has a quarter of the music's samples and
    /// the effect a quarter of the alert's. The sound tests time their waits by this clip, so
    /// changing it moves the moments at which they look at the music.
    /// </summary>
    public static readonly AudioClip AlertClip = AudioClip.FromSamples("Alert", new float[AudioClip.DefaultSampleRate]);
    static readonly AudioClip EffectClip = AudioClip.FromSamples("Effect", new float[AudioClip.DefaultSampleRate / 4]);

    /// <summary>
    /// Build assigns these again each time the gameplay scene is loaded. A test that needs an
    /// object from before a restart must keep its own reference, since the property then gives the
    /// new scene's object.
    /// </summary>
    public SoundManager Sound { get; private set; } = null!;
    public GamePlayManager Manager { get; private set; } = null!;
    public GamePlayUIManager Hud { get; private set; } = null!;
    public ObjectiveScreen Objective { get; private set; } = null!;
    public PauseScrene Pause { get; private set; } = null!;
    public LevelCompleteFail Complete { get; private set; } = null!;
    public LevelCompleteFail Fail { get; private set; } = null!;
    public HeaderFooter Wallet { get; private set; } = null!;
    public PlayerVitals Player { get; private set; } = null!;
    public WeaponSwitcher Weapons { get; private set; } = null!;
    public SceneObject Loading { get; private set; } = null!;
    public SceneObject[] LevelRoots { get; private set; } = [];
    public Camera[] Cameras { get; private set; } = [];

    /// <summary>
    /// Looked up through the manager at each use, so it follows a reloaded scene. It needs a loaded
    /// scene whose manager has already chosen its level.
    /// </summary>
    public LevelScript Level => Manager._currentLevelScript!;

    /// <summary>Loads the gameplay scene on the session's level and runs its first frame.</summary>
    public void Load()
    {
        host.LoadScene(GamePlayScene);
        host.RunFrames(1);
    }

    /// <summary>Loads the level and presses the objective screen's start button.</summary>
    public void LoadAndPlay()
    {
        // Loading comes first because the press is a static event: with no subscriber yet, the
        // null-conditional call would do nothing and play would not start.
        Load();
        PressObjective(Constants.TAG_BTN_OBJECTIVE_START);
    }

    /// <summary>
    /// Reads the screen's own active flag. Both result screens are created inactive, so true means
    /// that something has shown them since the scene was built.
    /// </summary>
    public bool CompleteShown => Complete.SceneObject.ActiveSelf;
    public bool FailShown => Fail.SceneObject.ActiveSelf;
    public string FailHint => Fail.txt_failHint.Text;
    public string KillText => Hud.killCountText!.Text;

    void Build(Scene scene)
    {
        var sound = new SceneObject("Sound");
        // The initializer runs before AddComponent, so the sources are already in place when the
        // manager is attached. Only the loading music plays on awake, which gives the set-up
        // something to stop.
        Sound = sound.AddComponent(new SoundManager
        {
            loading = Source(sound, "Loading music", MusicClip, loop: true, playOnAwake: true),
            gamePlay = Source(sound, "Gameplay music", MusicClip, loop: true),
            alert = Source(sound, "Alert", AlertClip),
            buttonClick = Source(sound, "Click", EffectClip),
            glassBreak = Source(sound, "Glass", EffectClip),
        });
        new SceneObject("Ads").AddComponent(new VeskAdsManager());

        // The screens start inactive, and their texts are added as children, so showing or hiding
        // a screen takes its texts with it.
        Wallet = Hidden<HeaderFooter>("Wallet");
        Objective = Hidden<ObjectiveScreen>("Objective");
        Pause = Hidden<PauseScrene>("Pause");
        Pause.gpText = Text("Objective text", Pause.SceneObject);
        Complete = Hidden<LevelCompleteFail>("Level complete");
        Complete.txt_failHint = Text("Hint", Complete.SceneObject);
        Fail = Hidden<LevelCompleteFail>("Level fail");
        Fail.txt_failHint = Text("Hint", Fail.SceneObject);
        Hud = Hidden<GamePlayUIManager>("HUD");
        Hud.clipText = Text("Bullets", Hud.SceneObject);
        Hud.killCountText = Text("Kills", Hud.SceneObject);
        Hud.healthBarFiller = new SceneObject("Health", Hud.SceneObject).AddComponent(new UiImage());
        Hud.bloodImage = new SceneObject("Blood", Hud.SceneObject, active: false);
        Hud.mirrorImage = new SceneObject("Cracked glass", Hud.SceneObject, active: false);
        Hud.reviveObject = new SceneObject("Revive", Hud.SceneObject, active: false);
        Loading = new SceneObject("Loading", active: false);

        // Vitals, weapons, input and sights share one object, which the manager later receives as
        // lumoFPSMain. The weapon camera and the rifle are children of it, so they follow the
        // rig's active state.
        var rig = new SceneObject("Player rig");
        Player = rig.AddComponent(new PlayerVitals());
        Weapons = rig.AddComponent(new WeaponSwitcher());
        var input = rig.AddComponent(new InputControl());
        rig.AddComponent(new Ironsights());
        rig.AddComponent(new ImpactEffects());
        for (int i = 0; i < 3; i++) rig.AddComponent(new AudioSource { PlayOnAwake = false });
        Player.playerWeaponsComponent = Weapons;
        Player.weaponCameraObj = new SceneObject("Weapon camera", rig);
        // Four of five bullets are loaded, so the rounds left and the clip size cannot be mistaken
        // for each other in the bullet text.
        Weapons.currentWeaponBehavior = new SceneObject("Rifle", rig).AddComponent(new WeaponBehavior { bulletsPerClip = 5, bulletsLeft = 4 });

        Cameras = [NewCamera("Main camera"), NewCamera("Gameplay camera")];
        // The kill count table decides how many levels there are, so placements, level roots and
        // required kills share one zero-based index.
        var placements = new Transform[EconomyManager._killCountArr.Length];
        LevelRoots = new SceneObject[placements.Length];
        for (int i = 0; i < placements.Length; i++)
        {
            var placement = new SceneObject("Player placement " + i);
            // Each level gets a placement of its own, so a player put at the wrong one can be
            // noticed. Index 4 gives position (4, 20, -4) and angles (10, 12, 0).
            placement.Transform.Position = new Vector3(i, 20f, -i);
            placement.Transform.EulerAngles = new Vector3(10f, 3f * i, 0f);
            placements[i] = placement.Transform;
            // The name counts from one while the index counts from zero, so index 4 is "Level 5".
            // The root is created inactive so that its flags can be set before it wakes.
            LevelRoots[i] = new SceneObject("Level " + (i + 1), active: false);
            // Even indexes are day levels and odd ones night levels: index 0 uses the day look and
            // index 1 the night look, unless ConfigureLevel changes the flag.
            var level = LevelRoots[i].AddComponent(new LevelScript { isDay = i % 2 == 0 });
            LevelRoots[i].AddComponent(new HostageMechanism());
            // Called last for each root, so a test's choice overrides the default day flag set
            // above. The delegate is read during the build, so replacing it after Load only
            // affects the next load.
            ConfigureLevel(i, level);
        }

        // Created after everything else because its initializer takes references to the screens,
        // rig, levels and cameras, which must exist by then.
        Manager = new SceneObject("Gameplay manager").AddComponent(new GamePlayManager
        {
            nativeAD_GB_GamePlay = new SceneObject("Native advert"),
            loading = Loading,
            _gamePlayUIManager = Hud,
            _levelFailScript = Fail,
            _levelCompleteScript = Complete,
            _headerFooterScript = Wallet,
            _objectiveScript = Objective,
            _pauseScript = Pause,
            playerWeapons = Weapons,
            inputControlHandler = input,
            fpsPlayerScript = Player,
            lumoFPSMain = rig,
            _levelsArr = LevelRoots,
            _playerTransforms = placements,
            cameras = Cameras,
            dayLight = new AmbientLight_Gradient { skyColor = DaySky, EquatorColor = Color.White, groundColor = Color.FromHex("#556B2F"), skyBox = DaySkyBox },
            nightLight = new AmbientLight_Gradient { skyColor = NightSky, EquatorColor = Color.FromHex("#202020"), groundColor = Color.Black, skyBox = NightSkyBox },
        });
        // Can only be hooked up once the manager exists. It leads to the same handler that
        // ArmedCharactersKillPlayer calls directly.
        Player.Died += Manager.OnPlayerDeath_AK;
    }

    /// <summary>
    /// The object is inactive before the component is attached, so the component does not wake
    /// until the screen is first shown.
    /// </summary>
    static T Hidden<T>(string name) where T : Behaviour, new() =>
        new SceneObject(name, active: false).AddComponent(new T());

    /// <summary>
    /// The source sits on a child object of its own, so several sources can belong to one owner and
    /// still be played separately.
    /// </summary>
    static AudioSource Source(SceneObject owner, string name, AudioClip clip, bool loop = false, bool playOnAwake = false) =>
        new SceneObject(name, owner).AddComponent(new AudioSource { Clip = clip, Loop = loop, PlayOnAwake = playOnAwake });

    static UiText Text(string name, SceneObject parent) => new SceneObject(name, parent).AddComponent(new UiText());

    static Camera NewCamera(string name) => new SceneObject(name).AddComponent(new Camera());

    /// <summary>A scripted character of the current level, as the level data would place it.</summary>
    public SceneObject AddCharacter(CharacterTypeEnum type, bool headshotKill = false, bool killedByHeadShot = false, string? name = null)
    {
        // The counter moves only when no name is given, because the right side of ?? is skipped
        // otherwise: unnamed, "Guard", unnamed gives "Character 1", "Guard", "Character 2".
        var character = new SceneObject(name ?? "Character " + ++characters, Level.SceneObject);
        // The two headshot flags go to different components: headshotKill marks the character
        // itself, while killedByHeadShot tells the damage component how the hit landed. Swapping
        // them would test another case.
        character.AddComponent(new CharacterBehaviour { type = type, HeadshotKill = headshotKill });
        character.AddComponent(new LumoCharacterDamage { hitHeadShot = killedByHeadShot });
        // Being a child of the level root is not enough to be in the level's own list, so the
        // character is entered here as well.
        Level._characters.Add(character);
        return character;
    }

    /// <summary>The character's damage hook reports its death, as its bound died event does.</summary>
    public void Kill(SceneObject character) => Manager.LumoCharacterDamage_onDie(character);

    /// <summary>
    /// Adds the character and reports its death in the same call, with no frame in between. Use
    /// AddCharacter and Kill separately when it has to live for a while.
    /// </summary>
    public void KillNew(CharacterTypeEnum type, bool headshotKill = false, bool killedByHeadShot = false, string? name = null) =>
        Kill(AddCharacter(type, headshotKill, killedByHeadShot, name));

    /// <summary>
    /// Reports a death without any character object, so unlike Kill it leaves the level's character
    /// list alone. Without subscribers it does nothing, so load the scene first.
    /// </summary>
    public static void KitCharacterDies() => CharacterDamageReceiver.OnCharacterDiedHandlers?.Invoke();
    public static void ShotFired() => WeaponBehavior.onFireOneShotHandlers?.Invoke();
    public static void ShotMissed() => WeaponBehavior.OnFirstShotMissedHandlers?.Invoke();
    /// <summary>
    /// Puts a new enemy in the level for each call. The argument is evaluated only when someone is
    /// subscribed, so without a subscriber no character is added either.
    /// </summary>
    public void CharacterEscapes() => CharacterBehaviour.OnCharacterEscapedHandlers?.Invoke(AddCharacter(CharacterTypeEnum.ENEMY));
    public static void CarEscapes() => SimpleVehicle.OnEnemyCarEscapedHandlers?.Invoke();
    public static void CarCrashes() => BurstTire.OnEnemyCarAccidentHandlers?.Invoke();
    public static void SniperLaserKills() => LaserScopeCSharp.OnCharacterDiedHandlers?.Invoke();
    public void ArmedCharactersKillPlayer() => Manager.OnPlayerDeath_AK();
    public static void PlayerHit(float healthFraction) => PlayerVitals.OnPlayerHitHandlers?.Invoke(healthFraction);

    /// <summary>
    /// Presses are told apart by the tag alone, so a throwaway button carrying the right tag stands
    /// for the real one. A tag that the handler does not know can be sent in the same way.
    /// </summary>
    public static void PressObjective(string tag) => ObjectiveScreen.onOBJbuttonclickHandlers?.Invoke(Button(tag));
    public static void PressPauseButton() => GamePlayUIManager.OnPauseBtnEventHandlers?.Invoke();
    public static void PressPauseScreen(string tag) => PauseScrene.onPausebuttonclickHandlers?.Invoke(Button(tag));
    public static void PressLevelEnd(string tag) => LevelCompleteFail.OnLevelEndBtnEventHandlers?.Invoke(Button(tag));

    static UiButton Button(string tag) => new SceneObject(tag) { Tag = tag }.AddComponent(new UiButton());
}
