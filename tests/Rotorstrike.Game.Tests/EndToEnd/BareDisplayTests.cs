/*
 * Starts a private Xvfb server, opens the game's window on it for 30 frames and expects a clean
 * exit. The display number read from the server's output becomes the game's DISPLAY, so the server
 * has to be listening first. It is killed in the finally block, before the data folder is deleted.
 */
using System.Diagnostics;

namespace Rotorstrike.Game.Tests.EndToEnd;

/// <summary>The window on an X server with no other client, as a fresh desktop session or a bare Xvfb is.</summary>
public class BareDisplayTests
{
    [Fact]
    public async Task The_window_opens_on_a_display_the_game_is_the_only_client_of()
    {
        Assert.True(GameProcess.HasXvfb(), "Xvfb is needed for the window tests: apt-get install xvfb");
        // -displayfd: the server picks a free display and writes its number once it listens.
        var psi = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x720x24" }) psi.ArgumentList.Add(a);
        using var server = Process.Start(psi)!;
        // Drained in the background, since a full pipe would block the server.
        _ = server.StandardError.ReadToEndAsync();
        var dir = GameProcess.TempDataDir();
        try
        {
            // Blocks until the server reports its number; null means it closed its output without
            // one.
            string? number = server.StandardOutput.ReadLine();
            Assert.False(string.IsNullOrWhiteSpace(number), "Xvfb did not start");
            var game = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in new[] { GameProcess.Executable, "--data-dir", dir, "--scene", "Level1", "--frames", "30" }) game.ArgumentList.Add(a);
            game.Environment["DISPLAY"] = ":" + number.Trim();
            // Leaves the X display as the one the game can find.
            game.Environment.Remove("WAYLAND_DISPLAY");
            using var p = Process.Start(game)!;
            _ = p.StandardOutput.ReadToEndAsync();
            var err = p.StandardError.ReadToEndAsync();
            Assert.True(p.WaitForExit(240_000), "the game did not quit");
            Assert.True(p.ExitCode == 0, $"exit {p.ExitCode}: {await err}");
        }
        finally
        {
            server.Kill();
            server.WaitForExit();
            Directory.Delete(dir, true);
        }
    }
}
