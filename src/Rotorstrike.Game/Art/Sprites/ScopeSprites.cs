using System.Numerics;
using Rotorstrike.Engine.Graphics;

namespace Rotorstrike.Game.Art.Sprites;

/// <summary>
/// The sniper scope, in two layers drawn over the scope camera's image: the reticle, and the
/// mask that blacks out everything outside the lens with a soft, darkening rim.
/// </summary>
internal static class ScopeSprites
{
    public const int Size = 512;

    /// <summary>Lens radius as a fraction of the sprite's half size.</summary>
    public const float LensRadius = 0.96f;

    private const int MilDots = 5;
    private const float MilSpacing = 22f;
    private static readonly Color32 Ink = new(6, 8, 8, 235);

    public static Texture Reticle(string name)
    {
        var canvas = new SpriteCanvas(Size, Size, Ink);
        var c = canvas.Centre;
        var lens = Size * 0.5f * LensRadius;
        var postStart = MilSpacing * (MilDots + 1.5f);
        for (var arm = 0; arm < 4; arm++)
        {
            var direction = SignedDistance.Direction(90f * arm);
            canvas.DrawLine(c + direction * 6f, c + direction * lens, 1.6f, Ink);
            canvas.DrawLine(c + direction * postStart, c + direction * lens, 7f, Ink);
            for (var dot = 1; dot <= MilDots; dot++)
                canvas.FillCircle(c + direction * (MilSpacing * dot), dot == MilDots ? 4f : 3f, Ink);
        }
        canvas.FillCircle(c, 2.6f, new Color32(200, 20, 16));
        return canvas.ToTexture(name);
    }

    public static Texture Mask(string name)
    {
        var canvas = new SpriteCanvas(Size, Size, Color32.Black);
        var c = canvas.Centre;
        var lens = Size * 0.5f * LensRadius;
        canvas.Paint(p =>
        {
            var r = Vector2.Distance(p, c);
            var outside = Math.Clamp((r - lens) / 3f + 0.5f, 0f, 1f);
            var rim = SpriteCanvas.Smooth((r - lens * 0.7f) / (lens * 0.3f));
            return Color32.Black.WithAlpha(MathF.Max(outside, 0.75f * rim * rim));
        });
        return canvas.ToTexture(name);
    }
}
