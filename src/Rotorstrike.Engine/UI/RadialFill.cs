using System.Numerics;

namespace Rotorstrike.Engine.UI;

/// <summary>
/// The shape of a radial fill as a triangle fan: the rect's centre, then points on the rect's
/// border from the start direction round the swept angle, with every corner passed on the way,
/// so the fan covers exactly the swept part of the rect.
/// </summary>
public static class RadialFill
{
    /// <summary>Most points a fan can have: centre, start, four corners, end.</summary>
    public const int MaxPoints = 7;

    /// <summary>Writes the fan into <paramref name="fan"/> (at least <see cref="MaxPoints"/> long) and returns its point count; fewer than 3 means nothing to draw.</summary>
    public static int Build(RectF rect, float amount, FillOrigin origin, bool clockwise, Span<Vector2> fan)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f || rect.Width <= 0f || rect.Height <= 0f) return 0;
        var center = rect.Center;
        float start = origin switch
        {
            FillOrigin.Right => 0f,
            FillOrigin.Top => 90f,
            FillOrigin.Left => 180f,
            _ => 270f,
        };
        float sweep = amount * 360f;
        float direction = clockwise ? -1f : 1f;
        int count = 0;
        fan[count++] = center;
        fan[count++] = BorderPoint(rect, start);

        Span<float> cornerOffsets = stackalloc float[4];
        Span<Vector2> corners = stackalloc Vector2[4];
        int cornerCount = 0;
        for (int i = 0; i < 4; i++)
        {
            var corner = new Vector2(i is 0 or 3 ? rect.XMax : rect.X, i < 2 ? rect.YMax : rect.Y);
            float angle = MathF.Atan2(corner.Y - center.Y, corner.X - center.X) * (180f / MathF.PI);
            float offset = Wrap(direction * (angle - start));
            if (offset <= 0f || offset >= sweep) continue;
            int at = cornerCount++;
            while (at > 0 && cornerOffsets[at - 1] > offset)
            {
                cornerOffsets[at] = cornerOffsets[at - 1];
                corners[at] = corners[at - 1];
                at--;
            }
            cornerOffsets[at] = offset;
            corners[at] = corner;
        }
        for (int i = 0; i < cornerCount; i++) fan[count++] = corners[i];
        fan[count++] = BorderPoint(rect, start + direction * sweep);
        return count;
    }

    private static float Wrap(float degrees)
    {
        float r = degrees % 360f;
        return r < 0f ? r + 360f : r;
    }

    /// <summary>Where the ray from the rect's centre at this angle (degrees, counter-clockwise from +x) leaves the rect.</summary>
    private static Vector2 BorderPoint(RectF rect, float degrees)
    {
        float rad = degrees * (MathF.PI / 180f);
        var dir = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        float halfW = rect.Width * 0.5f, halfH = rect.Height * 0.5f;
        float tx = MathF.Abs(dir.X) > 1e-6f ? halfW / MathF.Abs(dir.X) : float.MaxValue;
        float ty = MathF.Abs(dir.Y) > 1e-6f ? halfH / MathF.Abs(dir.Y) : float.MaxValue;
        return rect.Center + dir * MathF.Min(tx, ty);
    }
}
