/*
 * Checks that changing a collider's size takes effect in later raycasts, both for a live body
 * resized over and over and for a collider that was disabled at the time. The first test also
 * requires the repeated resizing, stepping and casting to allocate nothing, after one resize each
 * way as a warm-up. Distances from a fixed ray reveal the size the physics world really holds.
 */
using System.Numerics;
using Rotorstrike.Engine.Physics;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Tests;
using static Rotorstrike.Engine.Tests.Physics.PhysicsObjects;

namespace Rotorstrike.Engine.Tests.Physics;

[Collection(AllocationMeasurement.Name)]
public class ColliderResizeTests
{
    /// <summary>
    /// Triggers are included because the charge becomes one in Blast; the ray starts at x = -10, so
    /// the result is 10 minus half the box's width.
    /// </summary>
    private static float DistanceAlongX(GameHost host)
    {
        Assert.True(host.Physics.Raycast(new Vector3(-10f, 0f, 0f), Vector3.UnitX, out var hit, 50f, hitTriggers: true));
        return hit.Distance;
    }

    [Fact]
    public void A_box_grown_into_a_blast_volume_and_shrunk_back_is_cast_at_each_size_and_allocates_nothing()
    {
        using var host = TestHost.Create();
        var charge = Crate(host, "charge", Vector3.Zero, gravity: false).GetComponent<BoxCollider>()!;
        charge.GameObject.GetComponent<Rigidbody>()!.IsKinematic = true;
        var sphere = host.CreateObject("ball").AddComponent<SphereCollider>();
        sphere.Transform.Position = new Vector3(0f, 0f, 20f);
        host.RunFrames(2);

        void Blast(float size)
        {
            charge.IsTrigger = true;
            charge.Size = new Vector3(size);
            sphere.Radius = size;
            host.Physics.Step(GameClock.FixedStep);
        }

        Blast(6f);
        Blast(1f);
        float grown = 0f, back = 0f;
        long allocated = Allocations.During(() =>
        {
            for (int i = 0; i < 20; i++)
            {
                Blast(6f);
                grown = DistanceAlongX(host);
                Blast(1f);
                back = DistanceAlongX(host);
            }
        });

        Assert.Equal(0, allocated);
        // Size 6 puts the face at x = -3, 7 from the ray's start; size 1 puts it at -0.5, 9.5
        // away.
        Assert.Equal(7f, grown, 3);
        Assert.Equal(9.5f, back, 3);
        Assert.True(host.Physics.Raycast(new Vector3(-10f, 0f, 20f), Vector3.UnitX, out var ball, 50f));
        Assert.Equal(9f, ball.Distance, 3);
    }

    [Fact]
    public void A_collider_resized_while_switched_off_comes_back_at_its_new_size()
    {
        using var host = TestHost.Create();
        var box = Box(host, "box", Vector3.Zero, 1f);
        host.RunFrames(1);
        box.Enabled = false;
        box.Size = new Vector3(4f);
        box.Enabled = true;

        // Half of 4 is 2, so the face is 8 away; the old size would give 9.5. No step runs in
        // between.
        Assert.Equal(8f, DistanceAlongX(host), 3);
    }
}
