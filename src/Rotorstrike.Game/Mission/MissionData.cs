using System.Numerics;

namespace Rotorstrike.Game.Mission;

/// <summary>
/// One mission as written in content/missions/&lt;scene&gt;.json. Settable, so the reader fills in
/// only the fields a file gives and leaves the others at their defaults.
/// </summary>
public sealed record MissionData
{
    /// <summary>Environment look: "city", "city-dusk", "city-night", "port", "jungle" (the armed group's camp), "sea", "subway".</summary>
    public string Theme { get; set; } = "city";
    public int Seed { get; set; } = 1;
    public AimBands Aim { get; set; } = new();
    public PoseData Start { get; set; } = new();
    public float Speed { get; set; } = 4f;
    public List<AreaData> Areas { get; set; } = new();
    public List<PropData> Props { get; set; } = new();

    /// <summary>The enemy train of a train mission, which carries the helicopter along; none elsewhere.</summary>
    public TrainData? Train { get; set; }
    public List<ChargeData> Charges { get; set; } = new();
}

/// <summary>How far the aim may turn from the hover pose, in degrees: yaw from −15 to ClamXMax, pitch (up positive) from ClamYMin to ClamYMax.</summary>
public sealed record AimBands
{
    /// <summary>The aim's left yaw limit, the same on every mission.</summary>
    public const float YawMin = -15f;

    public float ClamXMax { get; set; } = 40f;
    public float ClamYMin { get; set; } = -40f;
    public float ClamYMax { get; set; } = 25f;
}

public sealed record PoseData
{
    public float[] Position { get; set; } = [0, 0, 0];
    public float[] Euler { get; set; } = [0, 0, 0];

    public Vector3 PositionVector => MissionFile.ToVector(Position);
    public Vector3 EulerVector => MissionFile.ToVector(Euler);
}

public sealed record AreaData
{
    /// <summary>Kills that clear the area; required.</summary>
    public int? Target { get; set; }
    public List<float[]> Route { get; set; } = new();
    public PoseData Hover { get; set; } = new();
    public List<EnemyData> Enemies { get; set; } = new();
    public List<BoatData> Boats { get; set; } = new();
    public List<VehicleData> Vehicles { get; set; } = new();
}

public sealed partial record EnemyData
{
    /// <summary>Kind of enemy: "soldier", "hiding", "hideshoot", "patrol", "sniper", "shotgun" or "machinegun".</summary>
    public string Type { get; set; } = "soldier";
    public float[] Position { get; set; } = [0, 0, 0];
    public float Yaw { get; set; }
    public List<float[]> Spots { get; set; } = new();
    public List<float[]> WayPoints { get; set; } = new();
}

/// <summary>Cover boards, crates and the like placed by the mission on top of its theme.</summary>
public sealed record PropData
{
    public string Type { get; set; } = "crate";
    public float[] Position { get; set; } = [0, 0, 0];
    public float Yaw { get; set; }
}
