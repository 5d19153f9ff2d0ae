using System.Runtime.CompilerServices;
using Marksman.Engine;
using Shooter = Marksman.Game.Tests.Levels.Marksman;

namespace Marksman.Game.Tests.Mechanics;

/// <summary>A small level file of this folder played in the real gameplay scene, as a designer plays it with --level-file.</summary>
sealed class FixtureLevel
{
    public required GamePlayManager Manager;
    public required LevelFile File;
    public required Shooter Shooter;
    /// <summary>Scaled seconds since the scene loaded when START was pressed.</summary>
    public required float StartedAt;

    public LevelScript Level => Manager._currentLevelScript!;
    public bool Won => Manager._levelCompleteScript.SceneObject.ActiveSelf;
    public bool Failed => Manager._levelFailScript.SceneObject.ActiveSelf;
    public string FailHint => Manager._levelFailScript.txt_failHint.Text;
    /// <summary>Where the rifle's shots start.</summary>
    public System.Numerics.Vector3 Eye => Manager.playerWeapons.currentWeaponBehavior.mainCamTransform.Position;

    public static string PathOf(string name, [CallerFilePath] string here = "") => Path.Combine(Path.GetDirectoryName(here)!, "Fixtures", name);

    public static IEnumerable<string> Names([CallerFilePath] string here = "") =>
        Directory.GetFiles(Path.Combine(Path.GetDirectoryName(here)!, "Fixtures"), "*.json").Select(Path.GetFileName).Order(StringComparer.Ordinal)!;

    /// <summary>Opens the fixture on its objective screen, quietly, and presses START.</summary>
    public static FixtureLevel Play(HeadlessHost host, string name)
    {
        LevelLoader.DesignerFile = PathOf(name);
        var file = LevelLoader.Load(LevelLoader.DesignerFile, out var problems);
        Assert.True(file != null, string.Join("; ", problems));
        var manager = RealLevel.Open(host, file.Index);
        Assert.Empty(host.Log.Messages(LogLevel.Warning));
        RealLevel.PressStart(manager);
        return new FixtureLevel { Manager = manager, File = file, Shooter = new Shooter(host, manager, file), StartedAt = Time.TimeSinceSceneLoad };
    }

    /// <summary>A named object of the level root, at any depth.</summary>
    public SceneObject Find(string name) => Level.SceneObject.Transform.FindDeep(name)!.SceneObject;

    /// <summary>The crosshair put on the person's body (or head) and the fire button pressed; fails the test when the aim is blocked.</summary>
    public void Shoot(SceneObject whole, Collider part)
    {
        Assert.Null(Shooter.Aim(whole, part));
        Shooter.Fire();
    }

    public void ShootBody(SceneObject person) => Shoot(person, Body(person));

    /// <summary>The view turned away from everybody (degrees from the start view) and the fire button pressed: a shot that meets no one.</summary>
    public void FireAside(HeadlessHost host, float across, float down)
    {
        var look = Manager.lumoFPSMain.GetComponentInChildren<SmoothMouseLook>()!;
        look.rotationX = across;
        look.rotationY = down;
        host.RunFrames(30);
        var eye = Manager.playerWeapons.currentWeaponBehavior.mainCamTransform;
        Assert.True(Physics.Raycast(eye.Position, eye.Forward, out var hit, 1000f) && hit.Collider!.GetComponentInParent<CharacterBehaviour>() == null,
            "the shot meets somebody");
        Shooter.Fire();
    }

    /// <summary>Waits (up to <paramref name="seconds"/>) until the person's body is in clear view, then shoots it.</summary>
    public void ShootBodyWhenClear(HeadlessHost host, SceneObject person, float seconds = 10f)
    {
        string? why = null;
        for (float waited = 0f; waited <= seconds; waited += 0.25f)
        {
            if ((why = Shooter.Aim(person, Body(person))) == null)
            {
                Shooter.Fire();
                return;
            }
            host.RunSeconds(0.25f);
        }
        Assert.Fail(why);
    }

    public void ShootHead(SceneObject person) => Shoot(person, person.GetComponentsInChildren<Collider>().First(c => c.CompareTag(CharacterColliders.HeadTag)));

    static Collider Body(SceneObject person) => person.GetComponentsInChildren<Collider>()
        .Where(c => c.CompareTag(CharacterColliders.BodyTag)).MaxBy(c => c.Bounds.Size.X * c.Bounds.Size.Y * c.Bounds.Size.Z)!;
}
