using System.Collections.Concurrent;
using System.Numerics;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Game.Art;
using Rotorstrike.Game.Art.Sprites;

namespace Rotorstrike.Game.Mission;

/// <summary>
/// The briefing's art, drawn once per size: rounded dark panels with an accent top edge, accent
/// buttons, pill banners for the prompts and the arrows that point at the controls they teach.
/// Drawn at the size they are shown, so the corners stay round.
/// </summary>
internal static class BriefingSprites
{
    private const float PanelCorner = 18f;
    private const float AccentEdge = 6f;
    private static readonly Color32 PanelTop = new(32, 38, 44, 238);
    private static readonly Color32 PanelBottom = new(14, 17, 20, 242);
    private static readonly Color32 Outline = new(8, 10, 12, 230);
    private static readonly Color32 AccentLight = new(255, 204, 110);
    private static readonly Color32 AccentDeep = new(222, 132, 24);
    private static readonly ConcurrentDictionary<(string, int, int), Texture> Made = new();

    public static Texture Panel(int width, int height) => Get("BriefingPanel", width, height, DrawPanel);

    public static Texture Button(int width, int height) => Get("BriefingButton", width, height, DrawButton);

    public static Texture Banner(int width, int height) => Get("PromptBanner", width, height, DrawBanner);

    /// <summary>Points to the right; turn its rect to point elsewhere.</summary>
    public static Texture Arrow => Get("PromptArrow", 128, 72, DrawArrow);

    /// <summary>Points both ways along x: swipe here.</summary>
    public static Texture SwipeArrows => Get("SwipeArrows", 224, 72, DrawSwipeArrows);

    // Drawn once per size even when asked from several threads at once; different sizes draw side by side.
    private static Texture Get(string name, int width, int height, Action<SpriteCanvas> draw) =>
        Made.GetOrAdd((name, width, height), _ => SpriteCanvas.Later(name, width, height, PanelBottom, draw));

    private static void DrawPanel(SpriteCanvas c)
    {
        var max = new Vector2(c.Width, c.Height);
        c.FillRoundedRect(Vector2.Zero, max, PanelCorner, Palette.Accent);
        c.FillRoundedRect(new Vector2(0f, AccentEdge), max, PanelCorner, p => Color32.Lerp(PanelTop, PanelBottom, p.Y / c.Height));
        c.Fill(p => MathF.Abs(SignedDistance.RoundedRect(p, new Vector2(1f, AccentEdge), max - Vector2.One, PanelCorner)) - 0.75f,
            Vector2.Zero, max, Palette.HudPanelEdge.WithAlpha(0.25f));
    }

    private static void DrawButton(SpriteCanvas c)
    {
        var max = new Vector2(c.Width, c.Height);
        float corner = c.Height * 0.32f;
        c.FillRoundedRect(new Vector2(0f, 3f), max, corner, Outline.WithAlpha(0.55f));
        c.FillRoundedRect(Vector2.Zero, max - new Vector2(0f, 4f), corner, p => Color32.Lerp(AccentLight, AccentDeep, p.Y / c.Height));
        c.Fill(p => MathF.Abs(SignedDistance.RoundedRect(p, new Vector2(1f, 1f), max - new Vector2(1f, 5f), corner)) - 0.75f,
            Vector2.Zero, max, Color32.White.WithAlpha(0.45f));
    }

    private static void DrawBanner(SpriteCanvas c)
    {
        var max = new Vector2(c.Width, c.Height);
        float corner = c.Height * 0.5f;
        c.FillRoundedRect(Vector2.Zero, max, corner, Palette.Accent);
        c.FillRoundedRect(new Vector2(3f), max - new Vector2(3f), corner - 3f, p => Color32.Lerp(PanelTop, PanelBottom, p.Y / c.Height));
    }

    private static void DrawArrow(SpriteCanvas c)
    {
        float mid = c.Height * 0.5f;
        ArrowShape(c, new Vector2(8f, mid), new Vector2(c.Width - 8f, mid), Outline, 5f);
        ArrowShape(c, new Vector2(8f, mid), new Vector2(c.Width - 8f, mid), Palette.Accent, 0f);
    }

    private static void DrawSwipeArrows(SpriteCanvas c)
    {
        float mid = c.Height * 0.5f;
        var centre = new Vector2(c.Width * 0.5f, mid);
        foreach (var (grow, color) in new[] { (5f, Outline), (0f, Color32.White) })
        {
            ArrowShape(c, centre, new Vector2(c.Width - 8f, mid), color, grow);
            ArrowShape(c, centre, new Vector2(8f, mid), color, grow);
        }
    }

    /// <summary>A shaft and a triangular head from tail to tip; <paramref name="grow"/> widens it for an outline.</summary>
    private static void ArrowShape(SpriteCanvas c, Vector2 tail, Vector2 tip, Color32 color, float grow)
    {
        var along = Vector2.Normalize(tip - tail);
        var side = new Vector2(-along.Y, along.X);
        float headLength = c.Height * 0.55f;
        float headHalf = c.Height * 0.4f - 6f + grow;
        float shaftHalf = c.Height * 0.12f + grow;
        var headBase = tip - along * headLength;
        c.FillPolygon([tail + side * shaftHalf, headBase + side * shaftHalf, headBase - side * shaftHalf, tail - side * shaftHalf], color);
        c.FillPolygon([headBase - along * grow + side * headHalf, tip + along * grow, headBase - along * grow - side * headHalf], color);
    }
}
