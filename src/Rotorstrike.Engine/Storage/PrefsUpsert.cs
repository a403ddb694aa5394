using System.Collections.Concurrent;
using System.Text;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Rotorstrike.Engine.Storage;

/// <summary>
/// The one statement a preference write runs, bound and stepped directly on the connection's
/// database. The command API makes a reader, a binder and boxed values for every run, and the
/// game writes its results in the middle of play.
/// </summary>
internal sealed class PrefsUpsert : IDisposable
{
    private const string Sql =
        "INSERT INTO prefs (key, type, value) VALUES (?1, ?2, ?3) " +
        "ON CONFLICT (key) DO UPDATE SET type = excluded.type, value = excluded.value";

    private static readonly byte[] IntName = Encoding.UTF8.GetBytes(PrefValue.IntName);
    private static readonly byte[] FloatName = Encoding.UTF8.GetBytes(PrefValue.FloatName);
    private static readonly byte[] TextName = Encoding.UTF8.GetBytes(PrefValue.TextName);

    private readonly sqlite3 _db;
    private readonly sqlite3_stmt _statement;
    // Shared by every store of the process: a key's UTF-8 form is made once, not once per store.
    private static readonly ConcurrentDictionary<string, byte[]> Keys = new(StringComparer.Ordinal);

    public PrefsUpsert(SqliteConnection connection)
    {
        _db = connection.Handle!;
        int rc = raw.sqlite3_prepare_v2(_db, Sql, out _statement);
        if (rc != raw.SQLITE_OK) throw new SqliteException(raw.sqlite3_errmsg(_db).utf8_to_string(), rc);
    }

    /// <summary>Null when the row was written, else the database's reason.</summary>
    public string? Write(string key, in PrefValue value)
    {
        raw.sqlite3_bind_text(_statement, 1, Keys.GetOrAdd(key, static k => Encoding.UTF8.GetBytes(k)));
        switch (value.Type)
        {
            case PrefType.Int:
                raw.sqlite3_bind_text(_statement, 2, IntName);
                raw.sqlite3_bind_int64(_statement, 3, value.Int);
                break;
            case PrefType.Float:
                raw.sqlite3_bind_text(_statement, 2, FloatName);
                raw.sqlite3_bind_double(_statement, 3, value.Float);
                break;
            default:
                raw.sqlite3_bind_text(_statement, 2, TextName);
                raw.sqlite3_bind_text(_statement, 3, value.Text!);
                break;
        }
        int rc = raw.sqlite3_step(_statement);
        raw.sqlite3_reset(_statement);
        return rc == raw.SQLITE_DONE ? null : raw.sqlite3_errmsg(_db).utf8_to_string();
    }

    public void Dispose() => raw.sqlite3_finalize(_statement);
}
