using System.Numerics;
using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game;

/// <summary>
/// The gameplay scene: the district the level plays in, the player's rig, the HUD and in-level screens, the wallet, the
/// sound manager, and thirty level roots of which the gameplay manager wakes the session's level.
/// </summary>
public static class GamePlayScene
{
    public static readonly string Name = nameof(Constants.SceneNameEnum.GamePlayScene);

    public static readonly AmbientLight_Gradient DayLight = new()
    {
        skyColor = Color.FromHex("#9DB7D5"),
        EquatorColor = Color.FromHex("#8A8A84"),
        groundColor = Color.FromHex("#4A4238"),
        skyBox = SkyMaterials.Create("Day sky", Color.FromHex("#4A78B8"), Color.FromHex("#C8D6E4")),
    };

    public static readonly AmbientLight_Gradient NightLight = new()
    {
        skyColor = Color.FromHex("#2A3550"),
        EquatorColor = Color.FromHex("#262A36"),
        groundColor = Color.FromHex("#14141A"),
        skyBox = SkyMaterials.Create("Night sky", Color.FromHex("#070B1A"), Color.FromHex("#1C2438")),
    };

    public static void Build(Scene scene)
    {
        // No pause screen is up in a fresh level, so time runs; a restart from the pause screen
        // arrives here with time stopped, and nothing else in the level would start it again.
        Time.TimeScale = 1f;
        RenderSettings.FogStart = 60f;
        RenderSettings.FogEnd = 320f;

        SoundManagerBuilder.Create();
        var ads = new SceneObject("Ads");
        ads.AddComponent(new VeskAdsManager());
        var adHelper = ads.AddComponent(new KeldAdSdkHelper());
        var wallet = new SceneObject("Wallet", active: false).AddComponent(new HeaderFooter());
        var ui = GamePlayUiBuilder.Build();
        var rig = PlayerRigBuilder.Build(ui.Hud.Manager, ui.Hud.Aiming);
        var slowMotionBullet = SlowMotionBulletBuilder.Build(rig.WorldCamera.Transform);
        slowMotionBullet.SceneObject.AddComponent(new KillCameraSkip());
        rig.Weapons.currentWeaponBehavior.bulletSlowMotion = slowMotionBullet.Transform;
        var revive = ui.Hud.ReviveOffer;
        revive.CloseButton.OnClick.AddListener(() => adHelper.ClosePopup(revive.Root));
        revive.WatchVideoButton.OnClick.AddListener(() => adHelper.WatchVideoButtonClicked(2));

        var manager = new SceneObject("GamePlay Manager").AddComponent(new GamePlayManager
        {
            nativeAD_GB_GamePlay = new SceneObject("Native Advert Holder"),
            loading = DialogBuilders.Loading(ui.Canvas.SceneObject),
            _gamePlayUIManager = ui.Hud.Manager,
            _levelFailScript = ui.LevelFail.Screen,
            _levelCompleteScript = ui.LevelComplete.Screen,
            _headerFooterScript = wallet,
            _objectiveScript = ui.Objective.Screen,
            _pauseScript = ui.Pause.Screen,
            playerWeapons = rig.Weapons,
            inputControlHandler = rig.Input,
            fpsPlayerScript = rig.Vitals,
            lumoFPSMain = rig.Root,
            cameras = [rig.WorldCamera, rig.WeaponCamera],
            dayLight = DayLight,
            nightLight = NightLight,
        });
        rig.Vitals.Died += manager.OnPlayerDeath_AK;
        BuildLevels(manager, rig, ui.Canvas.SceneObject);
    }

    /// <summary>Thirty level roots, each with its level script and player spot; only the session's level is filled, from its file.</summary>
    static void BuildLevels(GamePlayManager manager, PlayerRig rig, SceneObject canvas)
    {
        int count = EconomyManager._killCountArr.Length;
        var roots = new SceneObject[count];
        var placements = new Transform[count];
        var levelsRoot = new SceneObject("Levels");
        for (int i = 0; i < count; i++)
        {
            placements[i] = new SceneObject($"Player Spot {i + 1}", levelsRoot).Transform;
            roots[i] = new SceneObject($"Level {i + 1}", levelsRoot, active: false);
            roots[i].AddComponent(new LevelScript());
            roots[i].AddComponent(new HostageMechanism());
        }
        manager._levelsArr = roots;
        manager._playerTransforms = placements;

        int index = SessionManager.currentLevelNumber;
        var file = LevelLoader.LoadLevel(index, out var problems);
        if (file == null)
        {
            LevelLoader.LogProblems(problems);
            Districts.Build(Districts.OfChapter(index / 5), roots[index].GetComponent<LevelScript>()!.isDay);
            LevelErrorScreen.Build(canvas, problems);
            return;
        }
        Districts.Build(Districts.TryParse(file.District, out var district) ? district : Districts.OfChapter(index / 5), file.IsDay);
        var level = roots[index].GetComponent<LevelScript>()!;
        LevelBuilder.Build(file, level, manager, rig.Vitals);
        AddLights(roots[index], level.isDay);
        Place(placements[index], file.Player);
        rig.Root.GetComponentInChildren<SmoothMouseLook>(includeInactive: true)!.constraint[index] = file.Constraint.ToConstraint();
    }

    /// <summary>A level brings its own light: the sun by day, a dim moon by night; the district brings its street lamps.</summary>
    static void AddLights(SceneObject levelRoot, bool isDay)
    {
        var sky = new SceneObject(isDay ? "Sun" : "Moon", levelRoot);
        sky.Transform.EulerAngles = isDay ? new Vector3(50f, -30f, 0f) : new Vector3(35f, 140f, 0f);
        sky.AddComponent(isDay
            ? new Light { Color = Color.FromHex("#FFF4E0"), Intensity = 1.1f }
            : new Light { Color = Color.FromHex("#8FA3C8"), Intensity = 0.3f });
    }

    /// <summary>
    /// The player's spot: the body turns to the start view's yaw and leans so that the eye, which the
    /// rig tilts down by its own pitch, starts at the file's pitch.
    /// </summary>
    static void Place(Transform spot, PlayerSpot player)
    {
        spot.Position = player.Position;
        spot.EulerAngles = new Vector3(player.Pitch - PlayerRigBuilder.EyePitch, player.Yaw, 0f);
    }
}
