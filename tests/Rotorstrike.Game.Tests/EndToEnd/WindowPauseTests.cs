namespace Rotorstrike.Game.Tests.EndToEnd;

/// <summary>The mission in the real window under a virtual display, worked by keys the display makes up.</summary>
public class WindowPauseTests
{
    // A point of the world left of the briefing and the pages, and the middle of the window for the keys.
    private const string World = "200 600", Middle = "640 360";

    [Fact]
    public void Escape_freezes_the_fight_behind_the_quit_page_escape_again_lets_it_go_on_and_losing_the_focus_freezes_it()
    {
        Assert.True(GameProcess.HasXvfb(), "xvfb-run is needed for the window test: apt-get install xvfb");
        var dir = GameProcess.TempDataDir();
        try
        {
            var log = Path.Combine(dir, "rotorstrike.log");
            var probe = Path.Combine(AppContext.BaseDirectory, "Rotorstrike.TapProbe.dll");
            // The world moves while the mission runs, so a picture standing still for a second shows time stopped.
            string[] steps =
            [
                "moving", .. World.Split(' '),
                "key", "Escape", .. Middle.Split(' '),
                "still", .. World.Split(' '),
                "key", "Escape", .. Middle.Split(' '),
                "moving", .. World.Split(' '),
                "unfocus",
                "still", .. World.Split(' '),
            ];
            var run = GameProcess.Run(
                [log, .. steps, "--", GameProcess.Executable, "--data-dir", dir, "--scene", "Level1", "--seconds", "150"],
                underXvfb: true, timeoutSeconds: 300, executable: probe);
            Assert.True(run.Exit == 0, $"exit {run.Exit}: {run.Out} {run.Err}");
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
