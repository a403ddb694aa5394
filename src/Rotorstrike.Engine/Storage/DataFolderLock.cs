namespace Rotorstrike.Engine.Storage;

/// <summary>
/// One running game per data folder: an exclusive lock on "rotorstrike.lock" in the folder, held
/// for the life of the process and let go by the system however the process ends, even killed.
/// Two copies writing one store would each keep their own cached values and overwrite the
/// other's progress without a word.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "rotorstrike.lock";

    // On Unix a file opened without sharing is locked with flock; when another process holds the
    // lock the open fails with this error number as the exception's result.
    private const int WouldBlock = 11;

    private readonly FileStream? _file;

    private DataFolderLock(FileStream? file) => _file = file;

    /// <summary>
    /// Takes the folder's lock, or returns null when another process holds it. A folder where the
    /// lock file can be neither made nor opened (read-only) is not locked: nothing is written there.
    /// </summary>
    public static DataFolderLock? TryTake(string dataFolder)
    {
        string path = Path.Combine(dataFolder, FileName);
        try
        {
            Directory.CreateDirectory(dataFolder);
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (e.HResult == WouldBlock)
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
        try
        {
            // A file opened for reading locks as well, so a lock file in a read-only folder still counts.
            return new DataFolderLock(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None));
        }
        catch (IOException e) when (e.HResult == WouldBlock)
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new DataFolderLock(null);
        }
    }

    public void Dispose() => _file?.Dispose();
}
