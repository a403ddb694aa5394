using System.Numerics;
using Rotorstrike.Engine.Graphics;

namespace Rotorstrike.Game.Art.Sprites;

/// <summary>Health bar, ammunition icon and reload ring.</summary>
internal static class HudSprites
{
    public const int HealthBarWidth = 256;
    public const int HealthBarHeight = 32;
    public const float ReloadRingRadius = 54f;

    /// <summary>Where the fill sits inside the frame: both textures share one rectangle on screen.</summary>
    private static readonly Vector2 FillMin = new(6f, 6f);
    private static readonly Vector2 FillMax = new(HealthBarWidth - 6f, HealthBarHeight - 6f);

    public static Texture HealthBarFrame(string name)
    {
        var canvas = new SpriteCanvas(HealthBarWidth, HealthBarHeight, Palette.HudPanelEdge);
        var max = new Vector2(HealthBarWidth, HealthBarHeight);
        canvas.FillRoundedRect(new Vector2(1f), max - new Vector2(1f), 9f, Palette.HudPanel);
        canvas.Fill(p => MathF.Abs(SignedDistance.RoundedRect(p, new Vector2(2.5f), max - new Vector2(2.5f), 8f)) - 1.25f,
            Vector2.Zero, max, Palette.HudPanelEdge);
        return canvas.ToTexture(name);
    }

    /// <summary>White with a soft top highlight, so the UI tints it green, yellow or red as health drops.</summary>
    public static Texture HealthBarFill(string name)
    {
        var canvas = new SpriteCanvas(HealthBarWidth, HealthBarHeight, Color32.White);
        canvas.FillRoundedRect(FillMin, FillMax, 5f, p =>
        {
            var t = (p.Y - FillMin.Y) / (FillMax.Y - FillMin.Y);
            var shade = t < 0.35f ? 1f : 1f - 0.28f * (t - 0.35f) / 0.65f;
            return Color32.FromFloats(shade, shade, shade);
        });
        return canvas.ToTexture(name);
    }

    /// <summary>One brass round, pointing up, for the ammunition counter.</summary>
    public static Texture BulletIcon(string name)
    {
        var canvas = new SpriteCanvas(24, 64, Palette.Gold);
        var brass = Palette.Gold;
        var copper = new Color32(196, 118, 72);
        canvas.FillRoundedRect(new Vector2(5f, 24f), new Vector2(19f, 60f), 2f, p =>
            Color32.Lerp(brass, brass.Shade(0.72f), MathF.Abs(p.X - 10f) / 9f));
        canvas.FillRoundedRect(new Vector2(4f, 56f), new Vector2(20f, 62f), 1.5f, brass.Shade(0.85f));
        canvas.FillPolygon(IconShapes.Ogive(new Vector2(12f, 2f), 26f, 6.5f), copper);
        canvas.DrawLine(new Vector2(9.5f, 9f), new Vector2(8f, 21f), 1.6f, new Color32(255, 220, 190, 110));
        return canvas.ToTexture(name);
    }

    /// <summary>A plain white ring; the UI fills it radially as the reload runs.</summary>
    public static Texture ReloadRing(string name)
    {
        var canvas = new SpriteCanvas(128, 128, Color32.White);
        canvas.FillRing(canvas.Centre, ReloadRingRadius, 10f, Color32.White);
        return canvas.ToTexture(name);
    }
}
