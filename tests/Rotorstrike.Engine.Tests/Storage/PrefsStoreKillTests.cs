/*
 * Checks that a stored value survives when the process that set it is killed without closing its
 * store. The test starts a separate probe program with a folder, key and value, waits for its line
 * "written", kills it, and then opens the same folder itself. The exit code and the leftover WAL
 * file prove that the probe had no clean end, without which the final read would show little.
 */
using System.Diagnostics;
using System.Globalization;
using Rotorstrike.Engine.Storage;

namespace Rotorstrike.Engine.Tests.Storage;

public class PrefsStoreKillTests
{
    /// <summary>
    /// On Unix a process ended by a signal is reported as 128 plus the signal number; SIGKILL is 9,
    /// which gives 137.
    /// </summary>
    private const int SigKillExitCode = 128 + 9;
    private static readonly TimeSpan ProbeStartTimeout = TimeSpan.FromSeconds(60);

    [Fact]
    public async Task A_value_set_by_a_killed_process_is_there_after_reopening()
    {
        using var temp = new TempFolder();
        const string key = "unlockLevels";
        const int value = 31337;

        using (var probe = StartProbe(temp.Path, key, value))
        {
            try
            {
                // Bounds the wait for the first line, so a probe that hangs fails the test instead
                // of stalling the run.
                using var timeout = new CancellationTokenSource(ProbeStartTimeout);
                string? line = await probe.StandardOutput.ReadLineAsync(timeout.Token);
                // The message is built even when the check passes, so ReadErrors is called while
                // the probe is still alive.
                Assert.True(line == "written", $"probe said \"{line}\"; stderr: {await ReadErrors(probe)}");
            }
            finally
            {
                // Done in finally so that a failed check doesn't leave the probe running; waiting
                // for the exit makes the exit code readable and the files free.
                probe.Kill();
                await probe.WaitForExitAsync();
            }
            Assert.Equal(SigKillExitCode, probe.ExitCode);
        }

        // A clean close would have folded the WAL into the main file and removed it.
        Assert.True(File.Exists(Path.Combine(temp.Path, "prefs.db-wal")));

        var errors = new List<string>();
        using var reopened = PrefsStore.Open(temp.Path, errors.Add);
        Assert.Equal(value, reopened.GetInt(key));
        Assert.Empty(errors);
    }

    private static Process StartProbe(string folder, string key, int value)
    {
        // Both outputs are redirected, which requires UseShellExecute to be false.
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(ProbePath());
        start.ArgumentList.Add(folder);
        start.ArgumentList.Add(key);
        start.ArgumentList.Add(value.ToString(CultureInfo.InvariantCulture));
        return Process.Start(start) ?? throw new InvalidOperationException("could not start the probe");
    }

    private static async Task<string> ReadErrors(Process probe)
    {
        // Reading to the end of the error stream would wait until the probe exits, and it is not
        // killed until after this call.
        if (!probe.HasExited)
            return "(still running)";
        return await probe.StandardError.ReadToEndAsync();
    }

    // The probe is built beside this project (bin/<configuration>/<framework>) but not copied into it.
    private static string ProbePath()
    {
        // From tests/X/bin/Debug/net, the name gives the framework, the parent the configuration,
        // and three more steps up pass bin and X to reach tests. The trailing separator is trimmed
        // first so that the last folder counts as the name.
        var output = new DirectoryInfo(Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory));
        string framework = output.Name;
        string configuration = output.Parent!.Name;
        string testsFolder = output.Parent.Parent!.Parent!.Parent!.FullName;
        string path = Path.Combine(testsFolder, "PrefsKillProbe", "bin", configuration, framework, "PrefsKillProbe.dll");
        Assert.True(File.Exists(path), $"probe not built at {path}");
        return path;
    }

    private static string DotnetHost()
    {
        // The dotnet command sets this for the processes it starts; fall back to the one running the tests.
        string? host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host))
            return host;
        // The tests may run inside an executable that isn't dotnet and couldn't start the probe's
        // dll; then the command is left to be found on the path.
        string? current = Environment.ProcessPath;
        return current is not null && Path.GetFileNameWithoutExtension(current) == "dotnet" ? current : "dotnet";
    }
}
