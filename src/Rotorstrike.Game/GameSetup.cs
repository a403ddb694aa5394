using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Art.Sounds;
using Rotorstrike.Game.Art.Sprites;
using Rotorstrike.Game.Frontend;
using Rotorstrike.Game.Mission;
using Rotorstrike.Game.Scenes;
using Rotorstrike.Game.State;

namespace Rotorstrike.Game;

/// <summary>Readies a host for a run of the game and opens its first scene.</summary>
public static class GameSetup
{
    /// <summary>A plain start opens the start scene: the title, then the menu.</summary>
    public const string DefaultFirstScene = Scenes.BuildList.Start;

    public static MissionBuilder Configure(GameHost host, LaunchSettings launch)
    {
        SharedValues.ResetAll();
        Autoplay.AutoPlayer.Mode = Autoplay.AutoPlayer.Parse(launch.Autoplay);
        Autoplay.AutoPlayer.SkipsVideos = launch.SkipVideos;
        host.Device.NetworkOverride = launch.Offline ? false : null;
        GameSettings.Current = GameSettings.Load(launch.ContentFolder, host.Log);
        if (Ads.AdReadinessOption.TryParse(launch.Ads, out var readiness, out var seed))
            host.Ads.SetReadiness(readiness, seed ?? Random.Shared.Next());
        var missions = new MissionBuilder(launch.ContentFolder);
        BuildList.Register(host, missions);
        // The timers are seeded before any scene can read them, whichever scene opens first.
        PrefSetUpManager.Seed(host.Prefs, host.Log);
        return missions;
    }

    private static readonly Lazy<Task> ArtStarted = new(StartMakingArt);

    /// <summary>
    /// Starts making the game's art on the thread pool, once per process; call it as early as
    /// possible (before the host opens its store) so the first scene finds most of it made.
    /// </summary>
    public static void PrepareArt() => _ = ArtStarted.Value;

    /// <summary>Done once the art started by <see cref="PrepareArt"/> is all made.</summary>
    public static Task ArtMade => ArtStarted.Value;

    // Sounds, sprites, the briefing's panels, the soldiers' and guns' meshes and what the component
    // classes override are pure data: they are made on the thread pool while the host opens and the
    // scene builds, and whatever the scene asks for first waits only for that one.
    private static Task StartMakingArt() => Task.WhenAll(
        Task.Run(() => SoundLibrary.All),
        Task.Run(() => SpriteLibrary.All),
        Task.Run(Scenes.Rig.BriefingRig.PrepareArt),
        Task.Run(Scenes.Rig.AdsRig.PrepareArt),
        Task.Run(Art.Models.SoldierMeshes.PrepareAll),
        Task.Run(Art.Models.WeaponModels.PrepareAll),
        Task.Run(() => ComponentTypes.Prepare(typeof(GameSetup).Assembly)));

    private sealed record PreparedScene(string ContentFolder, string Scene, Task<EarlyMission?> Early);

    private static PreparedScene? _firstScene;

    /// <summary>
    /// Starts reading the run's first mission and making its world on the thread pool, before the
    /// host exists: the world is the longest part of the first load. <see cref="Start"/> with the
    /// same content and scene takes it over; any other start ignores it.
    /// </summary>
    public static void PrepareFirstScene(LaunchSettings launch)
    {
        var first = launch.FirstScene ?? DefaultFirstScene;
        _firstScene = new PreparedScene(launch.ContentFolder, first, Task.Run(() => MissionBuilder.Begin(launch.ContentFolder, first)));
    }

    public static void Start(GameHost host, LaunchSettings launch)
    {
        PrepareArt();
        var first = launch.FirstScene ?? DefaultFirstScene;
        var early = TakePreparedFirstScene(launch.ContentFolder, first) ?? MissionBuilder.Begin(launch.ContentFolder, first);
        Configure(host, launch).Adopt(early);
        if (Autoplay.AutoPlayer.Mode != Autoplay.AutoplayMode.Off) Autoplay.FrontEndPlayer.Attach(host);
        if (!host.Scenes.Contains(first))
            throw new ContentException($"scene '{first}' is not in the build list");
        if (launch.Level is int level) LevelSelection.selectedLevel = level;
        else if (TryMissionNumber(host.Scenes.NameOf(host.Scenes.IndexOf(first)), out int n)) LevelSelection.selectedLevel = n;
        // A run that skips the start scene still has its advert layer, without the start-up flow.
        if (host.Scenes.IndexOf(first) != 0) Scenes.Rig.AdsRig.Ensure(host, startsTheGame: false);
        host.Scenes.LoadNow(first);
        Scenes.Rig.AdsRig.StartRun(host, launch.ContentFolder);
    }

    private static EarlyMission? TakePreparedFirstScene(string contentFolder, string scene)
    {
        // Taken once, even by starts on two threads at a time.
        var prepared = System.Threading.Interlocked.Exchange(ref _firstScene, null);
        if (prepared == null || prepared.ContentFolder != contentFolder || !string.Equals(prepared.Scene, scene, StringComparison.Ordinal)) return null;
        return prepared.Early.GetAwaiter().GetResult();
    }

    /// <summary>The scenes of the build list in order, for the command line to check a name against.</summary>
    public static IReadOnlyList<string> SceneNames()
    {
        using var host = new GameHost(new HostOptions { EchoLogToConsole = false });
        BuildList.Register(host, new MissionBuilder(""));
        var names = new string[host.Scenes.Count];
        for (int i = 0; i < names.Length; i++) names[i] = host.Scenes.NameOf(i);
        return names;
    }

    /// <summary>True for a scene of the build list; names are matched regardless of letter case.</summary>
    public static bool IsScene(string name)
    {
        foreach (var scene in SceneNames())
            if (string.Equals(scene, name, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    /// <summary>"Level7" is level 7; other scenes have no number.</summary>
    public static bool TryMissionNumber(string scene, out int level)
    {
        level = 0;
        return scene.StartsWith("Level", StringComparison.Ordinal)
            && int.TryParse(scene.AsSpan(5), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out level);
    }
}
