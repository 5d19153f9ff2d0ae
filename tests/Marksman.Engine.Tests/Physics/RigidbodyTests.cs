/*
 * Runs dynamic bodies in a headless scene and checks motion, contacts and sleep against simple
 * mechanics. Tests build colliders, attach a body, set forces or velocities, advance the host and
 * then read the pose and speed. Each host frame lasts one fixed step of 0.02 s, so 50 frames make
 * one second and results can be computed in advance. Gravity and the time scale are static, so the
 * class shares the "Statics" collection, whose classes do not run in parallel.
 */
using System.Numerics;
using Marksman.Engine;
using PhysicsApi = Marksman.Engine.Physics;

namespace Marksman.Engine.Tests.Physics;

[Collection("Statics")]
public class RigidbodyTests : IDisposable
{
    // One frame is one physics step.
    readonly HeadlessHost host = new(Time.FixedDeltaTime);

    public void Dispose() => host.Dispose();

    // Dropped from 2 m above the ground (top at height 0), a body settles with its lowest point on it.
    [Theory]
    [InlineData("box", 0.5f)]
    [InlineData("sphere", 0.3f)]
    [InlineData("capsule lying", 0.25f)]
    [InlineData("capsule standing", 0.75f)]
    [InlineData("tilted box", 0.5f)]
    public void A_dropped_body_falls_and_comes_to_rest_on_the_ground(string shape, float restHeight)
    {
        Build.Ground();
        var start = new Vector3(1f, 2f, -1f);
        // The rest height is the half extent along Y: 0.25 for the lying capsule (its radius),
        // 0.75 for the standing one (half of 1.5). The box tilted by 20 degrees must tip flat and
        // so ends at 0.5 too.
        Collider collider = shape switch
        {
            "box" => Build.Box(shape, start, Vector3.One),
            "sphere" => Build.Sphere(shape, start, 0.3f),
            "capsule lying" => Build.Capsule(shape, start, 0.25f, 1.5f, direction: 0),
            "capsule standing" => Build.Capsule(shape, start, 0.25f, 1.5f),
            _ => Build.Box(shape, start, Vector3.One, new Vector3(0f, 0f, 20f)),
        };
        var body = Build.Body(collider);

        // The fall takes about 0.6 s at most; the remaining time lets the body settle and go to
        // sleep.
        host.RunSeconds(4f);

        var p = body.Transform.Position;
        if (shape == "tilted box")
        {
            // It tips over onto a face; which one does not matter.
            Assert.True(MathF.Abs(Vector3.Dot(body.Transform.Up, Vector3.UnitY)) > 0.99f || MathF.Abs(Vector3.Dot(body.Transform.Right, Vector3.UnitY)) > 0.99f);
        }
        Assert.InRange(p.Y, restHeight - 0.02f, restHeight + 0.02f);
        Assert.True(body.Velocity.Length() < 0.1f, $"still moving at {body.Velocity}");
        Assert.True(body.IsSleeping);
        // A tipping box may shift sideways as it lands, so only the other shapes have to stay
        // above their starting spot.
        if (shape != "tilted box") Assert.True(Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(start.X, start.Z)) < 0.05f, $"slid to {p}");
    }

    [Fact]
    public void A_falling_body_gains_gravity_times_time_in_speed()
    {
        var body = Build.Body(Build.Sphere("ball", new Vector3(0, 100, 0), 0.5f));

        // 50 steps of 0.02 s make one second.
        host.RunFrames(50);

        Assert.Equal(-9.81f, body.Velocity.Y, 2);
        // The exact fall is 4.905 m. Stepping velocity before position gives 9.81 * 0.02^2 * 1275
        // = 5.00 m, so the range allows extra depth only below the exact value.
        Assert.InRange(body.Transform.Position.Y, 100f - 0.5f * 9.81f - 0.15f, 100f - 0.5f * 9.81f);
    }

    [Fact]
    public void A_body_without_gravity_or_with_a_different_gravity_follows_it()
    {
        var floating = Build.Body(Build.Sphere("floating", new Vector3(0, 10, 0), 0.5f));
        floating.UseGravity = false;
        var sideways = Build.Body(Build.Sphere("sideways", new Vector3(10, 10, 0), 0.5f));
        // Set after both bodies exist, so it must be read while stepping. Having no Y part, it
        // also shows that the default pull is replaced and not added to.
        PhysicsApi.Gravity = new Vector3(2f, 0f, 0f);

        host.RunFrames(50);

        // Exact equality: a body with gravity off must not drift at all.
        Assert.Equal(new Vector3(0, 10, 0), floating.Transform.Position);
        Assert.Equal(2f, sideways.Velocity.X, 3);
        Assert.Equal(0f, sideways.Velocity.Y, 3);
    }

    [Theory]
    [InlineData(ForceMode.Impulse, 2f, 1.5f)]
    [InlineData(ForceMode.VelocityChange, 2f, 3f)]
    [InlineData(ForceMode.Force, 2f, 1.5f * 0.02f)]
    [InlineData(ForceMode.Acceleration, 2f, 3f * 0.02f)]
    public void Force_modes_change_velocity_by_mass_and_step_as_named(ForceMode mode, float mass, float expectedSpeed)
    {
        // With mass 2 and a push of 3, Impulse gives 3 / 2 = 1.5, VelocityChange 3, Force 1.5 *
        // 0.02 = 0.03 and Acceleration 3 * 0.02 = 0.06.
        var body = Build.Body(Build.Sphere("ball", Vector3.Zero, 0.5f), mass);
        body.UseGravity = false;

        body.AddForce(new Vector3(0, 0, 3f), mode);
        host.RunFrames(1);
        // The second step shows that a force acts for one step only; if it were kept, Force would
        // reach 0.06 instead of 0.03.
        host.RunFrames(1);

        Assert.Equal(expectedSpeed, body.Velocity.Z, 4);
    }

    // A 1 kg unit box (inertia 1/6 about each axis) kicked by 1 N s along +Z.
    [Theory]
    [InlineData(0f, 0.5f, 6f * 0.5f, 0f)]     // above the centre: spins forward about +X
    [InlineData(0.5f, 0f, 0f, -6f * 0.5f)]    // right of the centre: turns left about -Y
    [InlineData(0f, 0f, 0f, 0f)]              // through the centre: no spin
    public void An_impulse_at_a_point_off_the_centre_gives_spin(float offsetX, float offsetY, float spinX, float spinY)
    {
        var body = Build.Body(Build.Box("crate", new Vector3(0, 5, 0), Vector3.One));
        body.UseGravity = false;
        // Drag is off and the spin cap raised so that neither changes the computed spin.
        body.AngularDrag = 0f;
        body.MaxAngularVelocity = 100f;

        // The spin is the lever arm crossed with the impulse, divided by the inertia: (0, 0.5, 0)
        // x (0, 0, 1) = (0.5, 0, 0), and 0.5 * 6 = 3 rad/s.
        body.AddForceAtPosition(new Vector3(0, 0, 1f), new Vector3(offsetX, 5f + offsetY, 0f), ForceMode.Impulse);

        // Read before any frame runs, so an impulse has to change the velocity at once.
        Assert.Equal(1f, body.Velocity.Z, 4);
        Assert.Equal(spinX, body.AngularVelocity.X, 3);
        Assert.Equal(spinY, body.AngularVelocity.Y, 3);
        var before = body.Transform.Rotation;
        host.RunFrames(10);
        // Spinning at 3 rad/s for 0.2 s turns the body 0.6 rad, a quaternion dot of cos(0.3) =
        // 0.955. Without spin the dot stays at 1.
        Assert.Equal(spinX != 0f || spinY != 0f, Quaternion.Dot(before, body.Transform.Rotation) < 0.999f);
    }

    [Fact]
    public void A_continuous_force_at_a_point_spins_the_body_up_over_the_steps()
    {
        var body = Build.Body(Build.Box("crate", Vector3.Zero, Vector3.One));
        body.UseGravity = false;
        body.AngularDrag = 0f;

        for (int i = 0; i < 10; i++)
        {
            // Applied anew before each step because a force lasts for one step. The point stays
            // fixed in the world while the box moves slightly, which is why the spin is compared
            // more loosely than the speed.
            body.AddForceAtPosition(new Vector3(0, 0, 1f), new Vector3(0, 0.5f, 0), ForceMode.Force);
            host.RunFrames(1);
        }

        Assert.Equal(10 * 0.02f * 1f, body.Velocity.Z, 3);
        // A torque of 0.5 over an inertia of 1/6 is 3 rad/s^2, held for 0.2 s.
        Assert.Equal(10 * 0.02f * 3f, body.AngularVelocity.X, 2);
    }

    [Fact]
    public void Relative_torque_turns_about_the_bodys_own_axis_and_spin_is_capped()
    {
        var body = Build.Body(Build.Box("crate", Vector3.Zero, Vector3.One));
        body.UseGravity = false;
        body.Transform.EulerAngles = new Vector3(0, 90, 0);
        body.MaxAngularVelocity = 10f;

        body.AddRelativeTorque(new Vector3(1f, 0, 0), ForceMode.VelocityChange);
        // Copied before the second torque, which would otherwise hide the direction of the first.
        var turned = body.AngularVelocity;
        body.AddTorque(new Vector3(0, 50f, 0), ForceMode.VelocityChange);

        // Local +X of a body turned 90 degrees right is world -Z.
        Assert.True(Vector3.Distance(new Vector3(0, 0, -1f), turned) < 1e-4f, $"{turned}");
        // The two torques add up to about 50 rad/s, which must be cut to the cap of 10 without
        // waiting for a step.
        Assert.Equal(10f, body.AngularVelocity.Length(), 3);
    }

    [Fact]
    public void Frozen_rotation_keeps_the_body_upright_when_kicked_off_centre()
    {
        Build.Ground();
        var body = Build.Body(Build.Box("crate", new Vector3(0, 0.5f, 0), Vector3.One));
        body.FreezeRotation = true;

        // The push lands 0.5 above the centre, so it would tip an unfrozen crate.
        body.AddForceAtPosition(new Vector3(0, 0, 5f), new Vector3(0, 1f, 0), ForceMode.Impulse);
        host.RunFrames(30);

        Assert.Equal(Quaternion.Identity, body.Transform.Rotation);
        // Guards against a freeze that stops the body's travel as well.
        Assert.True(body.Transform.Position.Z > 0.5f);
    }

    // A box sent sliding at 3 m/s stops after v^2 / (2 mu g) when both surfaces have friction mu.
    [Theory]
    [InlineData(0.6f, 0.76f)]
    [InlineData(0.3f, 1.53f)]
    public void Friction_brings_a_sliding_box_to_a_stop(float friction, float expectedSlide)
    {
        Build.Ground().Friction = friction;
        var crate = Build.Box("crate", new Vector3(0, 0.5f, 0), new Vector3(1f, 1f, 1f));
        crate.Friction = friction;
        var body = Build.Body(crate);
        // A few steps let the crate rest on the ground before it is sent off.
        host.RunFrames(5);

        body.Velocity = new Vector3(3f, 0, 0);
        host.RunSeconds(3f);

        // For friction 0.6 the formula gives 9 / (2 * 0.6 * 9.81) = 0.76 m; 15% either way covers
        // the error of stepping.
        Assert.InRange(body.Transform.Position.X, expectedSlide * 0.85f, expectedSlide * 1.15f);
        Assert.True(Vector3.Dot(body.Transform.Up, Vector3.UnitY) > 0.999f);
        Assert.True(body.IsSleeping);
    }

    [Fact]
    public void A_box_on_a_frictionless_floor_keeps_sliding()
    {
        // Both surfaces are set to zero, so the result does not depend on how two frictions are
        // combined.
        Build.Ground().Friction = 0f;
        var crate = Build.Box("crate", new Vector3(0, 0.5f, 0), Vector3.One);
        crate.Friction = 0f;
        var body = Build.Body(crate);

        body.Velocity = new Vector3(3f, 0, 0);
        host.RunSeconds(1f);

        Assert.Equal(3f, body.Velocity.X, 2);
    }

    [Fact]
    public void A_small_fast_shell_does_not_pass_through_a_thin_floor()
    {
        Build.Box("floor", new Vector3(0, -0.025f, 0), new Vector3(10f, 0.05f, 10f));
        var shell = Build.Body(Build.Capsule("shell", new Vector3(0, 3f, 0), 0.01f, 0.05f, direction: 2), 0.01f);
        // At 80 m/s the shell covers 1.6 m per step, 32 times the floor's thickness, so checking
        // overlaps only at the end of each step could miss the floor.
        shell.Velocity = new Vector3(0.5f, -80f, 0f);

        host.RunFrames(60);

        // The floor's top is at height 0; a shell that got through would end below it.
        Assert.InRange(shell.Transform.Position.Y, 0f, 0.05f);
    }

    [Fact]
    public void A_bouncy_ball_bounces_and_a_dull_one_does_not()
    {
        Build.Ground();
        var bouncy = Build.Sphere("bouncy", new Vector3(0, 3f, 0), 0.25f);
        bouncy.Bounciness = 0.8f;
        var bouncyBody = Build.Body(bouncy);
        var dullBody = Build.Body(Build.Sphere("dull", new Vector3(5, 3f, 0), 0.25f));
        float bouncyHighest = 0f, dullHighest = 0f;
        bool bouncyLanded = false, dullLanded = false;

        for (int i = 0; i < 150; i++)
        {
            host.RunFrames(1);
            bouncyLanded |= bouncyBody.Transform.Position.Y < 0.3f;
            dullLanded |= dullBody.Transform.Position.Y < 0.3f;
            // Heights count only after the first landing, when the centre is below 0.3 for a
            // radius of 0.25. Otherwise the 3 m starting height would be the maximum.
            if (bouncyLanded) bouncyHighest = MathF.Max(bouncyHighest, bouncyBody.Transform.Position.Y);
            if (dullLanded) dullHighest = MathF.Max(dullHighest, dullBody.Transform.Position.Y);
        }

        // Keeping 0.8 of the speed keeps 0.64 of the 2.75 m drop, so the centre would ideally rise
        // to about 2.0.
        Assert.InRange(bouncyHighest, 1.2f, 2.5f);
        Assert.InRange(dullHighest, 0f, 0.3f);
    }

    [Fact]
    public void Two_bodies_collide_and_share_the_momentum()
    {
        // The surfaces start 2 m apart and meet after 0.4 s, or 20 steps, which leaves 40 steps to
        // see the result.
        var mover = Build.Body(Build.Sphere("mover", new Vector3(-3, 0, 0), 0.5f));
        var target = Build.Body(Build.Sphere("target", Vector3.Zero, 0.5f));
        mover.UseGravity = target.UseGravity = false;
        mover.Velocity = new Vector3(5f, 0, 0);

        host.RunFrames(60);

        Assert.True(target.Velocity.X > 2f, $"target {target.Velocity}");
        // The centres must stay about one diameter apart, so the mover has neither passed through
        // nor sunk in.
        Assert.True(mover.Transform.Position.X < target.Transform.Position.X - 0.99f);
        // The two bodies have equal mass, so conserved momentum means that their speeds still add
        // up to 5.
        Assert.Equal(5f, mover.Velocity.X + target.Velocity.X, 1);
    }

    [Fact]
    public void A_leaning_stack_of_crates_stands_still_and_upright()
    {
        Build.Ground();
        var crates = new List<Rigidbody>();
        // Each crate sits 5 cm further right than the one below and starts 5 cm above it, so the
        // stack has to absorb small landings. The upper four average 0.125 m off the bottom
        // crate's centre, well within its half width of 0.5.
        for (int i = 0; i < 5; i++)
            crates.Add(Build.Body(Build.Box($"crate{i}", new Vector3(0.05f * i, 0.5f + 1.05f * i, 0), Vector3.One)));

        host.RunSeconds(4f);

        for (int i = 0; i < crates.Count; i++)
        {
            var t = crates[i].Transform;
            Assert.InRange(t.Position.Y, 0.5f + i - 0.03f, 0.5f + i + 0.01f);
            Assert.True(Vector3.Dot(t.Up, Vector3.UnitY) > 0.999f, $"crate {i} leans: up {t.Up}");
            Assert.True(crates[i].IsSleeping, $"crate {i} still moves");
        }
    }

    [Fact]
    public void A_kinematic_body_moved_by_code_pushes_a_dynamic_one_and_is_not_pushed()
    {
        Build.Ground();
        var pusher = Build.Body(Build.Box("pusher", new Vector3(-2f, 0.5f, 0), Vector3.One), 1f);
        pusher.IsKinematic = true;
        var crate = Build.Body(Build.Box("crate", new Vector3(0, 0.5f, 0), Vector3.One), 5f);
        host.RunFrames(30);

        for (int i = 0; i < 100; i++)
        {
            // 0.04 m per 0.02 s step is 2 m/s, and 100 steps carry the pusher from x = -2 to 2.
            pusher.MovePosition(pusher.Transform.Position + new Vector3(0.04f, 0, 0));
            host.RunFrames(1);
        }

        Assert.Equal(2f, pusher.Transform.Position.X, 3);
        Assert.Equal(0.5f, pusher.Transform.Position.Y, 4);
        // The speed is never set by the test; it has to follow from the moves.
        Assert.Equal(2f, pusher.Velocity.X, 2);
        // The pusher's front face ends at 2.5, which puts the crate's centre at 3 or beyond; 0.1
        // is left for overlap.
        Assert.True(crate.Transform.Position.X > 2.9f, $"crate at {crate.Transform.Position}");
    }

    [Fact]
    public void An_ignored_pair_does_not_touch()
    {
        var ground = Build.Ground();
        var ghost = Build.Sphere("ghost", new Vector3(0, 1, 0), 0.5f);
        var ghostBody = Build.Body(ghost);
        // A control at the same height: it must land, which shows that only the named pair is
        // ignored.
        var solidBody = Build.Body(Build.Sphere("solid", new Vector3(3, 1, 0), 0.5f));

        PhysicsApi.IgnoreCollision(ghost, ground);
        host.RunSeconds(1f);

        // Asked in the opposite order from the call above, since the pair has no direction.
        Assert.True(PhysicsApi.GetIgnoreCollision(ground, ghost));
        Assert.True(ghostBody.Transform.Position.Y < -2f);
        Assert.Equal(0.5f, solidBody.Transform.Position.Y, 1);
    }

    [Fact]
    public void A_sleeping_body_wakes_and_falls_when_its_support_goes_away()
    {
        var shelf = Build.Box("shelf", new Vector3(0, 1.5f, 0), new Vector3(2f, 0.2f, 2f));
        // The shelf's top is at 1.6 and the cup is 0.4 high, so it starts exactly at rest.
        var cup = Build.Body(Build.Box("cup", new Vector3(0, 1.8f, 0), new Vector3(0.2f, 0.4f, 0.2f)));
        host.RunSeconds(2f);
        Assert.True(cup.IsSleeping);

        // Nothing touches the cup itself, so losing its support has to be what wakes it.
        shelf.Enabled = false;
        host.RunSeconds(0.5f);

        Assert.False(cup.IsSleeping);
        Assert.True(cup.Transform.Position.Y < 1.2f);
    }

    [Fact]
    public void No_physics_step_runs_while_time_is_stopped()
    {
        var body = Build.Body(Build.Sphere("ball", new Vector3(0, 10, 0), 0.5f));
        host.RunFrames(5);
        var before = body.Transform.Position;

        Time.TimeScale = 0f;
        host.RunFrames(50);
        // 50 frames pass at time scale 0, and the position must be exactly the same as before
        // them.
        var paused = body.Transform.Position;
        // Time runs again, to show that the body resumes its fall after the pause.
        Time.TimeScale = 1f;
        host.RunFrames(5);

        Assert.Equal(before, paused);
        Assert.True(body.Transform.Position.Y < before.Y);
    }

    [Fact]
    public void Colliders_on_children_belong_to_the_body_above_them_and_shape_its_centre_of_mass()
    {
        var root = new SceneObject("car");
        var chassis = Build.Box("chassis", new Vector3(0, 0, 0), new Vector3(2f, 1f, 4f));
        var tire = Build.Box("tire", new Vector3(1.5f, 0, 0), Vector3.One);
        chassis.Transform.SetParent(root.Transform);
        tire.Transform.SetParent(root.Transform);
        // Added after the colliders are in place, so the body has to pick up children that already
        // exist.
        var body = root.AddComponent<Rigidbody>();
        var loose = Build.Box("loose", new Vector3(9, 0, 0), Vector3.One);

        Assert.Same(body, chassis.AttachedBody);
        Assert.Same(body, tire.AttachedBody);
        Assert.Null(loose.AttachedBody);
        // Combined bounds run from x = -1 to 2.
        Assert.Equal(0.5f, body.WorldCenterOfMass.X, 4);

        body.Enabled = false;
        // A disabled body must no longer count as the owner of its children's colliders.
        Assert.Null(tire.AttachedBody);
    }
}
