using System.Globalization;
using System.Text.RegularExpressions;

namespace Rotorstrike.Game.Tests.EndToEnd;

/// <summary>
/// A whole headless run read back from its echoed log: the scenes in the order they opened with
/// the game time of each, the missions won, the results paid, the energy at each start and the
/// interstitial turns. The console echo is read rather than the file, which rotates on a long run.
/// </summary>
internal sealed partial class CampaignLog
{
    public readonly record struct Visit(string Scene, double At);

    public List<Visit> Visits { get; } = new();

    /// <summary>For each mission won, its number and the index in <see cref="Visits"/> of the visit it was won in.</summary>
    public List<(int Level, int VisitIndex)> Wins { get; } = new();

    /// <summary>The "rewardForLevel" coins each results screen paid, in order.</summary>
    public List<int> ResultRewards { get; } = new();

    /// <summary>The energy read by each press of the start button, in order, and whether it was too little.</summary>
    public List<(int Energy, bool TooLittle)> StartPresses { get; } = new();

    public int InterstitialTurns { get; private set; }
    public bool WelcomeGiftOffered { get; private set; }

    public static int? MissionNumber(string scene)
    {
        var m = MissionScene().Match(scene);
        return m.Success ? int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) : null;
    }

    public static CampaignLog Read(string consoleOutput)
    {
        var log = new CampaignLog();
        foreach (var raw in consoleOutput.Split('\n'))
        {
            var line = raw.TrimEnd('\r');
            var scene = SceneLoaded().Match(line);
            if (scene.Success)
            {
                log.Visits.Add(new Visit(scene.Groups[1].Value, double.Parse(scene.Groups[2].Value, CultureInfo.InvariantCulture)));
                continue;
            }
            var current = log.Visits.Count > 0 ? log.Visits[^1].Scene : "";
            if (line == "level completed" && MissionNumber(current) is int level) log.Wins.Add((level, log.Visits.Count - 1));
            else if (line.StartsWith("reward for level ", StringComparison.Ordinal))
                log.ResultRewards.Add(int.Parse(line["reward for level ".Length..], CultureInfo.InvariantCulture));
            else if (line.StartsWith(" total life for game is ", StringComparison.Ordinal))
                log.StartPresses.Add((int.Parse(line[" total life for game is ".Length..], CultureInfo.InvariantCulture), false));
            else if (line == "no life to play game" && log.StartPresses.Count > 0)
                log.StartPresses[^1] = (log.StartPresses[^1].Energy, true);
            else if (line.EndsWith(" Ad's turn", StringComparison.Ordinal)) log.InterstitialTurns++;
            else if (line == "------Give welcome gift") log.WelcomeGiftOffered = true;
        }
        return log;
    }

    /// <summary>The scene names from a visit on.</summary>
    public List<string> ScenesFrom(int visitIndex)
    {
        var names = new List<string>();
        for (int i = visitIndex; i < Visits.Count; i++) names.Add(Visits[i].Scene);
        return names;
    }

    [GeneratedRegex(@"^------ scene '([^']+)' loaded \(index \d+\) at ([0-9.]+) s$")]
    private static partial Regex SceneLoaded();

    [GeneratedRegex(@"^Level(\d+)$")]
    private static partial Regex MissionScene();
}
