/*
 * Hands killing shots to the manager's bullet-time handler in the small gameplay scene and samples
 * the sequence at fixed times. Each test calls Play first, which loads a level one kill short of
 * its target and adds the bullet, sounds, rifle animation and moving cart that the sequence
 * touches. ManAhead then puts a victim in the line of fire and Shoot raycasts to him and invokes
 * the static delegate. From there the host's clock carries the test through flight, kill and
 * result screen.
 */
using System.Numerics;
using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game.Tests.Gameplay.BulletTime;

/// <summary>The killing shot handed to the gameplay manager: whether it flies, what freezes, and how the level ends.</summary>
[Collection("Statics")]
public class BulletTimeTests : GameplayTest
{
    const int BriefcaseLevel = 2;
    /// <summary>
    /// Ten seconds at the default sample rate, so a clip that has only just started cannot have run
    /// out by the time a test looks at it.
    /// </summary>
    static readonly AudioClip longClip = AudioClip.FromSamples("Long", new float[AudioClip.DefaultSampleRate * 10]);

    /// <summary>
    /// Play fills these fields, so it has to run before ManAhead or Shoot, which read them.
    /// </summary>
    SceneObject eye = null!;
    Bullet bullet = null!;
    WeaponBehavior weapon = null!;
    AnimationPlayer rifleAnimation = null!;
    PathFollower mover = null!;

    // The level's bullets: SlowMo and Fire get sources of their own, the rest come from the small scene.
    void Play(int level, int killsBefore = -1)
    {
        SessionManager.currentLevelNumber = level;
        scene.LoadAndPlay();
        // A negative count means one short of the target, making the next kill the last: level 0
        // needs one kill, so it starts at 0.
        scene.Level.killCount = killsBefore < 0 ? EconomyManager._killCountArr[level] - 1 : killsBefore;
        scene.Sound.slowMo = Source("Slow motion");
        scene.Sound.fire = Source("Fire");
        // Activation is held until the block ends, so the cart, which starts on enable, finds its
        // path and waypoints already built.
        using (SceneObject.HoldActivation())
        {
            weapon = scene.Weapons.currentWeaponBehavior;
            var mesh = new SceneObject("Rifle mesh", weapon.SceneObject);
            rifleAnimation = mesh.AddComponent(new AnimationPlayer { PlayAutomatically = false });
            // The clip loops, so it would still be running whenever a test fires; a stopped rifle
            // is then the work of the freeze.
            rifleAnimation.AddClip(new AnimationClip("Fire", 1f).WithWrapMode(WrapMode.Loop));
            weapon.weaponMesh = mesh;
            weapon.muzzleFlash = new SceneObject("Muzzle flash", mesh).Transform;
            eye = new SceneObject("Eye");
            eye.Transform.Position = scene.Manager.lumoFPSMain.Transform.Position;
            bullet = SlowMotionBulletBuilder.Build(eye.Transform);
            var path = new SceneObject("Path").AddComponent<WaypointPath>();
            for (int i = 0; i < 2; i++) new SceneObject("Waypoint" + i, path.SceneObject).Transform.Position = new Vector3(50f, 0f, 10f * i);
            mover = new SceneObject("Cart", scene.Level.SceneObject).AddComponent(new PathFollower { Path = path, StartOnEnable = true, Speed = 0.5f });
            scene.Level._sMs.Add(mover);
        }
        host.RunFrames(1);
        rifleAnimation.Play("Fire");
    }

    AudioSource Source(string name) =>
        new SceneObject(name, scene.Sound.SceneObject).AddComponent(new AudioSource { Clip = longClip, PlayOnAwake = false });

    /// <summary>A man 30 m in front of the player with a body collider on the layer given.</summary>
    Collider ManAhead(CharacterTypeEnum type, int layer = 15)
    {
        var man = scene.AddCharacter(type);
        // His root is 5 below the eye and the hips collider 1 above the root, so the shot slopes
        // down instead of running level.
        man.Transform.Position = eye.Transform.Position + new Vector3(0f, -5f, 30f);
        // Without this subscription his death would not reach the manager through this event, and
        // the kill count and result screens depend on it.
        man.GetComponent<LumoCharacterDamage>()!.OnDie += scene.Manager.LumoCharacterDamage_onDie;
        var hips = new SceneObject("Hips", man) { Tag = "Flesh", Layer = layer };
        hips.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        return hips.AddComponent(new CapsuleCollider { Radius = 0.25f, Height = 1.4f, Direction = 1 });
    }

    bool Shoot(Collider part)
    {
        var from = eye.Transform.Position;
        // The ray must meet the given collider first; otherwise the handler's answer would be
        // about some other body.
        Assert.True(Physics.Raycast(from, Vector3.Normalize(part.Transform.Position - from), out var hit));
        Assert.Same(part, hit.Collider);
        var effects = weapon.SceneObject.AddComponent(new ImpactEffects());
        return WeaponBehavior.BulletTimeEffect!(effects, weapon, hit, bullet.SceneObject, 100f, Vector3.UnitZ, from, weapon.Transform, true, false);
    }

    /// <summary>
    /// Level 7's two rows differ only in earlier kills: two make this shot the last and one does
    /// not, which puts its target at three. Layers 15 and 13 are accepted on level 0, while 30 and
    /// 0 are refused with everything else equal.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 15, true)]
    [InlineData(0, 0, 13, true)]
    [InlineData(7, 2, 15, true)]
    [InlineData(7, 1, 15, false)]
    [InlineData(0, 0, 30, false)]
    [InlineData(0, 0, 0, false)]
    [InlineData(BriefcaseLevel, 0, 15, false)]
    public void Only_the_shot_that_reaches_the_kill_target_on_a_character_layer_outside_the_briefcase_level_flies(
        int level, int killsBefore, int layer, bool flies)
    {
        Play(level, killsBefore);

        Assert.Equal(flies, Shoot(ManAhead(CharacterTypeEnum.ENEMY, layer)));

        // The bullet, level, weapon, HUD and cameras all have to agree with the returned answer,
        // so a refused shot must leave play untouched rather than half frozen.
        Assert.Equal(flies, bullet.SceneObject.ActiveInHierarchy);
        Assert.Equal(flies, scene.Level.isSlowMotion);
        Assert.Equal(!flies, weapon.Enabled);
        Assert.Equal(!flies, scene.Hud.SceneObject.ActiveSelf);
        Assert.All(scene.Cameras, c => Assert.Equal(!flies, c.Enabled));
    }

    [Fact]
    public void The_killing_shot_freezes_the_level_hides_the_hud_and_cameras_and_launches_the_bullet_from_where_it_lay()
    {
        Play(0);
        var pose = (bullet.Transform.Position, bullet.Transform.Rotation);
        host.RunSeconds(0.5f);
        // The cart has to be moving before the shot, or finding it paused afterwards would prove
        // little.
        Assert.True(mover.IsMoving);

        Assert.True(Shoot(ManAhead(CharacterTypeEnum.ENEMY)));

        Assert.True(scene.Sound.fire!.IsPlaying);
        Assert.False(rifleAnimation.IsPlaying());
        Assert.False(weapon.Enabled);
        Assert.True(scene.Level.isSlowMotion);
        Assert.True(mover.IsPaused);
        Assert.False(scene.Sound.gamePlay!.IsPlaying);
        Assert.False(scene.Hud.SceneObject.ActiveSelf);
        Assert.All(scene.Cameras, c => Assert.False(c.Enabled));
        var holder = bullet.Transform.Parent!;
        Assert.Equal("BulletHolder", holder.SceneObject.Name);
        // The new parent takes over the spot where the bullet lay, and re-parenting must not make
        // the bullet jump.
        Assert.True(Vector3.Distance(pose.Position, holder.Position) < 1e-4f);
        Assert.True(Vector3.Distance(pose.Position, bullet.Transform.Position) < 1e-4f);
        // A quaternion and its negative describe the same rotation, so the absolute value of the
        // dot product is compared with one.
        Assert.True(MathF.Abs(Quaternion.Dot(pose.Rotation, bullet.Transform.Rotation)) > 0.9999f);
        Assert.NotNull(bullet.targetEnemy);

        // Damage during the sequence has to be ignored: 50 points taken here must leave the player
        // at the maximum.
        scene.Player.ApplyDamage(50f);
        Assert.Equal(PlayerVitals.maximumHitPoints, scene.Player.hitPoints);
    }

    [Fact]
    public void The_muzzle_flash_goes_after_0_4_seconds_and_the_slow_motion_sound_after_3()
    {
        Play(0);
        Shoot(ManAhead(CharacterTypeEnum.ENEMY));

        // The checks fall on both sides of each moment: 0.35 and 0.45 seconds around the flash's
        // 0.4, then 2.95 and 3.05 around the sound's 3.
        host.RunSeconds(0.35f);
        Assert.True(weapon.muzzleFlash!.SceneObject.ActiveSelf);
        host.RunSeconds(0.1f);
        Assert.False(weapon.muzzleFlash.SceneObject.ActiveSelf);

        host.RunSeconds(2.5f);
        Assert.False(scene.Sound.slowMo!.IsPlaying);
        host.RunSeconds(0.1f);
        Assert.True(scene.Sound.slowMo.IsPlaying);
    }

    [Fact]
    public void The_bullet_kills_the_target_six_seconds_after_the_shot_and_the_level_completes_two_seconds_later()
    {
        Play(0);
        var body = ManAhead(CharacterTypeEnum.ENEMY);
        var damage = body.GetComponentInParent<LumoCharacterDamage>()!;
        Shoot(body);

        // Samples at 5.8 and 6.2 seconds enclose the kill, and those at 7.9 and 8.2 enclose the
        // result screen.
        host.RunSeconds(5.8f);
        Assert.Equal(100f, damage.hitPoints);
        host.RunSeconds(0.4f);
        Assert.Equal(0f, damage.hitPoints);
        Assert.Equal("1/1", scene.KillText);

        host.RunSeconds(1.7f);
        Assert.False(scene.CompleteShown);
        host.RunSeconds(0.3f);
        Assert.True(scene.CompleteShown);
        Assert.True(SessionManager.LEVEL_END);
        Assert.False(scene.FailShown);
    }

    [Fact]
    public void A_wrong_man_still_gets_the_bullet_and_his_death_fails_the_level()
    {
        Play(0);

        // The handler accepts a civilian as readily as an enemy; his type matters only once he
        // dies and the manager judges the death.
        Assert.True(Shoot(ManAhead(CharacterTypeEnum.CIVILIANMALE)));
        host.RunSeconds(9.5f);

        Assert.True(scene.FailShown);
        Assert.False(scene.CompleteShown);
        Assert.Equal(Constants.LevelFailHintTexts((int)Constants.LevelFailHintEnum.INNOCENTKILL), scene.FailHint);
    }

    [Fact]
    public void The_killing_shots_own_alert_finds_the_level_frozen()
    {
        Play(0);
        var man = ManAhead(CharacterTypeEnum.ENEMY).GetComponentInParent<CharacterBehaviour>()!;

        GameplaySceneFixture.ShotFired();
        Shoot(man.GetComponentInChildren<Collider>()!);
        // The alert falls due two seconds after the shot, so this wait passes it while the bullet,
        // which needs six, is still in flight.
        host.RunSeconds(2.5f);

        Assert.False(man.isAlerted);
    }

    [Fact]
    public void Leaving_after_the_sequence_leaves_nothing_subscribed()
    {
        Play(0);
        int raised = 0;
        bullet.OnBulletDestroy_Event += () => raised++;
        Shoot(ManAhead(CharacterTypeEnum.ENEMY));
        // Long enough for the kill and the result screen, so the Home button is pressed on a
        // finished level.
        host.RunSeconds(8.5f);

        GameplaySceneFixture.PressLevelEnd(Constants.TAG_BTN_LVLEND_HOME);
        host.RunSeconds(2.5f);
        host.RunFrames(2);

        Assert.Equal(GameplaySceneFixture.GameScene, Scenes.ActiveSceneName);
        Assert.Null(WeaponBehavior.BulletTimeEffect);
        Assert.Null(Bullet.OnTimeScaleNormalHandlers);
        // The count covers the flight and the scene change together, so leaving the scene must not
        // raise the event a second time.
        Assert.Equal(1, raised);
    }
}
