using System.Numerics;
using System.Text.Json.Serialization;

namespace Rotorstrike.Game.Mission;

/// <summary>One mission as written in content/missions/&lt;scene&gt;.json.</summary>
public sealed record MissionData
{
    /// <summary>Environment look: "city", "port", "jungle", "sea", "subway".</summary>
    public string Theme { get; init; } = "city";
    public int Seed { get; init; } = 1;
    public AimBands Aim { get; init; } = new();
    public PoseData Start { get; init; } = new();
    public float Speed { get; init; } = 4f;
    public List<AreaData> Areas { get; init; } = new();
    public List<PropData> Props { get; init; } = new();
}

/// <summary>How far the aim may turn from the hover pose, in degrees: yaw from −15 to ClamXMax, pitch (up positive) from ClamYMin to ClamYMax.</summary>
public sealed record AimBands
{
    /// <summary>The aim's left yaw limit, the same on every mission.</summary>
    public const float YawMin = -15f;

    public float ClamXMax { get; init; } = 40f;
    public float ClamYMin { get; init; } = -40f;
    public float ClamYMax { get; init; } = 25f;
}

public sealed record PoseData
{
    public float[] Position { get; init; } = [0, 0, 0];
    public float[] Euler { get; init; } = [0, 0, 0];

    [JsonIgnore] public Vector3 PositionVector => MissionFile.ToVector(Position);
    [JsonIgnore] public Vector3 EulerVector => MissionFile.ToVector(Euler);
}

public sealed record AreaData
{
    /// <summary>Kills that clear the area; required.</summary>
    public int? Target { get; init; }
    public List<float[]> Route { get; init; } = new();
    public PoseData Hover { get; init; } = new();
    public List<EnemyData> Enemies { get; init; } = new();
}

public sealed record EnemyData
{
    /// <summary>Kind of enemy: "soldier" stands and fights; later kinds add their own behaviour.</summary>
    public string Type { get; init; } = "soldier";
    public float[] Position { get; init; } = [0, 0, 0];
    public float Yaw { get; init; }
    public List<float[]> Spots { get; init; } = new();
    public List<float[]> WayPoints { get; init; } = new();
}

/// <summary>Cover boards, crates and the like placed by the mission on top of its theme.</summary>
public sealed record PropData
{
    public string Type { get; init; } = "crate";
    public float[] Position { get; init; } = [0, 0, 0];
    public float Yaw { get; init; }
}
