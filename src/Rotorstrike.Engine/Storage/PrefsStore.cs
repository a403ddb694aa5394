using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Rotorstrike.Engine.Storage;

/// <summary>
/// Typed integer / float / text preferences by key. Every value is cached at open, so reads never touch the disk;
/// every change is written at once in its own WAL commit, so a crash or kill loses nothing already set;
/// values earned together are written in one <see cref="Batch"/>. Keys are case-sensitive; reading a
/// key stored with another type gives the default.
/// </summary>
public sealed class PrefsStore : IDisposable
{
    private readonly Dictionary<string, PrefValue> _values;
    private readonly Action<string> _logError;
    private readonly SqliteConnection? _connection;
    private readonly PrefsUpsert? _upsert;
    private readonly PrefsTransaction? _transaction;
    private const int RoomForNewKeys = 64;
    private int _batchDepth;
    private bool _batchOpen;
    private bool _disposed;

    /// <summary>How many rows have been sent to the database; lets tests see that unchanged sets are skipped.</summary>
    internal int WriteCount { get; private set; }

    private PrefsStore(SqliteConnection? connection, Dictionary<string, PrefValue> values, Action<string> logError, bool readOnly = false)
    {
        // A new player's first victory adds its keys in the middle of play: there is room for them.
        values.EnsureCapacity(values.Count + RoomForNewKeys);
        _values = values;
        _logError = logError;
        _connection = connection;
        IsReadOnly = readOnly;
        if (connection is null || readOnly)
            return;

        // No declared type on the value column: it takes INTEGER, REAL or TEXT as the value comes.
        _upsert = new PrefsUpsert(connection);
        _transaction = new PrefsTransaction(connection);
    }

    /// <summary>True when the values were read from a file that cannot be written: changes last for this session only.</summary>
    public bool IsReadOnly { get; }

    /// <summary>The open database, for tools that watch its statements.</summary>
    internal SqliteConnection? Connection => _connection;

    /// <summary>
    /// Opens or creates prefs.db in the folder. A damaged file is moved aside and a fresh store is used;
    /// a file that can be read but not written is read and kept unchanged (<see cref="IsReadOnly"/>);
    /// if the file can't be used at all the values live in memory only. Problems go to <paramref name="logError"/>.
    /// </summary>
    public static PrefsStore Open(string dataFolder, Action<string>? logError = null)
    {
        Action<string> log = logError ?? Console.Error.WriteLine;
        string path = Path.Combine(dataFolder, PrefsDatabase.FileName);
        try
        {
            Directory.CreateDirectory(dataFolder);
            try
            {
                return Load(path, log);
            }
            catch (SqliteException e) when (PrefsDatabase.IsDamage(e))
            {
                string moved = PrefsDatabase.MoveAside(path);
                log($"prefs: {path} is damaged ({e.Message}); moved it to {moved} and started a fresh store");
                return Load(path, log);
            }
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            var readOnly = TryOpenReadOnly(path, log);
            if (readOnly != null)
            {
                log($"prefs: {path} cannot be written ({e.Message}); progress is read but will not be saved this session");
                return readOnly;
            }
            log($"prefs: cannot use {path} ({e.Message}); preferences will not be saved this session");
            return new PrefsStore(null, new Dictionary<string, PrefValue>(StringComparer.Ordinal), log);
        }
    }

    /// <summary>
    /// Reads prefs.db without changing anything, even while another copy of the game writes it;
    /// an absent or unreadable file gives an empty store. Nothing set on it is saved.
    /// </summary>
    public static PrefsStore OpenReadOnly(string dataFolder, Action<string>? logError = null)
    {
        Action<string> log = logError ?? Console.Error.WriteLine;
        string path = Path.Combine(dataFolder, PrefsDatabase.FileName);
        if (File.Exists(path))
        {
            var store = TryOpenReadOnly(path, log);
            if (store != null) return store;
            log($"prefs: cannot read {path}");
        }
        return new PrefsStore(null, new Dictionary<string, PrefValue>(StringComparer.Ordinal), log, readOnly: true);
    }

    private static PrefsStore? TryOpenReadOnly(string path, Action<string> log)
    {
        if (!File.Exists(path)) return null;
        try
        {
            var connection = PrefsDatabase.ConnectReadOnly(path);
            try
            {
                var values = PrefsDatabase.LoadAll(connection, out int skipped);
                if (skipped > 0) log($"prefs: skipped {skipped} unreadable row(s) in {path}");
                return new PrefsStore(connection, values, log, readOnly: true);
            }
            catch
            {
                connection.Dispose();
                throw;
            }
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>A store in an in-memory database: same behaviour, no file.</summary>
    public static PrefsStore InMemory(Action<string>? logError = null) =>
        Load(":memory:", logError ?? Console.Error.WriteLine);

    private static PrefsStore Load(string dataSource, Action<string> log)
    {
        var connection = PrefsDatabase.Connect(dataSource);
        try
        {
            var values = PrefsDatabase.LoadAll(connection, out int skipped);
            if (skipped > 0)
                log($"prefs: skipped {skipped} unreadable row(s) in {dataSource}");
            return new PrefsStore(connection, values, log);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Opens a batch: the values set until it is disposed are written in one commit, so they are
    /// saved all together or not at all. Use with <c>using (prefs.Batch()) { ... }</c>.
    /// </summary>
    public PrefsBatch Batch()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_batchDepth++ == 0 && _transaction != null)
        {
            var failure = _transaction.Begin();
            _batchOpen = failure == null;
            if (failure != null) _logError($"prefs: could not start a batch of writes ({failure}); its values are written one by one");
        }
        return new PrefsBatch(this);
    }

    internal void EndBatch()
    {
        if (_batchDepth == 0 || --_batchDepth > 0 || !_batchOpen) return;
        _batchOpen = false;
        var failure = _transaction!.Commit();
        if (failure == null) return;
        _transaction.Rollback();
        _logError($"prefs: could not save a batch of values ({failure}); they are kept for this session only");
    }

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v.Type == PrefType.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var v) && v.Type == PrefType.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v.Type == PrefType.Text ? v.Text! : defaultValue;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void SetInt(string key, int value) => Set(key, PrefValue.OfInt(value));

    /// <summary>Non-finite values are refused (logged): SQLite stores NaN as NULL and JSON has no such numbers.</summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            _logError($"prefs: refused to store {value} for \"{key}\"");
            return;
        }
        Set(key, PrefValue.OfFloat(value));
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, PrefValue.OfText(value));
    }

    /// <summary>Every stored key with its type name ("int", "float", "text") and value, sorted by key.</summary>
    public IReadOnlyList<(string Key, string Type, object Value)> All()
    {
        var all = new List<(string Key, string Type, object Value)>(_values.Count);
        foreach (string key in SortedKeys())
        {
            var value = _values[key];
            all.Add((key, value.TypeName, value.BoxedValue));
        }
        return all;
    }

    /// <summary>Every stored key as {"key": {"type": "int", "value": 2}, ...}, sorted by key.</summary>
    public string DumpJson()
    {
        var buffer = new ArrayBufferWriter<byte>();
        // Relaxed escaping keeps non-ASCII text readable; the output is for a console, not a web page.
        var options = new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        using (var writer = new Utf8JsonWriter(buffer, options))
        {
            writer.WriteStartObject();
            foreach (string key in SortedKeys())
            {
                var value = _values[key];
                writer.WriteStartObject(key);
                writer.WriteString("type", value.TypeName);
                switch (value.Type)
                {
                    case PrefType.Int: writer.WriteNumber("value", value.Int); break;
                    case PrefType.Float: writer.WriteNumber("value", value.Float); break;
                    default: writer.WriteString("value", value.Text); break;
                }
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        if (_batchOpen)
        {
            _batchDepth = 1;
            EndBatch();
        }
        _disposed = true;
        _upsert?.Dispose();
        _transaction?.Dispose();
        // The last connection to close checkpoints the WAL into the main file.
        _connection?.Dispose();
    }

    private void Set(string key, PrefValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_values.TryGetValue(key, out var old) && old.SameAs(value))
            return;

        // The cache is updated first so a failed write still leaves the value usable for this session.
        _values[key] = value;
        if (_upsert is null)
            return;

        WriteCount++;
        var failure = _upsert.Write(key, value);
        if (failure != null) _logError($"prefs: could not save \"{key}\" ({failure}); it is kept for this session only");
    }

    private List<string> SortedKeys()
    {
        var keys = new List<string>(_values.Keys);
        keys.Sort(StringComparer.Ordinal);
        return keys;
    }
}
