using System.Numerics;

namespace Rotorstrike.Game.Art.Environment;

/// <summary>
/// What a mission occupies, for a world to be laid out around it: the ground it spans seen from
/// above (routes, hover spots, enemies, props), the part of that on the ground (enemies and props
/// standing at ground level), and the boxes a world must keep free (flight corridors, the ground
/// round enemies and their spots, the mission's props).
/// </summary>
public sealed record MissionSite
{
    public int Seed { get; init; } = 1;
    public Vector2 Min { get; init; }
    public Vector2 Max { get; init; }
    public Vector2 GroundMin { get; init; }
    public Vector2 GroundMax { get; init; }
    public IReadOnlyList<AxisBox> KeepClear { get; init; } = [];

    /// <summary>Places that stand high above the ground: enemies on decks, platforms and towers.</summary>
    public IReadOnlyList<Vector3> Raised { get; init; } = [];

    /// <summary>The mission's static structures, built into the world's merged scenery.</summary>
    public IReadOnlyList<SiteProp> Props { get; init; } = [];

    /// <summary>A train mission's line: where the train starts and where it stops.</summary>
    public (Vector3 Start, Vector3 Stop)? Railway { get; init; }

    public Vector3 Centre => new((Min.X + Max.X) * 0.5f, 0f, (Min.Y + Max.Y) * 0.5f);
    public Vector3 GroundCentre => new((GroundMin.X + GroundMax.X) * 0.5f, 0f, (GroundMin.Y + GroundMax.Y) * 0.5f);

    public bool IsKeptClear(AxisBox box)
    {
        foreach (var clear in KeepClear)
            if (clear.OverlapsFootprint(box)) return true;
        return false;
    }
}

/// <summary>A structure the mission places itself: its type name, foot (deck or floor for raised ones) and turn.</summary>
public readonly record struct SiteProp(string Type, Vector3 Foot, float Yaw);
