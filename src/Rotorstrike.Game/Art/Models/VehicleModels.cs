using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Physics;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Art.Effects;
using Rotorstrike.Game.Art.Environment.Water;
using static Rotorstrike.Game.Art.Models.ModelObjects;

namespace Rotorstrike.Game.Art.Models;

/// <summary>The jeep and the speed boat as objects: their model, a body that stops bullets, and their trails.</summary>
public static class VehicleModels
{
    public const float JeepBed = VehicleMeshes.JeepBed;
    public const float BoatDeck = VehicleMeshes.BoatDeck;

    public static GameObject BuildJeep(GameHost host, string name)
    {
        var jeep = host.CreateObject(name);
        Show(Node(host, "JeepBody", jeep.Transform, Vector3.Zero), VehicleMeshes.Jeep.Value);
        Solid(jeep, new Vector3(1.8f, 0.9f, 4f), new Vector3(0f, 0.8f, 0f));
        VehicleTrails.AddDust(host, jeep.Transform, new Vector3(0f, 0.3f, -2.2f));
        return jeep;
    }

    /// <summary>The boat sails its own object; the hull, with what stands on it, rides the waves under it.</summary>
    public static (GameObject Boat, Transform Hull) BuildSpeedBoat(GameHost host, string name, Transform parent)
    {
        var boat = host.CreateObject(name, parent);
        var hull = Node(host, "Hull", boat.Transform, Vector3.Zero);
        Show(hull, VehicleMeshes.SpeedBoat.Value);
        Solid(hull, new Vector3(2.4f, 0.9f, 7f), new Vector3(0f, 0.1f, 0f));
        var ride = hull.AddComponent<FloatOnWater>();
        ride.Length = 7f;
        ride.Beam = 2.4f;
        VehicleTrails.AddBowWaves(host, boat.Transform, new Vector3(0f, 0.05f, 2.4f));
        VehicleTrails.AddWake(host, boat.Transform, new Vector3(0f, 0.05f, -3.9f));
        return (boat, hull.Transform);
    }

    /// <summary>A box collider on the vehicle's object, so shots stop on it.</summary>
    internal static void Solid(GameObject obj, Vector3 size, Vector3 centre)
    {
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = centre;
    }
}
