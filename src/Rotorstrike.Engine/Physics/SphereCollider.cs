/*
 * Keeps a sphere's centre and radius and builds or resizes its Jitter shape from them, with both
 * setters storing the value before they call ShapeChanged.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Rotorstrike.Engine.Physics;

/// <summary>A sphere; under uneven scale its radius follows the largest axis.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;

    public Vector3 Center
    {
        get => _center;
        set { _center = value; ShapeChanged(); }
    }

    public float Radius
    {
        get => _radius;
        set { _radius = value; ShapeChanged(); }
    }

    internal override Vector3 LocalCenter => _center;

    internal override RigidBodyShape CreateShape(Vector3 scale) => new SphereShape(ScaledRadius(scale));

    internal override void ResizeShape(RigidBodyShape shape, Vector3 scale) => ((SphereShape)shape).Radius = ScaledRadius(scale);

    /// <summary>
    /// The sign of the scale is dropped: radius 0.5 under scale (1, -3, 2) gives 0.5 * 3 = 1.5,
    /// which then goes through MinExtent.
    /// </summary>
    private float ScaledRadius(Vector3 scale)
    {
        var s = Vector3.Abs(scale);
        return MinExtent(_radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z)));
    }
}
