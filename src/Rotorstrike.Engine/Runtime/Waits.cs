namespace Rotorstrike.Engine.Runtime;

/// <summary>Yielded by a routine to wait seconds of game time (frozen at time scale 0).</summary>
public sealed class WaitSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Yielded by a routine to wait seconds of real time, which goes on while the game is paused.</summary>
public sealed class WaitRealSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
