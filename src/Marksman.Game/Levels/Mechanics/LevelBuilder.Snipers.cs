/*
 * Builds the rig of objects behind a sniper's laser and hands it to the scripts that run it. The
 * pivot hangs under the sniper and the laser under the pivot, with the hit points, the hitting
 * position and the beam's end under the laser, so turning the pivot swings them all together. The
 * sniper needs his CharacterBehaviour before BuildSniper runs, because the last step stores the
 * StartFiring component in it.
 */
using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

// An enemy sniper's laser: the pivot that follows the player, and the red line that closes in on him.
public sealed partial class LevelBuilder
{
    const float EyeHeight = 1.6f;
    static readonly Vector3 pivotAt = new(0.12f, 1.45f, 0.15f);
    static readonly Vector3 muzzleAt = new(0f, 0f, 0.9f);
    // The aim points hang this far before the player's eyes, this far apart at first.
    static readonly Vector3 hittingAt = new(0f, -0.12f, 2.5f);
    const float AimSpread = 1.1f;
    static readonly Color laserRed = Color.FromHex("#FF1E1E");

    void BuildSniper(SceneObject sniper)
    {
        var camera = Manager().cameras[0].Transform;
        var pivot = new SceneObject("Weapon pivot", sniper);
        pivot.Transform.LocalPosition = pivotAt;
        var laserObject = new SceneObject("Laser", pivot);
        laserObject.Transform.LocalPosition = muzzleAt;
        var line = laserObject.AddComponent(new LineRenderer
        {
            StartWidth = 0.06f,
            EndWidth = 0.015f,
            StartColor = laserRed,
            EndColor = laserRed,
            Material = new Material("Laser", laserRed) { Lit = false },
        });

        var aims = new SceneObject("Player hit points", laserObject);
        // One point to each side, so the two start 2.2 m apart.
        new SceneObject("Hit point 1", aims).Transform.LocalPosition = new Vector3(-AimSpread, 0f, 0f);
        new SceneObject("Hit point 2", aims).Transform.LocalPosition = new Vector3(AimSpread, 0f, 0f);
        var hitting = new SceneObject("Position of laser hitting", laserObject);
        hitting.Transform.LocalPosition = hittingAt;
        var laser = laserObject.AddComponent(new LaserScopeCSharp
        {
            mainCamTransform = camera,
            PlayerHitSpawnPoints = aims.Transform,
            positionOfLaserHitting = hitting.Transform,
        });

        // The beam ends where the aim points hang, just before the player's eyes.
        var eye = file.Player.Position + new Vector3(0f, EyeHeight, 0f);
        // Distance from the player's eyes to the pivot, less the 2.5 m at which the aim points
        // hang: with 40 m between them the beam is 37.5 m long. The floor of 1 m keeps the end in
        // front of the muzzle when the sniper stands very close.
        float reach = MathF.Max(1f, Vector3.Distance(eye, sniper.Transform.Position + pivotAt) - hittingAt.Z);
        var end = new SceneObject("Laser end", laserObject);
        end.Transform.LocalPosition = new Vector3(0f, 0f, reach);
        laserObject.AddComponent(new SniperLineDrawing { firstEnd = laserObject.Transform, secondEnd = end.Transform, line = line });

        var firing = sniper.AddComponent(new StartFiring { parent = pivot.Transform, mainCamTransform = camera, laserHandler = laser });
        sniper.GetComponent<CharacterBehaviour>()!.startFiringLaser = firing;
    }
}
