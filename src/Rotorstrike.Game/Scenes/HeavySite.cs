/*
 * Turns a mission's vehicles and charges into demands on the site, reported through two callbacks
 * and a list the caller owns. Add walks the areas' vehicles and then the charges: ground vehicles
 * and charges go to stand, airborne ones to grow, and each adds one box to clear. A helicopter
 * goes through Flight, which folds its route into a single box.
 */
using System.Numerics;
using Rotorstrike.Game.Art.Environment;
using Rotorstrike.Game.Mission;

namespace Rotorstrike.Game.Scenes;

/// <summary>What the heavy enemies and charges need of the world: room to stand, and air to fly through free of buildings.</summary>
internal static class HeavySite
{
    private const float FlightClearance = 10f;
    private static readonly Vector3 TankRoom = new(14f, 10f, 14f);
    private static readonly Vector3 ShipRoom = new(30f, 12f, 30f);
    private static readonly Vector3 ChargeRoom = new(5f, 8f, 5f);

    public static void Add(MissionData data, Action<Vector3> stand, Action<Vector3> grow, List<AxisBox> clear)
    {
        foreach (var area in data.Areas)
            foreach (var v in area.Vehicles)
            {
                var p = MissionFile.ToVector(v.Position);
                switch (v.Type)
                {
                    case VehicleData.Helicopter: Flight(v, grow, clear); break;
                    case VehicleData.GunShip:
                        grow(p);
                        clear.Add(AxisBox.FromCentre(p, ShipRoom));
                        break;
                    // Any type that is neither helicopter nor gunship lands here, so an unknown
                    // type is treated as a tank.
                    default:
                        stand(p);
                        clear.Add(AxisBox.FromCentre(p, TankRoom));
                        break;
                }
            }
        foreach (var c in data.Charges)
        {
            var p = MissionFile.ToVector(c.Position);
            stand(p);
            clear.Add(AxisBox.FromCentre(p, ChargeRoom));
        }
    }

    // The box round everywhere the helicopter flies, from where it waits to both attack positions.
    private static void Flight(VehicleData heli, Action<Vector3> grow, List<AxisBox> clear)
    {
        var lo = MissionFile.ToVector(heli.Position);
        var hi = lo;
        void Take(float[]? point)
        {
            if (point == null) return;
            var p = MissionFile.ToVector(point);
            lo = Vector3.Min(lo, p);
            hi = Vector3.Max(hi, p);
            grow(p);
        }
        // lo and hi already start at this point, so the call matters only for passing it to grow.
        Take(heli.Position);
        Take(heli.Approach);
        Take(heli.Attack?.Position);
        Take(heli.Shift?.Position);
        var margin = new Vector3(FlightClearance, 0f, FlightClearance);
        // Reaches from height 0 to 20 above the highest point; route points at X -5 and 40 give a
        // box from X -15 to 50.
        clear.Add(new AxisBox(new Vector3(lo.X - margin.X, 0f, lo.Z - margin.Z), new Vector3(hi.X + margin.X, hi.Y + 20f, hi.Z + margin.Z)));
    }
}
