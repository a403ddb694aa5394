/*
 * Fills the kind-specific fields of an EnemyData and the hide areas nested in them. SoldierField
 * tells its caller whether it knew the name, while HideArea reads a whole object itself and throws
 * on a name it does not know.
 */
using System.Text.Json;
using static Rotorstrike.Game.Mission.MissionFields;

namespace Rotorstrike.Game.Mission;

/// <summary>The fields of the soldier kinds beyond the plain soldier.</summary>
internal static partial class MissionJsonReader
{
    /// <summary>
    /// False means the name was not recognised and the enemy is unchanged; a known name with a bad
    /// value throws instead. The enemy's Type is not consulted.
    /// </summary>
    private static bool SoldierField(EnemyData enemy, JsonProperty p, string at)
    {
        switch (p.Name)
        {
            case "stroll": enemy.Stroll = List(p.Value, at, Point); return true;
            case "yRot": enemy.YRot = Angle(p.Value, at); return true;
            case "speed": enemy.Speed = Positive(p.Value, at); return true;
            case "rotationSpeed": enemy.RotationSpeed = Positive(p.Value, at); return true;
            case "isRunning": enemy.IsRunning = Bool(p.Value, at); return true;
            // Capped by MostHideAreas, the same top as totalAreas, instead of the general list
            // limit.
            case "hideAreas": enemy.HideAreas = List(p.Value, at, SoldierChecks.MostHideAreas, HideArea); return true;
            case "totalAreas": enemy.TotalAreas = Count(p.Value, at, 1, SoldierChecks.MostHideAreas); return true;
            default: return false;
        }
    }

    private static HideAreaData HideArea(JsonElement e, string path)
    {
        var area = new HideAreaData();
        foreach (var p in Members(e, path))
        {
            var at = path + "." + p.Name;
            switch (p.Name)
            {
                case "wayPoints": area.WayPoints = List(p.Value, at, Point); break;
                case "spot": area.Spot = Pose(p.Value, at); break;
                default: throw Unknown(at);
            }
        }
        return area;
    }

    /// <summary>
    /// Only the JSON literals count: 1, "true" and null are refused with the field's path.
    /// </summary>
    private static bool Bool(JsonElement e, string path) => e.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw Wrong(path, "true or false"),
    };
}
