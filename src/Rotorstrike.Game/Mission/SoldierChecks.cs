namespace Rotorstrike.Game.Mission;

/// <summary>Checks what the soldier kinds read from a mission file, so a bad edit is named at load, not found in play.</summary>
internal static class SoldierChecks
{
    public const string Hiding = "hiding", HideShoot = "hideshoot", Patrol = "patrol", Sniper = "sniper", Shotgun = "shotgun", MachineGun = "machinegun";
    public static readonly string[] Kinds = [Hiding, HideShoot, Patrol, Sniper, Shotgun, MachineGun];

    /// <summary>A hiding soldier works through at most this many areas.</summary>
    public const int MostHideAreas = 3;

    public static void Check(EnemyData e, string at, Action<string, string> fail)
    {
        for (int s = 0; s < e.Stroll.Count; s++) MissionFile.CheckVector(e.Stroll[s], $"{at}.stroll[{s}]", fail);
        if (e.YRot is { } yRot && !(yRot >= 0f && yRot < 360f)) fail(at + ".yRot", "must be an angle from 0 up to 360");
        if (e.Speed is { } speed && !(speed > 0f && speed <= 20f)) fail(at + ".speed", "must be above 0 and at most 20");
        if (e.RotationSpeed is { } turn && !(turn > 0f && turn <= 50f)) fail(at + ".rotationSpeed", "must be above 0 and at most 50");
        for (int a = 0; a < e.HideAreas.Count; a++)
        {
            var area = e.HideAreas[a];
            string aa = $"{at}.hideAreas[{a}]";
            for (int w = 0; w < area.WayPoints.Count; w++) MissionFile.CheckVector(area.WayPoints[w], $"{aa}.wayPoints[{w}]", fail);
            MissionFile.CheckVector(area.Spot.Position, aa + ".spot.position", fail);
            MissionFile.CheckVector(area.Spot.Euler, aa + ".spot.euler", fail);
        }

        bool strolls = e.Type is Hiding or Patrol;
        if (strolls && e.Stroll.Count != 2) fail(at + ".stroll", $"must hold the two ends of the {e.Type} soldier's walk");
        if (!strolls && e.Stroll.Count > 0) fail(at + ".stroll", $"is not read for a {e.Type} enemy");
        if (e.IsRunning && e.Type is not (Shotgun or MachineGun)) fail(at + ".isRunning", $"is not read for a {e.Type} enemy");
        bool needsSpot = e.Type is Hiding || (e.IsRunning && e.Type is Shotgun or MachineGun);
        if (needsSpot && e.Spots.Count == 0) fail(at + ".spots", $"must name the spot the {e.Type} soldier runs to");
        bool standsStill = e.Type is Sniper || (e.Type is Shotgun or MachineGun && !e.IsRunning);
        if (e.WayPoints.Count > 0 && !standsStill) fail(at + ".wayPoints", $"is walked only by a sniper, shotgun soldier or machine gunner that does not run to a spot");
        if (e.Type != Hiding)
        {
            if (e.HideAreas.Count > 0) fail(at + ".hideAreas", $"is not read for a {e.Type} enemy");
            if (e.TotalAreas != null) fail(at + ".totalAreas", $"is not read for a {e.Type} enemy");
            return;
        }
        if (e.HideAreas.Count is 0 or > MostHideAreas) fail(at + ".hideAreas", $"must list from 1 to {MostHideAreas} areas");
        int total = e.TotalAreas ?? e.HideAreas.Count;
        if (total < 1 || total > e.HideAreas.Count) fail(at + ".totalAreas", $"must be from 1 to the {e.HideAreas.Count} areas listed");
        // The run to a later area starts from the last area's end with that area's second way point already
        // counted, so it needs at least two; with fewer the soldier would stand still for good.
        for (int a = 0; a < e.HideAreas.Count; a++)
        {
            int least = a == 0 ? 1 : 2;
            if (e.HideAreas[a].WayPoints.Count < least)
                fail($"{at}.hideAreas[{a}].wayPoints", $"must hold at least {least} way point{(least == 1 ? "" : "s")}: the soldier runs along it to the area's hiding spot");
        }
    }
}
