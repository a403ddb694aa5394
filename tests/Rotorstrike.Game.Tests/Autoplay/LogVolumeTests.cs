using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Frontend;
using Rotorstrike.Game.Mission;

namespace Rotorstrike.Game.Tests.Autoplay;

/// <summary>A whole play logs what happens, not what stays the same: no line is written frame after frame.</summary>
public class LogVolumeTests
{
    private const int MostRepeats = 25;

    [Theory]
    [InlineData("TutorialHelp1", "play")]
    [InlineData("TutorialHelp2", "play")]
    [InlineData("TutorialHelp2", "idle")]
    [InlineData("Level1", "play")]
    public void No_line_is_logged_over_and_over_through_a_play(string scene, string mode)
    {
        using var host = new GameHost(new HostOptions { EchoLogToConsole = false });
        GameSetup.Configure(host, new LaunchSettings { ContentFolder = Path.Combine(AppContext.BaseDirectory, "content"), Autoplay = mode });
        LevelSelection.selectedLevel = 1;
        host.Scenes.LoadNow(scene);
        host.RunUntil(() => GameManager.isLevelComplete || GameManager.isLevelFailed, 240f);
        // The end screens come after a few seconds; their lines count too.
        host.RunSeconds(10f);

        var counts = new Dictionary<string, int>();
        foreach (var line in host.Log.Recent)
            counts[line.Text] = counts.GetValueOrDefault(line.Text) + 1;
        var most = counts.MaxBy(c => c.Value);
        Assert.True(most.Value <= MostRepeats, $"\"{most.Key}\" logged {most.Value} times in {host.Log.Recent.Count} lines");
    }
}
