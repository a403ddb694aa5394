using System.Text.Json;
using Rotorstrike.Game.State;

namespace Rotorstrike.Game.Tests.EndToEnd;

/// <summary>The real window under a virtual display, worked by a mouse the display makes up.</summary>
public class WindowTapTests
{
    // Screen points of a 1280x720 window filling the virtual screen: the menu's SETTINGS button (where
    // the settings page has none), the page's kill-camera switch and its back button.
    private const string MenuSettings = "300 640", KillCamButton = "485 589", SettingsBack = "63 46";

    [Fact]
    public void A_tap_within_one_frame_clicks_once_and_so_does_a_press_held_over_frames()
    {
        Assert.True(GameProcess.HasXvfb(), "xvfb-run is needed for the window test: apt-get install xvfb");
        var dir = GameProcess.TempDataDir();
        try
        {
            var log = Path.Combine(dir, "rotorstrike.log");
            var probe = Path.Combine(AppContext.BaseDirectory, "Rotorstrike.TapProbe.dll");
            // Each step waits for its page to come to rest, so the first tap should do; a lost tap fails the step.
            // The back tap also shows the game took in the held press before it: input comes in order.
            string[] steps =
            [
                "tap", .. MenuSettings.Split(' '), "scene 'Settings' loaded", "1",
                "hold", .. KillCamButton.Split(' '),
                "tap", .. SettingsBack.Split(' '), "scene 'Menu' loaded", "2",
            ];
            var run = GameProcess.Run(
                [log, .. steps, "--", GameProcess.Executable, "--data-dir", dir, "--scene", "Menu", "--seconds", "150"],
                underXvfb: true, timeoutSeconds: 300, executable: probe);
            Assert.True(run.Exit == 0, $"exit {run.Exit}: {run.Out} {run.Err}");

            var dump = GameProcess.Run(["--data-dir", dir, "--dump-prefs"]);
            Assert.Equal(0, dump.Exit);
            using var prefs = JsonDocument.Parse(dump.Out);
            // Switched once from its default; a press counted twice would have switched it back.
            Assert.True(prefs.RootElement.TryGetProperty(PrefKeys.KillCam, out var killCam), "the kill-camera button was never clicked");
            Assert.Equal(1 - PrefKeys.KillCamDefault, killCam.GetProperty("value").GetInt32());
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
