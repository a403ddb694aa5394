namespace Rotorstrike.Engine.Physics;

/// <summary>How a force given to a <see cref="Rigidbody"/> is applied.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, applied over the next physics step; depends on mass.</summary>
    Force,
    /// <summary>An instant push in newton-seconds; depends on mass.</summary>
    Impulse,
    /// <summary>An instant change of velocity; ignores mass.</summary>
    VelocityChange,
    /// <summary>An acceleration applied over the next physics step; ignores mass.</summary>
    Acceleration,
}
