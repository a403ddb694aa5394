using System.Numerics;
using Rotorstrike.Engine.Graphics;

namespace Rotorstrike.Game.Art.Sprites;

/// <summary>
/// The sniper scope, in layers drawn over the zoomed view: the reticle, the mask that blacks out
/// everything outside the lens with a soft, darkening rim, and the flash that lights the lens
/// edge for a moment when the gun fires. All are square and drawn as big as the lens is on
/// screen (the window's height at most), so the reticle's fine lines are made large enough to
/// stay sharp on a 1080-line window and are only ever scaled down a little.
/// </summary>
internal static class ScopeSprites
{
    public const int Size = 1024;

    /// <summary>
    /// The mask and the flash are soft all over (the mask's lens edge ramps over a few pixels), so
    /// they are made at half the size and scaled up by the filtering with no visible difference,
    /// at a quarter of the memory.
    /// </summary>
    public const int SoftSize = 512;

    /// <summary>Lens radius as a fraction of the sprite's half size.</summary>
    public const float LensRadius = 0.96f;

    private const float Px = Size / 512f;
    private const int MilDots = 5;
    private const float MilSpacing = 22f * Px;
    private static readonly Color32 Ink = new(6, 8, 8, 235);
    private static readonly Color32 Flash = new(255, 226, 170);

    public static Texture Reticle(string name)
    {
        var canvas = new SpriteCanvas(Size, Size, Ink);
        var c = canvas.Centre;
        var lens = Size * 0.5f * LensRadius;
        var postStart = MilSpacing * (MilDots + 1.5f);
        for (var arm = 0; arm < 4; arm++)
        {
            var direction = SignedDistance.Direction(90f * arm);
            canvas.DrawLine(c + direction * 6f * Px, c + direction * lens, 2.2f * Px, Ink);
            canvas.DrawLine(c + direction * postStart, c + direction * lens, 7f * Px, Ink);
            for (var dot = 1; dot <= MilDots; dot++)
                canvas.FillCircle(c + direction * (MilSpacing * dot), (dot == MilDots ? 4f : 3f) * Px, Ink);
        }
        canvas.FillCircle(c, 2.6f * Px, new Color32(200, 20, 16));
        return canvas.ToTexture(name);
    }

    public static Texture Mask(string name)
    {
        var c = new Vector2(SoftSize * 0.5f);
        var lens = SoftSize * 0.5f * LensRadius;
        return SpriteCanvas.Straight(name, SoftSize, SoftSize, p =>
        {
            var r = Vector2.Distance(p, c);
            var outside = Math.Clamp((r - lens) / 3f + 0.5f, 0f, 1f);
            var rim = SpriteCanvas.Smooth((r - lens * 0.7f) / (lens * 0.3f));
            return Color32.Black.WithAlpha(MathF.Max(outside, 0.75f * rim * rim));
        });
    }

    /// <summary>A warm glow just inside the lens edge, clear in the middle: the shot lighting the tube.</summary>
    public static Texture EdgeFlash(string name)
    {
        var c = new Vector2(SoftSize * 0.5f);
        var lens = SoftSize * 0.5f * LensRadius;
        return SpriteCanvas.Straight(name, SoftSize, SoftSize, p =>
        {
            var r = Vector2.Distance(p, c);
            if (r > lens) return Flash.WithAlpha(0f);
            var glow = SpriteCanvas.Smooth((r - lens * 0.62f) / (lens * 0.38f));
            return Flash.WithAlpha(0.85f * glow * glow);
        });
    }
}
