using System.Collections.Concurrent;
using System.Numerics;
using Rotorstrike.Engine.Graphics;

namespace Rotorstrike.Game.Art.Sprites;

/// <summary>
/// The key art of the publisher's other games on the house adverts and the more-games tiles: a sky
/// of the game's own colours over a horizon of its own shapes, made once per game and size.
/// </summary>
public static class HouseAdArt
{
    private static readonly (Color32 Top, Color32 Bottom, Color32 Land)[] Looks =
    [
        (new(40, 70, 120), new(236, 150, 80), new(24, 30, 40)),
        (new(200, 120, 50), new(250, 220, 150), new(90, 60, 36)),
        (new(8, 14, 34), new(40, 60, 110), new(6, 8, 16)),
        (new(60, 110, 170), new(190, 210, 230), new(50, 58, 66)),
    ];

    private static readonly ConcurrentDictionary<(int, int, int), Texture> Made = new();

    public static Texture Picture(int game, int width, int height)
    {
        int look = ((game % Looks.Length) + Looks.Length) % Looks.Length;
        // Painted when first drawn: most adverts of a run are never shown.
        return Made.GetOrAdd((look, width, height), key => new Texture("HouseAd" + look, width, height, () => Draw(key.Item1, key.Item2, key.Item3).Pixels));
    }

    private static Texture Draw(int look, int width, int height)
    {
        var (top, bottom, land) = Looks[look];
        var canvas = new SpriteCanvas(width, height, land);
        canvas.Paint(p => Blend(top, bottom, p.Y / height));
        canvas.FillCircle(new Vector2(width * 0.72f, height * 0.42f), height * 0.14f, new Color32(255, 236, 190, 230));
        var random = new Random(look * 7919 + 13);
        float horizon = height * 0.7f;
        for (float x = 0f; x < width; x += width * 0.05f)
        {
            float w = width * (0.03f + (float)random.NextDouble() * 0.05f);
            float h = height * (0.08f + (float)random.NextDouble() * (look == 1 ? 0.08f : 0.25f));
            canvas.FillRoundedRect(new Vector2(x, horizon - h), new Vector2(x + w, height), look == 1 ? w * 0.5f : 1f, land);
        }
        canvas.FillRoundedRect(new Vector2(0f, horizon), new Vector2(width, height), 0f, land);
        // A helicopter against the sky, the publisher's mark on every game.
        var heli = new Vector2(width * 0.3f, height * 0.3f);
        float s = height * 0.05f;
        canvas.FillRoundedRect(heli - new Vector2(s * 1.6f, s * 0.7f), heli + new Vector2(s * 1.6f, s * 0.7f), s * 0.6f, land);
        canvas.DrawLine(heli + new Vector2(s * 1.4f, 0f), heli + new Vector2(s * 3.6f, -s * 0.3f), s * 0.35f, land);
        canvas.DrawLine(heli + new Vector2(-s * 2.6f, -s * 1.1f), heli + new Vector2(s * 2.6f, -s * 1.1f), s * 0.18f, land);
        return canvas.ToTexture("HouseAd" + look);
    }

    private static Color32 Blend(Color32 a, Color32 b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Color32((byte)(a.R + (b.R - a.R) * t), (byte)(a.G + (b.G - a.G) * t), (byte)(a.B + (b.B - a.B) * t), 255);
    }
}
