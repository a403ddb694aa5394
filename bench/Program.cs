/*
 * Runs the benchmark and prints its report as a table. Without a display it starts itself again
 * under a virtual one and passes on that run's exit code. Two options replace the normal run: the
 * start-up child's, which draws one frame and prints its figures, and the stress run's. Otherwise
 * the mission in a window, the empty window, the start-up children and the headless mission run
 * one after another, and their recorded series are reduced to medians, percentiles and means for
 * the rows.
 */
using System.Diagnostics;
using System.Globalization;
using Rotorstrike.Bench;

// The window needs a display; without one the bench runs itself again under a virtual one.
if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
{
    var psi = new ProcessStartInfo("xvfb-run") { UseShellExecute = false };
    // The virtual screen matches the 1280x720 window. This executable's path must come last,
    // because the loop below appends the caller's arguments after it.
    foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24", Environment.ProcessPath! }) psi.ArgumentList.Add(a);
    foreach (var a in args) psi.ArgumentList.Add(a);
    // Process.Start throws Win32Exception when xvfb-run cannot be started, which becomes a message
    // and exit code 2.
    try
    {
        using var child = Process.Start(psi)!;
        child.WaitForExit();
        return child.ExitCode;
    }
    catch (System.ComponentModel.Win32Exception)
    {
        Console.Error.WriteLine("no display and no xvfb-run: install xvfb or run under a display");
        return 2;
    }
}

// Must return before anything else is printed: the parent splits the child's output at spaces and
// drops a run that does not give exactly two parts.
if (args.Contains(EmptyWindowStartup.ChildOption)) return EmptyWindowStartup.RunChild();

float windowSeconds = 120f;
// Stopping one short of the end keeps args[i + 1] in range, so an option given last without a
// value is ignored; when one is repeated, the last wins.
for (int i = 0; i + 1 < args.Length; i++)
{
    if (args[i] == "--mission") MissionRuns.Mission = args[i + 1];
    // A shorter window run, to compare missions quickly.
    if (args[i] == "--window-seconds") windowSeconds = float.Parse(args[i + 1], CultureInfo.InvariantCulture);
}
// Set before any run starts, since the runs read it as they go and Measure hands it on to its
// children.
MissionRuns.ReportMemory = args.Contains("--memory");

// --stress [COPIES [ROUNDS [SECONDS [SCENE]]]]: many window copies at once, for native faults under load.
int stressAt = Array.IndexOf(args, "--stress");
if (stressAt >= 0)
{
    // Takes the argument at that offset after --stress, or the fallback when it is missing or is
    // another option: "--stress 8 --memory" gives 8 copies, 4 rounds, 60 seconds and
    // TutorialHelp1.
    string Arg(int offset, string fallback) => stressAt + offset < args.Length && !args[stressAt + offset].StartsWith("--", StringComparison.Ordinal) ? args[stressAt + offset] : fallback;
    return StressRun.Run(int.Parse(Arg(1, "12"), CultureInfo.InvariantCulture), int.Parse(Arg(2, "4"), CultureInfo.InvariantCulture),
        float.Parse(Arg(3, "60"), CultureInfo.InvariantCulture), Arg(4, "TutorialHelp1"));
}

const float headlessSeconds = 120f;
// Frames left out at the start of each window series; a series of 120 or fewer yields NaN.
const int warmupFrames = 120;

// The mission window first, so start-up counts from this process's start.
var window = MissionRuns.InWindow(windowSeconds);
// The game's own process: the runs after this one open a second window and a second host, which a player's never does.
long peak = Process.GetCurrentProcess().PeakWorkingSet64;
// After the warm-up 1880 of the 2000 frames remain, so p99 is the 1862nd in ascending order, with
// 18 above it.
var empty = EmptyWindow.Run(2000);
var (emptyStartup, emptyPeak) = EmptyWindowStartup.Measure(3);
var headless = MissionRuns.Headless(headlessSeconds, steadyAfter: 5f);

double floorMedian = empty.Percentile(50, warmupFrames);
double floorP99 = empty.Percentile(99, warmupFrames);
double median = window.Frames.Percentile(50, warmupFrames);
double p99 = window.Frames.Percentile(99, warmupFrames);
// Each series is sorted on its own, so the p99 step need not belong to the p99 frame.
double stepMedian = window.StepPart.Percentile(50, warmupFrames);
double stepP99 = window.StepPart.Percentile(99, warmupFrames);

static string Ms(double s) => (s * 1000).ToString("0.00", CultureInfo.InvariantCulture) + " ms";
static string F(double v, string format = "0.0") => v.ToString(format, CultureInfo.InvariantCulture);

// Targets in the third column are only text beside the measured ratio; missing one does not change
// the exit code.
var rows = new List<(string, string, string)>
{
    ("mission", MissionRuns.Mission + " with --autoplay", ""),
    ("frames drawn at 1280x720", window.Frames.Count.ToString(CultureInfo.InvariantCulture) + $" in {F(window.GameSeconds)} game s", "the mission's frames only, until it is won"),
    ("frames per second (median frame)", F(1 / median), ""),
    ("frames per second (mean)", F(1 / window.Frames.Mean(warmupFrames)), ""),
    ("frame time median", Ms(median), $"<= 4x floor; x{F(median / floorMedian, "0.00")} of it"),
    ("frame time p99", Ms(p99), $"<= 1.6x median; x{F(p99 / median, "0.00")} of it (x{F(p99 / floorP99, "0.00")} of floor p99)"),
    ("  of which game step (median / p99)", Ms(stepMedian) + " / " + Ms(stepP99), "the rest is drawing and present"),
    ("draw calls per frame (median / max)", $"{F(window.DrawCalls.Percentile(50, warmupFrames), "0")} / {F(window.DrawCalls.Percentile(100, warmupFrames), "0")}", "meshes and scenery runs, not particles or UI"),
    ("triangles per frame (median / max)", $"{F(window.Triangles.Percentile(50, warmupFrames), "0")} / {F(window.Triangles.Percentile(100, warmupFrames), "0")}", "sent after skipping what is out of view or faces away"),
    ("particles per frame (median / max)", $"{F(window.Particles.Percentile(50, warmupFrames), "0")} / {F(window.Particles.Percentile(100, warmupFrames), "0")}", ""),
    ("empty window floor median / p99", Ms(floorMedian) + " / " + Ms(floorP99), "clear and present only"),
    ("headless speed", F(headless.GameSeconds / headless.WallSeconds) + " game s per wall s", $">= 200; {F(headless.GameSeconds)} s of the mission: {headless.Wins} won of {headless.Plays} played"),
    ("bytes allocated per frame (median / mean / max)", $"{F(headless.Bytes.Percentile(50), "0")} / {F(headless.Bytes.Mean(), "0")} / {F(headless.Bytes.Percentile(100), "0")}", "0; headless steady state after 5 s"),
    ("bytes allocated per frame in the window (mean)", F(window.AllocatedInPlay / (double)Math.Max(1, window.Frames.Count), "0"), "all threads, from the first drawn frame: drawing, and art painted when first shown"),
    ("garbage collections per minute of play", F(window.Collections / (window.GameSeconds / 60.0), "0.00"), "0; window run from its first frame, all generations"),
    ("peak memory (working set)", F(window.PeakInMission / (1024.0 * 1024.0)) + " MB", $"<= 200 MB; from start-up to the mission's last frame (an empty window: {F(emptyPeak / (1024.0 * 1024.0))} MB; {F(peak / (1024.0 * 1024.0))} MB once the results screen is built)"),
    ("start-up to first drawn frame", Ms(window.StartupSeconds), $"<= 1.5x empty window; x{F(window.StartupSeconds / emptyStartup, "0.00")} of it"),
    ("  empty window start-up (median of 3)", Ms(emptyStartup), "a fresh process that opens a window and draws one frame"),
    ("mission load: first in the process / from another mission", Ms(window.ColdLoadSeconds) + " / " + Ms(headless.WarmLoadSeconds), "< 150 ms; the first runs while the game's art is still being made"),
};
Console.WriteLine($"{"measure",-48} | {"value",-30} | target / note");
Console.WriteLine(new string('-', 110));
foreach (var (name, value, note) in rows) Console.WriteLine($"{name,-48} | {value,-30} | {note}");
return 0;
