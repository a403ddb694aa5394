/*
 * Starts the game in a window under Xvfb and judges it by the screenshots it saves, its output and
 * its log. Each test makes its own data folder, runs the game for a set number of frames or
 * seconds, reads the results back and deletes the folder at the end. PngImage turns the
 * screenshots into pixels, which are counted for variety or compared with a second picture. The
 * tests fail rather than skip when xvfb-run is not installed.
 */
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
            // No size is passed and the folder is new, so this is the default window size.
            Assert.Equal((1280, 720), (png.Width, png.Height));
            var colours = new HashSet<(byte, byte, byte)>();
            // Every seventh pixel both ways gives 183 by 103 samples, 18,849 in all, enough to
            // tell a drawn scene from a flat one without reading every pixel.
            for (int y = 0; y < png.Height; y += 7)
                for (int x = 0; x < png.Width; x += 7)
                    colours.Add(png.Pixel(x, y));
            Assert.True(colours.Count > 50, $"only {colours.Count} colours in the screenshot");
            // Naming an existing folder in this variable keeps the picture for a person to look
            // at; the copy must be made before the data folder is deleted.
            var keep = Environment.GetEnvironmentVariable("ROTORSTRIKE_SHOTS");
            if (!string.IsNullOrEmpty(keep)) File.Copy(shot, Path.Combine(keep, "window.png"), true);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void The_window_takes_its_size_from_the_command_line_remembers_it_and_says_nothing_about_a_missing_sound_card()
    {
        Assert.True(GameProcess.HasXvfb(), "xvfb-run is needed for the window test: apt-get install xvfb");
        var dir = GameProcess.TempDataDir();
        try
        {
            var shot = Path.Combine(dir, "asked.png");
            var asked = GameProcess.Run(["--data-dir", dir, "--scene", "Level1", "--frames", "20", "--window", "1024x576", "--screenshot", shot], underXvfb: true);
            Assert.True(asked.Exit == 0, $"exit {asked.Exit}: {asked.Err}");
            var png = PngImage.Read(shot);
            Assert.Equal((1024, 576), (png.Width, png.Height));
            Assert.DoesNotContain("ALSA", asked.Err);
            Assert.DoesNotContain("AUDIO", asked.Err + asked.Out);

            var again = Path.Combine(dir, "again.png");
            // Leaves out --window but uses the same data folder, so 1024x576 can only come from
            // what the first run saved. A fresh folder here would give the default size.
            var next = GameProcess.Run(["--data-dir", dir, "--scene", "Level1", "--frames", "20", "--screenshot", again], underXvfb: true);
            Assert.True(next.Exit == 0, $"exit {next.Exit}: {next.Err}");
            png = PngImage.Read(again);
            Assert.Equal((1024, 576), (png.Width, png.Height));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Theory]
    [InlineData("Level1", "60")]
    [InlineData("Level1", "400")]
    [InlineData("Level2", "200")]
    public void The_scenery_shortcuts_change_nothing_in_the_picture(string scene, string frames)
    {
        Assert.True(GameProcess.HasXvfb(), "xvfb-run is needed for the window test: apt-get install xvfb");
        var dir = GameProcess.TempDataDir();
        try
        {
            var shot = Path.Combine(dir, "shot.png");
            var plain = Path.Combine(dir, "plain.png");
            // Both pictures come from one run, so they show the same moment; two separate runs
            // could differ for reasons that have nothing to do with the scenery.
            var run = GameProcess.Run(["--data-dir", dir, "--scene", scene, "--autoplay", "--frames", frames, "--screenshot", shot, "--screenshot-plain", plain], underXvfb: true);
            Assert.True(run.Exit == 0, $"exit {run.Exit}: {run.Err}");
            var a = PngImage.Read(shot);
            var b = PngImage.Read(plain);
            // The sizes must match before the loop below uses one picture's bounds to index both.
            Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
            int differing = 0;
            for (int y = 0; y < a.Height; y++)
                for (int x = 0; x < a.Width; x++)
                {
                    var p = a.Pixel(x, y);
                    var q = b.Pixel(x, y);
                    // One channel is enough to count a pixel, and the limit is strict: a
                    // difference of 30 passes and 31 counts. Slight shading differences are thus
                    // ignored, while a wrong surface colour is caught.
                    if (Math.Abs(p.R - q.R) > 30 || Math.Abs(p.G - q.G) > 30 || Math.Abs(p.B - q.B) > 30) differing++;
                }
            // Roads swapping with the ground and windows running into their walls in stripes showed as hundreds.
            Assert.True(differing < 40, $"{differing} pixels differ between the frame and the same frame drawn plainly");
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void A_plain_start_shows_the_title_then_the_menu_and_the_built_in_player_flies_both_tutorials()
    {
        Assert.True(GameProcess.HasXvfb(), "xvfb-run is needed for the window test: apt-get install xvfb");
        var dir = GameProcess.TempDataDir();
        try
        {
            var shot = Path.Combine(dir, "tutorial.png");
            // The first tutorial takes the built-in player about seventy seconds of the window's time.
            var run = GameProcess.Run(["--data-dir", dir, "--autoplay", "--seconds", "115", "--screenshot", shot], underXvfb: true, timeoutSeconds: 300);
            Assert.True(run.Exit == 0, $"exit {run.Exit}: {run.Err}");
            // Keeps the text between the first and last quote of each scene line, so one with
            // 'Menu' in it gives Menu, in the order the scenes were loaded.
            var scenes = File.ReadAllLines(Path.Combine(dir, "rotorstrike.log"))
                .Where(l => l.Contains("------ scene '", StringComparison.Ordinal))
                .Select(l => l[(l.IndexOf('\'') + 1)..l.LastIndexOf('\'')])
                .ToList();
            // Comes before the comparison so that a run that stopped early fails with the list of
            // scenes it did reach.
            Assert.True(scenes.Count >= 6, string.Join(", ", scenes));
            // Only the first six are compared; what loads after the second tutorial does not
            // matter.
            Assert.Equal(["Start", "Menu", "Loading", "TutorialHelp1", "Loading", "TutorialHelp2"], scenes.Take(6));
            var png = PngImage.Read(shot);
            var colours = new HashSet<(byte, byte, byte)>();
            for (int y = 0; y < png.Height; y += 7)
                for (int x = 0; x < png.Width; x += 7)
                    colours.Add(png.Pixel(x, y));
            Assert.True(colours.Count > 50, $"only {colours.Count} colours in the screenshot");
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
