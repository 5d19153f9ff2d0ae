using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game.Tests.Levels;

/// <summary>
/// The shipped levels' fail paths that come from holding fire or from where a shot goes, played from the
/// player's spot with the rifle's own fire path: the armed enemies shooting the player down, the enemy
/// sniper's laser, a wasted bullet in a hostage situation, and a bomber's body shot among passers-by.
/// </summary>
[Collection("Statics")]
public class ShippedLevelFailPathTests : GameTest
{
    const string HealthHint = "You ran out of Health, shoot fast!";

    public ShippedLevelFailPathTests() => GameScenes.RegisterAll();

    GamePlayManager manager = null!;
    Marksman shooter = null!;

    /// <summary>
    /// Each level with armed enemies, and what the player shoots first because it would end the level
    /// another way: the cab's tire, the criminal on his way to the helicopter, the laser snipers, the hostage
    /// taker. Without any, a shot into the sky alerts the armed enemies.
    /// </summary>
    public static TheoryData<int, string[]> ArmedLevels => new()
    {
        { 6, ["cab"] },
        { 7, ["criminal"] },
        { 11, [] },
        { 14, [] },
        { 18, ["sharpshooter"] },
        { 20, ["hostage taker"] },
        { 22, ["sniper"] },
        { 24, [] },
        { 25, ["hostage taker"] },
        { 27, ["sniper in the tower", "sniper on the cell block"] },
        { 29, [] },
    };

    [Theory]
    [MemberData(nameof(ArmedLevels))]
    public void Holding_fire_under_the_armed_enemies_fails_with_the_health_hint(int level, string[] first)
    {
        Play(level);
        foreach (var name in first) ShootFirst(name);
        if (first.Length == 0)
        {
            shooter.AimAtTheSky();
            shooter.Fire();
        }

        WaitForTheResult(closeTheReviveOffer: true);

        Assert.Equal(HealthHint, FailHint());
        Assert.Equal(0f, manager.fpsPlayerScript.hitPoints);
    }

    [Theory]
    [InlineData(8)]
    [InlineData(18)]
    [InlineData(22)]
    [InlineData(27)]
    public void Holding_fire_under_the_sniper_s_laser_fails_with_the_sniper_hint(int level)
    {
        Play(level);

        WaitForTheResult(closeTheReviveOffer: false);

        Assert.Equal("Watch out of Sniper!", FailHint());
    }

    [Theory]
    [InlineData(5)]
    [InlineData(20)]
    [InlineData(25)]
    public void A_shot_at_the_ground_while_the_hostage_is_held_fails_for_the_wasted_bullet(int level)
    {
        Play(level);
        shooter.AimAtTheGround();
        shooter.Fire();

        WaitForTheResult(closeTheReviveOffer: false);

        Assert.Equal("You wasted the Bullet!", FailHint());
    }

    [Fact]
    public void A_body_shot_at_a_bomber_among_passers_by_sets_off_his_bomb_and_fails_for_the_innocent()
    {
        Play(15);
        var bomber = Person("bomber 1");
        var passerBy = Person("man at the cafe");
        // The bomber runs up the street past the man at the cafe's table.
        Assert.True(host.RunUntil(() => Vector3.Distance(bomber.Transform.Position, passerBy.Transform.Position) < 7f, 60 * 60), "the bomber never passes the cafe");

        Assert.Null(shooter.Aim(bomber, Body(bomber)));
        shooter.Fire();
        WaitForTheResult(closeTheReviveOffer: false);

        Assert.Equal("Dont kill innocent people.", FailHint());
        Assert.True(bomber.GetComponent<CharacterBehaviour>()!.explosiveObject!.detonated, "the bomb goes off");
        Assert.True(passerBy.GetComponent<LumoCharacterDamage>()!.hitPoints <= 0f, "the blast kills the man at the cafe");
    }

    void Play(int level)
    {
        var file = LevelLoader.LoadLevel(level, out _)!;
        manager = RealLevel.Open(host, level);
        // The armed enemies' dice, the same each run.
        int seed = 0;
        foreach (var ai in manager._currentLevelScript!.SceneObject.GetComponentsInChildren<CharacterAI>(includeInactive: true)) ai.random = new Random(seed++);
        RealLevel.PressStart(manager);
        host.RunSeconds(2f);
        shooter = new Marksman(host, manager, file);
    }

    // The named person, shot where the level needs it; or the named car's tire once it is in clear view.
    void ShootFirst(string name)
    {
        var thing = manager._currentLevelScript!.SceneObject.Transform.Find(name)!.SceneObject;
        if (thing.GetComponentInChildren<SimpleVehicle>() != null) { ShootATire(thing); return; }
        bool head = manager._currentLevelScript.isHostageLevel;
        var part = head ? thing.GetComponentsInChildren<Collider>().First(c => c.CompareTag(CharacterColliders.HeadTag)) : Body(thing);
        Assert.Null(shooter.Aim(thing, part));
        shooter.Fire();
        host.RunSeconds(3f);
        Assert.True(IsDead(thing), $"the shot at {name} kills him");
    }

    void ShootATire(SceneObject car)
    {
        string? why = "never tried";
        for (int look = 0; look < 60 && why != null; look++)
        {
            foreach (var wheel in car.GetComponentsInChildren<BurstTire>())
                if ((why = shooter.Aim(wheel.SceneObject, wheel.GetComponent<Collider>()!)) == null) break;
            if (why != null) host.RunSeconds(0.5f);
        }
        Assert.Null(why);
        shooter.Fire();
        host.RunSeconds(1f);
        Assert.False(car.GetComponent<SimpleVehicle>()!.isActive, "the tire bursts");
    }

    // Up to two minutes for the result; the revive offer near death is closed by its close button, as a player who fights on does.
    void WaitForTheResult(bool closeTheReviveOffer)
    {
        var offer = manager._gamePlayUIManager.reviveObject;
        for (int frame = 0; frame < 120 * 60 && !manager._levelFailScript.SceneObject.ActiveSelf && !manager._levelCompleteScript.SceneObject.ActiveSelf; frame++)
        {
            if (closeTheReviveOffer && offer.ActiveInHierarchy) Click(offer.GetComponentsInChildren<UiButton>().Single(b => b.SceneObject.Name == "CloseButton"));
            host.RunFrames(1);
        }
        Assert.False(manager._levelCompleteScript.SceneObject.ActiveSelf, "the level is won");
    }

    string FailHint()
    {
        Assert.True(manager._levelFailScript.SceneObject.ActiveSelf, "the fail screen shows");
        return manager._levelFailScript.txt_failHint.Text;
    }

    SceneObject Person(string name) => manager._currentLevelScript!.SceneObject.Transform.Find(name)!.SceneObject;

    static Collider Body(SceneObject person) =>
        person.GetComponentsInChildren<Collider>().Where(c => c.CompareTag(CharacterColliders.BodyTag)).MaxBy(c => c.Bounds.Size.X * c.Bounds.Size.Y * c.Bounds.Size.Z)!;

    static bool IsDead(SceneObject person) =>
        person.GetComponent<CharacterBehaviour>() is { isDead: true } || person.GetComponent<CharacterDamageReceiver>() is { hitPoints: <= 0f };
}
