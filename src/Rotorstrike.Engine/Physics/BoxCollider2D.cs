using System.Numerics;

namespace Rotorstrike.Engine.Physics;

/// <summary>
/// A rectangle in the object's XY plane for world-space sprite buttons, found by
/// <see cref="PhysicsWorld.OverlapPoint2D"/>. It is not part of the 3D world: rays and triggers ignore it.
/// </summary>
public sealed class BoxCollider2D : Collider
{
    public Vector2 Center { get; set; }

    /// <summary>Full width and height in the object's local units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Whether a world point, taken at this object's depth, falls inside the rectangle.</summary>
    internal bool Contains(Vector2 worldPoint)
    {
        var local = Transform.InverseTransformPoint(new Vector3(worldPoint, Transform.Position.Z));
        return MathF.Abs(local.X - Center.X) <= MathF.Abs(Size.X) * 0.5f
            && MathF.Abs(local.Y - Center.Y) <= MathF.Abs(Size.Y) * 0.5f;
    }
}
