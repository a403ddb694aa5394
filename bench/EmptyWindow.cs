/*
 * Times the cheapest frame the machine can present, by opening a window that does nothing but
 * clear and present, and returns the durations for the report to set the mission's frames against.
 */
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Rotorstrike.Bench;

/// <summary>The floor of this machine: a 1280x720 window that only clears and presents.</summary>
internal static class EmptyWindow
{
    public static FrameTimes Run(int frames)
    {
        var times = new FrameTimes(frames);
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(ConfigFlags.ResizableWindow);
        RL.InitWindow(1280, 720, "Rotorstrike bench: empty window");
        // Zero lifts the frame-rate cap; with one, the loop would time the wait instead of the
        // work.
        RL.SetTargetFPS(0);
        long last = System.Diagnostics.Stopwatch.GetTimestamp();
        for (int i = 0; i < frames && !RL.WindowShouldClose(); i++)
        {
            RL.BeginDrawing();
            RL.ClearBackground(Color.SkyBlue);
            RL.EndDrawing();
            long now = System.Diagnostics.Stopwatch.GetTimestamp();
            // Each value runs from the end of one frame to the end of the next, so the loop's own
            // overhead counts too.
            times.Add(System.Diagnostics.Stopwatch.GetElapsedTime(last, now).TotalSeconds);
            last = now;
            if (MissionRuns.ReportMemory && i == 1000) MemoryReport.Print("the empty window's 1000th frame");
        }
        RL.CloseWindow();
        return times;
    }
}
