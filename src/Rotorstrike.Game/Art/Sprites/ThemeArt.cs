/*
 * Paints the picture on a level card, chosen by a theme name. Draw lays down a rounded sky
 * gradient, then the theme's scenery, then a dark foot and a pale rim, so later steps cover
 * earlier ones and their order matters. Colours supplies the sky and land tones, while Water and
 * Crane are scenery helpers. UiSprites.Theme wraps Draw in a cached texture.
 */
using System.Numerics;
using Rotorstrike.Engine.Graphics;

namespace Rotorstrike.Game.Art.Sprites;

/// <summary>The level cards' pictures: a sky and the silhouette of each kind of mission world, on a rounded card.</summary>
internal static class ThemeArt
{
    public static void Draw(SpriteCanvas c, string theme)
    {
        var (top, bottom, land) = Colours(theme);
        float w = c.Width, h = c.Height;
        // Comes to 21 canvas pixels, the same corner UiSprites.Rounded uses, so a tinted overlay
        // fits the card; change the two together.
        float corner = 14f * UiSprites.Detail;
        var max = new Vector2(w, h);
        c.FillRoundedRect(Vector2.Zero, max, corner, p => Color32.Lerp(top, bottom, p.Y / h));
        // Seeding from the name makes a theme repaint the same way at a given size: "port" gives 4
        // * 7919 + 112 = 31788. The name must have at least one character, because theme[0] is
        // read.
        var rng = new Random(theme.Length * 7919 + theme[0]);
        switch (theme)
        {
            case "port":
                Water(c, h * 0.72f, new Color32(38, 92, 112));
                for (int i = 0; i < 3; i++) Crane(c, w * (0.2f + i * 0.3f), h * 0.72f, h * (0.45f + 0.1f * i), land);
                break;
            case "jungle":
                for (int i = 0; i < 9; i++)
                {
                    // Dividing by 8 puts the first of the nine crowns on the left edge and the
                    // last on the right. Radii run from 0.18 to 0.26 of the height, and the land
                    // strip drawn afterwards hides the crowns' undersides.
                    float x = w * (i / 8f), r = h * (0.18f + 0.08f * (float)rng.NextDouble());
                    c.FillCircle(new Vector2(x, h * 0.78f - r * 0.4f), r, Color32.Lerp(land, Color32.Black, 0.25f * (i % 2)));
                }
                c.FillRoundedRect(new Vector2(0f, h * 0.8f), max, 0f, land);
                break;
            case "sea":
                Water(c, h * 0.6f, new Color32(30, 78, 124));
                c.FillPolygon([new(w * 0.3f, h * 0.58f), new(w * 0.7f, h * 0.58f), new(w * 0.64f, h * 0.68f), new(w * 0.36f, h * 0.68f)], land);
                c.FillRoundedRect(new Vector2(w * 0.44f, h * 0.46f), new Vector2(w * 0.56f, h * 0.58f), 2f, land);
                break;
            case "subway":
                // Negating the distance fills everything outside the circle, so the sky gradient
                // stays visible as the tunnel mouth.
                c.Fill(p => -SignedDistance.Circle(p, new Vector2(w * 0.5f, h * 0.95f), h * 0.7f), Vector2.Zero, max, land);
                c.DrawLine(new Vector2(w * 0.42f, h), new Vector2(w * 0.49f, h * 0.5f), 2.5f, new Color32(200, 200, 190));
                c.DrawLine(new Vector2(w * 0.58f, h), new Vector2(w * 0.51f, h * 0.5f), 2.5f, new Color32(200, 200, 190));
                c.FillCircle(new Vector2(w * 0.5f, h * 0.42f), h * 0.05f, Palette.WindowLit);
                break;
            case "train":
                c.FillPolygon([new(0f, h * 0.7f), new(w * 0.35f, h * 0.45f), new(w * 0.7f, h * 0.68f), new(w, h * 0.5f), new(w, h), new(0f, h)], land);
                for (int i = 0; i < 4; i++)
                    c.FillRoundedRect(new Vector2(w * (0.1f + i * 0.2f), h * 0.66f), new Vector2(w * (0.28f + i * 0.2f), h * 0.8f), 2f, Palette.VehicleOlive.Shade(0.7f));
                c.FillRoundedRect(new Vector2(0f, h * 0.8f), new Vector2(w, h * 0.83f), 0f, Palette.MetalDark);
                break;
            default:
                // The loop header has no step: x grows by the building's width at the end of the
                // body, at least 0.08 of the card, so it ends. Width, height and windows draw on
                // one random sequence, so an added or reordered call changes the whole skyline.
                for (float x = 0f; x < w;)
                {
                    float bw = w * (0.08f + 0.07f * (float)rng.NextDouble());
                    float bh = h * (0.3f + 0.4f * (float)rng.NextDouble());
                    c.FillRoundedRect(new Vector2(x, h - bh), new Vector2(x + bw - 2f, h), 0f, land);
                    for (float wy = h - bh + 6f; wy < h - 6f; wy += 9f)
                        if (rng.Next(3) == 0) c.FillRoundedRect(new Vector2(x + 3f, wy), new Vector2(x + 6f, wy + 4f), 0f, Palette.WindowLit.WithAlpha(0.8f));
                    x += bw;
                }
                break;
        }
        // The card's rim and a dark foot for the stars.
        c.FillRoundedRect(new Vector2(0f, h * 0.74f), max, corner, p => Color32.Black.WithAlpha(0.55f * Math.Clamp((p.Y - h * 0.74f) / (h * 0.26f), 0f, 1f)));
        // Taking the absolute distance less 1.2 leaves a band 2.4 pixels wide along the outline.
        c.Fill(p => MathF.Abs(SignedDistance.RoundedRect(p, new Vector2(1.5f), max - new Vector2(1.5f), corner)) - 1.2f, Vector2.Zero, max, Color32.White.WithAlpha(0.35f));
    }

    /// <summary>
    /// A new theme needs an arm here and a case in Draw; a name known to neither gets the city
    /// colours and skyline.
    /// </summary>
    private static (Color32 Top, Color32 Bottom, Color32 Land) Colours(string theme) => theme switch
    {
        "port" => (new(70, 110, 150), new(200, 170, 130), new(40, 48, 58)),
        "jungle" => (new(90, 140, 120), new(210, 200, 140), new(34, 70, 40)),
        "sea" => (new(60, 110, 170), new(180, 200, 210), new(50, 56, 62)),
        "subway" => (new(40, 40, 48), new(70, 66, 60), new(24, 24, 28)),
        "train" => (new(120, 150, 190), new(230, 196, 140), new(150, 120, 80)),
        _ => (new(60, 80, 130), new(230, 150, 90), new(36, 40, 54)),
    };

    private static void Water(SpriteCanvas c, float level, Color32 color)
    {
        c.FillRoundedRect(new Vector2(0f, level), new Vector2(c.Width, c.Height), 0f, color);
        for (float y = level + 6f; y < c.Height; y += 8f)
            c.DrawLine(new Vector2(c.Width * 0.1f, y), new Vector2(c.Width * 0.3f, y), 1f, Color32.White.WithAlpha(0.25f));
    }

    /// <summary>
    /// Y grows downwards, so the mast rises by subtracting height. The jib reaches further right
    /// than left, and the cable hangs from it by 0.4 of the height.
    /// </summary>
    private static void Crane(SpriteCanvas c, float x, float ground, float height, Color32 color)
    {
        c.DrawLine(new Vector2(x, ground), new Vector2(x, ground - height), 2.5f, color);
        c.DrawLine(new Vector2(x - height * 0.3f, ground - height), new Vector2(x + height * 0.6f, ground - height), 2f, color);
        c.DrawLine(new Vector2(x + height * 0.5f, ground - height), new Vector2(x + height * 0.5f, ground - height * 0.6f), 1f, color);
    }
}
