using System.Diagnostics;

namespace Rotorstrike.Game.Tests.EndToEnd;

/// <summary>Runs the built game as a player would start it, with a bounded run time.</summary>
internal static class GameProcess
{
    public static string Executable => Path.Combine(AppContext.BaseDirectory, "rotorstrike.dll");

    /// <summary>
    /// Under Xvfb a run is tried again (twice at most) when the virtual display was gone before the
    /// window library reached it: on a machine busy with other runs the display can vanish between
    /// its start and the window, which is the machine's fault, not the game's.
    /// </summary>
    public static (int Exit, string Out, string Err) Run(IEnumerable<string> args, bool underXvfb = false, int timeoutSeconds = 240)
    {
        var list = args.ToList();
        var run = RunOnce(list, underXvfb, timeoutSeconds);
        for (int retry = 0; retry < 2 && underXvfb && DisplayWasGone(run.Err); retry++) run = RunOnce(list, underXvfb, timeoutSeconds);
        return run;
    }

    private static bool DisplayWasGone(string err) => err.Contains("Failed to initialize GLFW", StringComparison.Ordinal);

    private static (int Exit, string Out, string Err) RunOnce(IEnumerable<string> args, bool underXvfb, int timeoutSeconds)
    {
        var psi = new ProcessStartInfo(underXvfb ? "xvfb-run" : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (underXvfb)
        {
            // Each run looks for a free display from a random number up: runs started side by side
            // (other test runs on the same machine) picking the same one took each other's display away.
            var first = Random.Shared.Next(100, 4000).ToString(System.Globalization.CultureInfo.InvariantCulture);
            foreach (var a in new[] { "-a", "-n", first, "-s", "-screen 0 1280x720x24", "dotnet" }) psi.ArgumentList.Add(a);
        }
        psi.ArgumentList.Add(Executable);
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeoutSeconds * 1000))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not quit within {timeoutSeconds} s");
        }
        return (p.ExitCode, stdout.Result, stderr.Result);
    }

    public static string TempDataDir()
    {
        var dir = Path.Combine(Path.GetTempPath(), "rotorstrike-e2e-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }

    public static bool HasXvfb()
    {
        foreach (var d in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':'))
            if (File.Exists(Path.Combine(d, "xvfb-run"))) return true;
        return false;
    }
}
