using Rotorstrike.Game.Art.Sprites;

namespace Rotorstrike.Game.Tests.Art;

public class ScreenArtPaintingTests
{
    [Fact]
    public void Screen_art_is_painted_when_first_drawn_not_when_a_page_is_built()
    {
        // A size no screen uses, so no other test has painted it.
        var panel = UiSprites.Panel(333, 111);
        var picture = HouseAdArt.Picture(1, 77, 33);

        Assert.False(panel.IsPainted);
        Assert.False(picture.IsPainted);
        Assert.Equal(((int)MathF.Round(333 * UiSprites.Detail), (int)MathF.Round(111 * UiSprites.Detail)), (panel.Width, panel.Height));
        Assert.Same(panel, UiSprites.Panel(333, 111));

        // The middle of a panel is opaque; a corner is rounded off.
        Assert.Equal(255, panel[panel.Width / 2, panel.Height / 2].A);
        Assert.Equal(0, panel[0, 0].A);
        Assert.True(panel.IsPainted);
        Assert.Equal(255, picture[10, 10].A);
    }
}
