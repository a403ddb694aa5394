using System.Numerics;
using Rotorstrike.Engine.Graphics;

namespace Rotorstrike.Game.Art.Sprites;

/// <summary>Soft sprites for the world: blob shadows under soldiers and vehicles, and particles.</summary>
internal static class EffectSprites
{
    public static Texture BlobShadow(string name) =>
        Radial(name, 64, Color32.Black, r => 0.62f * Square(1f - r * r));

    /// <summary>White so each effect tints it (smoke grey, fire orange, sparks).</summary>
    public static Texture SoftParticle(string name) =>
        Radial(name, 64, Color32.White, r => Square(1f - r) * (1f + 2f * r));

    /// <summary>A disc whose alpha falls off with distance from the centre (0 at the centre, 1 at the edge).</summary>
    private static Texture Radial(string name, int size, Color32 color, Func<float, float> alphaAt)
    {
        var canvas = new SpriteCanvas(size, size, color);
        var c = canvas.Centre;
        var radius = size * 0.5f - 1f;
        canvas.Paint(p =>
        {
            var r = Vector2.Distance(p, c) / radius;
            return color.WithAlpha(r >= 1f ? 0f : alphaAt(r));
        });
        return canvas.ToTexture(name);
    }

    private static float Square(float v) => v * v;
}
