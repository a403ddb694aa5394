using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Rotorstrike.Engine.Storage;

/// <summary>
/// Begin, commit and roll back, prepared once and stepped directly like the upsert, so a batch
/// of writes in the middle of play allocates nothing.
/// </summary>
internal sealed class PrefsTransaction : IDisposable
{
    private readonly sqlite3 _db;
    private readonly sqlite3_stmt _begin;
    private readonly sqlite3_stmt _commit;
    private readonly sqlite3_stmt _rollback;

    public PrefsTransaction(SqliteConnection connection)
    {
        _db = connection.Handle!;
        // Immediate: the write lock is taken at the start, so the commit cannot fail for want of it.
        _begin = Prepare("BEGIN IMMEDIATE");
        _commit = Prepare("COMMIT");
        _rollback = Prepare("ROLLBACK");
    }

    /// <summary>Null when the step succeeded, else the database's reason.</summary>
    public string? Begin() => Step(_begin);

    public string? Commit() => Step(_commit);

    /// <summary>Ends a transaction whose commit failed; nothing to do when there is none.</summary>
    public void Rollback()
    {
        if (raw.sqlite3_get_autocommit(_db) == 0) Step(_rollback);
    }

    public void Dispose()
    {
        raw.sqlite3_finalize(_begin);
        raw.sqlite3_finalize(_commit);
        raw.sqlite3_finalize(_rollback);
    }

    private sqlite3_stmt Prepare(string sql)
    {
        int rc = raw.sqlite3_prepare_v2(_db, sql, out var statement);
        if (rc != raw.SQLITE_OK) throw new SqliteException(raw.sqlite3_errmsg(_db).utf8_to_string(), rc);
        return statement;
    }

    private string? Step(sqlite3_stmt statement)
    {
        int rc = raw.sqlite3_step(statement);
        raw.sqlite3_reset(statement);
        return rc == raw.SQLITE_DONE ? null : raw.sqlite3_errmsg(_db).utf8_to_string();
    }
}
