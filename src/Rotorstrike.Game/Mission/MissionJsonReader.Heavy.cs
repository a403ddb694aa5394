using System.Text.Json;

namespace Rotorstrike.Game.Mission;

// The heavy enemies and the explosive charges of a mission.
internal static partial class MissionJsonReader
{
    private static VehicleData Vehicle(JsonElement e, string path)
    {
        var vehicle = new VehicleData();
        foreach (var p in Members(e, path))
        {
            var at = path + "." + p.Name;
            switch (p.Name)
            {
                case "type": vehicle.Type = Text(p.Value, at); break;
                case "position": vehicle.Position = Floats(p.Value, at); break;
                case "yaw": vehicle.Yaw = Float(p.Value, at); break;
                case "approach": vehicle.Approach = Floats(p.Value, at); break;
                case "attack": vehicle.Attack = Pose(p.Value, at); break;
                case "shift": vehicle.Shift = Pose(p.Value, at); break;
                case "speed": vehicle.Speed = Float(p.Value, at); break;
                case "glide": vehicle.Glide = Float(p.Value, at); break;
                case "turn": vehicle.Turn = Float(p.Value, at); break;
                case "range": vehicle.Range = Float(p.Value, at); break;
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
                case "position": charge.Position = Floats(p.Value, at); break;
                case "yaw": charge.Yaw = Float(p.Value, at); break;
                case "health": charge.Health = Int(p.Value, at); break;
                default: throw Unknown(at);
            }
        }
        return charge;
    }
}
