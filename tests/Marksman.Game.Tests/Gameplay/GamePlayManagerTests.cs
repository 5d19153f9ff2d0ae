/*
 * Loads the small gameplay scene and checks what its manager does around a level: placing the
 * player and the level, starting play, passing events to the HUD and cleaning up after itself.
 * Events travel through static delegate fields, so the tests raise them directly or through the
 * fixture's helpers, much as a screen or weapon would. Reflection over those same fields shows
 * which handlers belong to the manager. Load stops at the objective screen, while LoadAndPlay goes
 * on into play. Level and gun are chosen through SessionManager before loading.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game.Tests.Gameplay;

/// <summary>The gameplay manager's set-up, start of play, subscriptions and HUD duties.</summary>
[Collection("Statics")]
public class GamePlayManagerTests : GameplayTest
{
    /// <summary>
    /// DeclaredOnly ties each field to the type that declares it, so inheritance cannot list the
    /// same field twice.
    /// </summary>
    const BindingFlags AnyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // Every static handler list and delegate field of the game.
    static IEnumerable<FieldInfo> StaticDelegateFields() =>
        GameStaticTypes.All()
            .SelectMany(t => t.GetFields(AnyStatic))
            .Where(f => typeof(Delegate).IsAssignableFrom(f.FieldType));

    /// <summary>
    /// Gives one "Type.Field: Method" line per subscription whose target is this very object. A
    /// field holding null adds nothing, and a method subscribed twice gives two equal lines, so a
    /// doubled handler shows up in the comparison.
    /// </summary>
    static List<string> HandlersOf(object target) =>
        StaticDelegateFields()
            .SelectMany(f => ((Delegate?)f.GetValue(null))?.GetInvocationList().Where(d => d.Target == target)
                .Select(d => $"{f.DeclaringType!.Name}.{f.Name}: {d.Method.Name}") ?? [])
            .ToList();

    [Fact]
    public void While_enabled_the_manager_handles_each_level_event_once()
    {
        scene.Load();

        // The whole list is compared, so a missing, extra or doubled handler fails. Sorting is
        // ordinal, with capitals before small letters: OnFirstShotMissed comes ahead of
        // onBulletsUpdate.
        Assert.Equal(
            [
                "BurstTire.OnEnemyCarAccidentHandlers: BurstTire_OnEnemyCarAccident",
                "CharacterBehaviour.OnCharacterEscapedHandlers: CharacterBehaviour_OnCharacterEscaped",
                "CharacterDamageReceiver.OnCharacterDiedHandlers: CharacterDamageReceiver_OnCharacterDied",
                "GamePlayUIManager.OnButtonDownHandlers: GamePlayUIManager_OnButtonDown",
                "GamePlayUIManager.OnButtonUpHandlers: GamePlayUIManager_OnButtonUp",
                "GamePlayUIManager.OnPauseBtnEventHandlers: GamePlayUIManager_OnPauseBtnEvent",
                "LaserScopeCSharp.OnCharacterDiedHandlers: OnPlayerDeath_Sniper",
                "LevelCompleteFail.OnLevelEndBtnEventHandlers: LevelCompleteFail_OnLevelEndBtnEvent",
                "ObjectiveScreen.onOBJbuttonclickHandlers: ObjectiveScreen_onOBJbuttonclick",
                "PauseScrene.onPausebuttonclickHandlers: PauseScrene_onPausebuttonclick",
                "PlayerVitals.OnPlayerHitHandlers: PlayerVitals_OnPlayerHit",
                "SimpleVehicle.OnEnemyCarEscapedHandlers: SimpleVehicle_OnEnemyCarEscaped",
                "WeaponBehavior.BulletTimeEffect: WeaponBehavior_BulletTimeEffect",
                "WeaponBehavior.OnFirstShotMissedHandlers: WeaponBehavior_OnFirstShotMissed",
                "WeaponBehavior.onBulletsUpdateHandlers: WeaponBehavior_onBulletsUpdate",
                "WeaponBehavior.onFireOneShotHandlers: WeaponBehavior_onFireOneShot",
            ],
            HandlersOf(scene.Manager).Order(StringComparer.Ordinal));
    }

    [Theory]
    [InlineData(GameplaySceneFixture.GameScene)]
    [InlineData(GameplaySceneFixture.GamePlayScene)]
    public void Leaving_the_scene_leaves_no_handler_subscribed(string next)
    {
        scene.LoadAndPlay();
        // Kept from before the change of scene, because reloading the gameplay scene brings a new
        // manager and the old one's handlers are the ones to look for.
        var first = scene.Manager;

        host.LoadScene(next);
        host.RunFrames(1);

        Assert.Empty(HandlersOf(first));
        // Only the scene without gameplay can be held to having no handlers at all; after a reload
        // the new manager has rightly subscribed its own.
        if (next == GameplaySceneFixture.GameScene)
            Assert.Empty(StaticDelegateFields().Where(f => f.GetValue(null) != null).Select(f => f.Name));
    }

    [Fact]
    public void Disabling_the_manager_removes_its_handlers_and_enabling_it_adds_them_once()
    {
        scene.Load();
        // The count comes from the running manager, so this test holds when handlers are added; a
        // handler added twice on enabling would raise it.
        int subscribed = HandlersOf(scene.Manager).Count;

        scene.Manager.Enabled = false;
        Assert.Empty(HandlersOf(scene.Manager));

        scene.Manager.Enabled = true;
        Assert.Equal(subscribed, HandlersOf(scene.Manager).Count);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(7, false)]
    [InlineData(29, false)]
    public void Set_up_places_the_player_shows_the_objective_and_activates_only_the_current_level(int level, bool isDay)
    {
        // Both choices must be made before Load, because set-up reads them while the scene loads:
        // the level picks the placement, texts and sky, and the gun index becomes the first
        // weapon.
        SessionManager.currentLevelNumber = level;
        SessionManager.currentSelectedGunIndex = 3;

        scene.Load();

        var rig = scene.Manager.lumoFPSMain.Transform;
        var placement = scene.Manager._playerTransforms[level];
        Assert.Equal(placement.Position, rig.Position);
        Assert.Equal(placement.Rotation, rig.Rotation);
        Assert.False(scene.Player.weaponCameraObj.ActiveSelf);
        Assert.True(scene.Objective.SceneObject.ActiveSelf);
        Assert.True(scene.Wallet.SceneObject.ActiveSelf);
        Assert.False(scene.Hud.SceneObject.ActiveSelf);
        var model = scene.Objective._dataModel;
        Assert.Equal(
            (EconomyManager._objectiveTxts[level], EconomyManager._coinsArr[level], EconomyManager._xpArr[level]),
            (model.objectiveTxt, model.coins, model.rewardXP));
        Assert.Equal(3, scene.Weapons.firstWeapon);
        // Collects the index of every active level root, so a second level left on fails as surely
        // as the right one left off.
        Assert.Equal([level], Enumerable.Range(0, 30).Where(i => scene.LevelRoots[i].ActiveSelf));
        Assert.Same(scene.LevelRoots[level].GetComponent<LevelScript>(), scene.Manager._currentLevelScript);
        Assert.Equal(isDay ? GameplaySceneFixture.DaySky : GameplaySceneFixture.NightSky, RenderSettings.SkyTop);
        var light = isDay ? scene.Manager.dayLight : scene.Manager.nightLight;
        Assert.Equal((light.skyColor, light.EquatorColor, light.groundColor),
            (RenderSettings.AmbientSky, RenderSettings.AmbientEquator, RenderSettings.AmbientGround));
        Assert.Equal(1, scene.Manager.chapterIndex);
        // Levels count from zero in the code and from one in the log, so level 7 is logged as
        // "Level 8 Started".
        Assert.Equal("Level " + (level + 1) + " Started", scene.Manager.log);
    }

    [Fact]
    public void The_start_button_starts_play_and_any_other_button_only_clicks()
    {
        // Marks the level as alerted from the outset, which is why pressing start alerts the
        // recording character at once, without a shot.
        scene.ConfigureLevel = (_, level) => level.isAlerted = true;
        var alert = new RecordingCharacter();
        int raised = 0;
        GamePlayManager.OnStartGamePlay += () =>
        {
            raised++;
            // Raised before play starts: the objective is still up and nobody has been alerted.
            Assert.True(scene.Objective.SceneObject.ActiveSelf);
            Assert.Equal(0, alert.Alerts);
        };
        scene.Load();
        // Added after loading but before start is pressed, so it is in the level's list when the
        // alert goes round.
        scene.Level._characters.Add(new SceneObject("Walker", scene.Level.SceneObject).AddComponent(alert).SceneObject);

        // Sends another button's tag through the same event: the manager must tell buttons apart
        // by tag and leave the objective up.
        GameplaySceneFixture.PressObjective(Constants.TAG_BTN_PAUSE_RESUME);
        Assert.Equal(0, raised);
        Assert.True(scene.Objective.SceneObject.ActiveSelf);
        Assert.False(scene.Hud.SceneObject.ActiveSelf);

        GameplaySceneFixture.PressObjective(Constants.TAG_BTN_OBJECTIVE_START);
        Assert.Equal(1, raised);
        Assert.False(scene.Objective.SceneObject.ActiveSelf);
        Assert.False(scene.Wallet.SceneObject.ActiveSelf);
        Assert.True(scene.Hud.SceneObject.ActiveSelf);
        Assert.True(scene.Player.weaponCameraObj.ActiveSelf);
        Assert.Equal(1, alert.Alerts);
    }

    [Fact]
    public void Every_shot_alerts_the_level_two_seconds_later()
    {
        scene.LoadAndPlay();
        var alert = new RecordingCharacter();
        scene.Level._characters.Add(new SceneObject("Walker", scene.Level.SceneObject).AddComponent(alert).SceneObject);

        GameplaySceneFixture.ShotFired();
        // The checks at 1.95 and 2.05 seconds enclose the two-second delay, catching an alert that
        // comes early as well as one that never comes.
        host.RunSeconds(1.95f);
        Assert.Equal(0, alert.Alerts);
        host.RunSeconds(0.1f);
        Assert.Equal(1, alert.Alerts);
    }

    [Fact]
    public void The_delayed_alert_of_a_shot_finds_a_frozen_level_and_does_nothing()
    {
        scene.LoadAndPlay();
        var alert = new RecordingCharacter();
        scene.Level._characters.Add(new SceneObject("Walker", scene.Level.SceneObject).AddComponent(alert).SceneObject);

        GameplaySceneFixture.ShotFired();
        // Freezes the level after the shot but before its alert is due. The three-second wait then
        // runs past that moment, so silence means the alert was dropped and not merely pending.
        scene.Level.SlowDownEnvironment();
        host.RunSeconds(3f);

        Assert.Equal(0, alert.Alerts);
    }

    [Fact]
    public void The_HUD_gets_the_bullets_and_kills_a_tenth_of_a_second_after_set_up_then_every_change()
    {
        SessionManager.currentLevelNumber = 16;
        scene.Load();
        // Still empty straight after loading: the first figures arrive with the delayed update,
        // not during set-up.
        Assert.Equal("", scene.Hud.clipText!.Text);

        host.RunSeconds(0.1f);
        Assert.Equal(("4/5", "0/5"), (scene.Hud.clipText.Text, scene.KillText));

        // The first argument is shown after the slash and the second before it, so (5, 3) reads
        // "3/5".
        WeaponBehavior.onBulletsUpdateHandlers!.Invoke(5, 3);
        GameplaySceneFixture.PlayerHit(0.25f);
        Assert.Equal("3/5", scene.Hud.clipText.Text);
        Assert.Equal(0.25f, scene.Hud.healthBarFiller!.FillAmount);
    }

    /// <summary>
    /// Zero itself already counts as empty, and a hit that takes health below zero is treated the
    /// same way.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(0f, true)]
    [InlineData(-0.2f, true)]
    public void A_hit_that_empties_the_players_health_shows_the_blood(float health, bool blood)
    {
        scene.LoadAndPlay();

        GameplaySceneFixture.PlayerHit(health);

        Assert.Equal(blood, scene.Hud.bloodImage.ActiveSelf);
    }

    [Fact]
    public void Rating_opens_the_games_store_page()
    {
        scene.Load();

        scene.Manager.RateUs();

        // Comparing the whole list also proves that the page is opened only once.
        Assert.Equal([StoreLinks.StorePagePrefix + Application.Identifier], host.OpenedAddresses);
    }
}
