using System.Numerics;
using Rotorstrike.Engine.Graphics;

namespace Rotorstrike.Game.Art.Sprites;

/// <summary>Full-screen and banner backdrops for the pause, briefing and victory screens.</summary>
internal static class ScreenSprites
{
    public const int BannerWidth = 512;
    public const int BannerHeight = 128;
    public const int OverlayWidth = 256;
    public const int OverlayHeight = 144;

    /// <summary>A dark ribbon with gold trim that fades out at both ends, behind the victory title.</summary>
    public static Texture VictoryBanner(string name)
    {
        const int width = BannerWidth, height = BannerHeight;
        var canvas = new SpriteCanvas(width, height, Palette.Gold);
        var fadeAtEnds = (Vector2 p) => SpriteCanvas.Smooth(Math.Clamp(MathF.Min(p.X, width - p.X) / 90f, 0f, 1f));
        canvas.Paint(p =>
        {
            var glow = MathF.Max(0f, 1f - Vector2.Distance(p * new Vector2(1f, 3f), new Vector2(width * 0.5f, height * 1.5f)) / 260f);
            var band = p.Y is > 18f and < height - 18f ? 0.86f : 0f;
            var color = Color32.Lerp(new Color32(22, 26, 30), new Color32(96, 70, 24), glow * glow);
            return color.WithAlpha(band * fadeAtEnds(p));
        });
        foreach (var y in (ReadOnlySpan<float>)[14f, height - 14f])
            canvas.Fill(p => MathF.Abs(p.Y - y) - 1.5f, new Vector2(0f, y - 3f), new Vector2(width, y + 3f),
                p => Palette.Gold.WithAlpha(fadeAtEnds(p)));
        foreach (var y in (ReadOnlySpan<float>)[22f, height - 22f])
            canvas.Fill(p => MathF.Abs(p.Y - y) - 0.5f, new Vector2(0f, y - 2f), new Vector2(width, y + 2f),
                p => Palette.Gold.WithAlpha(0.5f * fadeAtEnds(p)));
        return canvas.ToTexture(name);
    }

    /// <summary>Dims the game behind menus, a little darker towards the corners to hold the eye in the middle.</summary>
    public static Texture DarkOverlay(string name)
    {
        const int width = OverlayWidth, height = OverlayHeight;
        var canvas = new SpriteCanvas(width, height, Color32.Black);
        var c = canvas.Centre;
        canvas.Paint(p =>
        {
            var r = Vector2.Distance(p / c, Vector2.One) / MathF.Sqrt(2f);
            return Color32.Black.WithAlpha(0.55f + 0.3f * r * r);
        });
        return canvas.ToTexture(name);
    }
}
