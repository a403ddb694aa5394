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
        foreach (var obj in host.FindObjectsOfType<Transform>(includeInactive: true))
            if (obj.Parent == null) host.Destroy(obj.GameObject);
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
