/*
 * Tests which trigger and collision callbacks physics raises, how often, in what order and to
 * whom. Listen attaches recorders that write to one shared journal, in lines such as
 * "bullet:enter:target": the listener's label, the kind of call and the other object's name. A
 * test builds colliders, moves them by code or lets them fall, runs frames, and compares the whole
 * journal, so a missing, repeated or reordered call fails it.
 */
using System.Numerics;
using Marksman.Engine;
using PhysicsApi = Marksman.Engine.Physics;

namespace Marksman.Engine.Tests.Physics;

[Collection("Statics")]
public class ContactCallbackTests : IDisposable
{
    readonly HeadlessHost host = new();
    /// <summary>
    /// Shared by the recorders of one test, which makes the order of calls across objects visible.
    /// </summary>
    readonly List<string> journal = new();

    public void Dispose() => host.Dispose();

    ContactRecorder Listen(Collider collider, string label) => Listen(collider.SceneObject, label);

    /// <summary>
    /// Takes any object, so a parent without a collider can listen as well.
    /// </summary>
    ContactRecorder Listen(SceneObject obj, string label) => obj.AddComponent(new ContactRecorder { Label = label, Journal = journal });

    /// <summary>Moves its object along +Z every frame after the updates, as a position tween would.</summary>
    sealed class FrameMover : Behaviour
    {
        public float UnitsPerSecond;
        /// <summary>
        /// Runs once per rendered frame, not per physics step, so a step may find that the object
        /// has moved several times or jumped a long way.
        /// </summary>
        protected override void LateUpdate() => Transform.Position += new Vector3(0, 0, UnitsPerSecond * Time.DeltaTime);
    }

    // A small kinematic bullet moved by code each frame towards a 0.05-thick trigger 12.3 units ahead.
    [Theory]
    [InlineData(2f, 1f / 60f)]      // slow: it sits inside the target for several steps
    [InlineData(300f, 1f / 60f)]    // 5 units a frame: it is never inside the target at a step
    [InlineData(900f, 1f / 30f)]    // 30 units a frame, two steps a frame
    [InlineData(120f, 1f / 240f)]   // several moves between two steps
    public void A_kinematic_body_moved_each_frame_through_a_thin_trigger_enters_once_on_both_sides(float speed, float frameSeconds)
    {
        host.FrameSeconds = frameSeconds;
        // The target is 0.05 thick, while 300 units a second at 60 frames is 5 units a frame. An
        // overlap test at the step positions alone would miss it, so the path between them has to
        // count.
        var target = Build.Box("target", new Vector3(0, 0, 12.3f), new Vector3(2f, 2f, 0.05f));
        target.IsTrigger = true;
        var bullet = Build.Sphere("bullet", Vector3.Zero, 0.02f);
        var body = Build.Body(bullet);
        body.IsKinematic = true;
        bullet.SceneObject.AddComponent(new FrameMover { UnitsPerSecond = speed });
        Listen(bullet, "bullet");
        Listen(target, "target");

        host.RunUntil(() => bullet.Transform.Position.Z > 30f);
        // The extra frames leave time for a late or repeated call to appear in the journal.
        host.RunFrames(3);

        Assert.Equal(["bullet:enter:target", "target:enter:bullet", "bullet:exit:target", "target:exit:bullet"], journal);
    }

    [Fact]
    public void A_bullet_tweened_onto_a_solid_target_reports_a_trigger_enter_where_it_stops()
    {
        // The slow-motion bullet: a kinematic trigger stopping on the target's surface.
        var head = Build.Capsule("head", new Vector3(0, 0, 20f), 0.15f, 0.4f);
        head.SceneObject.Tag = "Head";
        var bullet = Build.Sphere("bullet", Vector3.Zero, 0.03f);
        bullet.IsTrigger = true;
        Build.Body(bullet).IsKinematic = true;
        Listen(bullet, "bullet");
        Listen(head, "head");

        for (int i = 1; i <= 60; i++)
        {
            // The end point is the head's surface: 20 minus the radius 0.15 is 19.85. There the
            // bullet's own radius of 0.03 makes the two overlap.
            bullet.Transform.Position = Vector3.Lerp(Vector3.Zero, new Vector3(0, 0, 19.85f), i / 60f);
            host.RunFrames(1);
        }
        host.RunFrames(30);

        // The bullet is a trigger, so touching a solid collider gives "enter" and not "hit". It
        // stays where it stopped, so no exit follows.
        Assert.Equal(["bullet:enter:head", "head:enter:bullet"], journal);
    }

    [Fact]
    public void A_body_falling_through_a_trigger_volume_enters_and_exits_it_once_and_its_parent_hears_too()
    {
        // The zone reaches from 4.5 to 5.5 in height, so the sphere of radius 0.25 enters with its
        // centre near 5.75 and leaves near 4.25.
        var zone = Build.Box("zone", new Vector3(0, 5f, 0), new Vector3(4f, 1f, 4f));
        zone.IsTrigger = true;
        var root = new SceneObject("crate");
        root.Transform.Position = new Vector3(0, 8f, 0);
        var part = Build.Sphere("part", new Vector3(0, 8f, 0), 0.25f);
        part.Transform.SetParent(root.Transform);
        // The body is on the root and the collider on the child. Both hear the calls, while the
        // zone is told of the child that owns the collider.
        root.AddComponent<Rigidbody>();
        Listen(zone, "zone");
        Listen(root, "root");
        Listen(part, "part");

        host.RunSeconds(2f);

        Assert.Equal(["part:enter:zone", "root:enter:zone", "zone:enter:part", "part:exit:zone", "root:exit:zone", "zone:exit:part"], journal);
    }

    [Fact]
    public void Landing_raises_one_collision_enter_on_each_side_with_the_contact()
    {
        var ground = Build.Ground();
        var ball = Build.Sphere("ball", new Vector3(2f, 3f, 0), 0.5f);
        var body = Build.Body(ball, 2f);
        var ballEar = Listen(ball, "ball");
        var groundEar = Listen(ground, "ground");

        host.RunSeconds(3f);

        Assert.Equal(["ball:hit:Ground", "ground:hit:ball"], journal);
        var hit = ballEar.Collisions[0];
        Assert.Same(ground, hit.Collider);
        // The ground was built without a Rigidbody, so there is none to report.
        Assert.Null(hit.Rigidbody);
        // The normal points from the other collider towards the listener, which is up for the
        // ball.
        Assert.True(Vector3.Distance(Vector3.UnitY, hit.Normal) < 1e-3f, $"{hit.Normal}");
        Assert.True(Vector3.Distance(new Vector3(2f, 0f, 0f), hit.Point) < 0.05f, $"{hit.Point}");
        // The ball's lowest point falls 2.5 units. With gravity of 9.81 that ends at the square
        // root of 2 x 9.81 x 2.5, about 7 units a second downwards.
        Assert.InRange(hit.RelativeVelocity.Y, -8f, -6f);
        var seenByGround = groundEar.Collisions[0];
        Assert.Same(body, seenByGround.Rigidbody);
        // Both sides describe the same contact, so the ground sees normal and velocity with
        // opposite signs.
        Assert.Equal(-hit.Normal, seenByGround.Normal);
        Assert.Equal(-hit.RelativeVelocity, seenByGround.RelativeVelocity);
    }

    [Fact]
    public void A_kinematic_body_touching_a_solid_collider_raises_collision_enter_without_being_stopped()
    {
        var wall = Build.Box("wall", new Vector3(0, 0, 5f), new Vector3(4f, 4f, 0.1f));
        var bullet = Build.Sphere("bullet", Vector3.Zero, 0.05f);
        var body = Build.Body(bullet);
        body.IsKinematic = true;
        Listen(bullet, "bullet");
        Listen(wall, "wall");

        // Twenty moves of 0.5 lead to z = 10, and the tenth puts the bullet in the middle of the
        // wall at z = 5.
        for (int i = 0; i < 20; i++)
        {
            bullet.Transform.Position += new Vector3(0, 0, 0.5f);
            host.RunFrames(2);
        }

        Assert.Equal(["bullet:hit:wall", "wall:hit:bullet"], journal);
        // Reaching the full 10 units shows that the contact did not push the kinematic body back.
        Assert.Equal(10f, bullet.Transform.Position.Z, 3);
    }

    [Theory]
    [InlineData("collider disabled")]
    [InlineData("object deactivated")]
    [InlineData("object destroyed")]
    public void A_collider_leaving_the_world_inside_a_trigger_ends_the_overlap_for_the_other_side(string how)
    {
        var zone = Build.Box("zone", Vector3.Zero, new Vector3(4f, 4f, 4f));
        zone.IsTrigger = true;
        var visitor = Build.Sphere("visitor", Vector3.Zero, 0.5f);
        Build.Body(visitor).IsKinematic = true;
        Listen(zone, "zone");
        // The overlap must be established first, or there would be nothing to end.
        host.RunFrames(5);

        switch (how)
        {
            case "collider disabled": visitor.Enabled = false; break;
            case "object deactivated": visitor.SceneObject.SetActive(false); break;
            default: SceneObject.Destroy(visitor.SceneObject); break;
        }
        // The zone hears of the exit while physics runs on, so frames are needed after the change.
        host.RunFrames(5);

        Assert.Equal(["zone:enter:visitor", "zone:exit:visitor"], journal);
    }

    [Fact]
    public void Disabled_handlers_hear_nothing()
    {
        var zone = Build.Box("zone", Vector3.Zero, new Vector3(4f, 4f, 4f));
        zone.IsTrigger = true;
        var ear = Listen(zone, "zone");
        // The recorder stays attached and the overlap still happens; being disabled is what keeps
        // the journal empty.
        ear.Enabled = false;
        var visitor = Build.Sphere("visitor", Vector3.Zero, 0.5f);
        Build.Body(visitor).IsKinematic = true;

        host.RunFrames(5);

        Assert.Empty(journal);
    }

    [Fact]
    public void An_ignored_pair_raises_no_trigger_calls_until_restored()
    {
        var zone = Build.Box("zone", Vector3.Zero, new Vector3(4f, 4f, 4f));
        zone.IsTrigger = true;
        var visitor = Build.Sphere("visitor", Vector3.Zero, 0.5f);
        Build.Body(visitor).IsKinematic = true;
        Listen(zone, "zone");
        PhysicsApi.IgnoreCollision(zone, visitor);

        host.RunFrames(5);
        Assert.Empty(journal);
        // The arguments are swapped on purpose: the pair has no order. The two already overlap, so
        // restoring the pair raises the enter although neither has moved.
        PhysicsApi.IgnoreCollision(visitor, zone, false);
        host.RunFrames(5);

        Assert.Equal(["zone:enter:visitor"], journal);
    }

    [Fact]
    public void A_handler_that_destroys_what_it_touched_leaves_the_step_intact()
    {
        var ground = Build.Ground();
        var ball = Build.Sphere("ball", new Vector3(0, 1f, 0), 0.5f);
        Build.Body(ball);
        ball.SceneObject.AddComponent(new SelfDestructOnHit());
        // A bystander, there to show that the simulation carries on for other bodies.
        var other = Build.Body(Build.Sphere("other", new Vector3(3, 1f, 0), 0.5f));

        host.RunSeconds(2f);

        Assert.True(ball.SceneObject == null);
        // Resting on a floor at height 0, a sphere of radius 0.5 has its centre at 0.5.
        Assert.Equal(0.5f, other.Transform.Position.Y, 1);
    }

    sealed class SelfDestructOnHit : Behaviour, ICollisionEnterHandler
    {
        /// <summary>
        /// Destroys its own object at once, while the physics step is still handing out callbacks.
        /// </summary>
        public void OnCollisionEnter(Collision collision) => SceneObject.DestroyImmediate(SceneObject);
    }
}
