/*
 * Validates the vehicles and explosive charges of a mission and counts the vehicles that add to an
 * area's kills. Check walks the vehicles of every area, hands helicopters on to CheckFlight for
 * their flight data, then walks the charges. Problems go to the caller's fail callback as a JSON
 * path and a message, and positions go to the caller's vector callback, so nothing is returned or
 * stored here.
 */
namespace Rotorstrike.Game.Mission;

/// <summary>What a mission file must hold for its vehicles and explosive charges to play.</summary>
internal static class HeavyContentRules
{
    /// <summary>
    /// Compared by exact, case-sensitive equality: "tank" passes and "Tank" is refused. A new
    /// vehicle type must be added here before Check accepts it.
    /// </summary>
    public static readonly string[] KnownVehicleTypes = [VehicleData.Helicopter, VehicleData.Tank, VehicleData.GunShip];
    public static readonly string[] KnownChargeLooks = [ChargeData.Crate, ChargeData.Barrel];

    /// <summary>The area's vehicles whose destruction counts as a kill.</summary>
    public static int Killable(AreaData area)
    {
        // CountsAsKill leaves gun ships out, so a helicopter, a tank and a gun ship give 2.
        int n = 0;
        foreach (var v in area.Vehicles) if (v.CountsAsKill) n++;
        return n;
    }

    /// <summary>
    /// Relies on fail throwing rather than returning: CheckFlight reads Attack and Shift straight
    /// after reporting them as missing.
    /// </summary>
    public static void Check(MissionData d, Action<string, string> fail, Action<float[]?, string, Action<string, string>> vector)
    {
        for (int a = 0; a < d.Areas.Count; a++)
        {
            var vehicles = d.Areas[a].Vehicles;
            for (int v = 0; v < vehicles.Count; v++)
            {
                var vehicle = vehicles[v];
                string at = $"$.areas[{a}].vehicles[{v}]";
                if (Array.IndexOf(KnownVehicleTypes, vehicle.Type) < 0)
                    fail(at + ".type", $"names an unknown vehicle type '{vehicle.Type}' (known: {string.Join(", ", KnownVehicleTypes)})");
                vector(vehicle.Position, at + ".position", fail);
                // Negating the comparison also catches NaN, for which every comparison is false;
                // IsFinite then rules out positive infinity.
                if (!(vehicle.Range > 0f) || !float.IsFinite(vehicle.Range)) fail(at + ".range", "must be above 0");
                if (vehicle.Type == VehicleData.Helicopter) CheckFlight(vehicle, at, fail, vector);
            }
        }
        for (int c = 0; c < d.Charges.Count; c++)
        {
            var charge = d.Charges[c];
            string at = $"$.charges[{c}]";
            if (Array.IndexOf(KnownChargeLooks, charge.Look) < 0)
                fail(at + ".look", $"names an unknown look '{charge.Look}' (known: {string.Join(", ", KnownChargeLooks)})");
            vector(charge.Position, at + ".position", fail);
            // Zero is accepted; just negative values are reported.
            if (charge.Health < 0) fail(at + ".health", "must not be below 0");
        }
    }

    private static void CheckFlight(VehicleData heli, string at, Action<string, string> fail, Action<float[]?, string, Action<string, string>> vector)
    {
        // Tested before vector sees the value, so a missing approach is reported with the reason a
        // helicopter needs it.
        if (heli.Approach == null) fail(at + ".approach", "is missing: a helicopter needs the point it flies in to");
        vector(heli.Approach, at + ".approach", fail);
        if (heli.Attack == null) fail(at + ".attack", "is missing: a helicopter needs its first attack position");
        vector(heli.Attack!.Position, at + ".attack.position", fail);
        vector(heli.Attack.Euler, at + ".attack.euler", fail);
        if (heli.Shift == null) fail(at + ".shift", "is missing: a helicopter needs the second position it shifts to");
        vector(heli.Shift!.Position, at + ".shift.position", fail);
        vector(heli.Shift.Euler, at + ".shift.euler", fail);
        // The first volley comes a glide less four seconds after arrival: below four it would come at once.
        if (!(heli.Glide >= 4f) || !float.IsFinite(heli.Glide)) fail(at + ".glide", "must be at least 4 seconds");
        if (!(heli.Turn > 0f) || !float.IsFinite(heli.Turn)) fail(at + ".turn", "must be above 0 seconds");
        if (!(heli.Speed > 0f) || !float.IsFinite(heli.Speed)) fail(at + ".speed", "must be above 0");
    }
}
