using System.Numerics;

namespace Rotorstrike.Game.Art.Sprites;

/// <summary>Outlines shared by several icons.</summary>
internal static class IconShapes
{
    /// <summary>A rounded bullet nose from its tip down to the shoulder at <paramref name="baseY"/> (y down).</summary>
    public static Vector2[] Ogive(Vector2 tip, float baseY, float halfWidth)
    {
        const int steps = 10;
        var corners = new Vector2[2 * steps + 1];
        corners[steps] = tip;
        for (var i = 0; i < steps; i++)
        {
            var t = (i + 1f) / steps; // 0 at the tip, 1 at the shoulder
            var y = tip.Y + (baseY - tip.Y) * t;
            var x = halfWidth * MathF.Sqrt(t * (2f - t));
            corners[steps + 1 + i] = new Vector2(tip.X + x, y);
            corners[steps - 1 - i] = new Vector2(tip.X - x, y);
        }
        return corners;
    }
}
