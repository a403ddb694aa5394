using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Rotorstrike.Bench;

/// <summary>
/// The start-up of an empty window, to compare the game's with: a fresh process of this same
/// executable (same runtime, same precompiled code) that opens a 1280x720 window, draws one frame
/// and reports the seconds from its own start to that frame.
/// </summary>
internal static class EmptyWindowStartup
{
    public const string ChildOption = "--empty-window-startup";

    /// <summary>In the child: opens the window, draws one frame and prints the seconds since the process started.</summary>
    public static int RunChild()
    {
        var processStart = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(ConfigFlags.ResizableWindow);
        RL.InitWindow(1280, 720, "Rotorstrike bench: empty window start-up");
        RL.BeginDrawing();
        RL.ClearBackground(Color.SkyBlue);
        RL.EndDrawing();
        double seconds = (DateTime.UtcNow - processStart).TotalSeconds;
        long peak = Process.GetCurrentProcess().PeakWorkingSet64;
        if (Environment.GetCommandLineArgs().Contains("--memory")) MemoryReport.Print("the empty window's first frame", Console.Error);
        RL.CloseWindow();
        Console.WriteLine(seconds.ToString("R", CultureInfo.InvariantCulture) + " " + peak.ToString(CultureInfo.InvariantCulture));
        return 0;
    }

    /// <summary>The median start-up of <paramref name="runs"/> children started one after another, and their median peak working set.</summary>
    public static (double Seconds, double PeakBytes) Measure(int runs)
    {
        var times = new FrameTimes(runs);
        var peaks = new FrameTimes(runs);
        for (int i = 0; i < runs; i++)
        {
            var psi = new ProcessStartInfo(Environment.ProcessPath!) { UseShellExecute = false, RedirectStandardOutput = true };
            psi.ArgumentList.Add(ChildOption);
            if (MissionRuns.ReportMemory) psi.ArgumentList.Add("--memory");
            using var child = Process.Start(psi)!;
            string output = child.StandardOutput.ReadToEnd();
            child.WaitForExit();
            var parts = output.Trim().Split(' ');
            if (child.ExitCode != 0 || parts.Length != 2) continue;
            times.Add(double.Parse(parts[0], CultureInfo.InvariantCulture));
            peaks.Add(double.Parse(parts[1], CultureInfo.InvariantCulture));
        }
        return (times.Percentile(50), peaks.Percentile(50));
    }
}
