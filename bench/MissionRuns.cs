using System.Diagnostics;
using Rotorstrike.Engine.Raylib;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game;

namespace Rotorstrike.Bench;

/// <summary>The mission played by the built-in player, drawn in the window and stepped headless.</summary>
internal static class MissionRuns
{
    /// <summary>
    /// The mission played: the heaviest to draw of the campaign, as measured (bench/README.md),
    /// unless the command line names another (--mission Drill).
    /// </summary>
    public static string Mission { get; set; } = "Level4";

    /// <summary>Prints where the memory is at the first frame and in the middle of play (--memory).</summary>
    public static bool ReportMemory { get; set; }
    private const string WarmUpScene = "TutorialHelp1";

    public sealed record WindowResult(FrameTimes Frames, FrameTimes StepPart, FrameTimes DrawCalls, FrameTimes Triangles, FrameTimes Particles,
        double StartupSeconds, double ColdLoadSeconds, double GameSeconds, int Collections, long AllocatedInPlay, long PeakInMission);

    public sealed record HeadlessResult(double GameSeconds, double WallSeconds, double WarmLoadSeconds, FrameTimes Bytes, int Wins, int Plays);

    private static LaunchSettings Launch(string? firstScene = null) => new()
    {
        FirstScene = firstScene ?? Mission,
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
        // As the game starts: its art and the mission's world are made from the first moment, while the host opens.
        GameSetup.PrepareArt();
        GameSetup.PrepareFirstScene(Launch());
        if (ReportMemory) GameSetup.ArtMade.ContinueWith(_ => Console.WriteLine($"art made {(DateTime.UtcNow - processStart).TotalMilliseconds:0} ms after the process started"));
        using var host = new GameHost(new HostOptions { DataFolder = FreshDataFolder(), EchoLogToConsole = false });
        double coldLoad = double.NaN;

        // Room for 1000 frames a second; kept small, as the bench's own memory counts in the peak it reports.
        int capacity = (int)(gameSeconds * 1000f);
        var frames = new FrameTimes(capacity);
        var stepPart = new FrameTimes(capacity);
        var drawCalls = new FrameTimes(capacity);
        var triangles = new FrameTimes(capacity);
        var particles = new FrameTimes(capacity);
        double startup = double.NaN;
        long frameStart = 0;
        host.FrameEnded += () =>
        {
            if (host.Scenes.ActiveName == Mission) stepPart.Add(Stopwatch.GetElapsedTime(frameStart).TotalSeconds);
        };
        // Collections while the scene loads are the load's; the mission's count from its first frame.
        int gcBefore = 0, gcInMission = 0;
        long allocatedBefore = 0, allocatedInMission = 0;
        double missionSeconds = 0;
        long peakInMission = 0;
        RaylibRunner.Run(host, new RunnerOptions
        {
            // Measured at this size whatever screen the benchmark runs on.
            Width = 1280,
            Height = 720,
            MaxGameSeconds = gameSeconds,
            ReadRealInput = false,
            // As the game starts: the first scene builds while the window opens.
            Prepare = () =>
            {
                var load = Stopwatch.StartNew();
                GameSetup.Start(host, Launch());
                coldLoad = load.Elapsed.TotalSeconds;
                if (ReportMemory) Console.WriteLine($"mission built {(DateTime.UtcNow - processStart).TotalMilliseconds:0} ms after the process started");
            },
            BeforeFrame = h =>
            {
                // Uncapped: the game's own frame-rate cap would measure the cap, not the frame.
                h.Screen.TargetFrameRate = 0;
                frameStart = Stopwatch.GetTimestamp();
                // Only the mission counts: the results screen after it is a different, far cheaper scene.
                if (h.Scenes.ActiveName != Mission) h.Device.Quit();
            },
            OnFrameDrawn = seconds =>
            {
                if (double.IsNaN(startup))
                {
                    startup = (DateTime.UtcNow - processStart).TotalSeconds;
                    gcBefore = Collections();
                    allocatedBefore = GC.GetTotalAllocatedBytes();
                    if (ReportMemory) MemoryReport.Print($"the first drawn frame, {startup * 1000:0} ms after the process started");
                }
                if (host.Scenes.ActiveName != Mission) return;
                frames.Add(seconds);
                var counts = RaylibRunner.Current?.Counts;
                if (counts != null)
                {
                    drawCalls.Add(counts.DrawCalls);
                    triangles.Add(counts.Triangles);
                    particles.Add(counts.Particles);
                }
                if (ReportMemory && frames.Count == 1500) MemoryReport.Print("the mission's 1500th frame");
                missionSeconds = host.Time.RealTime;
                peakInMission = PeakResident.Bytes;
                gcInMission = Collections() - gcBefore;
                allocatedInMission = GC.GetTotalAllocatedBytes() - allocatedBefore;
            },
        });
        return new WindowResult(frames, stepPart, drawCalls, triangles, particles, startup, coldLoad, missionSeconds, gcInMission, allocatedInMission, peakInMission);
    }

    public static HeadlessResult Headless(float gameSeconds, float steadyAfter)
    {
        using var host = new GameHost(new HostOptions { DataFolder = FreshDataFolder(), EchoLogToConsole = false });
        // The mission opened from another one, as a running game opens it: art and code already warm.
        GameSetup.Start(host, Launch(WarmUpScene));
        var load = Stopwatch.StartNew();
        host.Scenes.LoadNow(Mission);
        double warmLoad = load.Elapsed.TotalSeconds;

        float dt = host.Options.FixedFrameTime;
        var bytes = new FrameTimes((int)(gameSeconds / dt) + 16);
        double played = 0, wallSeconds = 0, playStart = host.Time.RealTime;
        int wins = 0, plays = 1;
        while (played < gameSeconds)
        {
            // A mission that ended is played again, as a player would; the load is not simulation time.
            if (host.Scenes.ActiveName != Mission)
            {
                host.Scenes.LoadNow(Mission);
                playStart = host.Time.RealTime;
                plays++;
            }
            long t0 = Stopwatch.GetTimestamp();
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Step(dt);
            long after = GC.GetAllocatedBytesForCurrentThread();
            wallSeconds += Stopwatch.GetElapsedTime(t0).TotalSeconds;
            played += dt;
            // A frame that left the mission is a load, not a steady frame.
            if (host.Time.RealTime - playStart >= steadyAfter && host.Scenes.ActiveName == Mission) bytes.Add(after - before);
            if (host.Scenes.ActiveName != Mission && Game.Mission.GameManager.isLevelComplete) wins++;
        }
        return new HeadlessResult(played, wallSeconds, warmLoad, bytes, wins, plays);
    }

    public static int Collections() => GC.CollectionCount(0) + GC.CollectionCount(1) + GC.CollectionCount(2);
}
