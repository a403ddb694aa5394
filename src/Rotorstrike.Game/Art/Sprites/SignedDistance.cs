using System.Numerics;

namespace Rotorstrike.Game.Art.Sprites;

/// <summary>
/// Signed distances in pixels (negative inside) of the shapes sprites are drawn from;
/// the canvas turns them into anti-aliased coverage.
/// </summary>
internal static class SignedDistance
{
    public static float Circle(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) - radius;

    public static float Ring(Vector2 p, Vector2 centre, float radius, float thickness) =>
        MathF.Abs(Vector2.Distance(p, centre) - radius) - thickness * 0.5f;

    /// <summary>A line from a to b with round ends.</summary>
    public static float Segment(Vector2 p, Vector2 a, Vector2 b, float thickness)
    {
        var ab = b - a;
        var t = ab.LengthSquared() > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
        return Vector2.Distance(p, a + ab * t) - thickness * 0.5f;
    }

    public static float RoundedRect(Vector2 p, Vector2 min, Vector2 max, float cornerRadius)
    {
        var half = (max - min) * 0.5f;
        cornerRadius = MathF.Min(cornerRadius, MathF.Min(half.X, half.Y));
        var q = Vector2.Abs(p - (min + max) * 0.5f) - half + new Vector2(cornerRadius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - cornerRadius;
    }

    /// <summary>
    /// An arc of a ring with round ends. Angles are in degrees, clockwise from straight up,
    /// the way a radial fill runs on screen.
    /// </summary>
    public static float Arc(Vector2 p, Vector2 centre, float radius, float thickness, float startDegrees, float sweepDegrees)
    {
        var d = p - centre;
        var angle = MathF.Atan2(d.X, -d.Y) * (180f / MathF.PI);
        var along = ((angle - startDegrees) % 360f + 360f) % 360f;
        if (along <= sweepDegrees)
            return MathF.Abs(d.Length() - radius) - thickness * 0.5f;
        var start = centre + radius * Direction(startDegrees);
        var end = centre + radius * Direction(startDegrees + sweepDegrees);
        return MathF.Min(Vector2.Distance(p, start), Vector2.Distance(p, end)) - thickness * 0.5f;
    }

    /// <summary>Any simple polygon, convex or not.</summary>
    public static float Polygon(Vector2 p, Vector2[] corners)
    {
        var nearest = Vector2.DistanceSquared(p, corners[0]);
        var sign = 1f;
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i, i++)
        {
            var edge = corners[j] - corners[i];
            var w = p - corners[i];
            var onEdge = w - edge * Math.Clamp(Vector2.Dot(w, edge) / edge.LengthSquared(), 0f, 1f);
            nearest = MathF.Min(nearest, onEdge.LengthSquared());
            var above = p.Y >= corners[i].Y;
            var below = p.Y < corners[j].Y;
            var left = edge.X * w.Y > edge.Y * w.X;
            if (above == below && below == left)
                sign = -sign;
        }
        return sign * MathF.Sqrt(nearest);
    }

    /// <summary>Unit vector for an angle in degrees clockwise from up, in y-down pixel space.</summary>
    public static Vector2 Direction(float degrees)
    {
        var radians = degrees * (MathF.PI / 180f);
        return new Vector2(MathF.Sin(radians), -MathF.Cos(radians));
    }
}
