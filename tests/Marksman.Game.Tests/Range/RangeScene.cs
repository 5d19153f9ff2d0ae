using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game.Tests.Range;

/// <summary>
/// The practice range as the game builds it, started and past its first 2 s, driven through the headless
/// host's keys and mouse as a player drives it; with a record of every shot's resolution.
/// </summary>
public abstract class RangeScene : GameTest
{
    protected readonly WeaponSwitcher weapons;
    protected readonly SmoothMouseLook look;
    protected readonly PlayerWalker walker;
    protected readonly RangeTarget[] targets;
    protected readonly Transform eye;
    protected readonly List<float> shotTimes = new();

    protected RangeScene()
    {
        GameScenes.RegisterAll();
        host.LoadScene(RangeSceneBuilder.Name);
        host.RunSeconds(2.1f);
        weapons = Scenes.Active.FindComponent<WeaponSwitcher>()!;
        look = Scenes.Active.FindComponent<SmoothMouseLook>()!;
        walker = Scenes.Active.FindComponent<PlayerWalker>()!;
        var found = new List<RangeTarget>();
        Scenes.Active.FindComponents(found);
        targets = found.OrderBy(t => t.distance).ToArray();
        eye = Camera.Main!.Transform;
        WeaponBehavior.onFireOneShot += () => shotTimes.Add(Time.GameTime);
    }

    protected WeaponBehavior Weapon => weapons.currentWeaponBehavior;

    /// <summary>Presses the weapon's select key and waits out the switch and its ready delay.</summary>
    protected WeaponBehavior Pick(int number)
    {
        Tap(Key.Digit0 + number);
        host.RunSeconds(1f);
        return Weapon;
    }

    protected void Tap(Key key)
    {
        host.Input.Hold(key);
        host.RunFrames(1);
        host.Input.Release(key);
        host.RunFrames(1);
    }

    /// <summary>Holds Space for <paramref name="seconds"/>, then lets go for a frame.</summary>
    protected void HoldFire(float seconds)
    {
        host.Input.Hold(Key.Space);
        host.RunSeconds(seconds);
        host.Input.Release(Key.Space);
        host.RunFrames(1);
    }

    /// <summary>A practice target standing <paramref name="distance"/> metres straight ahead of the eye.</summary>
    protected RangeTarget TargetAhead(float distance)
    {
        var board = new SceneObject("Board") { Layer = PhysicsLayers.Breakable };
        board.Transform.Position = eye.Position + eye.Forward * distance;
        board.Transform.Rotation = eye.Rotation;
        board.AddComponent(new BoxCollider { Size = new Vector3(1f, 1f, 0.05f) });
        return board.AddComponent(new RangeTarget { distance = (int)distance });
    }

    /// <summary>Turns the view onto the centre of a range target.</summary>
    protected void AimAt(RangeTarget target)
    {
        var to = target.Transform.Position - eye.Position;
        look.rotationX = MathF.Atan2(to.X, to.Z) * EulerMath.Rad2Deg;
        look.rotationY = -MathF.Asin(to.Y / to.Length()) * EulerMath.Rad2Deg;
        host.RunSeconds(0.5f);
    }
}
