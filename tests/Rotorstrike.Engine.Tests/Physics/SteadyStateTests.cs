/*
 * Checks that a crowded scene, once settled, can be stepped and raycast without allocating. It
 * holds 500 standing boxes, a few crates and a trigger zone that some of the crates overlap. Frame
 * does one round of work: it nudges a hundred soldiers, steps the physics and casts twenty pairs
 * of rays into a reused buffer.
 */
using System.Numerics;
using Rotorstrike.Engine.Physics;
using Rotorstrike.Engine.Runtime;
using static Rotorstrike.Engine.Tests.Physics.PhysicsObjects;
using Rotorstrike.Tests;

namespace Rotorstrike.Engine.Tests.Physics;

[Collection(AllocationMeasurement.Name)]
public class SteadyStateTests
{
    [Fact]
    public void Steps_and_casts_of_a_busy_scene_allocate_nothing()
    {
        using var host = TestHost.Create();
        Box(host, "ground", new Vector3(0, -0.5f, 0), new Vector3(200, 1, 200));
        var soldiers = new List<BoxCollider>();
        for (int i = 0; i < 500; i++)
        {
            var box = Box(host, "soldier" + i, new Vector3(i % 25 * 4f - 50f, 0.9f, i / 25 * 4f - 40f), new Vector3(0.6f, 1.8f, 0.6f));
            if (i % 5 == 0) soldiers.Add(box);
        }
        for (int i = 0; i < 5; i++) Crate(host, "crate" + i, new Vector3(i * 3f, 0.5f, 60f));
        var zone = Box(host, "zone", new Vector3(0, 1, 60), new Vector3(20, 2, 4));
        zone.IsTrigger = true;
        var results = new RaycastHit[32];
        host.RunSeconds(2f);

        void Frame(int frame)
        {
            foreach (var s in soldiers) s.Transform.Position += new Vector3(MathF.Sin(frame * 0.1f) * 0.01f, 0, 0);
            host.Physics.Step(GameClock.FixedStep);
            for (int r = 0; r < 20; r++)
            {
                var origin = new Vector3(r * 2f - 20f, 30f, -60f);
                host.Physics.Raycast(origin, new Vector3(0, -0.3f, 1), out _, 500f);
                host.Physics.RaycastAll(origin, new Vector3(0, -0.3f, 1), 500f, Layers.DefaultRaycastLayers, results);
            }
        }

        // Fifty unmeasured rounds let lists and caches reach their working size first; the sine
        // carries on from the same frame number.
        for (int f = 0; f < 50; f++) Frame(f);
        long allocated = Allocations.During(() =>
        {
            for (int f = 50; f < 150; f++) Frame(f);
        });

        Assert.Equal(0, allocated);
        // Straight down over soldier0, which has drifted less than its half width of 0.3, so the
        // ray meets it and the ground.
        Assert.True(host.Physics.RaycastAll(new Vector3(-50, 30, -40), new Vector3(0, -1, 0), 100f, Layers.AllLayers, results) >= 2);
    }
}
