/*
 * Measures that switching on a large group of objects built inactive allocates no managed memory.
 * Houses and two inactive areas are created between BeginBuild and EndBuild; the small area is
 * switched on first so the code path has already run, and the measured stretch covers the
 * hundred-soldier one. A raycast afterwards proves the zero was not reached by leaving the
 * colliders out.
 */
using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Tests;
using static Rotorstrike.Engine.Tests.Physics.PhysicsObjects;

namespace Rotorstrike.Engine.Tests.Physics;

[Collection(AllocationMeasurement.Name)]
public class AreaActivationTests
{
    // An area of soldiers built switched off with the scene: each a body box with a head box above it.
    private static GameObject Area(GameHost host, string name, int soldiers)
    {
        var area = host.CreateObject(name);
        area.SetActive(false);
        for (int i = 0; i < soldiers; i++)
        {
            var soldier = Box(host, name + i, new Vector3(i * 2f, 0.9f, 10f), new Vector3(0.6f, 1.8f, 0.6f), area.Transform);
            Box(host, "head", soldier.Transform.Position + new Vector3(0f, 1.1f, 0f), new Vector3(0.3f), soldier.Transform);
        }
        return area;
    }

    [Fact]
    public void Switching_on_an_area_built_asleep_with_the_scene_adds_nothing_to_the_worlds_lists()
    {
        using var host = TestHost.Create();
        host.BeginBuild();
        for (int i = 0; i < 150; i++) Box(host, "house" + i, new Vector3(i * 3f, 2f, 40f), new Vector3(2f, 4f, 2f));
        var first = Area(host, "first", 4);
        var crowd = Area(host, "crowd", 100);
        host.EndBuild();
        host.RunFrames(1);
        first.SetActive(true);
        host.RunFrames(2);

        long allocated = Allocations.During(() =>
        {
            crowd.SetActive(true);
            host.RunFrames(2);
        });

        Assert.Equal(0, allocated);
        // Soldiers stand 2 apart from x = 0, so x = 100 is crowd50; at height 0.9 the ray meets
        // its body, not its head.
        Assert.True(host.Physics.Raycast(new Vector3(100f, 0.9f, 0f), Vector3.UnitZ, out var hit, 50f));
        Assert.Equal("crowd50", hit.GameObject.Name);
    }
}
