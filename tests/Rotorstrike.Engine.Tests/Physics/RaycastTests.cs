/*
 * Checks raycasts against boxes, spheres and capsules: order of hits, distance limits, layer
 * masks, triggers, and colliders moved since the last frame. Each test builds a small scene with
 * its own host and compares the hits with distances worked out by hand from the shapes' surfaces.
 * Several tests run Raycast and RaycastAll on the same ray, so the nearest single hit must agree
 * with the first entry of the list. AssertHit and AssertNear hold the shared checks and
 * tolerances.
 */
using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Physics;
using static Rotorstrike.Engine.Tests.Physics.PhysicsObjects;

namespace Rotorstrike.Engine.Tests.Physics;

public class RaycastTests
{
    private const float Tolerance = 2e-3f;

    /// <summary>
    /// Most of these are not unit length, so a distance counted in multiples of the direction
    /// vector, instead of world units, would fail.
    /// </summary>
    public static TheoryData<Vector3> Directions => new()
    {
        new Vector3(0, 0, 1),
        new Vector3(0, 0, 3),
        new Vector3(-2, 0, 0),
        new Vector3(0, -0.5f, 0),
        new Vector3(1, 1, 1),
    };

    /// <summary>
    /// The near box has its centre at 5 and half a side of 0.5, so it is met at 4.5. The far one
    /// has its centre at 10 and is scaled to a side of 2, so it is met at 9.
    /// </summary>
    [Theory]
    [MemberData(nameof(Directions))]
    public void All_hits_through_two_boxes_come_nearest_first_with_points_and_normals(Vector3 direction)
    {
        using var host = TestHost.Create();
        var unit = Vector3.Normalize(direction);
        var origin = new Vector3(1, 2, 3);
        // The far box is made first and scaled up, so order and lossy scale both matter; both face the ray square on.
        var far = Box(host, "far", origin + unit * 10f, 1f);
        far.Transform.LocalScale = new Vector3(2f);
        far.Transform.Rotation = MathUtil.LookRotation(unit);
        var near = Box(host, "near", origin + unit * 5f, 1f);
        near.Transform.Rotation = MathUtil.LookRotation(unit);
        var results = new RaycastHit[4];

        int count = host.Physics.RaycastAll(origin, direction, 100f, Layers.AllLayers, results);

        Assert.Equal(2, count);
        AssertHit(results[0], near, 4.5f, origin, unit);
        AssertHit(results[1], far, 9f, origin, unit);
        Assert.True(host.Physics.Raycast(origin, direction, out var first));
        AssertHit(first, near, 4.5f, origin, unit);
    }

    [Fact]
    public void All_hits_keep_the_nearest_when_the_buffer_is_small()
    {
        using var host = TestHost.Create();
        // Made from the farthest (z = 12) to the nearest (z = 4), so a query that simply kept the
        // first two boxes created would return the wrong pair.
        for (int i = 3; i >= 1; i--) Box(host, "box" + i, new Vector3(0, 0, i * 4f));
        var results = new RaycastHit[2];

        int count = host.Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, 100f, Layers.AllLayers, results);

        Assert.Equal(2, count);
        Assert.Equal("box1", results[0].GameObject.Name);
        Assert.Equal("box2", results[1].GameObject.Name);
    }

    /// <summary>
    /// Near is hit when its layer stays in the mask, and otherwise the ray goes on to far. The last
    /// case names no excluded layer: IgnoreRaycast is already absent from DefaultRaycastLayers.
    /// </summary>
    [Theory]
    [InlineData(Layers.Default, "Cover", "near")]
    [InlineData(8, "Cover", "far")]
    [InlineData(8, null, "near")]
    [InlineData(Layers.IgnoreRaycast, null, "far")]
    public void Layer_mask_excludes_a_layer(int nearLayer, string? excluded, string expected)
    {
        using var host = TestHost.Create();
        host.Physics.Layers.Define(8, "Cover");
        var near = Box(host, "near", new Vector3(0, 0, 5));
        near.GameObject.Layer = nearLayer;
        Box(host, "far", new Vector3(0, 0, 10));
        uint mask = excluded == null ? Layers.DefaultRaycastLayers : Layers.DefaultRaycastLayers & ~host.Physics.Layers.Mask(excluded);
        var results = new RaycastHit[4];

        Assert.True(host.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 100f, mask));
        Assert.Equal(expected, hit.GameObject.Name);
        int count = host.Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, 100f, mask, results);
        Assert.Equal(expected, results[0].GameObject.Name);
        // With near in the mask both boxes lie on the ray; with it masked out only far is left.
        Assert.Equal(expected == "near" ? 2 : 1, count);
    }

    /// <summary>
    /// The near faces are at 4.5 and 9.5. A reach of 4.4 therefore finds nothing, 4.6 finds one box
    /// and 9.6 finds both; the first two rays point away from the boxes or past them.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -1f, 100f, 0)]
    [InlineData(0f, 1f, 0f, 100f, 0)]
    [InlineData(0f, 0f, 1f, 4.4f, 0)]
    [InlineData(0f, 0f, 1f, 4.6f, 1)]
    [InlineData(0f, 0f, 1f, 9.6f, 2)]
    public void Misses_and_max_distance_stop_short(float dx, float dy, float dz, float maxDistance, int expected)
    {
        using var host = TestHost.Create();
        Box(host, "near", new Vector3(0, 0, 5));
        Box(host, "far", new Vector3(0, 0, 10));
        var results = new RaycastHit[4];
        var direction = new Vector3(dx, dy, dz);

        Assert.Equal(expected, host.Physics.RaycastAll(Vector3.Zero, direction, maxDistance, Layers.AllLayers, results));
        Assert.Equal(expected > 0, host.Physics.Raycast(Vector3.Zero, direction, out var hit, maxDistance));
        if (expected > 0) Assert.Equal("near", hit.GameObject.Name);
    }

    [Fact]
    public void A_collider_moved_by_its_transform_this_frame_is_hit_at_its_new_place()
    {
        using var host = TestHost.Create();
        var soldier = Box(host, "soldier", new Vector3(0, 0, 5));
        host.RunFrames(2);
        var down = new Ray(new Vector3(3, 10, 5), -Vector3.UnitY);
        Assert.False(host.Physics.Raycast(down, out _));

        // No frame runs between this move and the casts, so the query itself has to see the new
        // transform. The box top is at 0.5, which is 9.5 below the ray's start at y = 10.
        soldier.Transform.Position = new Vector3(3, 0, 5);

        Assert.True(host.Physics.Raycast(down, out var hit));
        Assert.Equal(soldier, hit.Collider);
        Assert.Equal(9.5f, hit.Distance, Tolerance);
        // The old place must be empty as well, or the collider would exist twice.
        Assert.False(host.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _));
    }

    [Fact]
    public void A_child_collider_moved_within_its_rigid_body_is_hit_at_its_new_place()
    {
        using var host = TestHost.Create();
        var root = host.CreateObject("soldier");
        var rb = root.AddComponent<Rigidbody>();
        rb.IsKinematic = true;
        var head = Box(host, "head", new Vector3(0, 1.7f, 0), new Vector3(0.3f), root.Transform);
        head.GameObject.Tag = "Head";
        host.RunFrames(1);

        // The root sits at the origin, so this local position is also the world one. Again no
        // frame follows, and the body itself has not moved, only its child.
        head.Transform.LocalPosition = new Vector3(2, 1.7f, 0);

        Assert.True(host.Physics.Raycast(new Vector3(2, 1.7f, -5), Vector3.UnitZ, out var hit));
        Assert.Equal(head, hit.Collider);
        Assert.Equal(rb, hit.Rigidbody);
        Assert.Equal("Head", hit.Collider.Tag);
        // The head is 0.3 deep, so its face is at z = -0.15, 4.85 from the start at z = -5.
        Assert.Equal(4.85f, hit.Distance, Tolerance);
    }

    [Fact]
    public void A_ray_starting_inside_a_collider_skips_it()
    {
        using var host = TestHost.Create();
        // Two wide and centred on the ray's origin, so the ray starts inside it.
        Box(host, "around", Vector3.Zero, 2f);
        Box(host, "ahead", new Vector3(0, 0, 5));

        Assert.True(host.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal("ahead", hit.GameObject.Name);
        Assert.Equal(1, host.Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, 100f, Layers.AllLayers, new RaycastHit[4]));
    }

    [Theory]
    [InlineData(false, "solid")]
    [InlineData(true, "zone")]
    public void Triggers_are_hit_only_when_asked(bool hitTriggers, string expected)
    {
        using var host = TestHost.Create();
        // The trigger stands in front of the solid box, so the flag alone decides which is hit.
        Box(host, "zone", new Vector3(0, 0, 5)).IsTrigger = true;
        Box(host, "solid", new Vector3(0, 0, 10));

        Assert.True(host.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, hitTriggers: hitTriggers));
        Assert.Equal(expected, hit.GameObject.Name);
    }

    /// <summary>
    /// Each row holds the shape, ray origin, ray direction, expected distance and expected normal.
    /// A negative distance marks a ray that must miss. The sphere's radius becomes 1.5, so it is
    /// met at 10 - 1.5 = 8.5. A capsule's straight part reaches 1.5 from the centre (half of 4 less
    /// the radius), so offsets of 1.2 and 1.4 meet the side with a normal straight up, while 2.2 is
    /// past the cap.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, float, Vector3> ShapeCases => new()
    {
        // A sphere of radius 0.5 scaled by 3 at z = 10.
        { "sphere", new Vector3(0, 0, 0), Vector3.UnitZ, 8.5f, -Vector3.UnitZ },
        // A capsule along X, 4 long with radius 0.5, at z = 10: its end cap sits 2 from the centre.
        { "capsuleX", new Vector3(-10, 0, 10), Vector3.UnitX, 8f, -Vector3.UnitX },
        { "capsuleX", new Vector3(1.2f, 5, 10), -Vector3.UnitY, 4.5f, Vector3.UnitY },
        // The same capsule along Z: from above near its end it is hit, beyond the end cap it is missed.
        { "capsuleZ", new Vector3(0, 5, 11.4f), -Vector3.UnitY, 4.5f, Vector3.UnitY },
        { "capsuleZ", new Vector3(0, 5, 12.2f), -Vector3.UnitY, -1f, Vector3.Zero },
    };

    [Theory]
    [MemberData(nameof(ShapeCases))]
    public void Spheres_and_capsules_are_hit_on_their_surface(string shape, Vector3 origin, Vector3 direction, float distance, Vector3 normal)
    {
        using var host = TestHost.Create();
        var obj = host.CreateObject(shape);
        obj.Transform.Position = new Vector3(0, 0, 10);
        if (shape == "sphere")
        {
            obj.Transform.LocalScale = new Vector3(3f);
            obj.AddComponent<SphereCollider>();
        }
        else
        {
            var capsule = obj.AddComponent<CapsuleCollider>();
            capsule.Height = 4f;
            // The axis is given by index: 0 lays the capsule along X and 2 along Z.
            capsule.Direction = shape == "capsuleX" ? 0 : 2;
        }

        bool found = host.Physics.Raycast(origin, direction, out var hit);

        Assert.Equal(distance > 0f, found);
        // A miss has no distance, normal or point to compare.
        if (!found) return;
        Assert.Equal(distance, hit.Distance, Tolerance);
        AssertNear(normal, hit.Normal);
        AssertNear(origin + direction * distance, hit.Point);
    }

    /// <summary>
    /// Fits only boxes without a rigid body that face the ray square on: it expects no Rigidbody
    /// and a normal exactly opposite the ray. The unit vector must be normalised, because the hit
    /// point is rebuilt from it and the distance.
    /// </summary>
    private static void AssertHit(RaycastHit hit, Collider expected, float distance, Vector3 origin, Vector3 unit)
    {
        Assert.Equal(expected, hit.Collider);
        Assert.Equal(expected.GameObject, hit.GameObject);
        Assert.Equal(expected.Transform, hit.Transform);
        Assert.Null(hit.Rigidbody);
        Assert.Equal(distance, hit.Distance, Tolerance);
        AssertNear(origin + unit * distance, hit.Point);
        AssertNear(-unit, hit.Normal);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 5e-3f, $"expected {expected}, got {actual}");
}
