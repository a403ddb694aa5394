using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Physics;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Tests;
using static Rotorstrike.Engine.Tests.Physics.PhysicsObjects;

namespace Rotorstrike.Engine.Tests.Physics;

/// <summary>
/// A fight's first crashes: bodies of a freshly built scene that touch for the first time. Each case is
/// played once and its objects destroyed first, as a mission before it would be, so the code, the host's
/// lists and the thread's caches are warm and only the scene is new.
/// </summary>
[Collection(AllocationMeasurement.Name)]
public class FirstContactTests
{
    private static void Clear(GameHost host)
    {
        // Transforms are not among the host's components, so the roots come from its objects.
        foreach (var obj in host.AllObjects.ToArray())
            if (obj.Transform.Parent == null) host.Destroy(obj);
        host.RunFrames(1);
    }

    private static List<Rigidbody> WreckScene(GameHost host)
    {
        Box(host, "ground", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));
        var wrecks = new List<Rigidbody>();
        for (int i = 0; i < 6; i++)
        {
            var wreck = Crate(host, "wreck" + i, new Vector3(i * 3f - 8f, 3f + i * 0.5f, 0f));
            wreck.IsKinematic = true;
            wrecks.Add(wreck);
        }
        host.RunFrames(3);
        return wrecks;
    }

    private static void Fall(GameHost host, List<Rigidbody> wrecks)
    {
        foreach (var wreck in wrecks) wreck.IsKinematic = false;
        host.RunSeconds(3f);
    }

    [Fact]
    public void Wrecks_falling_for_the_first_time_onto_fresh_ground_allocate_nothing()
    {
        using var host = TestHost.Create();
        Fall(host, WreckScene(host));
        Clear(host);
        var wrecks = WreckScene(host);

        long allocated = Allocations.During(() => Fall(host, wrecks));

        Assert.Equal(0, allocated);
        Assert.All(wrecks, w => Assert.InRange(w.Transform.Position.Y, 0f, 3f));
    }

    /// <summary>A wide moving wreck with eight crates about to drop onto it: it touches more moving bodies at once than a lone crash.</summary>
    private static (Rigidbody Slab, List<Rigidbody> Crates) PileScene(GameHost host)
    {
        Box(host, "ground", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));
        var slab = Box(host, "slab", new Vector3(0f, 0.5f, 0f), new Vector3(10f, 1f, 10f)).GameObject.AddComponent<Rigidbody>();
        slab.Mass = 20f;
        var crates = new List<Rigidbody>();
        for (int i = 0; i < 8; i++)
        {
            var crate = Crate(host, "crate" + i, new Vector3(i % 4 * 2.5f - 3.75f, 2f, i / 4 * 3f - 1.5f));
            crate.IsKinematic = true;
            crates.Add(crate);
        }
        host.RunFrames(3);
        return (slab, crates);
    }

    [Fact]
    public void A_pile_of_crates_dropped_at_once_onto_one_moving_wreck_allocates_nothing()
    {
        using var host = TestHost.Create();
        var (_, first) = PileScene(host);
        Fall(host, first);
        Clear(host);
        var (slab, crates) = PileScene(host);

        long allocated = Allocations.During(() => Fall(host, crates));

        Assert.Equal(0, allocated);
        Assert.All(crates, c => Assert.InRange(c.Transform.Position.Y, 1f, 2f));
        Assert.InRange(slab.Transform.Position.Y, 0.3f, 0.7f);
    }

    private static (GameObject Vehicle, BoxCollider Turret) VehicleScene(GameHost host)
    {
        host.BeginBuild();
        var vehicle = host.CreateObject("vehicle");
        vehicle.SetActive(false);
        vehicle.AddComponent<BoxCollider>();
        var turret = Box(host, "turret", new Vector3(0f, 1f, 0f), new Vector3(0.5f), vehicle.Transform);
        turret.GameObject.SetActive(false);
        vehicle.AddComponent<Rigidbody>().IsKinematic = true;
        host.EndBuild();
        host.RunFrames(1);
        return (vehicle, turret);
    }

    private static void Arrive(GameHost host, GameObject vehicle, BoxCollider turret)
    {
        vehicle.SetActive(true);
        turret.GameObject.SetActive(true);
        host.RunFrames(2);
    }

    [Fact]
    public void A_vehicle_built_asleep_whose_colliders_come_on_in_play_allocates_nothing()
    {
        using var host = TestHost.Create();
        var (first, itsTurret) = VehicleScene(host);
        Arrive(host, first, itsTurret);
        Clear(host);
        var (vehicle, turret) = VehicleScene(host);

        long allocated = Allocations.During(() => Arrive(host, vehicle, turret));

        Assert.Equal(0, allocated);
        Assert.Same(vehicle.GetComponent<Rigidbody>(), turret.AttachedRigidbody);
    }
}
