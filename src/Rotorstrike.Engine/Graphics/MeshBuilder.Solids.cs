using System.Numerics;

namespace Rotorstrike.Engine.Graphics;

/// <summary>The primitive generators; see the winding and placement rules on the main part.</summary>
public sealed partial class MeshBuilder
{
    /// <summary>An axis-aligned box of the given size around <paramref name="centre"/> (in part space).</summary>
    public void AddBox(Vector3 size, Vector3 centre, Color32 color, Matrix4x4? transform = null)
    {
        var m = transform ?? Matrix4x4.Identity;
        var half = size * 0.5f;
        ReadOnlySpan<Vector3> axes = [Vector3.UnitX * half.X, Vector3.UnitY * half.Y, Vector3.UnitZ * half.Z];
        ReadOnlySpan<Vector3> units = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        for (var axis = 0; axis < 3; axis++)
        {
            var u = axes[(axis + 1) % 3];
            var v = axes[(axis + 2) % 3];
            foreach (var sign in (ReadOnlySpan<float>)[1f, -1f])
            {
                var face = centre + axes[axis] * sign;
                Span<Vector3> corners = [face - u - v, face + u - v, face + u + v, face - u + v];
                AddOrientedFace(corners, units[axis] * sign, color, m);
            }
        }
    }

    /// <summary>
    /// A cylinder along Y from -height/2 to +height/2. A different <paramref name="topRadius"/>
    /// makes a frustum, zero makes a cone. Faces, not edges, look along ±X and ±Z when the
    /// segment count is a multiple of four, so low-poly wheels and posts sit square.
    /// </summary>
    public void AddCylinder(float radius, float height, int segments, Color32 color,
        float? topRadius = null, bool capped = true, Matrix4x4? transform = null)
    {
        var top = topRadius ?? radius;
        var y = height * 0.5f;
        Span<Vector2> profile = stackalloc Vector2[4];
        var count = 0;
        if (capped && top > 0f) profile[count++] = new Vector2(0f, y);
        profile[count++] = new Vector2(top, y);
        profile[count++] = new Vector2(radius, -y);
        if (capped && radius > 0f) profile[count++] = new Vector2(0f, -y);
        AddLathe(profile[..count], segments, color, transform ?? Matrix4x4.Identity);
    }

    /// <summary>A low-poly sphere: <paramref name="rings"/> bands from pole to pole, <paramref name="segments"/> around.</summary>
    public void AddSphere(float radius, int rings, int segments, Color32 color, Matrix4x4? transform = null)
    {
        rings = Math.Max(rings, 2);
        Span<Vector2> profile = stackalloc Vector2[rings + 1];
        for (var k = 0; k <= rings; k++)
        {
            var angle = MathF.PI * k / rings;
            var ringRadius = k == 0 || k == rings ? 0f : radius * MathF.Sin(angle);
            profile[k] = new Vector2(ringRadius, radius * MathF.Cos(angle));
        }
        AddLathe(profile, segments, color, transform ?? Matrix4x4.Identity);
    }

    /// <summary>
    /// A capsule along Y, <paramref name="height"/> tall overall (at least 2 × radius),
    /// with <paramref name="capRings"/> bands on each rounded end.
    /// </summary>
    public void AddCapsule(float radius, float height, int capRings, int segments, Color32 color, Matrix4x4? transform = null)
    {
        capRings = Math.Max(capRings, 1);
        var straight = Math.Max(height * 0.5f - radius, 0f);
        Span<Vector2> profile = stackalloc Vector2[2 * (capRings + 1)];
        for (var k = 0; k <= capRings; k++)
        {
            var angle = MathF.PI * 0.5f * k / capRings;
            var ringRadius = k == 0 ? 0f : radius * MathF.Sin(angle);
            var ringY = radius * MathF.Cos(angle);
            profile[k] = new Vector2(ringRadius, straight + ringY);
            profile[profile.Length - 1 - k] = new Vector2(ringRadius, -straight - ringY);
        }
        AddLathe(profile, segments, color, transform ?? Matrix4x4.Identity);
    }

    /// <summary>A flat rectangle in the XZ plane facing +Y: size.X along X, size.Y along Z.</summary>
    public void AddPlane(Vector2 size, Color32 color, Matrix4x4? transform = null)
    {
        var x = size.X * 0.5f;
        var z = size.Y * 0.5f;
        Span<Vector3> corners = [new(-x, 0f, -z), new(x, 0f, -z), new(x, 0f, z), new(-x, 0f, z)];
        AddOrientedFace(corners, Vector3.UnitY, color, transform ?? Matrix4x4.Identity);
    }

    /// <summary>
    /// A ramp filling the lower half of a box of the given size: flat underneath, full height
    /// at the +Z end, sloping down to nothing at the -Z end.
    /// </summary>
    public void AddWedge(Vector3 size, Color32 color, Matrix4x4? transform = null)
    {
        var m = transform ?? Matrix4x4.Identity;
        var h = size * 0.5f;
        Vector3 lowLeft = new(-h.X, -h.Y, -h.Z), lowRight = new(h.X, -h.Y, -h.Z);
        Vector3 backLeft = new(-h.X, -h.Y, h.Z), backRight = new(h.X, -h.Y, h.Z);
        Vector3 topLeft = new(-h.X, h.Y, h.Z), topRight = new(h.X, h.Y, h.Z);
        AddOrientedFace([lowLeft, lowRight, backRight, backLeft], -Vector3.UnitY, color, m);
        AddOrientedFace([backLeft, backRight, topRight, topLeft], Vector3.UnitZ, color, m);
        AddOrientedFace([lowLeft, lowRight, topRight, topLeft], new Vector3(0f, h.Z, -h.Y), color, m);
        AddOrientedFace([lowLeft, backLeft, topLeft], -Vector3.UnitX, color, m);
        AddOrientedFace([lowRight, backRight, topRight], Vector3.UnitX, color, m);
    }

    /// <summary>
    /// A convex solid of revolution about Y. The profile lists (ring radius, y) from top to
    /// bottom; a zero radius is a pole, closing that end with a fan of triangles.
    /// </summary>
    private void AddLathe(ReadOnlySpan<Vector2> profile, int segments, Color32 color, in Matrix4x4 transform)
    {
        segments = Math.Max(segments, 3);
        var interior = Vector3.Zero;
        foreach (var point in profile)
            interior.Y += point.Y / profile.Length;

        for (var k = 0; k + 1 < profile.Length; k++)
        {
            var upper = profile[k];
            var lower = profile[k + 1];
            if (upper.X <= 0f && lower.X <= 0f)
                continue;
            for (var j = 0; j < segments; j++)
            {
                var a0 = MathF.Tau * (j + 0.5f) / segments;
                var a1 = MathF.Tau * (j + 1.5f) / segments;
                Span<Vector3> quad = [OnRing(upper, a0), OnRing(upper, a1), OnRing(lower, a1), OnRing(lower, a0)];
                Span<Vector3> corners = upper.X <= 0f ? [quad[0], quad[2], quad[3]]
                    : lower.X <= 0f ? [quad[0], quad[1], quad[2]]
                    : quad;
                var centroid = Vector3.Zero;
                foreach (var corner in corners)
                    centroid += corner / corners.Length;
                AddOrientedFace(corners, centroid - interior, color, transform);
            }
        }
    }

    private static Vector3 OnRing(Vector2 ring, float angle) =>
        new(ring.X * MathF.Cos(angle), ring.Y, ring.X * MathF.Sin(angle));
}
