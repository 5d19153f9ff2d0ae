using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game.Tests.Weapon;

/// <summary>
/// A player rig as the gameplay scene wires it: the rifle under the main camera at the origin looking
/// along +Z, the input flags set by the test (the input component itself stays off), and a record of the
/// weapon's static events.
/// </summary>
internal sealed class TestRifle
{
    public required WeaponBehavior Weapon { get; init; }
    public required PlayerVitals Vitals { get; init; }
    public required InputControl Input { get; init; }
    public required Ironsights Sights { get; init; }
    public required Transform Camera { get; init; }
    public List<(int total, int left)> BulletUpdates { get; } = new();
    public List<bool> ReloadSignals { get; } = new();
    public List<float> ShotTimes { get; } = new();
    public int Misses { get; private set; }

    public static TestRifle Build(Action<WeaponBehavior>? configure = null)
    {
        using (SceneObject.HoldActivation())
        {
            var root = new SceneObject("Player");
            var switcher = root.AddComponent(new WeaponSwitcher());
            var input = root.AddComponent(new InputControl { Enabled = false });
            var sights = root.AddComponent(new Ironsights());
            root.AddComponent(new ImpactEffects());
            for (int i = 0; i < 3; i++) root.AddComponent(new AudioSource { PlayOnAwake = false });
            var vitals = root.AddComponent(new PlayerVitals { playerWeaponsComponent = switcher, weaponCameraObj = root });
            var eye = new SceneObject("Eye", root) { Tag = "MainCamera" };
            eye.AddComponent(new Camera());
            var rifle = new SceneObject("Rifle", eye);
            var weapon = new WeaponBehavior
            {
                weaponMesh = rifle, semiAuto = true, bulletsPerClip = 5, bulletsLeft = 5, ammo = 10, damage = 100,
                fireRate = 0.5f, kickUp = 0f, kickSide = 0f, bulletSlowMotion = new SceneObject("Bullet").Transform,
            };
            configure?.Invoke(weapon);
            rifle.AddComponent(weapon);
            switcher.currentWeaponBehavior = weapon;
            var test = new TestRifle { Weapon = weapon, Vitals = vitals, Input = input, Sights = sights, Camera = eye.Transform };
            WeaponBehavior.onBulletsUpdate += (total, left) => test.BulletUpdates.Add((total, left));
            WeaponBehavior.onReloadingWeapon += test.ReloadSignals.Add;
            WeaponBehavior.onFireOneShot += () => test.ShotTimes.Add(Time.GameTime);
            WeaponBehavior.OnFirstShotMissed += () => test.Misses++;
            return test;
        }
    }

    /// <summary>Past the level's first 2 s, in which no reload runs, and past the weapon's recovery delay.</summary>
    public void Settle(HeadlessHost host) => host.RunSeconds(2.1f);

    /// <summary>One press and release of the fire button, a frame each.</summary>
    public void Shoot(HeadlessHost host)
    {
        Input.fireHold = true;
        host.RunFrames(1);
        Input.fireHold = false;
        host.RunFrames(1);
    }

    /// <summary>A box in the line of fire, <paramref name="distance"/> ahead.</summary>
    public static SceneObject Target(int layer, float distance = 10f, string tag = "Untagged")
    {
        var target = new SceneObject("Target") { Layer = layer, Tag = tag };
        target.Transform.Position = new Vector3(0f, 0f, distance);
        target.AddComponent(new BoxCollider { Size = new Vector3(2f, 2f, 0.5f) });
        return target;
    }
}
