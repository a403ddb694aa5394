using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Art.Models;
using Rotorstrike.Game.Mission;
using Rotorstrike.Game.Vehicles;

namespace Rotorstrike.Game.Scenes;

/// <summary>Puts an area's speed boat on its loop with its riders aboard, in the area's enemy group.</summary>
public static class BoatBuilder
{
    public static SpeedBoats Place(GameHost host, BoatData data, Transform group, int index)
    {
        var (boat, hull) = VehicleModels.BuildSpeedBoat(host, $"SpeedBoat{index + 1}", group);
        // Riders are placed while the boat lies at the origin, so their places are the boat's own;
        // they stand on the hull, which rides the waves.
        foreach (var rider in data.Riders) EnemyPlacer.Place(host, rider, hull);
        var route = host.CreateObject($"SpeedBoat{index + 1}Route", group);
        var points = new Transform[data.WayPoints.Count];
        for (int p = 0; p < points.Length; p++)
            points[p] = host.CreateObject($"BoatWayPoint{p}", MissionFile.ToVector(data.WayPoints[p]), route.Transform).Transform;
        var start = points[0].Position;
        boat.Transform.Position = start;
        boat.Transform.Rotation = TrainBuilder.Heading(start, points[points.Length > 1 ? 1 : 0].Position);
        var sail = boat.AddComponent<SpeedBoats>();
        sail.wayPointList = points;
        sail.speed = data.Speed;
        return sail;
    }
}
