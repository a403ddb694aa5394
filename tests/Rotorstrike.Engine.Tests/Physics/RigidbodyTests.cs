/*
 * Checks how rigid bodies move: falling and landing, forces and explosions, kinematic motion,
 * sleeping, child colliders and removal of the body. Tests build a scene with Box and Crate,
 * usually run a frame before acting on a body, then advance time and compare position or velocity
 * with values from simple mechanics. RunSeconds and RunFrames let a scene play out, while a single
 * host.Step isolates the effect of one push. Raycasts confirm that the collider is where the
 * transform says.
 */
using System.Numerics;
using Rotorstrike.Engine.Physics;
using Rotorstrike.Engine.Runtime;
using static Rotorstrike.Engine.Tests.Physics.PhysicsObjects;

namespace Rotorstrike.Engine.Tests.Physics;

public class RigidbodyTests
{
    /// <summary>
    /// Has to stay a compile-time constant, because the InlineData attributes below use it.
    /// </summary>
    private const float Step = GameClock.FixedStep;

    [Fact]
    public void A_body_falls_under_gravity_and_lands_on_a_static_box()
    {
        using var host = TestHost.Create();
        Box(host, "ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        var crate = Crate(host, "crate", new Vector3(0, 5, 0));

        host.RunSeconds(0.5f);
        // Free fall gives 5 - 0.5 * 9.81 * 0.25, about 3.77; the margin of 0.1 allows for motion
        // in discrete steps.
        float expected = 5f - 0.5f * 9.81f * 0.5f * 0.5f;
        Assert.InRange(crate.Transform.Position.Y, expected - 0.1f, expected + 0.1f);
        Assert.True(crate.Velocity.Y < -4f, $"falling at {crate.Velocity}");

        host.RunSeconds(3f);
        // The ground's top is at y = 0, so a crate of side 1 rests with its centre at 0.5.
        Assert.InRange(crate.Transform.Position.Y, 0.45f, 0.55f);
        Assert.InRange(crate.Transform.Position.X, -0.05f, 0.05f);
        Assert.True(crate.Velocity.Length() < 0.1f, $"still moving at {crate.Velocity}");
        Assert.True(host.Physics.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, out var hit));
        Assert.Equal(crate, hit.Rigidbody);
    }

    [Fact]
    public void Without_gravity_a_body_stays_put()
    {
        using var host = TestHost.Create();
        var crate = Crate(host, "crate", new Vector3(0, 5, 0), gravity: false);
        host.RunSeconds(1f);
        Assert.Equal(5f, crate.Transform.Position.Y, 1e-3f);
    }

    /// <summary>
    /// The push is 4 on a mass of 2. Impulse divides by mass and gives 2, VelocityChange ignores
    /// mass and gives 4; Force and Acceleration do the same but are also multiplied by the step
    /// length.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Impulse, 2f)]
    [InlineData(ForceMode.VelocityChange, 4f)]
    [InlineData(ForceMode.Force, 2f * Step)]
    [InlineData(ForceMode.Acceleration, 4f * Step)]
    public void Each_force_mode_changes_velocity_by_its_rule(ForceMode mode, float expectedSpeed)
    {
        using var host = TestHost.Create();
        var crate = Crate(host, "crate", Vector3.Zero, mass: 2f, gravity: false);
        // Drag would take a little off the speed in the same step and blur the comparison.
        crate.Drag = 0f;
        host.RunFrames(1);
        var before = crate.Transform.Position;

        crate.AddForce(new Vector3(0, 0, 4), mode);
        host.Step(Step);

        Assert.Equal(expectedSpeed, crate.Velocity.Z, 2e-3f);
        Assert.Equal(0f, crate.Velocity.X, 1e-4f);
        Assert.True(crate.Transform.Position.Z > before.Z);
    }

    [Fact]
    public void A_force_at_an_off_centre_point_also_turns_the_body()
    {
        using var host = TestHost.Create();
        var crate = Crate(host, "crate", Vector3.Zero, gravity: false);
        host.RunFrames(1);

        crate.AddForceAtPosition(new Vector3(0, 0, 1), new Vector3(0.5f, 0, 0), ForceMode.Impulse);
        host.Step(Step);

        // The offset must not weaken the push: an impulse of 1 on a mass of 1 still gives a speed
        // of 1.
        Assert.Equal(1f, crate.Velocity.Z, 2e-3f);
        // Pushing +Z on the +X side turns the crate about -Y (left-handed yaw to the left).
        Assert.True(crate.AngularVelocity.Y < -0.5f, $"turning at {crate.AngularVelocity}");
    }

    /// <summary>
    /// The push fades linearly to zero at the radius of 5, measured to the crate's centre. At
    /// distance 2 it is 10 * 0.6 = 6, at 4 it is 10 * 0.2 = 2, and at 6 there is none. The mass is
    /// 1, so the impulse equals the speed.
    /// </summary>
    [Fact]
    public void An_explosion_pushes_away_from_its_centre_with_falloff()
    {
        using var host = TestHost.Create();
        var centre = new Vector3(0, 0, 0);
        var near = Crate(host, "near", new Vector3(2, 0, 0), 0.5f, gravity: false);
        var far = Crate(host, "far", new Vector3(0, 0, -4), 0.5f, gravity: false);
        var outside = Crate(host, "outside", new Vector3(0, 6, 0), 0.5f, gravity: false);
        host.RunFrames(1);

        foreach (var rb in new[] { near, far, outside }) rb.AddExplosionForce(10f, centre, 5f, 0f, ForceMode.Impulse);
        host.Step(Step);

        Assert.True(near.Velocity.X > 0f && MathF.Abs(near.Velocity.Z) < 1e-3f, $"near moves {near.Velocity}");
        Assert.True(far.Velocity.Z < 0f && MathF.Abs(far.Velocity.X) < 1e-3f, $"far moves {far.Velocity}");
        Assert.Equal(10f * (1f - 2f / 5f), near.Velocity.Length(), 0.01f);
        Assert.Equal(10f * (1f - 4f / 5f), far.Velocity.Length(), 0.01f);
        Assert.Equal(Vector3.Zero, outside.Velocity);
    }

    [Fact]
    public void The_upwards_modifier_lifts_what_the_explosion_pushes()
    {
        using var host = TestHost.Create();
        var crate = Crate(host, "crate", new Vector3(3, 0, 0), 0.5f, gravity: false);
        host.RunFrames(1);

        crate.AddExplosionForce(10f, Vector3.Zero, 10f, 3f, ForceMode.VelocityChange);
        host.Step(Step);

        Assert.True(crate.Velocity.X > 0f);
        // The crate is 3 to the side and the modifier is 3, so the push rises as much as it goes
        // sideways.
        Assert.Equal(crate.Velocity.X, crate.Velocity.Y, 0.01f);
    }

    [Fact]
    public void A_kinematic_body_follows_its_transform_and_ignores_gravity_and_pushes()
    {
        using var host = TestHost.Create();
        var lift = Crate(host, "lift", new Vector3(0, 2, 0));
        lift.IsKinematic = true;
        host.RunSeconds(0.5f);
        Assert.Equal(2f, lift.Transform.Position.Y, 1e-4f);

        // Were this impulse kept, the lift would leave the position set on the next line, which is
        // compared exactly.
        lift.AddForce(new Vector3(0, 100, 0), ForceMode.Impulse);
        lift.Transform.Position = new Vector3(4, 2, 0);
        host.RunFrames(3);

        Assert.Equal(new Vector3(4, 2, 0), lift.Transform.Position);
        Assert.True(host.Physics.Raycast(new Vector3(4, 10, 0), -Vector3.UnitY, out var hit));
        Assert.Equal(lift, hit.Rigidbody);
        // The lift's top is at 2.5, so a ray from y = 10 travels 7.5.
        Assert.Equal(7.5f, hit.Distance, 2e-3f);
    }

    [Fact]
    public void A_kinematic_move_carries_the_body_there_and_shoves_a_crate_in_the_way()
    {
        using var host = TestHost.Create();
        Box(host, "ground", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        var pusher = Crate(host, "pusher", new Vector3(-3, 0.5f, 0));
        pusher.IsKinematic = true;
        var crate = Crate(host, "crate", new Vector3(0, 0.5f, 0));
        host.RunSeconds(0.5f);

        for (int i = 1; i <= 50; i++)
        {
            // A new target is set before each step: 50 moves of 0.06 add up to 3 and bring the
            // pusher from -3 to 0.
            pusher.MovePosition(new Vector3(-3f + i * 0.06f, 0.5f, 0));
            host.Step(Step);
        }

        Assert.Equal(0f, pusher.Transform.Position.X, 1e-3f);
        // Both boxes are 1 wide, so with the pusher at 0 a crate touching it sits at about 1; 0.8
        // leaves some slack.
        Assert.True(crate.Transform.Position.X > 0.8f, $"crate at {crate.Transform.Position}");
    }

    [Fact]
    public void A_body_carries_the_colliders_of_its_children()
    {
        using var host = TestHost.Create();
        Box(host, "ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        var truck = host.CreateObject("truck");
        truck.Transform.Position = new Vector3(0, 3, 0);
        var rb = truck.AddComponent<Rigidbody>();
        // The truck has no collider of its own, so it can land only on the cab's. The position is
        // a world one, 1 ahead of the truck and at the same height, so both should come to rest
        // near 0.5.
        var cab = Box(host, "cab", new Vector3(0, 3, 1), new Vector3(1), truck.Transform);

        host.RunSeconds(3f);

        Assert.Equal(rb, cab.AttachedRigidbody);
        Assert.InRange(truck.Transform.Position.Y, 0.4f, 0.6f);
        Assert.InRange(cab.Transform.Position.Y, 0.4f, 0.6f);
    }

    [Fact]
    public void A_sleeping_body_wakes_when_pushed()
    {
        using var host = TestHost.Create();
        var crate = Crate(host, "crate", Vector3.Zero, gravity: false);
        host.RunFrames(1);
        crate.Sleep();
        host.RunFrames(2);
        // Without this check the test could pass on a crate that had never fallen asleep.
        Assert.True(crate.IsSleeping);

        crate.AddForce(Vector3.UnitX, ForceMode.VelocityChange);
        host.RunFrames(2);

        Assert.False(crate.IsSleeping);
        Assert.True(crate.Transform.Position.X > 0f);
    }

    [Fact]
    public void Removing_the_rigid_body_leaves_its_collider_where_its_transform_is()
    {
        using var host = TestHost.Create();
        var crate = Crate(host, "crate", new Vector3(0, 5, 0));
        host.RunSeconds(0.2f);

        // Destroys the Rigidbody component, not its object, so the box collider stays. The frame
        // that follows lets the removal take effect before the resting place is read.
        host.Destroy(crate);
        host.RunFrames(1);
        var stoppedAt = crate.Transform.Position;
        host.RunSeconds(0.5f);

        Assert.Equal(stoppedAt, crate.Transform.Position);
        Assert.True(host.Physics.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, out var hit));
        Assert.Null(hit.Rigidbody);
        // The ray starts at y = 10 and meets the box's top, half a unit above its centre.
        Assert.Equal(10f - stoppedAt.Y - 0.5f, hit.Distance, 2e-3f);
    }

    [Fact]
    public void A_ground_two_kilometres_wide_carries_a_body()
    {
        using var host = TestHost.Create();
        Box(host, "terrain", new Vector3(0, -0.5f, 0), new Vector3(2000, 1, 2000));
        // Close to a corner of the ground, whose edges are at 1000, so contact is tested far from
        // the origin and from the box's centre.
        var crate = Crate(host, "crate", new Vector3(900, 2, -900));

        host.RunSeconds(2f);

        Assert.InRange(crate.Transform.Position.Y, 0.45f, 0.55f);
    }
}
