using System.Numerics;
using Rotorstrike.Engine.Graphics;

namespace Rotorstrike.Game.Art.Sprites;

/// <summary>
/// The "you are hit" overlay: irregular splats, droplets and runs hugging the screen edges,
/// the middle left clear so the player can still aim. Stretched over the whole screen.
/// </summary>
internal static class BloodSplats
{
    public const int Width = 512;
    public const int Height = 288;

    /// <summary>How far in from the nearest edge any blood may reach, as a fraction of the height.</summary>
    public const float MaxReach = 0.3f;

    private const int Splats = 32;

    public static Texture Create(string name)
    {
        var canvas = new SpriteCanvas(Width, Height, Palette.Blood);
        var random = new Random(1907);
        var reach = Height * MaxReach;
        for (var i = 0; i < Splats; i++)
        {
            // The first four are the big ones, one in each corner, where a hit reads first.
            var centre = i < 4
                ? new Vector2(i % 2 == 0 ? 12f : Width - 12f, i < 2 ? 10f : Height - 10f) + new Vector2(10f * random.NextSingle(), 10f * random.NextSingle())
                : PointNearEdge(random, depth: reach * 0.35f);
            var radius = i < 4 ? 42f + 8f * random.NextSingle() : 14f + 26f * random.NextSingle();
            var color = Color32.Lerp(Palette.Blood, Palette.BloodDark, random.NextSingle() * 0.6f).WithAlpha(0.8f + 0.15f * random.NextSingle());
            var splat = Splat(centre, radius, random);
            if (Depth(centre) + radius * 1.4f <= reach)
                canvas.Fill(splat, centre - new Vector2(radius * 1.5f), centre + new Vector2(radius * 1.5f), color);

            var drops = 4 + random.Next(8);
            for (var d = 0; d < drops; d++)
            {
                var direction = SignedDistance.Direction(360f * random.NextSingle());
                var distance = radius * (1.2f + 1.1f * random.NextSingle());
                var drop = centre + direction * distance;
                var size = 1.2f + 3.8f * random.NextSingle() * (1f - 0.4f * (distance / radius - 1.2f));
                if (Depth(drop) + size <= reach)
                    canvas.FillCircle(drop, size, color);
            }

            if (random.NextSingle() < 0.45f)
            {
                // A run trickling down from the splat.
                var length = radius * (0.8f + 1.4f * random.NextSingle());
                var end = centre + new Vector2(0f, length);
                if (Depth(end) <= reach)
                {
                    canvas.DrawLine(centre, end, 3f + 3f * random.NextSingle(), color);
                    canvas.FillCircle(end, 3.5f, color);
                }
            }
        }
        return canvas.ToTexture(name);
    }

    /// <summary>A blob whose outline wobbles with a few random harmonics.</summary>
    private static Func<Vector2, float> Splat(Vector2 centre, float radius, Random random)
    {
        Span<float> amplitude = stackalloc float[4];
        Span<float> phase = stackalloc float[4];
        for (var h = 0; h < 4; h++)
        {
            amplitude[h] = (0.22f / (h + 1)) * random.NextSingle();
            phase[h] = MathF.Tau * random.NextSingle();
        }
        var (a0, a1, a2, a3) = (amplitude[0], amplitude[1], amplitude[2], amplitude[3]);
        var (p0, p1, p2, p3) = (phase[0], phase[1], phase[2], phase[3]);
        return p =>
        {
            var d = p - centre;
            var angle = MathF.Atan2(d.Y, d.X);
            var edge = radius * (1f + a0 * MathF.Sin(3f * angle + p0) + a1 * MathF.Sin(5f * angle + p1)
                + a2 * MathF.Sin(7f * angle + p2) + a3 * MathF.Sin(11f * angle + p3));
            return (d.Length() - edge) * 0.8f; // the wobble steepens the true distance; soften so edges stay anti-aliased
        };
    }

    /// <summary>A random point at most <paramref name="depth"/> in from an edge, corners a little favoured.</summary>
    private static Vector2 PointNearEdge(Random random, float depth)
    {
        var along = random.NextSingle();
        along = along < 0.5f ? 0.5f * MathF.Pow(2f * along, 1.4f) : 1f - 0.5f * MathF.Pow(2f * (1f - along), 1.4f);
        var inward = depth * random.NextSingle();
        return random.Next(4) switch
        {
            0 => new Vector2(along * Width, inward),
            1 => new Vector2(along * Width, Height - inward),
            2 => new Vector2(inward, along * Height),
            _ => new Vector2(Width - inward, along * Height),
        };
    }

    /// <summary>Distance from the nearest edge of the overlay.</summary>
    private static float Depth(Vector2 p) => MathF.Min(MathF.Min(p.X, Width - p.X), MathF.Min(p.Y, Height - p.Y));
}
