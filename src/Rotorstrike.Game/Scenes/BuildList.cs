using Rotorstrike.Engine.Runtime;

namespace Rotorstrike.Game.Scenes;

/// <summary>The game's scenes in build order; missions sit at indices 9 to 28.</summary>
public static class BuildList
{
    public const string Start = "Start";
    public const string Menu = "Menu";
    public const int FirstMissionIndex = 9;
    public const int MissionCount = 20;

    /// <summary>A proving ground for the heavy enemies, after every scene the game opens by index.</summary>
    public const string HeavyRange = "HeavyRange";

    public static readonly string[] Screens = ["LevelSelection", "GunSelection", "Store", "Settings", "Loading"];
    public static readonly string[] ResultScreens = ["LevelCompleted", "LevelFailed", "TutorialLevelComplete"];

    public static string MissionScene(int level) => "Level" + level.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static void Register(GameHost host, MissionBuilder missions)
    {
        var scenes = host.Scenes;
        scenes.Register(Start, StartScene.Build);
        scenes.Register(Menu, h => PlainScreen.Build(h, Menu));
        foreach (var name in Screens) scenes.Register(name, h => PlainScreen.Build(h, name));
        scenes.Register(Mission.LevelTable.Tutorial1, h => missions.Build(h, Mission.LevelTable.Tutorial1));
        scenes.Register(Mission.LevelTable.Tutorial2, h => missions.Build(h, Mission.LevelTable.Tutorial2));
        for (int level = 1; level <= MissionCount; level++)
        {
            var name = MissionScene(level);
            scenes.Register(name, h => missions.Build(h, name));
        }
        foreach (var name in ResultScreens) scenes.Register(name, h => PlainScreen.Build(h, name));
        scenes.Register(HeavyRange, h => missions.Build(h, HeavyRange));
    }
}
