/*
 * Checks two parts of the sniper's laser without a level file. BuildSniper loads level 8 and puts
 * together by hand a sniper, his weapon pivot, the laser and a stand-alone camera transform, and
 * the first test compares the pivot's facing with the direction to that camera. The beam test
 * needs none of this: it switches to an empty scene with at most one wall and reads back the
 * points that the beam wrote into its line renderer.
 */
using System.Numerics;
using Marksman.Engine;
using Marksman.Game.Tests.Gameplay;
using SingleSceneTemplate;

namespace Marksman.Game.Tests.Mechanics;

/// <summary>The enemy sniper's laser parts alone: the pivot that follows the player, and the beam's length.</summary>
[Collection("Statics")]
public class LaserTests : GameplayTest
{
    sealed class Sniper
    {
        public required CharacterBehaviour Behaviour;
        public required LaserScopeCSharp Laser;
        public required Transform Pivot;
        public required Transform Camera;
    }

    Sniper BuildSniper()
    {
        // The level number has to be set before the scene loads, and the scene has to be loaded
        // before scene.Level can take the sniper as a child.
        SessionManager.currentLevelNumber = 8;
        scene.Load();
        // Activation is held until the block is left, so the laser, the firing script and the
        // behaviour have their references to each other before they wake.
        using (SceneObject.HoldActivation())
        {
            var camera = new SceneObject("Player camera").Transform;
            camera.Position = new Vector3(0f, 20f, 0f);
            var root = new SceneObject("Sniper", scene.Level.SceneObject);
            root.Transform.Position = new Vector3(30f, 25f, 120f);
            var animation = root.AddComponent(new AnimationPlayer { PlayAutomatically = false });
            animation.AddClip(new AnimationClip(nameof(CharacterAnimEnum.Shoot), 1f).WithWrapMode(WrapMode.Loop));
            var pivot = new SceneObject("Weapon pivot", root);
            pivot.Transform.LocalPosition = new Vector3(0f, 1.4f, 0f);
            var laserObject = new SceneObject("Laser", pivot);
            laserObject.Transform.LocalPosition = new Vector3(0f, 0f, 0.8f);
            var line = laserObject.AddComponent(new LineRenderer());
            var aims = new SceneObject("Aim points", laserObject);
            new SceneObject("Aim 1", aims).Transform.LocalPosition = new Vector3(-1.5f, 0f, 0f);
            new SceneObject("Aim 2", aims).Transform.LocalPosition = new Vector3(1.5f, 0f, 0f);
            var hitting = new SceneObject("Laser hitting", laserObject);
            hitting.Transform.LocalPosition = new Vector3(0f, -0.3f, 3f);
            var laser = laserObject.AddComponent(new LaserScopeCSharp
            {
                mainCamTransform = camera,
                PlayerHitSpawnPoints = aims.Transform,
                positionOfLaserHitting = hitting.Transform,
            });
            var firing = root.AddComponent(new StartFiring { parent = pivot.Transform, mainCamTransform = camera, laserHandler = laser });
            var behaviour = root.AddComponent(new CharacterBehaviour
            {
                type = CharacterTypeEnum.ENEMY,
                isLaserEnemy = true,
                startFiringLaser = firing,
                startAnimState = CharacterAnimEnum.Shoot,
            });
            scene.Level._characters.Add(root);
            return new Sniper { Behaviour = behaviour, Laser = laser, Pivot = pivot.Transform, Camera = camera };
        }
    }

    [Fact]
    public void The_weapon_pivot_keeps_facing_the_player()
    {
        var sniper = BuildSniper();
        host.RunFrames(1);
        var toPlayer = Vector3.Normalize(sniper.Camera.Position - sniper.Pivot.Position);
        // A dot product of unit vectors above 0.9999 allows less than one degree between the
        // pivot's forward and the line to the camera.
        Assert.True(Vector3.Dot(toPlayer, sniper.Pivot.Forward) > 0.9999f);
    }

    /// <summary>
    /// A distance of 0 means no wall, and then the beam has its full 50 points. The counts for 7.5
    /// and 6.5 differ by two, not one, which fits rounding halves to the even number and adding
    /// two: 8 + 2 = 10 and 6 + 2 = 8. A trigger does not stop the beam.
    /// </summary>
    [Theory]
    [InlineData(0f, false, 50)]
    [InlineData(7.5f, false, 10)]
    [InlineData(6.5f, false, 8)]
    [InlineData(6.5f, true, 50)]
    public void A_beam_has_one_point_per_metre_up_to_the_first_solid_thing_ahead(float wallDistance, bool wallIsTrigger, int points)
    {
        Scenes.Register("Range", _ => { });
        host.LoadScene("Range");
        if (wallDistance > 0f)
        {
            var wall = new SceneObject("Wall");
            // The extra half metre is half the box's depth, so that its near face, not its centre,
            // stands at wallDistance.
            wall.Transform.Position = new Vector3(0f, 0f, wallDistance + 0.5f);
            wall.AddComponent(new BoxCollider { IsTrigger = wallIsTrigger });
        }
        var beam = new SceneObject("Beam");
        var line = beam.AddComponent(new LineRenderer());
        var laser = beam.AddComponent(new LaserBeam { lineRenderer = line, noise = 0f });
        host.RunFrames(2);
        Assert.Equal(points, laser.length);
        Assert.Equal(points, line.PositionCount);
        // Points start at 0 and lie a metre apart, so the last of 10 is at z = 9. This exact
        // comparison holds only because noise is 0.
        Assert.Equal(new Vector3(0f, 0f, points - 1), line.GetPosition(points - 1));
        Assert.Equal(Color.Red, line.StartColor);
    }
}
