/*
 * Paints panels, buttons, bars, the backdrop, the emblem and pictograms onto canvases that
 * UiSprites has already sized. The painters keep no state between calls: they read the canvas
 * size, then lay shapes from back to front, so the order of calls decides what stays visible.
 * Sizes multiplied by UiSprites.Detail follow the reference scale, while bare numbers are canvas
 * pixels. RoundButton and IconOnly go through Pictogram, which runs Shape once for the shadow and
 * once for the icon itself.
 */
using System.Numerics;
using Rotorstrike.Engine.Graphics;

namespace Rotorstrike.Game.Art.Sprites;

/// <summary>How the front-end sprites are painted; <see cref="UiSprites"/> caches them by size.</summary>
internal static class UiShapes
{
    public static readonly Color32 PanelTop = new(34, 42, 50, 244);
    /// <summary>
    /// UiSprites.Get also passes this colour to SpriteCanvas.Later for every sprite, so a change
    /// here reaches beyond Panel.
    /// </summary>
    public static readonly Color32 PanelBottom = new(15, 19, 24, 248);
    private static readonly Color32 Outline = new(6, 8, 10, 220);
    private static readonly Color32 CoinGold = new(250, 202, 72);
    private static readonly Color32 CoinDeep = new(196, 128, 24);
    private static readonly Color32 Bolt = new(120, 226, 255);
    private static readonly Color32 GiftRed = new(226, 64, 60);
    private static readonly Color32 GiftDeep = new(160, 34, 36);

    /// <summary>
    /// Primary has no arm of its own and takes the amber fallback, as would a tone added without
    /// one.
    /// </summary>
    private static (Color32 Light, Color32 Deep) Gradient(ButtonTone tone) => tone switch
    {
        ButtonTone.Secondary => (new Color32(112, 140, 164), new Color32(52, 70, 90)),
        ButtonTone.Danger => (new Color32(240, 104, 84), new Color32(164, 36, 30)),
        ButtonTone.Success => (new Color32(132, 214, 100), new Color32(48, 136, 52)),
        _ => (new Color32(255, 206, 112), new Color32(224, 128, 22)),
    };

    private static Vector2 Size(SpriteCanvas c) => new(c.Width, c.Height);

    public static void Panel(SpriteCanvas c)
    {
        var max = Size(c);
        float corner = 18f * UiSprites.Detail;
        float edge = 6f * UiSprites.Detail;
        // The accent fills the whole shape first. The dark body then starts 9 pixels lower (6 *
        // 1.5), leaving the accent as a strip along the top.
        c.FillRoundedRect(Vector2.Zero, max, corner, Palette.Accent);
        c.FillRoundedRect(new Vector2(0f, edge), max, corner, p => Color32.Lerp(PanelTop, PanelBottom, p.Y / c.Height));
        c.Fill(p => MathF.Abs(SignedDistance.RoundedRect(p, new Vector2(1.5f, edge), max - new Vector2(1.5f), corner)) - 1f,
            Vector2.Zero, max, Palette.HudPanelEdge.WithAlpha(0.22f));
    }

    public static void Button(SpriteCanvas c, ButtonTone tone)
    {
        var (light, deep) = Gradient(tone);
        var max = Size(c);
        // Low buttons round by 30% of their height, and the cap of 33 pixels takes over once the
        // canvas is taller than 110. A 90-pixel canvas gets 27.
        float corner = MathF.Min(c.Height * 0.3f, 22f * UiSprites.Detail);
        float lip = 5f * UiSprites.Detail;
        // The dark shape sits one lip (7.5 pixels) lower than the face, and the face stops one lip
        // above the bottom, so the difference shows as the button's thickness.
        c.FillRoundedRect(new Vector2(0f, lip), max, corner, Outline.WithAlpha(0.6f));
        c.FillRoundedRect(Vector2.Zero, max - new Vector2(0f, lip), corner, p => Color32.Lerp(light, deep, p.Y / (c.Height - lip)));
        // A gloss over the upper half and a thin bright rim, so the face reads as raised.
        c.FillRoundedRect(new Vector2(4f, 3f), new Vector2(c.Width - 4f, (c.Height - lip) * 0.48f), corner * 0.8f, Color32.White.WithAlpha(0.16f));
        // The lower bound leaves out the lip, so the rim follows the raised face and not the whole
        // canvas.
        c.Fill(p => MathF.Abs(SignedDistance.RoundedRect(p, new Vector2(1.5f), max - new Vector2(1.5f, lip + 1.5f), corner)) - 0.9f,
            Vector2.Zero, max, Color32.White.WithAlpha(0.45f));
    }

    public static void RoundButton(SpriteCanvas c, ButtonTone tone, UiIcon icon)
    {
        var (light, deep) = Gradient(tone);
        float r = c.Width * 0.5f;
        float lip = 4f * UiSprites.Detail;
        // Raising the centre by half a lip makes room for the shadow. On a 60-pixel canvas the lip
        // is 6, the centre is at y 27 and the radius is 26, so the face spans 1 to 53 and the
        // shadow 7 to 59. The radius comes from the width alone, so the canvas must be square.
        var centre = new Vector2(r, r - lip * 0.5f);
        c.FillCircle(centre + new Vector2(0f, lip), r - lip * 0.5f - 1f, Outline.WithAlpha(0.6f));
        c.Fill(p => SignedDistance.Circle(p, centre, r - lip * 0.5f - 1f), Vector2.Zero, Size(c),
            p => Color32.Lerp(light, deep, p.Y / c.Height));
        c.FillRing(centre, r - lip * 0.5f - 2.5f, 1.6f, Color32.White.WithAlpha(0.45f));
        Pictogram(c, icon, centre, r * 1.05f, Color32.White, true);
    }

    public static void Knob(SpriteCanvas c)
    {
        var (light, deep) = Gradient(ButtonTone.Primary);
        // The 2 pixels taken off the radius are the ones the shadow is shifted down by, so it just
        // reaches the bottom edge of a square canvas.
        float r = c.Width * 0.5f - 2f;
        c.FillCircle(c.Centre + new Vector2(0f, 2f), r, Outline.WithAlpha(0.6f));
        c.Fill(p => SignedDistance.Circle(p, c.Centre, r - 1f), Vector2.Zero, Size(c), p => Color32.Lerp(light, deep, p.Y / c.Height));
        c.FillRing(c.Centre, r - 2f, 1.5f, Color32.White.WithAlpha(0.6f));
        c.FillCircle(c.Centre, r * 0.3f, Color32.White.WithAlpha(0.8f));
    }

    /// <summary>
    /// The radius looks too large for the canvas, but Shape halves it: on 60 pixels it is 54, the
    /// unit becomes 27, and a coordinate of 1 lands 3 pixels inside the edge.
    /// </summary>
    public static void IconOnly(SpriteCanvas c, UiIcon icon) => Pictogram(c, icon, c.Centre, c.Width * 0.9f, Color32.White, true);

    public static void BarFrame(SpriteCanvas c)
    {
        var max = Size(c);
        float corner = c.Height * 0.5f;
        c.FillRoundedRect(Vector2.Zero, max, corner, Outline);
        // The corner shrinks by the same 2 pixels as the box, which keeps the dark frame equally
        // thick round the ends.
        c.FillRoundedRect(new Vector2(2f), max - new Vector2(2f), corner - 2f, new Color32(28, 34, 40, 255));
        c.Fill(p => MathF.Abs(SignedDistance.RoundedRect(p, new Vector2(1f), max - new Vector2(1f), corner)) - 0.9f,
            Vector2.Zero, max, Palette.HudPanelEdge.WithAlpha(0.35f));
    }

    public static void BarFill(SpriteCanvas c)
    {
        // Comes to 7.5 canvas pixels on each side, so a fill and a frame made at the same size
        // line up. The canvas must be taller than 15 pixels, or min and max meet or cross.
        float inset = UiSprites.BarInset * UiSprites.Detail;
        var min = new Vector2(inset);
        var max = Size(c) - new Vector2(inset);
        c.FillRoundedRect(min, max, (max.Y - min.Y) * 0.5f, p =>
        {
            float t = (p.Y - min.Y) / (max.Y - min.Y);
            // Full white down to 40% of the height, then a straight fall to 0.7 at the bottom; at
            // t = 0.7 the shade is 0.85. Equal channels leave the hue to the tint.
            float shade = t < 0.4f ? 1f : 1f - 0.3f * (t - 0.4f) / 0.6f;
            return Color32.FromFloats(shade, shade, shade);
        });
    }

    public static void Pill(SpriteCanvas c)
    {
        var max = Size(c);
        float corner = c.Height * 0.5f;
        c.FillRoundedRect(Vector2.Zero, max, corner, new Color32(10, 13, 16, 210));
        c.Fill(p => MathF.Abs(SignedDistance.RoundedRect(p, new Vector2(1.5f), max - new Vector2(1.5f), corner)) - 1f,
            Vector2.Zero, max, Palette.Accent.WithAlpha(0.55f));
    }

    /// <summary>Dusk over a city: a deep blue-grey gradient with faint diagonal hatching and a darker rim.</summary>
    public static void Backdrop(SpriteCanvas c)
    {
        var top = new Color32(40, 58, 76);
        var bottom = new Color32(14, 18, 24);
        var glow = new Color32(120, 84, 40);
        c.Paint(p =>
        {
            float t = p.Y / c.Height;
            var color = Color32.Lerp(top, bottom, SpriteCanvas.Smooth(t));
            // Falls from 1 at the glow's centre to 0 at 0.55 of the width away. The floor at 0 is
            // needed because the value is squared next, and a negative one would light up the far
            // side again.
            float sun = MathF.Max(0f, 1f - Vector2.Distance(p, new Vector2(c.Width * 0.72f, c.Height * 0.62f)) / (c.Width * 0.55f));
            color = Color32.Lerp(color, glow, sun * sun * 0.55f);
            // X + Y is constant along a diagonal, so this lightens a stripe 1.2 wide in every 12
            // by 3.5%.
            float hatch = ((p.X + p.Y) % 12f) < 1.2f ? 0.035f : 0f;
            color = Color32.Lerp(color, Color32.White, hatch);
            // Scaled so the canvas edges lie at 1: the rim value is 0.5 at the middle of a side
            // and 1 in a corner, which ends up 55% black. It is applied last so it also dims the
            // glow and hatching.
            var d = (p - c.Centre) / c.Centre;
            float rim = Math.Clamp(d.LengthSquared() * 0.5f, 0f, 1f);
            return Color32.Lerp(color, Color32.Black, rim * 0.55f);
        });
    }

    public static void Emblem(SpriteCanvas c)
    {
        var centre = c.Centre;
        float r = c.Width * 0.5f - 2f;
        c.FillCircle(centre, r, Outline.WithAlpha(0.85f));
        c.FillRing(centre, r - 3f, 3.5f, Palette.Accent);
        // Four rotor blades swept round the hub.
        for (int i = 0; i < 4; i++)
        {
            // Quarter turns plus 0.35 radians, about 20 degrees, keep the blades off the upright
            // and level lines of the sight.
            float a = i * MathF.PI * 0.5f + 0.35f;
            var tip = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (r * 0.82f);
            c.DrawLine(centre, tip, r * 0.07f, new Color32(210, 216, 222, 235));
        }
        c.FillRing(centre, r * 0.46f, r * 0.05f, Palette.Accent);
        // The four sight lines stop at 0.18 of the radius, leaving a gap round the centre dot,
        // which is 0.09.
        c.DrawLine(centre - new Vector2(r * 0.7f, 0f), centre - new Vector2(r * 0.18f, 0f), r * 0.03f, Palette.Accent);
        c.DrawLine(centre + new Vector2(r * 0.18f, 0f), centre + new Vector2(r * 0.7f, 0f), r * 0.03f, Palette.Accent);
        c.DrawLine(centre - new Vector2(0f, r * 0.7f), centre - new Vector2(0f, r * 0.18f), r * 0.03f, Palette.Accent);
        c.DrawLine(centre + new Vector2(0f, r * 0.18f), centre + new Vector2(0f, r * 0.7f), r * 0.03f, Palette.Accent);
        c.FillCircle(centre, r * 0.09f, Palette.CrosshairEnemy);
    }

    /// <summary>One pictogram about a centre, <paramref name="r"/> being half its box; a soft shadow under it when asked.</summary>
    public static void Pictogram(SpriteCanvas c, UiIcon icon, Vector2 centre, float r, Color32 color, bool shadow)
    {
        // Drawn first and slightly lower, so the icon covers all but its lower fringe.
        if (shadow) Shape(c, icon, centre + new Vector2(0f, r * 0.06f), r, Outline.WithAlpha(0.45f), true);
        Shape(c, icon, centre, r, color, false);
    }

    /// <summary>
    /// Draws one pass of an icon. In the shadow pass everything must use the given colour, so icons
    /// with fixed colours switch to it and inner details such as the door or keyhole are skipped.
    /// An icon without a case here draws nothing.
    /// </summary>
    private static void Shape(SpriteCanvas c, UiIcon icon, Vector2 o, float r, Color32 color, bool isShadow)
    {
        float s = r * 0.5f;
        // Strokes scale with the icon but never go below 1.5 pixels, which takes effect when r is
        // under about 17.
        float line = MathF.Max(1.5f, r * 0.09f);
        // Maps icon units to canvas pixels, with y downwards: for o = (30, 30) and s = 27, P(0.5,
        // -0.5) is (43.5, 16.5).
        Vector2 P(float x, float y) => o + new Vector2(x, y) * s;
        switch (icon)
        {
            case UiIcon.Play:
                c.FillPolygon([P(-0.5f, -0.7f), P(0.75f, 0f), P(-0.5f, 0.7f)], color);
                break;
            case UiIcon.Back:
                c.DrawLine(P(0.1f, -0.6f), P(-0.5f, 0f), line, color);
                c.DrawLine(P(-0.5f, 0f), P(0.1f, 0.6f), line, color);
                c.DrawLine(P(-0.45f, 0f), P(0.65f, 0f), line, color);
                break;
            case UiIcon.Close:
                c.DrawLine(P(-0.5f, -0.5f), P(0.5f, 0.5f), line, color);
                c.DrawLine(P(0.5f, -0.5f), P(-0.5f, 0.5f), line, color);
                break;
            case UiIcon.Settings:
                for (int i = 0; i < 8; i++)
                {
                    var d = SignedDistance.Direction(i * 45f);
                    c.DrawLine(o + d * (s * 0.45f), o + d * (s * 0.78f), line * 1.3f, color);
                }
                c.FillRing(o, s * 0.45f, s * 0.2f, color);
                break;
            case UiIcon.Store:
                c.FillPolygon([P(-0.75f, -0.35f), P(0.75f, -0.35f), P(0.55f, 0.35f), P(-0.55f, 0.35f)], color);
                c.DrawLine(P(-0.95f, -0.65f), P(-0.7f, -0.35f), line, color);
                c.FillCircle(P(-0.35f, 0.62f), s * 0.14f, color);
                c.FillCircle(P(0.35f, 0.62f), s * 0.14f, color);
                break;
            case UiIcon.Home:
                c.FillPolygon([P(0f, -0.8f), P(0.8f, -0.05f), P(-0.8f, -0.05f)], color);
                c.FillRoundedRect(P(-0.55f, -0.1f), P(0.55f, 0.7f), 1f, color);
                if (!isShadow) c.FillRoundedRect(P(-0.15f, 0.25f), P(0.15f, 0.7f), 1f, Outline.WithAlpha(0.5f));
                break;
            case UiIcon.Sound:
            case UiIcon.SoundOff:
                c.FillPolygon([P(-0.7f, -0.25f), P(-0.35f, -0.25f), P(0.05f, -0.65f), P(0.05f, 0.65f), P(-0.35f, 0.25f), P(-0.7f, 0.25f)], color);
                if (icon == UiIcon.Sound)
                {
                    c.DrawArc(P(0.05f, 0f), s * 0.35f, line * 0.8f, 45f, 90f, color);
                    c.DrawArc(P(0.05f, 0f), s * 0.65f, line * 0.8f, 45f, 90f, color);
                }
                else
                {
                    c.DrawLine(P(0.3f, -0.3f), P(0.8f, 0.3f), line, color);
                    c.DrawLine(P(0.8f, -0.3f), P(0.3f, 0.3f), line, color);
                }
                break;
            case UiIcon.Music:
            case UiIcon.MusicOff:
                c.FillCircle(P(-0.35f, 0.45f), s * 0.24f, color);
                c.FillCircle(P(0.45f, 0.3f), s * 0.24f, color);
                c.DrawLine(P(-0.15f, 0.45f), P(-0.15f, -0.6f), line * 0.8f, color);
                c.DrawLine(P(0.65f, 0.3f), P(0.65f, -0.75f), line * 0.8f, color);
                c.DrawLine(P(-0.15f, -0.6f), P(0.65f, -0.75f), line * 1.3f, color);
                // Only the icon pass gives the slash its own colour; the notes beneath stay as
                // they are for Music.
                if (icon == UiIcon.MusicOff) c.DrawLine(P(-0.8f, -0.8f), P(0.8f, 0.8f), line, isShadow ? color : Palette.CrosshairEnemy);
                break;
            case UiIcon.Trophy:
                c.FillPolygon([P(-0.5f, -0.7f), P(0.5f, -0.7f), P(0.35f, 0.05f), P(0f, 0.2f), P(-0.35f, 0.05f)], color);
                c.DrawArc(P(-0.5f, -0.35f), s * 0.25f, line * 0.7f, 180f, 180f, color);
                c.DrawArc(P(0.5f, -0.35f), s * 0.25f, line * 0.7f, 0f, 180f, color);
                c.DrawLine(P(0f, 0.15f), P(0f, 0.5f), line, color);
                c.FillRoundedRect(P(-0.4f, 0.5f), P(0.4f, 0.72f), 1f, color);
                break;
            case UiIcon.Leaderboard:
                c.FillRoundedRect(P(-0.75f, 0f), P(-0.3f, 0.7f), 1f, color);
                c.FillRoundedRect(P(-0.22f, -0.6f), P(0.22f, 0.7f), 1f, color);
                c.FillRoundedRect(P(0.3f, -0.25f), P(0.75f, 0.7f), 1f, color);
                break;
            case UiIcon.Share:
                c.FillCircle(P(0.5f, -0.5f), s * 0.22f, color);
                c.FillCircle(P(-0.5f, 0f), s * 0.22f, color);
                c.FillCircle(P(0.5f, 0.5f), s * 0.22f, color);
                c.DrawLine(P(-0.5f, 0f), P(0.5f, -0.5f), line * 0.7f, color);
                c.DrawLine(P(-0.5f, 0f), P(0.5f, 0.5f), line * 0.7f, color);
                break;
            case UiIcon.Mail:
                // The fill area is wider than the envelope because half the stroke lies outside
                // its edge: 0.09 units at the normal line width, within the margin of 0.15.
                c.Fill(p => MathF.Abs(SignedDistance.RoundedRect(p, P(-0.75f, -0.5f), P(0.75f, 0.5f), 2f)) - line * 0.5f, P(-0.9f, -0.7f), P(0.9f, 0.7f), color);
                c.DrawLine(P(-0.7f, -0.45f), P(0f, 0.1f), line * 0.7f, color);
                c.DrawLine(P(0f, 0.1f), P(0.7f, -0.45f), line * 0.7f, color);
                break;
            case UiIcon.Star:
            case UiIcon.StarEmpty:
                var star = StarCorners(o, s * 0.95f, s * 0.42f);
                // Both stars share one silhouette, so swapping them moves nothing on screen.
                // Outside the shadow pass they ignore the caller's colour.
                if (icon == UiIcon.Star || isShadow) c.FillPolygon(star, isShadow ? color : CoinGold);
                else c.FillPolygon(star, new Color32(60, 66, 74, 235));
                if (!isShadow) c.FillPolygon(StarCorners(o + new Vector2(0f, -s * 0.05f), s * 0.55f, s * 0.24f),
                    icon == UiIcon.Star ? new Color32(255, 232, 150) : new Color32(84, 92, 102));
                break;
            case UiIcon.MoreGames:
                // Tiles 0.6 wide at steps of 0.8 leave gaps of 0.2 and fill -0.7 to 0.7 evenly.
                for (int x = 0; x < 2; x++)
                    for (int y = 0; y < 2; y++)
                        c.FillRoundedRect(P(-0.7f + x * 0.8f, -0.7f + y * 0.8f), P(-0.1f + x * 0.8f, -0.1f + y * 0.8f), 2f, color);
                break;
            case UiIcon.Coin:
                if (isShadow) { c.FillCircle(o, s * 0.95f, color); break; }
                c.FillCircle(o, s * 0.95f, CoinDeep);
                // Lifting the smaller face shows more of the deep disc below (0.17 units) than
                // above (0.05), which gives the coin its thickness.
                var face = o + new Vector2(0f, -s * 0.06f);
                c.Fill(p => SignedDistance.Circle(p, face, s * 0.84f), face - new Vector2(s), face + new Vector2(s),
                    p => Color32.Lerp(new Color32(255, 230, 130), CoinGold, (p.Y - o.Y + s) / (2f * s)));
                c.FillRing(o + new Vector2(0f, -s * 0.06f), s * 0.62f, s * 0.07f, CoinDeep.WithAlpha(0.7f));
                c.FillPolygon(StarCorners(o + new Vector2(0f, -s * 0.06f), s * 0.42f, s * 0.18f), CoinDeep);
                break;
            case UiIcon.Energy:
                c.FillPolygon([P(0.15f, -0.85f), P(-0.5f, 0.1f), P(-0.05f, 0.1f), P(-0.2f, 0.85f), P(0.5f, -0.15f), P(0.05f, -0.15f)], isShadow ? color : Bolt);
                break;
            case UiIcon.Lock:
                // The ring goes first so the body hides its lower part and only the shackle
                // remains.
                c.FillRing(P(0f, -0.25f), s * 0.36f, line * 0.9f, color);
                c.FillRoundedRect(P(-0.6f, -0.15f), P(0.6f, 0.75f), s * 0.12f, color);
                if (!isShadow) c.FillCircle(P(0f, 0.22f), s * 0.13f, Outline);
                break;
            case UiIcon.Video:
                c.FillRoundedRect(P(-0.8f, -0.5f), P(0.35f, 0.5f), s * 0.12f, color);
                c.FillPolygon([P(0.35f, 0f), P(0.85f, -0.42f), P(0.85f, 0.42f)], color);
                if (!isShadow) c.FillPolygon([P(-0.35f, -0.25f), P(0.05f, 0f), P(-0.35f, 0.25f)], Outline.WithAlpha(0.7f));
                break;
            case UiIcon.Check:
                c.DrawLine(P(-0.6f, 0f), P(-0.15f, 0.45f), line * 1.2f, color);
                c.DrawLine(P(-0.15f, 0.45f), P(0.65f, -0.5f), line * 1.2f, color);
                break;
            case UiIcon.Quit:
                // The arc sweeps 290 degrees from 35 to 325, and the upright stroke stands in the
                // 70-degree gap.
                c.DrawArc(o, s * 0.62f, line, 35f, 290f, color);
                c.DrawLine(P(0f, -0.85f), P(0f, -0.15f), line, color);
                break;
            case UiIcon.Gift:
                var ribbon = isShadow ? color : CoinGold;
                // Box, lid, then ribbon: the ribbon has to come after both to run unbroken across
                // them.
                c.FillRoundedRect(P(-0.68f, -0.12f), P(0.68f, 0.8f), s * 0.08f, isShadow ? color : GiftDeep);
                c.FillRoundedRect(P(-0.82f, -0.42f), P(0.82f, -0.1f), s * 0.07f, isShadow ? color : GiftRed);
                c.FillRoundedRect(P(-0.13f, -0.42f), P(0.13f, 0.8f), 1f, ribbon);
                c.FillRing(P(-0.3f, -0.62f), s * 0.2f, line * 0.55f, ribbon);
                c.FillRing(P(0.3f, -0.62f), s * 0.2f, line * 0.55f, ribbon);
                break;
            case UiIcon.Help:
                c.DrawArc(P(0f, -0.3f), s * 0.35f, line, 270f, 250f, color);
                c.DrawLine(P(0.1f, 0.02f), P(0f, 0.3f), line, color);
                c.FillCircle(P(0f, 0.65f), line * 0.9f, color);
                break;
        }
    }

    /// <summary>
    /// Returns ten corners 36 degrees apart, even ones on the outer radius and odd ones on the
    /// inner, which makes five points; corner 3 lies at 108 degrees on the inner radius.
    /// </summary>
    private static Vector2[] StarCorners(Vector2 centre, float outer, float inner)
    {
        var corners = new Vector2[10];
        for (int i = 0; i < 10; i++) corners[i] = centre + SignedDistance.Direction(i * 36f) * (i % 2 == 0 ? outer : inner);
        return corners;
    }
}
