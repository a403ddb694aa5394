using System.Diagnostics;
using System.Globalization;

namespace Rotorstrike.Bench;

/// <summary>
/// Many copies of the windowed game at once, each a built-in player through a mission with sound on
/// a null audio device, round after round, to bring out native faults that only show under load
/// (heap corruption, crashes at start or exit). glibc checks its heap in every copy, so a damaged
/// block aborts at once with its message. Not a timing measure: it reports how each copy ended.
/// </summary>
internal static class StressRun
{
    private const string MallocDebug = "/usr/lib/x86_64-linux-gnu/libc_malloc_debug.so.0";

    private static readonly string[] NativeFaults =
        ["corrupted", "double free", "free():", "malloc():", "malloc_consolidate", "Segmentation fault", "SIGSEGV", "SIGABRT", "Fatal error", "Unhandled exception"];

    public static int Run(int copies, int rounds, float seconds, string scene)
    {
        string game = Path.Combine(AppContext.BaseDirectory, "rotorstrike.dll");
        string root = Directory.CreateTempSubdirectory("rotorstrike-stress-").FullName;
        string home = Path.Combine(root, "home");
        Directory.CreateDirectory(home);
        // ALSA's null device: the mixer thread runs and consumes sound as a real card would.
        File.WriteAllText(Path.Combine(home, ".asoundrc"), "pcm.!default { type null }\nctl.!default { type hw card 0 }\n");
        Console.WriteLine($"{copies} copies x {rounds} rounds of {scene} for {seconds} s each, logs in {root}");
        int failures = 0;
        for (int round = 1; round <= rounds; round++)
        {
            var runs = new List<(Process Process, string Folder, Task<string> Errors)>();
            for (int copy = 1; copy <= copies; copy++)
            {
                string folder = Path.Combine(root, $"round{round}-copy{copy}");
                Directory.CreateDirectory(folder);
                // A display each: on a shared one only the focused window plays, the others pause as the game does.
                var psi = new ProcessStartInfo("xvfb-run") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
                foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24", "env", "LD_PRELOAD=" + (File.Exists(MallocDebug) ? MallocDebug : ""), "dotnet", game, "--data-dir", folder, "--scene", scene, "--autoplay", "--seconds", seconds.ToString(CultureInfo.InvariantCulture) })
                    psi.ArgumentList.Add(a);
                psi.Environment["HOME"] = home;
                psi.Environment["GLIBC_TUNABLES"] = "glibc.malloc.check=3:glibc.malloc.perturb=165";
                var process = Process.Start(psi)!;
                // xvfb-run picks a free display by looking; starts too close together may pick the same one.
                Thread.Sleep(300);
                _ = process.StandardOutput.ReadToEndAsync();
                runs.Add((process, folder, process.StandardError.ReadToEndAsync()));
            }
            foreach (var (process, folder, errors) in runs)
            {
                process.WaitForExit();
                string err = errors.Result;
                File.WriteAllText(Path.Combine(folder, "stderr.txt"), err);
                string? fault = null;
                foreach (var line in err.Split('\n'))
                    foreach (var sign in NativeFaults)
                        if (fault == null && line.Contains(sign, StringComparison.Ordinal)) fault = line.Trim();
                bool failed = process.ExitCode != 0 || fault != null;
                if (failed) failures++;
                Console.WriteLine($"round {round} {Path.GetFileName(folder)}: exit {process.ExitCode}{(fault != null ? " - " + fault : "")}");
                process.Dispose();
            }
        }
        Console.WriteLine($"{failures} of {copies * rounds} runs failed");
        return failures == 0 ? 0 : 1;
    }
}
