namespace Rotorstrike.Game.Mission;

/// <summary>
/// A heavy enemy of an area: an enemy helicopter, a tank or a gun ship. Helicopters and tanks count
/// toward the area's kill target; a gun ship cannot be destroyed.
/// </summary>
public sealed record VehicleData
{
    public const string Helicopter = "helicopter";
    public const string Tank = "tank";
    public const string GunShip = "gunship";

    public string Type { get; set; } = Tank;

    /// <summary>Where it stands; for a helicopter, where it waits out of sight until its area starts.</summary>
    public float[] Position { get; set; } = [0, 0, 0];
    public float Yaw { get; set; }

    /// <summary>A helicopter's approach point, the first attack position and the second it shifts to.</summary>
    public float[]? Approach { get; set; }
    public PoseData? Attack { get; set; }
    public PoseData? Shift { get; set; }

    /// <summary>A helicopter's approach speed (units per second) and its glide times (seconds).</summary>
    public float Speed { get; set; } = 14f;
    public float Glide { get; set; } = 6f;
    public float Turn { get; set; } = 3f;

    /// <summary>How close the player must be for its gun's tracers to fly.</summary>
    public float Range { get; set; } = 150f;

    public bool CountsAsKill => Type is Helicopter or Tank;
}

/// <summary>An explosive charge standing in the mission: it blows up after its hits, or at once when a rocket touches it.</summary>
public sealed record ChargeData
{
    public const string Crate = "crate";
    public const string Barrel = "barrel";

    public string Look { get; set; } = Crate;
    public float[] Position { get; set; } = [0, 0, 0];
    public float Yaw { get; set; }

    /// <summary>Bullet hits it takes before it explodes.</summary>
    public int Health { get; set; } = 2;
}
