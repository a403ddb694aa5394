/*
 * Checks the boats and the train of a mission and counts the soldiers they bring for the enemy
 * totals in Validate. Validate calls ValidateVehicles after its own area checks and passes a fail
 * callback that throws, so the first broken rule ends the load. Boats are checked in each area, a
 * train only if the mission has one, and both send their riders through CheckSoldier.
 */
using System.Numerics;

namespace Rotorstrike.Game.Mission;

/// <summary>The checks of a mission's train, jeep and speed boats.</summary>
public static partial class MissionFile
{
    /// <summary>The jeep carries one gunner, who fights for train area 2.</summary>
    public const int JeepGunners = 1;

    /// <summary>Train areas a train mission may have.</summary>
    public const int MostTrainAreas = 20;

    /// <summary>
    /// Riders count toward the area's target and the mission's enemy cap: boats with 3 and 2 riders
    /// add 5.
    /// </summary>
    public static int BoatRiders(AreaData area)
    {
        int n = 0;
        foreach (var boat in area.Boats) n += boat.Riders.Count;
        return n;
    }

    /// <summary>Every soldier a train mission's train brings: its riders and the jeep's gunner.</summary>
    public static int TrainSoldiers(TrainData train)
    {
        int n = train.Jeep != null ? JeepGunners : 0;
        foreach (var area in train.Areas) n += area.Riders.Count;
        return n;
    }

    private static void ValidateVehicles(MissionData d, Action<string, string> fail)
    {
        for (int a = 0; a < d.Areas.Count; a++)
            for (int b = 0; b < d.Areas[a].Boats.Count; b++)
            {
                var boat = d.Areas[a].Boats[b];
                string at = $"$.areas[{a}].boats[{b}]";
                if (boat.WayPoints.Count == 0) fail(at + ".wayPoints", "is empty: a boat needs at least one point to sail to");
                CheckRiders(boat.Riders, at + ".riders", fail);
            }
        if (d.Train is { } train) ValidateTrain(d, train, fail);
    }

    private static void ValidateTrain(MissionData d, TrainData train, Action<string, string> fail)
    {
        // The helicopter rides the train from the end of its one flown area to the mission's end.
        if (d.Areas.Count != 1) fail("$.areas", $"lists {d.Areas.Count} areas; a train mission flies exactly one, to the train");
        // Points less than 1 unit apart are refused, so [0, 0, 0] and [0, 0, 0.5] fail.
        if (Vector3.Distance(ToVector(train.Position), ToVector(train.Stop)) < 1f) fail("$.train.stop", "must lie away from the train's position");
        if (train.Areas.Count == 0) fail("$.train.areas", "must list at least one train area");
        if (train.Areas.Count > MostTrainAreas) fail("$.train.areas", $"lists {train.Areas.Count} train areas; at most {MostTrainAreas}");
        int kills = 0;
        for (int a = 0; a < train.Areas.Count; a++)
        {
            var area = train.Areas[a];
            string at = $"$.train.areas[{a}]";
            // The return is for the compiler, which cannot know that fail throws; without it
            // target would count as unassigned below.
            if (area.Target is not int target) { fail(at + ".target", "is missing: every train area needs its kill target"); return; }
            // The gunner strengthens only the jeep's area: with 4 riders there, a target of 5
            // passes and 6 fails.
            int fighters = area.Riders.Count + (a == TrainJeepAreaIndex && train.Jeep != null ? JeepGunners : 0);
            if (fighters < target) fail(at + ".riders", $"holds {fighters} soldiers, fewer than the target {target}");
            CheckRiders(area.Riders, at + ".riders", fail);
            kills += target;
        }
        if (train.Jeep != null) CheckSoldier(train.Jeep.Gunner, "$.train.jeep.gunner", fail);
        if (train.Jeep != null && train.Areas.Count <= TrainJeepAreaIndex) fail("$.train.jeep", "joins in train area 2, which the train does not have");
        // Targets of 3, 5 and 4 in the train areas demand exactly 12 here; changing one of them
        // means changing this total too.
        if (d.Areas[0].Target != kills) fail("$.areas[0].target", $"must be {kills}, the kills of all the train areas together, so the mission ends with the last one");
    }

    /// <summary>
    /// JeepArea counts areas from 1, while train.Areas is indexed from 0.
    /// </summary>
    private const int TrainJeepAreaIndex = Vehicles.TrainMovement.JeepArea - 1;

    private static void CheckRiders(List<EnemyData> riders, string at, Action<string, string> fail)
    {
        for (int r = 0; r < riders.Count; r++) CheckSoldier(riders[r], $"{at}[{r}]", fail);
    }

    /// <summary>
    /// The type is tested first, so SoldierChecks.Check only sees types listed in KnownEnemyTypes.
    /// </summary>
    private static void CheckSoldier(EnemyData soldier, string at, Action<string, string> fail)
    {
        if (Array.IndexOf(KnownEnemyTypes, soldier.Type) < 0) fail(at + ".type", $"names an unknown enemy type '{soldier.Type}'");
        SoldierChecks.Check(soldier, at, fail);
    }
}
