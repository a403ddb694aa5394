using Rotorstrike.Engine.Runtime;

namespace Rotorstrike.Game.Scenes;

/// <summary>The game's scenes in build order; missions sit at indices 9 to 28.</summary>
public static class BuildList
{
    public const string Start = "Start";
    public const string Menu = "Menu";
    public const string LevelSelection = "LevelSelection";
    public const string GunSelection = "GunSelection";
    public const string Store = "Store";
    public const string Settings = "Settings";
    public const string Loading = "Loading";
    public const string LevelCompleted = "LevelCompleted";
    public const string LevelFailed = "LevelFailed";
    public const string TutorialLevelComplete = "TutorialLevelComplete";

    /// <summary>The advert test menu and its level list: in the build, never opened by the game's own menus.</summary>
    public const string MenuSample = "MenuSample";
    public const string LevelSelectionSample = "LevelSelectionSample";

    public const int MenuIndex = 1;
    public const int LoadingIndex = 6;
    public const int FirstMissionIndex = 9;
    public const int MissionCount = 20;

    public static readonly string[] ResultScreens = [LevelCompleted, LevelFailed, TutorialLevelComplete];

    /// <summary>A practice mission after the listed scenes: one soldier of every kind in one street (--scene Drill).</summary>
    public const string Drill = "Drill";

    /// <summary>A practice mission for the heavy enemies: a tank and charges, a helicopter and a gun ship in a harbour (--scene HeavyRange).</summary>
    public const string HeavyRange = "HeavyRange";

    /// <summary>The practice missions, which the built-in player plays like the numbered ones.</summary>
    public static readonly string[] PracticeMissions = [Drill, HeavyRange];

    public static bool IsPracticeMission(string scene)
    {
        foreach (var name in PracticeMissions)
            if (string.Equals(scene, name, System.StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    public static string MissionScene(int level) => "Level" + level.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static void Register(GameHost host, MissionBuilder missions)
    {
        var scenes = host.Scenes;
        scenes.Register(Start, StartScene.Build);
        scenes.Register(Menu, h => MenuScene.Build(h, missions.ContentFolder));
        scenes.Register(LevelSelection, h => LevelSelectionScene.Build(h, missions.ContentFolder));
        scenes.Register(GunSelection, GunSelectionScene.Build);
        scenes.Register(Store, StoreScene.Build);
        scenes.Register(Settings, SettingsScene.Build);
        scenes.Register(Loading, LoadingScene.Build);
        scenes.Register(Mission.LevelTable.Tutorial1, h => missions.Build(h, Mission.LevelTable.Tutorial1));
        scenes.Register(Mission.LevelTable.Tutorial2, h => missions.Build(h, Mission.LevelTable.Tutorial2));
        for (int level = 1; level <= MissionCount; level++)
        {
            var name = MissionScene(level);
            scenes.Register(name, h => missions.Build(h, name));
        }
        scenes.Register(LevelCompleted, h => LevelCompletedScene.Build(h, missions.ContentFolder));
        scenes.Register(LevelFailed, h => LevelFailedScene.Build(h, missions.ContentFolder));
        scenes.Register(TutorialLevelComplete, h => TutorialCompleteScene.Build(h, missions.ContentFolder));
        scenes.Register(MenuSample, MenuSampleScene.Build);
        scenes.Register(LevelSelectionSample, h => LevelSelectionScene.Build(h, missions.ContentFolder));
        scenes.Register(Drill, h => missions.Build(h, Drill));
        scenes.Register(HeavyRange, h => missions.Build(h, HeavyRange));
    }
}
