using System.Diagnostics;
using Rotorstrike.Engine.Raylib;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game;

namespace Rotorstrike.Bench;

/// <summary>The mission played by the built-in player, drawn in the window and stepped headless.</summary>
internal static class MissionRuns
{
    public const string Mission = "Level1";

    public sealed record WindowResult(FrameTimes Frames, FrameTimes StepPart, double StartupSeconds, double ColdLoadSeconds, double GameSeconds, int Collections);

    public sealed record HeadlessResult(double GameSeconds, double WallSeconds, double WarmLoadSeconds, FrameTimes Bytes, bool Won);

    private static LaunchSettings Launch() => new()
    {
        FirstScene = Mission,
        Level = 1,
        Autoplay = "play",
        ContentFolder = Path.Combine(AppContext.BaseDirectory, "content"),
    };

    private static string FreshDataFolder()
    {
        var dir = Path.Combine(Path.GetTempPath(), "rotorstrike-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }

    public static WindowResult InWindow(float gameSeconds)
    {
        var processStart = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        using var host = new GameHost(new HostOptions { DataFolder = FreshDataFolder(), EchoLogToConsole = false });
        double coldLoad = double.NaN;

        var frames = new FrameTimes(1 << 20);
        var stepPart = new FrameTimes(1 << 20);
        double startup = double.NaN;
        long frameStart = 0;
        host.FrameEnded += () => stepPart.Add(Stopwatch.GetElapsedTime(frameStart).TotalSeconds);
        // Collections while the scene loads are the load's; the mission's count from its first frame.
        int gcBefore = 0;
        RaylibRunner.Run(host, new RunnerOptions
        {
            MaxGameSeconds = gameSeconds,
            ReadRealInput = false,
            // As the game starts: the first scene builds while the window opens.
            Prepare = () =>
            {
                var load = Stopwatch.StartNew();
                GameSetup.Start(host, Launch());
                coldLoad = load.Elapsed.TotalSeconds;
            },
            // Uncapped: the game's own frame-rate cap would measure the cap, not the frame.
            BeforeFrame = h => { h.Screen.TargetFrameRate = 0; frameStart = Stopwatch.GetTimestamp(); },
            OnFrameDrawn = seconds =>
            {
                if (double.IsNaN(startup))
                {
                    startup = (DateTime.UtcNow - processStart).TotalSeconds;
                    gcBefore = Collections();
                }
                frames.Add(seconds);
            },
        });
        return new WindowResult(frames, stepPart, startup, coldLoad, host.Time.RealTime, Collections() - gcBefore);
    }

    public static HeadlessResult Headless(float gameSeconds, float steadyAfter)
    {
        using var host = new GameHost(new HostOptions { DataFolder = FreshDataFolder(), EchoLogToConsole = false });
        GameSetup.Start(host, Launch());
        // A second load of the same mission: its cost without first-use work of the runtime.
        var load = Stopwatch.StartNew();
        host.Scenes.LoadNow(Mission);
        double warmLoad = load.Elapsed.TotalSeconds;

        float dt = host.Options.FixedFrameTime;
        var bytes = new FrameTimes((int)(gameSeconds / dt) + 16);
        double start = host.Time.RealTime;
        var wall = Stopwatch.StartNew();
        bool won = false;
        while (host.Time.RealTime - start < gameSeconds)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Step(dt);
            long after = GC.GetAllocatedBytesForCurrentThread();
            // Only frames inside the mission count: a scene change is a load, not a steady frame.
            if (host.Time.RealTime - start >= steadyAfter && host.Scenes.ActiveName == Mission) bytes.Add(after - before);
            won |= Game.Mission.GameManager.isLevelComplete;
        }
        return new HeadlessResult(host.Time.RealTime - start, wall.Elapsed.TotalSeconds, warmLoad, bytes, won);
    }

    public static int Collections() => GC.CollectionCount(0) + GC.CollectionCount(1) + GC.CollectionCount(2);
}
