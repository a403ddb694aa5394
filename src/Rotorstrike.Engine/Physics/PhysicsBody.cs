using Rotorstrike.Engine.Core;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Rotorstrike.Engine.Physics;

/// <summary>
/// One Jitter body and the colliders it carries. A <see cref="Rigidbody"/> owns one for all its colliders;
/// a collider without a rigid body gets a static one of its own that follows its transform.
/// </summary>
internal sealed class PhysicsBody(JitterBody jitter, Transform frame, Rigidbody? owner)
{
    public JitterBody Jitter { get; } = jitter;

    /// <summary>The transform whose pose is the body's pose.</summary>
    public Transform Frame { get; } = frame;

    public Rigidbody? Owner { get; } = owner;
    public List<Collider> Colliders { get; } = new(1);

    /// <summary>The frame's version last written into Jitter or read back from it.</summary>
    public int SyncedVersion { get; set; }

    /// <summary>Simulated by Jitter: its transform follows the body, not the other way round.</summary>
    public bool IsSimulated => Owner is { IsKinematic: false };
}
