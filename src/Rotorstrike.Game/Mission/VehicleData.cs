namespace Rotorstrike.Game.Mission;

/// <summary>
/// The enemy train of a train mission. Its own space has the train's stand at the origin and
/// the way to its stop along +Z; riders, vantage points and the jeep's target are given in it.
/// </summary>
public sealed record TrainData
{
    /// <summary>Where the locomotive's front stands when the mission starts.</summary>
    public float[] Position { get; set; } = [0, 0, 0];

    /// <summary>Where the train stops; it rolls straight there.</summary>
    public float[] Stop { get; set; } = [0, 0, 400];

    /// <summary>Seconds from the mission's start until the train sets off.</summary>
    public float ReachTime { get; set; } = 8f;

    /// <summary>Freight wagons behind the locomotive.</summary>
    public int Wagons { get; set; } = 3;

    /// <summary>Seconds of the helicopter's glide to a vantage point (the next area begins 3 s before its end) and of its turn.</summary>
    public float SmoothPosition { get; set; } = 6f;
    public float SmoothRotation { get; set; } = 4f;

    public List<TrainAreaData> Areas { get; set; } = new();
    public JeepData? Jeep { get; set; }
}

public sealed record TrainAreaData
{
    /// <summary>Kills that end the train area; required.</summary>
    public int? Target { get; set; }

    /// <summary>Where the helicopter glides when the area ends, in the train's space.</summary>
    public PoseData Vantage { get; set; } = new();

    /// <summary>Soldiers riding the wagons, in the train's space; the first area's are there from the start.</summary>
    public List<EnemyData> Riders { get; set; } = new();
}

/// <summary>The jeep that joins in train area 2, with a gunner standing in its back.</summary>
public sealed record JeepData
{
    /// <summary>Where it waits, switched off, in the train's space: it rides along out of sight until it joins.</summary>
    public float[] Position { get; set; } = [0, 0, 0];

    /// <summary>The point it drives at, in the train's space: it races up beside the train and keeps pace.</summary>
    public float[] Target { get; set; } = [0, 0, 0];
    public float Speed { get; set; } = 16f;

    /// <summary>The soldier at the gun in the jeep's back, in the jeep's space (front along +Z).</summary>
    public EnemyData Gunner { get; set; } = new() { Position = [0, VehicleBed, -0.9f] };

    public const float VehicleBed = 0.95f;
}

/// <summary>A speed boat of an area, circling its way points with its riders aboard.</summary>
public sealed record BoatData
{
    /// <summary>The loop, in the world; the boat starts on the first point.</summary>
    public List<float[]> WayPoints { get; set; } = new();
    public float Speed { get; set; } = 4f;

    /// <summary>Soldiers aboard, in the boat's space (bow along +Z).</summary>
    public List<EnemyData> Riders { get; set; } = new();
}
