/*
 * Supplies a Jitter capsule, which runs along Y, for a collider that may run along X, Y or Z.
 * Dimensions turns the local radius, height and lossy scale into Jitter's measures, for new and
 * resized shapes alike. The turn onto the chosen axis is kept apart, in AxisRotation, which the
 * world applies when it places the shape in its body.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Rotorstrike.Engine.Physics;

/// <summary>A capsule along one of the object's axes; Height is the full length including both caps.</summary>
public sealed class CapsuleCollider : Collider
{
    /// <summary>
    /// Minus 90 degrees about Z carries +Y onto +X.
    /// </summary>
    private static readonly Quaternion AlongX = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f);
    private static readonly Quaternion AlongZ = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

    private Vector3 _center;
    private float _radius = 0.5f;
    private float _height = 2f;
    private int _direction = 1;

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

    public float Height
    {
        get => _height;
        set { _height = value; ShapeChanged(); }
    }

    /// <summary>The axis the capsule runs along: 0 = X, 1 = Y, 2 = Z.</summary>
    public int Direction
    {
        get => _direction;
        set
        {
            // Checked before the store, so a rejected value leaves the capsule as it was.
            if (value is < 0 or > 2) throw new ArgumentOutOfRangeException(nameof(value), value, "direction must be 0, 1 or 2");
            _direction = value;
            ShapeChanged();
        }
    }

    internal override Vector3 LocalCenter => _center;

    internal override Quaternion AxisRotation => _direction switch
    {
        0 => AlongX,
        2 => AlongZ,
        _ => Quaternion.Identity,
    };

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        Dimensions(scale, out float radius, out float length);
        return new CapsuleShape(radius, length);
    }

    internal override void ResizeShape(RigidBodyShape shape, Vector3 scale)
    {
        Dimensions(scale, out float radius, out float length);
        var capsule = (CapsuleShape)shape;
        capsule.Radius = radius;
        capsule.Length = length;
    }

    private void Dimensions(Vector3 scale, out float radius, out float length)
    {
        // Along Y at scale (1, 3, 2), the default radius 0.5 takes the larger cross scale and
        // becomes 1.
        var s = Vector3.Abs(scale);
        float along, across;
        switch (_direction)
        {
            case 0: along = s.X; across = MathF.Max(s.Y, s.Z); break;
            case 2: along = s.Z; across = MathF.Max(s.X, s.Y); break;
            default: along = s.Y; across = MathF.Max(s.X, s.Z); break;
        }
        radius = MinExtent(_radius * across);
        // Jitter's length leaves out the caps: height 2 at scale 3 is 6, less 2 for the caps,
        // giving 4. A height below the diameter stops at 0, leaving a sphere taller than asked.
        length = MathF.Max(_height * along - 2f * radius, 0f);
    }
}
