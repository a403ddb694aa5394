/*
 * Turns the train, jeep and boat objects of a parsed mission into their data records. Each method
 * walks one object's members, extends the JSON path with the member's name and hands the value to
 * a reader that takes that path along. Mission enters at Train and Area at Boat; soldiers go to
 * Enemy and vantage poses to Pose, as they do for area data. A member left out keeps the record's
 * own default, and an unknown name throws.
 */
using System.Text.Json;
using static Rotorstrike.Game.Mission.MissionFields;

namespace Rotorstrike.Game.Mission;

/// <summary>The train, its jeep and the speed boats of a mission file.</summary>
internal static partial class MissionJsonReader
{
    /// <summary>Wagons a train pulls; beyond a few the rear ones are out of sight.</summary>
    public const int MostWagons = 8;

    private static TrainData Train(JsonElement e, string path)
    {
        var train = new TrainData();
        foreach (var p in Members(e, path))
        {
            var at = path + "." + p.Name;
            switch (p.Name)
            {
                case "position": train.Position = Point(p.Value, at); break;
                case "stop": train.Stop = Point(p.Value, at); break;
                case "reachTime": train.ReachTime = Positive(p.Value, at); break;
                case "wagons": train.Wagons = Count(p.Value, at, 1, MostWagons); break;
                case "smoothPosition": train.SmoothPosition = Positive(p.Value, at); break;
                case "smoothRotation": train.SmoothRotation = Positive(p.Value, at); break;
                case "areas": train.Areas = List(p.Value, at, TrainArea); break;
                case "jeep": train.Jeep = Jeep(p.Value, at); break;
                default: throw Unknown(at);
            }
        }
        return train;
    }

    private static TrainAreaData TrainArea(JsonElement e, string path)
    {
        var area = new TrainAreaData();
        // Vantage starts as a new PoseData and is never null, so the record alone cannot show that
        // the member was left out; this flag can.
        bool hasVantage = false;
        foreach (var p in Members(e, path))
        {
            var at = path + "." + p.Name;
            switch (p.Name)
            {
                // JSON null and a missing target both leave Target null, so null is let through
                // before Count, which gets the bounds 1 and MaxEnemies.
                case "target": area.Target = p.Value.ValueKind == JsonValueKind.Null ? null : Count(p.Value, at, 1, MaxEnemies); break;
                case "vantage": area.Vantage = Pose(p.Value, at); hasVantage = true; break;
                case "riders": area.Riders = List(p.Value, at, MaxEnemies, Enemy); break;
                default: throw Unknown(at);
            }
        }
        // Without a vantage point the helicopter would glide into the locomotive.
        return hasVantage ? area : throw Missing(path + ".vantage");
    }

    private static JeepData Jeep(JsonElement e, string path)
    {
        var jeep = new JeepData();
        foreach (var p in Members(e, path))
        {
            // The path grows by one name per level, so a jeep's speed is reported as
            // $.train.jeep.speed.
            var at = path + "." + p.Name;
            switch (p.Name)
            {
                case "position": jeep.Position = Point(p.Value, at); break;
                case "target": jeep.Target = Point(p.Value, at); break;
                case "speed": jeep.Speed = Positive(p.Value, at); break;
                // A given gunner replaces the default one whole: Enemy starts from a fresh
                // EnemyData, so the default place at [0, 0.95, -0.9] is not carried over.
                case "gunner": jeep.Gunner = Enemy(p.Value, at); break;
                default: throw Unknown(at);
            }
        }
        return jeep;
    }

    private static BoatData Boat(JsonElement e, string path)
    {
        var boat = new BoatData();
        foreach (var p in Members(e, path))
        {
            var at = path + "." + p.Name;
            switch (p.Name)
            {
                case "wayPoints": boat.WayPoints = List(p.Value, at, Point); break;
                case "speed": boat.Speed = Positive(p.Value, at); break;
                // The limit is handed over for this boat's list alone; riders are not added to the
                // area's enemies.
                case "riders": boat.Riders = List(p.Value, at, MaxEnemies, Enemy); break;
                default: throw Unknown(at);
            }
        }
        return boat;
    }
}
