/*
 * Pins down the window sizes WindowPlacement computes from plain numbers, so these tests open no
 * window.
 */
using Rotorstrike.Engine.Raylib;

namespace Rotorstrike.Game.Tests.Window;

public class WindowPlacementTests
{
    /// <summary>
    /// Each expected size is 16:9; a 1920x1080 screen gets 1600x900, leaving room around the
    /// window, while 1280x720 is filled.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1280, 720)]     // a small screen: the window fills it, never more
    [InlineData(1366, 768, 1280, 720)]
    [InlineData(1920, 1080, 1600, 900)]
    [InlineData(2560, 1440, 1920, 1080)]
    [InlineData(3840, 2160, 3200, 1800)]
    [InlineData(1024, 600, 1024, 576)]     // smaller than 1280x720: shrunk, still 16:9
    [InlineData(0, 0, 1280, 720)]          // screen unknown
    public void A_suited_window_is_1280x720_or_larger_on_a_larger_screen_and_always_fits(int screenW, int screenH, int w, int h)
    {
        Assert.Equal((w, h), WindowPlacement.Suited(screenW, screenH));
    }

    /// <summary>
    /// The side that overflows most sets one scale for both: 3000x1000 on 1500x1000 halves to
    /// 1500x500, though its height already fitted.
    /// </summary>
    [Theory]
    [InlineData(1600, 900, 1920, 1080, 1600, 900)]
    [InlineData(2560, 1440, 1920, 1080, 1920, 1080)]
    [InlineData(3000, 1000, 1500, 1000, 1500, 500)]
    public void An_asked_size_is_kept_inside_the_screen_with_its_shape(int w, int h, int screenW, int screenH, int fitW, int fitH)
    {
        Assert.Equal((fitW, fitH), WindowPlacement.Inside(w, h, screenW, screenH));
    }
}
