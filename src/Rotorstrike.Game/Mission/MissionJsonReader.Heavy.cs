/*
 * Builds one VehicleData or ChargeData from a JSON object. Each method starts from the record's
 * defaults, walks the members and passes each value to the reader that enforces its type and
 * limits. A bad value or unknown name throws with the full field path, so no half-read object is
 * returned.
 */
using System.Text.Json;
using static Rotorstrike.Game.Mission.MissionFields;

namespace Rotorstrike.Game.Mission;

// The heavy enemies and the explosive charges of a mission.
internal static partial class MissionJsonReader
{
    /// <summary>More hits than any charge needs; a bigger number is a slip of the pen.</summary>
    private const int MaxHealth = 1000;

    private static VehicleData Vehicle(JsonElement e, string path)
    {
        var vehicle = new VehicleData();
        // Fields left out keep their defaults. If a name comes twice, this loop lets the later
        // value win.
        foreach (var p in Members(e, path))
        {
            var at = path + "." + p.Name;
            switch (p.Name)
            {
                case "type": vehicle.Type = Text(p.Value, at); break;
                case "position": vehicle.Position = Point(p.Value, at); break;
                case "yaw": vehicle.Yaw = Angle(p.Value, at); break;
                case "approach": vehicle.Approach = Point(p.Value, at); break;
                case "attack": vehicle.Attack = Pose(p.Value, at); break;
                case "shift": vehicle.Shift = Pose(p.Value, at); break;
                // Positive refuses 0, so a file that wants the default must omit the field.
                case "speed": vehicle.Speed = Positive(p.Value, at); break;
                case "glide": vehicle.Glide = Positive(p.Value, at); break;
                case "turn": vehicle.Turn = Positive(p.Value, at); break;
                case "range": vehicle.Range = Positive(p.Value, at); break;
                // Names match by exact case: "Yaw" ends here, reported under its full path.
                default: throw Unknown(at);
            }
        }
        return vehicle;
    }

    private static ChargeData Charge(JsonElement e, string path)
    {
        var charge = new ChargeData();
        foreach (var p in Members(e, path))
        {
            var at = path + "." + p.Name;
            switch (p.Name)
            {
                case "look": charge.Look = Text(p.Value, at); break;
                case "position": charge.Position = Point(p.Value, at); break;
                case "yaw": charge.Yaw = Angle(p.Value, at); break;
                // Whole numbers only: 0 and 1000 pass, while -1, 1001 and 2.5 are refused.
                case "health": charge.Health = Count(p.Value, at, 0, MaxHealth); break;
                default: throw Unknown(at);
            }
        }
        return charge;
    }
}
