namespace Rotorstrike.Game.Mission;

/// <summary>What the soldier kinds beyond the plain one need from the mission file.</summary>
public sealed partial record EnemyData
{
    /// <summary>The two ends of a stroll or a patrol's beat (the soldier walks to the second first).</summary>
    public List<float[]> Stroll { get; set; } = new();

    /// <summary>Y angle faced at the firing spot, or while a patrol looks out; the yaw when not given.</summary>
    public float? YRot { get; set; }

    /// <summary>Walking or running speed, units per second; each kind has its own when not given.</summary>
    public float? Speed { get; set; }

    /// <summary>Turn rate; each kind has its own when not given.</summary>
    public float? RotationSpeed { get; set; }

    /// <summary>A shotgun soldier or machine gunner that walks to its first spot from the start.</summary>
    public bool IsRunning { get; set; }

    /// <summary>A hiding soldier's areas: the way points it runs along to each area's hiding spot.</summary>
    public List<HideAreaData> HideAreas { get; set; } = new();

    /// <summary>Areas a hiding soldier works through; the number of its areas when not given.</summary>
    public int? TotalAreas { get; set; }

    /// <summary>Every point the soldier's kind strolls, runs or hides at, beside its position, spots and way points.</summary>
    public IEnumerable<float[]> KindPlaces()
    {
        foreach (var p in Stroll) yield return p;
        foreach (var area in HideAreas)
        {
            foreach (var p in area.WayPoints) yield return p;
            yield return area.Spot.Position;
        }
    }
}

/// <summary>One area of a hiding soldier: the run along its way points and the spot it glides into at the end.</summary>
public sealed record HideAreaData
{
    public List<float[]> WayPoints { get; set; } = new();
    public PoseData Spot { get; set; } = new();
}
