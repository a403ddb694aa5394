/*
 * Gives Jitter a box sized from Size and the object's lossy scale; a changed property goes through
 * ShapeChanged, so a shape already in a body is resized and put back, not replaced.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Rotorstrike.Engine.Physics;

/// <summary>A box along the object's axes.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;

    public Vector3 Center
    {
        get => _center;
        set { _center = value; ShapeChanged(); }
    }

    /// <summary>Full edge lengths in the object's local units.</summary>
    public Vector3 Size
    {
        get => _size;
        set { _size = value; ShapeChanged(); }
    }

    internal override Vector3 LocalCenter => _center;

    internal override RigidBodyShape CreateShape(Vector3 scale) => new BoxShape(Extents(scale));

    internal override void ResizeShape(RigidBodyShape shape, Vector3 scale) => ((BoxShape)shape).Size = Extents(scale);

    /// <summary>
    /// Size 2 at scale -3 gives 6; a zero edge becomes 0.0001.
    /// </summary>
    private JVector Extents(Vector3 scale) => new(MinExtent(_size.X * scale.X), MinExtent(_size.Y * scale.Y), MinExtent(_size.Z * scale.Z));
}
