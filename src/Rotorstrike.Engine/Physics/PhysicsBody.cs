using System.Numerics;
using Rotorstrike.Engine.Core;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Rotorstrike.Engine.Physics;

/// <summary>
/// One Jitter body and the colliders it carries. A <see cref="Rigidbody"/> owns one for all its colliders;
/// a collider without a rigid body gets a static one of its own that follows its transform.
/// Jitter turns a body about its position, so that position is the centre of mass: it sits
/// <see cref="CenterOfMass"/> away from the frame's origin, and shapes are placed relative to it.
/// </summary>
internal sealed class PhysicsBody(JitterBody jitter, Transform frame, Rigidbody? owner)
{
    public JitterBody Jitter { get; } = jitter;

    /// <summary>The transform whose pose is the body's pose.</summary>
    public Transform Frame { get; } = frame;

    public Rigidbody? Owner { get; } = owner;
    public List<Collider> Colliders { get; } = new(1);

    /// <summary>Room for every collider the body will carry, in its own list and in Jitter's list of shapes.</summary>
    public void ReserveColliders(int count)
    {
        Colliders.EnsureCapacity(count);
        JitterRoom.ForShapes(Jitter, count);
    }

    /// <summary>How long Jitter waits before putting the body to sleep, kept while it is parked (where it never sleeps).</summary>
    public TimeSpan? AwakeDeactivationTime { get; set; }

    /// <summary>Made ahead for a part built inactive, and not in the world yet.</summary>
    public bool ComingIn { get; set; }

    /// <summary>The frame's version last written into Jitter or read back from it.</summary>
    public int SyncedVersion { get; set; }

    /// <summary>Simulated by Jitter: its transform follows the body, not the other way round.</summary>
    public bool IsSimulated => Owner is { IsKinematic: false };

    /// <summary>Centre of mass in the frame's axes and world units, from the frame's origin.</summary>
    public Vector3 CenterOfMass { get; private set; }

    public Vector3 WorldCenterOfMass => Jitter.Position;

    /// <summary>Where the frame's origin is, given where Jitter has the body.</summary>
    public Vector3 FramePosition => (Vector3)Jitter.Position - Vector3.Transform(CenterOfMass, Jitter.Orientation);

    public void PlaceAt(Vector3 framePosition, Quaternion frameRotation)
    {
        Jitter.Position = framePosition + Vector3.Transform(CenterOfMass, frameRotation);
        Jitter.Orientation = frameRotation;
    }

    /// <summary>
    /// Moves the centre of mass to the volume-weighted centre of the solid colliders, keeping the frame where it is.
    /// </summary>
    public void Recenter()
    {
        var sum = Vector3.Zero;
        float volume = 0f;
        foreach (var c in Colliders)
        {
            if (c.IsTrigger) continue;
            c.Shape!.OriginalShape.CalculateMassInertia(out _, out _, out float v);
            sum += c.ShapeOffset * v;
            volume += v;
        }
        var center = volume > 0f ? sum / volume : Vector3.Zero;
        if (center == CenterOfMass) return;
        var framePosition = FramePosition;
        var frameRotation = (Quaternion)Jitter.Orientation;
        CenterOfMass = center;
        foreach (var c in Colliders) c.Shape!.Translation = c.ShapeOffset - center;
        PlaceAt(framePosition, frameRotation);
    }
}
