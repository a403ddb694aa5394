/*
 * Reads alpha values straight from the pixels of the SpriteLibrary textures, with no host or
 * renderer. One table test samples single points by relative coordinates, others walk a row or a
 * whole image to judge falloff, colour, edge smoothing and the free middle of the blood overlay.
 * Names reach the table tests as strings and are resolved through SpriteLibrary.All, so a renamed
 * sprite has to be renamed in the rows too.
 */
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Game.Art.Sprites;

namespace Rotorstrike.Game.Tests.Art;

public class SpriteTests
{
    /// <summary>
    /// Assert.Single fails on no match as well as on two, so a misspelt or duplicated name stops
    /// the test here instead of sampling the wrong sprite.
    /// </summary>
    private static Texture Sprite(string name) => Assert.Single(SpriteLibrary.All, t => t.Name == name);

    /// <summary>
    /// The radius divided by 128, so that adding it to 0.5 or taking it away puts a row's point on
    /// the ring in the 0 to 1 coordinates used below.
    /// </summary>
    private const float Ring = HudSprites.ReloadRingRadius / 128f;

    /// <summary>
    /// Each row gives a sprite, a point (u to the right, v downwards) and the lowest and highest
    /// alpha accepted there. Equal bounds demand an exact value, and wider ones leave room for
    /// translucent art.
    /// </summary>
    [Theory]
    [InlineData("ScopeMask", 0.5f, 0.5f, 0, 0)]            // clear lens centre
    [InlineData("ScopeMask", 0.5f, 0.3f, 0, 0)]            // still clear well inside the rim
    [InlineData("ScopeMask", 0.02f, 0.02f, 255, 255)]      // black outside the lens
    [InlineData("ScopeMask", 0.98f, 0.97f, 255, 255)]
    [InlineData("ScopeReticle", 0.5f, 0.5f, 200, 255)]     // centre dot
    [InlineData("ScopeReticle", 0.6f, 0.6f, 0, 0)]         // nothing between the arms
    [InlineData("ScopeReticle", 0.5f, 0.08f, 200, 255)]    // thick post on the upper arm
    [InlineData("ScopeReticle", 0.02f, 0.02f, 0, 0)]
    [InlineData("ReloadRing", 0.5f, 0.5f, 0, 0)]
    [InlineData("ReloadRing", 0.5f, 0.5f - Ring, 255, 255)] // the ring is whole all the way round
    [InlineData("ReloadRing", 0.5f + Ring, 0.5f, 255, 255)]
    [InlineData("ReloadRing", 0.5f, 0.5f + Ring, 255, 255)]
    [InlineData("ReloadRing", 0.5f - Ring, 0.5f, 255, 255)]
    [InlineData("ReloadRing", 0.02f, 0.02f, 0, 0)]
    [InlineData("Crosshair", 0.5f, 0.5f, 200, 255)]
    [InlineData("Crosshair", 0.7f, 0.7f, 0, 0)]
    [InlineData("Crosshair", 0.02f, 0.02f, 0, 0)]
    [InlineData("CrosshairOnEnemy", 0.5f, 0.5f, 200, 255)]
    [InlineData("CrosshairOnEnemy", 0.7f, 0.7f, 0, 0)]
    [InlineData("CrosshairLauncher", 0.765f, 0.235f, 200, 255)] // on the ring
    [InlineData("CrosshairLauncher", 0.02f, 0.02f, 0, 0)]
    [InlineData("FireButton", 0.5f, 0.5f, 200, 255)]       // icon over the disc
    [InlineData("FireButton", 0.02f, 0.02f, 0, 0)]         // round, not square
    [InlineData("ZoomButton", 0.5f, 0.5f - 58f / 128f, 200, 255)] // rim
    [InlineData("ZoomButton", 0.02f, 0.98f, 0, 0)]
    [InlineData("GunChangeButton", 0.3f, 0.5f, 120, 220)]  // the translucent disc shows through
    [InlineData("GunChangeButton", 0.98f, 0.02f, 0, 0)]
    [InlineData("PauseButton", 0.5f, 0.5f, 120, 220)]      // the gap between the bars
    [InlineData("PauseButton", 0.6f, 0.5f, 255, 255)]      // a bar
    [InlineData("PauseButton", 0.98f, 0.98f, 0, 0)]
    [InlineData("HealthBarFrame", 0.5f, 0.5f, 150, 255)]
    [InlineData("HealthBarFrame", 0f, 0f, 0, 40)]          // rounded corner
    [InlineData("HealthBarFill", 0.5f, 0.5f, 255, 255)]
    [InlineData("HealthBarFill", 0.01f, 0.5f, 0, 0)]       // inset to sit inside the frame
    [InlineData("BulletIcon", 0.5f, 0.6f, 255, 255)]
    [InlineData("BulletIcon", 0.02f, 0.02f, 0, 0)]
    [InlineData("BlobShadow", 0.5f, 0.5f, 120, 190)]       // dark but never a solid black disc
    [InlineData("BlobShadow", 0.02f, 0.02f, 0, 0)]
    [InlineData("SoftParticle", 0.5f, 0.5f, 245, 255)]
    [InlineData("SoftParticle", 0.02f, 0.5f, 0, 10)]
    [InlineData("DarkOverlay", 0.5f, 0.5f, 120, 160)]
    [InlineData("DarkOverlay", 0.01f, 0.01f, 190, 235)]    // darker in the corners
    [InlineData("VictoryBanner", 0.5f, 0.5f, 180, 255)]
    [InlineData("VictoryBanner", 0.002f, 0.5f, 0, 10)]     // fades out at the ends
    [InlineData("BloodSplatter", 0.5f, 0.5f, 0, 0)]
    public void Alpha_at_a_point(string sprite, float u, float v, int minAlpha, int maxAlpha)
    {
        var texture = Sprite(sprite);
        // Scaling by size minus one keeps u or v of 1 on the last pixel, and the cast rounds down.
        // On a texture 128 wide, 0.5 gives 63.5 and so column 63, while 0.02 gives column 2.
        var alpha = texture[(int)(u * (texture.Width - 1)), (int)(v * (texture.Height - 1))].A;
        Assert.InRange(alpha, minAlpha, maxAlpha);
    }

    [Theory]
    [InlineData("ScopeMask", true)]
    [InlineData("BlobShadow", false)]
    [InlineData("SoftParticle", false)]
    public void Radial_falloff_is_smooth_and_one_way(string sprite, bool darkensOutwards)
    {
        var texture = Sprite(sprite);
        // One row is enough for a radial shape: the walk runs from the centre to the right-hand
        // edge, comparing each pixel with its neighbour on the inside.
        var y = texture.Height / 2;
        var previous = (int)texture[texture.Width / 2, y].A;
        for (var x = texture.Width / 2 + 1; x < texture.Width; x++)
        {
            var alpha = (int)texture[x, y].A;
            // The sign is chosen so that the expected direction is positive: 40 to 60 outwards is
            // +20 for a mask that darkens, and 60 to 40 is +20 for a shape that fades.
            var step = darkensOutwards ? alpha - previous : previous - alpha;
            Assert.True(step >= 0, $"{sprite}: alpha turns back at x={x}");
            // A jump from 0 to 255 between neighbours is a hard cut; half the range or less passes
            // as a steep but smoothed rim.
            Assert.True(step <= 128, $"{sprite}: hard edge at x={x}");
            previous = alpha;
        }
        // A flat row would pass both step checks, so the centre and the edge must also differ
        // clearly.
        var span = Math.Abs(texture[texture.Width - 1, y].A - texture[texture.Width / 2, y].A);
        Assert.True(span >= 150, $"{sprite}: alpha only changes by {span}");
    }

    [Fact]
    public void Scope_mask_is_black_where_it_covers()
    {
        var mask = SpriteLibrary.ScopeMask;
        // The colour is checked on the transparent pixels too, so blending across the lens rim
        // cannot bring in anything but black.
        Assert.All(mask.Pixels, p => Assert.True(p.R == 0 && p.G == 0 && p.B == 0));
    }

    [Fact]
    public void Every_sprite_is_distinct_and_has_anti_aliased_edges()
    {
        var all = SpriteLibrary.All;
        // Only names are compared here, and the lookup by name depends on their being unique.
        Assert.Equal(all.Count, all.Select(t => t.Name).Distinct().Count());
        foreach (var texture in all)
        {
            var partial = texture.Pixels.Count(p => p.A is > 0 and < 255);
            // Straight edges on pixel boundaries need none, but every sprite has curves somewhere.
            Assert.True(partial >= 16, $"{texture.Name}: only {partial} partly covered pixels, edges would be jagged");
            // Partly covered pixels alone could come from an almost invisible sprite, so at least
            // one must be clearly opaque.
            Assert.Contains(texture.Pixels, p => p.A > 100);
        }
    }

    [Fact]
    public void Blood_stays_at_the_edges_and_leaves_the_middle_clear()
    {
        var blood = SpriteLibrary.BloodSplatter;
        // MaxReach is taken as a share of the height, then rounded down to whole pixels for
        // comparison with the depth.
        var reach = (int)(blood.Height * BloodSplats.MaxReach);
        var covered = 0f;
        var band = 0;
        for (var y = 0; y < blood.Height; y++)
        {
            for (var x = 0; x < blood.Width; x++)
            {
                // Distance in pixels to the nearest of the four edges: 0 on the border itself, and
                // 10 at x = 10 when the other edges are further away.
                var depth = Math.Min(Math.Min(x, blood.Width - 1 - x), Math.Min(y, blood.Height - 1 - y));
                var alpha = blood[x, y].A;
                // The clear middle is tested first. Pixels from 24 deep up to the reach fall in
                // neither branch, so blood may thin out there freely.
                if (depth > reach)
                    Assert.True(alpha == 0, $"blood at ({x}, {y}), {depth} px in from the edge");
                else if (depth < 24)
                {
                    // Alpha counts as a fraction of full cover, so two half-transparent pixels
                    // weigh about as much as one solid pixel.
                    covered += alpha / 255f;
                    band++;
                }
            }
        }
        // The average over the outer band must exceed a quarter, which stops an empty overlay from
        // passing on its clear middle alone.
        Assert.True(covered / band > 0.25f, $"edges only {covered / band:P0} covered");
    }
}
