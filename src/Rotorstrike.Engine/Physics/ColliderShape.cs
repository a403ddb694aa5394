using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Rotorstrike.Engine.Physics;

/// <summary>A Jitter shape placed in its body's frame that knows the collider it stands for, so casts map back without a look-up.</summary>
internal sealed class ColliderShape(Collider collider, RigidBodyShape inner, JVector offset, JMatrix rotation)
    : TransformedShape(inner, offset, rotation)
{
    public Collider Collider { get; } = collider;
}
