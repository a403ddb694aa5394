using System.Diagnostics;

namespace Rotorstrike.Engine.Tests.Storage;

/// <summary>
/// Makes a folder and the files in it unwritable for this process until disposed. Permission bits
/// do not stop root, so as root the files and the folder are made immutable instead.
/// </summary>
internal sealed class ReadOnlyFolder : IDisposable
{
    private readonly string _path;
    private readonly bool _immutable = Environment.UserName == "root";

    public ReadOnlyFolder(string path)
    {
        _path = path;
        foreach (var file in Directory.GetFiles(path)) Lock(file);
        Lock(path);
        try
        {
            File.WriteAllText(Path.Combine(path, "probe"), "");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }
        Dispose();
        throw new InvalidOperationException($"{path} could not be made read-only (chattr needs an ext4 or similar file system as root)");
    }

    public void Dispose()
    {
        Unlock(_path);
        foreach (var file in Directory.GetFiles(_path)) Unlock(file);
    }

    private void Lock(string path)
    {
        if (_immutable) Run("chattr", "+i", path);
        else Run("chmod", "a-w", path);
    }

    private void Unlock(string path)
    {
        if (_immutable) Run("chattr", "-i", path);
        else Run("chmod", "u+w", path);
    }

    private static void Run(string tool, string flag, string path)
    {
        using var p = Process.Start(new ProcessStartInfo(tool, [flag, path]) { UseShellExecute = false, RedirectStandardError = true })!;
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException($"{tool} {flag} {path}: {p.StandardError.ReadToEnd()}");
    }
}
