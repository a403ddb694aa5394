namespace Rotorstrike.Game.Tests.EndToEnd;

/// <summary>The real window under a virtual display: the game draws a mission, not a blank screen.</summary>
public class WindowTests
{
    [Fact]
    public void Window_run_saves_a_screenshot_that_is_not_one_flat_colour()
    {
        Assert.True(GameProcess.HasXvfb(), "xvfb-run is needed for the window test: apt-get install xvfb");
        var dir = GameProcess.TempDataDir();
        try
        {
            var shot = Path.Combine(dir, "shots", "window.png");
            var run = GameProcess.Run(["--data-dir", dir, "--scene", "Level1", "--frames", "120", "--screenshot", shot], underXvfb: true);
            Assert.True(run.Exit == 0, $"exit {run.Exit}: {run.Err}");
            var png = PngImage.Read(shot);
            Assert.Equal((1280, 720), (png.Width, png.Height));
            var colours = new HashSet<(byte, byte, byte)>();
            for (int y = 0; y < png.Height; y += 7)
                for (int x = 0; x < png.Width; x += 7)
                    colours.Add(png.Pixel(x, y));
            Assert.True(colours.Count > 50, $"only {colours.Count} colours in the screenshot");
            var keep = Environment.GetEnvironmentVariable("ROTORSTRIKE_SHOTS");
            if (!string.IsNullOrEmpty(keep)) File.Copy(shot, Path.Combine(keep, "window.png"), true);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
