using System.Globalization;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Rotorstrike.Engine.Storage;

/// <summary>The SQLite side of the preference store: opening, checking, loading and moving a damaged file aside.</summary>
internal static class PrefsDatabase
{
    public const string FileName = "prefs.db";

    private const int SqliteReadOnly = 8;
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    // SQLite usually removes these when it closes the damaged file, but not while another process holds it open;
    // left behind, a stale WAL would be replayed into the fresh database.
    private static readonly string[] SideFileSuffixes = ["-wal", "-shm"];

    public static SqliteConnection Connect(string dataSource)
    {
        var connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = dataSource,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // Without pooling, disposing the connection really closes the file.
            Pooling = false,
        }.ToString();

        var connection = new SqliteConnection(connectionString);
        try
        {
            connection.Open();
            // SQLite quietly opens a file it may not write for reading only; every write would then fail.
            if (raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
                throw new SqliteException("the file cannot be written", SqliteReadOnly);
            // The first statement is the first read of the file: garbage fails here as "not a database".
            Execute(connection, "PRAGMA journal_mode=WAL");
            Execute(connection, "PRAGMA synchronous=NORMAL");
            CheckIntegrity(connection);
            Execute(connection, "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, type TEXT NOT NULL, value) WITHOUT ROWID");
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Opens an existing file for reading only. When even the WAL's side files cannot be made (a
    /// read-only folder), the file is opened as unchanging, which reads what the last checkpoint saved.
    /// </summary>
    public static SqliteConnection ConnectReadOnly(string path)
    {
        try
        {
            return OpenForReading(new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        }
        catch (SqliteException)
        {
            var uri = new Uri(Path.GetFullPath(path)).AbsoluteUri + "?immutable=1";
            return OpenForReading(new SqliteConnectionStringBuilder { DataSource = uri, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        }
    }

    private static SqliteConnection OpenForReading(string connectionString)
    {
        var connection = new SqliteConnection(connectionString);
        try
        {
            connection.Open();
            CheckIntegrity(connection);
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    public static bool IsDamage(SqliteException e) =>
        e.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase;

    /// <summary>Reads every row; rows that don't hold what their type says are skipped and counted.</summary>
    public static Dictionary<string, PrefValue> LoadAll(SqliteConnection connection, out int skippedRows)
    {
        var values = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        skippedRows = 0;
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, type, value FROM prefs";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            if (!PrefValue.TryFromStored(reader.GetString(1), reader.GetValue(2), out var value))
            {
                skippedRows++;
                continue;
            }
            values[reader.GetString(0)] = value;
        }
        return values;
    }

    /// <summary>Renames the file (and its side files) to "prefs.db.damaged-yyyyMMdd-HHmmss" and returns the new path.</summary>
    public static string MoveAside(string path)
    {
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string target = $"{path}.damaged-{stamp}";
        for (int n = 2; File.Exists(target); n++)
            target = $"{path}.damaged-{stamp}-{n}";

        File.Move(path, target);
        foreach (string suffix in SideFileSuffixes)
        {
            if (File.Exists(path + suffix))
                File.Move(path + suffix, target + suffix);
        }
        return target;
    }

    private static void CheckIntegrity(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check";
        using var reader = command.ExecuteReader();
        var answers = new List<string>();
        while (reader.Read())
            answers.Add(reader.GetString(0));
        // A healthy file answers a single "ok"; anything else is a list of problems.
        if (answers is ["ok"])
            return;
        throw new SqliteException($"integrity check failed: {string.Join("; ", answers.Take(3))}", SqliteCorrupt);
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
