namespace Rotorstrike.Engine.Runtime;

/// <summary>
/// Yielded by a routine to wait seconds of game time (frozen at time scale 0). A component's
/// <see cref="Core.Component.Wait"/> hands out one the scheduler keeps, so waiting allocates nothing.
/// </summary>
public sealed class WaitSeconds(float seconds)
{
    public float Seconds { get; internal set; } = seconds;
}

/// <summary>
/// Yielded by a routine to wait seconds of real time, which goes on while the game is paused; see
/// <see cref="Core.Component.WaitReal"/>.
/// </summary>
public sealed class WaitRealSeconds(float seconds)
{
    public float Seconds { get; internal set; } = seconds;
}
