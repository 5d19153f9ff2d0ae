using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game.Tests.Levels;

/// <summary>
/// Every shipped level played from the player's spot with the rifle: a clean win over its decisive
/// targets (the mechanics levels are won in MechanicsLevelWinTests), and on every level with passers-by
/// the fail screen with its hint for a shot at an innocent.
/// </summary>
[Collection("Statics")]
public class ShippedLevelPlayTests : GameTest
{
    public ShippedLevelPlayTests() => GameScenes.RegisterAll();

    /// <summary>
    /// The levels whose decisive targets are their people, a shot at each enemy in turn: the others are won
    /// through their mechanics (a tire, the briefcase's receiver, a hostage taker's head, released prisoners).
    /// </summary>
    static readonly int[] peopleLevels = [0, 1, 3, 9, 10, 11, 13, 14, 17, 21, 24, 26, 29];

    public static TheoryData<int> PeopleLevels => new(peopleLevels);

    /// <summary>Every level with a passer-by, the mechanics levels among them.</summary>
    public static TheoryData<int> LevelsWithInnocents =>
        new(Enumerable.Range(0, 30).Where(i => LevelLoader.LoadLevel(i, out _)!.Characters.Any(c => c.Type.StartsWith("CIVILIAN", StringComparison.Ordinal))));

    [Theory]
    [MemberData(nameof(PeopleLevels))]
    public void A_shot_at_each_decisive_target_in_turn_completes_the_level(int level)
    {
        var (manager, shooter) = Play(level);

        int kills = EconomyManager._killCountArr[level];
        for (int shots = 0; shots < 3 * kills && manager._currentLevelScript!.killCount < kills && !Decided(manager); shots++)
        {
            var target = NextTarget(manager);
            Assert.True(target != null, $"no enemy left to shoot after {manager._currentLevelScript!.killCount} kills");
            Assert.Null(shooter.Aim(target, AimPoint(target)));
            shooter.Fire();
            host.RunSeconds(1.2f);
        }
        host.RunSeconds(8f);

        Assert.False(manager._levelFailScript.SceneObject.ActiveSelf,
            $"failed after {manager._currentLevelScript!.killCount} kills: {manager._levelFailScript.txt_failHint.Text}");
        Assert.True(manager._levelCompleteScript.SceneObject.ActiveSelf);
        Assert.Equal($"{EconomyManager._killCountArr[level]}/{EconomyManager._killCountArr[level]}", manager._gamePlayUIManager.killCountText!.Text);
    }

    [Theory]
    [MemberData(nameof(LevelsWithInnocents))]
    public void A_shot_at_an_innocent_fails_with_its_hint(int level)
    {
        var (manager, shooter) = Play(level);
        var hostage = manager._currentLevelScript!.GetComponent<HostageMechanism>()?.hostageCharacterBehaviour;

        var innocent = AimAtAPasserBy(manager, shooter, hostage);
        var life = innocent.GetComponent<LumoCharacterDamage>()!;
        shooter.Fire();
        // Where one kill decides the level the shot flies in slow motion first.
        host.RunSeconds(10f);

        Assert.True(life.hitPoints <= 0f, "the shot missed");
        Assert.True(manager._levelFailScript.SceneObject.ActiveSelf);
        Assert.Equal("Dont kill innocent people.", manager._levelFailScript.txt_failHint.Text);
        // In a hostage situation the taker answers an innocent's death by shooting his hostage.
        if (hostage != null) Assert.True(hostage.isDead, "the hostage taker shoots his hostage");
    }

    /// <summary>
    /// The crosshair on the first passer-by in clear view (not the hostage: her death is the taker's
    /// answer), waiting for one to come into view as the level plays.
    /// </summary>
    SceneObject AimAtAPasserBy(GamePlayManager manager, Marksman shooter, CharacterBehaviour? hostage)
    {
        var blocked = new List<string>();
        for (int look = 0; look < 20; look++)
        {
            blocked.Clear();
            foreach (var person in manager._currentLevelScript!._characters)
            {
                if (person.GetComponent<CharacterBehaviour>() is not { type: CharacterTypeEnum.CIVILIANMALE or CharacterTypeEnum.CIVILIANFEMALE } passerBy
                    || passerBy == hostage || !person.ActiveInHierarchy) continue;
                if (shooter.Aim(person, AimPoint(person)) is not { } why) return person;
                blocked.Add(why);
            }
            host.RunSeconds(0.5f);
        }
        Assert.Fail("no passer-by came into clear view: " + string.Join("; ", blocked));
        return null!;
    }

    (GamePlayManager, Marksman) Play(int level)
    {
        var file = LevelLoader.LoadLevel(level, out _)!;
        var manager = RealLevel.Open(host, level);
        RealLevel.PressStart(manager);
        host.RunSeconds(2f);
        return (manager, new Marksman(host, manager, file));
    }

    static bool Decided(GamePlayManager manager) =>
        manager._levelCompleteScript.SceneObject.ActiveSelf || manager._levelFailScript.SceneObject.ActiveSelf || !manager.playerWeapons.currentWeaponBehavior.Enabled;

    /// <summary>The first living enemy of the level: a scripted one, or an armed one.</summary>
    static SceneObject? NextTarget(GamePlayManager manager) => manager._currentLevelScript!._characters.FirstOrDefault(c =>
        c.GetComponent<CharacterBehaviour>() is { type: CharacterTypeEnum.ENEMY, isDead: false }
        || c.GetComponent<CharacterDamageReceiver>() is { hitPoints: > 0f });

    /// <summary>The head of a target that only a head shot kills rightly, else the body.</summary>
    static Collider AimPoint(SceneObject person)
    {
        bool head = person.GetComponent<CharacterBehaviour>()?.HeadshotKill == true;
        var colliders = person.GetComponentsInChildren<Collider>();
        return head
            ? colliders.First(c => c.CompareTag(CharacterColliders.HeadTag))
            : colliders.Where(c => c.CompareTag(CharacterColliders.BodyTag)).MaxBy(c => c.Bounds.Size.X * c.Bounds.Size.Y * c.Bounds.Size.Z)!;
    }
}
