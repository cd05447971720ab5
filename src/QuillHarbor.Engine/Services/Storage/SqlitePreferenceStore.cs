using System.Globalization;
using Microsoft.Data.Sqlite;
using QuillHarbor.Engine.Services.Logging;
using SQLitePCL;

namespace QuillHarbor.Engine.Services.Storage;

/// <summary>
/// The player's preferences in one SQLite file. Reads come from an in-memory copy loaded at start; every write
/// goes to the file before the call returns. WAL with synchronous=NORMAL makes a returned write survive the
/// process being killed without paying an fsync per write, so a write costs tens of microseconds, not a frame.
/// A damaged file is moved aside (kept, never deleted) and a fresh one started; a file held by another copy of
/// the game keeps the values in memory and saves them once it can.
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore, IDisposable
{
    public const string FileName = "preferences.db";

    // Another copy of the game commits in microseconds; waiting longer than this would cost the player a frame.
    private const int BusyTimeoutMilliseconds = 10;

    // On quit nothing is drawn any more, so it is worth waiting longer for the other copy to let go.
    private const int BusyTimeoutOnCloseMilliseconds = 1000;

    // Opening happens before the first frame; this bounds how long a stuck other copy can delay the start.
    private const int OpenTimeoutSeconds = 2;

    // SQLite's own checkpoint would run inside a write and fsync there. Ours runs on a worker once the game has
    // stopped writing for a moment (so it rarely meets a write), or after this many writes when it never stops.
    private const int WritesPerCheckpoint = 1000;

    // A reset WAL is cut back to this size instead of keeping its largest size on disk.
    private const int WalSizeLimitBytes = 4 * 1024 * 1024;

    private static readonly TimeSpan IdleBeforeCheckpoint = TimeSpan.FromSeconds(1);

    private static readonly TimeSpan RetryHeldUpSaveAfter = TimeSpan.FromSeconds(1);

    private static readonly TimeSpan CheckpointWaitOnClose = TimeSpan.FromSeconds(2);

    private const string CreateTableSql =
        "CREATE TABLE IF NOT EXISTS preferences (key TEXT NOT NULL PRIMARY KEY, kind INTEGER NOT NULL, value) WITHOUT ROWID;";

    private const string UpsertSql =
        "INSERT INTO preferences (key, kind, value) VALUES (?1, ?2, ?3) " +
        "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value;";

    private const string DeleteSql = "DELETE FROM preferences WHERE key = ?1;";

    private const string DeleteAllSql = "DELETE FROM preferences;";

    private readonly object _gate = new();
    private readonly Dictionary<string, StoredPreference> _cache = new(StringComparer.Ordinal);
    private readonly HashSet<string> _unsaved = new(StringComparer.Ordinal);
    private readonly Timer _idleWork;
    private readonly string _connectionString;
    private bool _deleteAllUnsaved;
    private bool _savingHeldUp;
    private bool _disposed;
    private int _writesSinceCheckpoint;
    private Task _checkpoint = Task.CompletedTask;
    private SqliteConnection? _connection;
    private sqlite3_stmt? _upsert;
    private sqlite3_stmt? _delete;
    private sqlite3_stmt? _deleteAll;

    public SqlitePreferenceStore(string databasePath)
    {
        DatabasePath = Path.GetFullPath(databasePath);
        _connectionString = ConnectionString(DatabasePath);
        _idleWork = new Timer(_ => WorkWhileIdle());
        Open();
    }

    /// <summary>Opens (or creates) the store file inside the player's data folder.</summary>
    public static SqlitePreferenceStore OpenInFolder(string dataFolder) => new(Path.Combine(dataFolder, FileName));

    public string DatabasePath { get; }

    /// <summary>False when the file could not be opened at all and the values live only in memory this run.</summary>
    public bool IsBackedByFile
    {
        get
        {
            lock (_gate)
            {
                return _connection is not null;
            }
        }
    }

    /// <summary>True while some changes are only in memory because the file refused them.</summary>
    public bool HasUnsavedChanges
    {
        get
        {
            lock (_gate)
            {
                return _unsaved.Count > 0 || _deleteAllUnsaved;
            }
        }
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (_gate)
        {
            return _cache.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Int ? v.Int : defaultValue;
        }
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        lock (_gate)
        {
            return _cache.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Float ? v.Float : defaultValue;
        }
    }

    public string GetString(string key, string defaultValue = "")
    {
        lock (_gate)
        {
            return _cache.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Text ? v.Text! : defaultValue;
        }
    }

    public void SetInt(string key, int value) => Set(key, StoredPreference.FromInt(value));

    public void SetFloat(string key, float value) => Set(key, StoredPreference.FromFloat(value));

    // A null text is stored as the empty text: the game's lists treat both as "nothing", and a throw here would
    // cross into whichever screen was saving.
    public void SetString(string key, string value) => Set(key, StoredPreference.FromText(value ?? string.Empty));

    public bool HasKey(string key)
    {
        lock (_gate)
        {
            return _cache.ContainsKey(key);
        }
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            ThrowIfDisposed();
            if (!_cache.Remove(key) && !_unsaved.Contains(key))
            {
                return;
            }

            Save(key);
        }
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            ThrowIfDisposed();
            _cache.Clear();
            _unsaved.Clear();
            _deleteAllUnsaved = true;
            SaveAllUnsaved();
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed)
            {
                return;
            }

            _disposed = true;
            _idleWork.Dispose();
            if (_connection is not null)
            {
                if (_unsaved.Count > 0 || _deleteAllUnsaved)
                {
                    raw.sqlite3_busy_timeout(_connection.Handle, BusyTimeoutOnCloseMilliseconds);
                    SaveAllUnsaved();
                }

                if (_unsaved.Count > 0 || _deleteAllUnsaved)
                {
                    Log.Error($"{_unsaved.Count} preference change(s) could not be saved to {DatabasePath}; they are lost on quit");
                }
            }
        }

        if (!_checkpoint.Wait(CheckpointWaitOnClose))
        {
            Log.Warning("Preferences checkpoint still running on close; SQLite finishes it on the next start");
        }

        lock (_gate)
        {
            CloseConnection();
        }
    }

    private void Set(string key, StoredPreference value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            ThrowIfDisposed();
            if (_cache.TryGetValue(key, out var current) && current == value && !_unsaved.Contains(key) && !_deleteAllUnsaved)
            {
                return;
            }

            _cache[key] = value;
            Save(key);
        }
    }

    private void Save(string key)
    {
        _unsaved.Add(key);
        if (_connection is null)
        {
            return;
        }

        if (_unsaved.Count == 1 && !_deleteAllUnsaved)
        {
            if (TryWriteKey(key))
            {
                _unsaved.Clear();
                SavingResumed();
            }

            return;
        }

        SaveAllUnsaved();
    }

    private void SaveAllUnsaved()
    {
        if (_connection is null)
        {
            return;
        }

        if (_deleteAllUnsaved)
        {
            if (!TryRun(_deleteAll!))
            {
                return;
            }

            _deleteAllUnsaved = false;
        }

        foreach (var key in _unsaved.ToArray())
        {
            if (!TryWriteKey(key))
            {
                return;
            }

            _unsaved.Remove(key);
        }

        SavingResumed();
    }

    private bool TryWriteKey(string key)
    {
        if (!_cache.TryGetValue(key, out var value))
        {
            raw.sqlite3_bind_text(_delete!, 1, key);
            return TryRun(_delete!);
        }

        var statement = _upsert!;
        raw.sqlite3_bind_text(statement, 1, key);
        raw.sqlite3_bind_int(statement, 2, (int)value.Kind);
        switch (value.Kind)
        {
            case PreferenceKind.Int:
                raw.sqlite3_bind_int(statement, 3, value.Int);
                break;
            case PreferenceKind.Float when float.IsNaN(value.Float):
                // SQLite turns a NaN real into NULL; loading reads a NULL float back as NaN.
                raw.sqlite3_bind_null(statement, 3);
                break;
            case PreferenceKind.Float:
                raw.sqlite3_bind_double(statement, 3, value.Float);
                break;
            default:
                raw.sqlite3_bind_text(statement, 3, value.Text);
                break;
        }

        return TryRun(statement);
    }

    private bool TryRun(sqlite3_stmt statement)
    {
        var result = raw.sqlite3_step(statement);
        raw.sqlite3_reset(statement);
        raw.sqlite3_clear_bindings(statement);
        if (result == raw.SQLITE_DONE)
        {
            if (++_writesSinceCheckpoint >= WritesPerCheckpoint)
            {
                CheckpointInBackground();
            }
            else
            {
                ArmIdleWork(IdleBeforeCheckpoint);
            }

            return true;
        }

        ArmIdleWork(RetryHeldUpSaveAfter);
        if (!_savingHeldUp)
        {
            _savingHeldUp = true;
            var why = raw.sqlite3_errmsg(_connection!.Handle).utf8_to_string();
            var level = (result & 0xFF) is raw.SQLITE_BUSY or raw.SQLITE_LOCKED ? LogLevel.Warning : LogLevel.Error;
            Log.Write(level, $"Preferences could not be saved to {DatabasePath} ({why}); keeping them in memory and saving them as soon as it can");
        }

        return false;
    }

    private void SavingResumed()
    {
        if (_savingHeldUp)
        {
            _savingHeldUp = false;
            Log.Info($"Preferences saved to {DatabasePath} again");
        }
    }

    // Runs on a timer thread: saves what a busy file refused (so it does not wait for the next change), then
    // checkpoints. Holding the gate here can delay a read by at most the busy time-out, and only while saves
    // are held up.
    private void WorkWhileIdle()
    {
        lock (_gate)
        {
            if (_disposed || _connection is null)
            {
                return;
            }

            if (_unsaved.Count > 0 || _deleteAllUnsaved)
            {
                SaveAllUnsaved();
            }

            if (_writesSinceCheckpoint > 0 && !_savingHeldUp)
            {
                CheckpointInBackground();
            }
        }
    }

    private void ArmIdleWork(TimeSpan delay)
    {
        if (!_disposed)
        {
            _idleWork.Change(delay, Timeout.InfiniteTimeSpan);
        }
    }

    private void CheckpointInBackground()
    {
        if (!_checkpoint.IsCompleted)
        {
            return;
        }

        _writesSinceCheckpoint = 0;
        var connectionString = _connectionString;
        _checkpoint = Task.Run(() => Checkpoint(connectionString));
    }

    // A passive checkpoint on its own connection copies the WAL into the main file without blocking our writes.
    private static void Checkpoint(string connectionString)
    {
        try
        {
            using var connection = new SqliteConnection(connectionString);
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "PRAGMA wal_checkpoint(PASSIVE);";
            command.ExecuteNonQuery();
        }
        catch (Exception e) when (e is SqliteException or IOException or InvalidOperationException)
        {
            // A skipped checkpoint costs only WAL size; the next pause in writing tries again.
            Log.Warning($"Preferences checkpoint skipped: {e.Message}");
        }
    }

    private void Open()
    {
        var outcome = TryOpenAndLoad(out var problem);
        if (outcome == OpenOutcome.Damaged)
        {
            CloseConnection();
            _cache.Clear();
            var keptAs = MoveAside();
            if (keptAs is null)
            {
                return;
            }

            Log.Error($"Preferences file {DatabasePath} is damaged ({problem}); kept it as {keptAs} and started a fresh one");
            outcome = TryOpenAndLoad(out problem);
        }

        if (outcome != OpenOutcome.Opened)
        {
            CloseConnection();
            _cache.Clear();
            Log.Error($"Preferences file {DatabasePath} cannot be used ({problem}); this run keeps preferences in memory only");
        }
    }

    private OpenOutcome TryOpenAndLoad(out string problem)
    {
        problem = string.Empty;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(DatabasePath)!);
            _connection = new SqliteConnection(_connectionString);
            _connection.Open();
            var journal = Scalar("PRAGMA journal_mode = WAL;");
            if (!string.Equals(journal, "wal", StringComparison.OrdinalIgnoreCase))
            {
                Log.Warning($"Preferences file {DatabasePath} runs in journal mode {journal}, not WAL; writes are slower");
            }

            Execute($"PRAGMA synchronous = NORMAL; PRAGMA wal_autocheckpoint = 0; PRAGMA journal_size_limit = {WalSizeLimitBytes};");
            var check = Scalar("PRAGMA quick_check;");
            if (!string.Equals(check, "ok", StringComparison.Ordinal))
            {
                problem = check;
                return OpenOutcome.Damaged;
            }

            Execute(CreateTableSql);
            LoadAll();
            _upsert = Prepare(UpsertSql);
            _delete = Prepare(DeleteSql);
            _deleteAll = Prepare(DeleteAllSql);
            raw.sqlite3_busy_timeout(_connection.Handle, BusyTimeoutMilliseconds);
            return OpenOutcome.Opened;
        }
        catch (SqliteException e)
        {
            problem = e.Message;
            return (e.SqliteErrorCode & 0xFF) is raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB or raw.SQLITE_ERROR
                ? OpenOutcome.Damaged
                : OpenOutcome.Unavailable;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return OpenOutcome.Unavailable;
        }
    }

    private void LoadAll()
    {
        using var command = _connection!.CreateCommand();
        command.CommandText = "SELECT key, kind, value FROM preferences;";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetString(0);
            var kind = (PreferenceKind)reader.GetInt32(1);
            StoredPreference? value = kind switch
            {
                PreferenceKind.Int => StoredPreference.FromInt(reader.IsDBNull(2) ? 0 : reader.GetInt32(2)),
                PreferenceKind.Float => StoredPreference.FromFloat(reader.IsDBNull(2) ? float.NaN : reader.GetFloat(2)),
                PreferenceKind.Text => StoredPreference.FromText(reader.IsDBNull(2) ? string.Empty : reader.GetString(2)),
                _ => null,
            };
            if (value is null)
            {
                Log.Warning($"Preference {key} has an unknown type {(int)kind} and is ignored");
                continue;
            }

            _cache[key] = value.Value;
        }
    }

    /// <summary>Renames the damaged file (and its journal files) with a time stamp; null when that fails.</summary>
    private string? MoveAside()
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var keptAs = $"{DatabasePath}.damaged-{stamp}";
        for (var n = 2; File.Exists(keptAs); n++)
        {
            keptAs = $"{DatabasePath}.damaged-{stamp}-{n}";
        }

        try
        {
            File.Move(DatabasePath, keptAs);
            foreach (var suffix in new[] { "-wal", "-shm" })
            {
                if (File.Exists(DatabasePath + suffix))
                {
                    File.Move(DatabasePath + suffix, keptAs + suffix);
                }
            }

            return keptAs;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences file {DatabasePath} is damaged and could not be moved aside ({e.Message}); this run keeps preferences in memory only");
            return null;
        }
    }

    private sqlite3_stmt Prepare(string sql)
    {
        var result = raw.sqlite3_prepare_v2(_connection!.Handle, sql, out var statement);
        if (result != raw.SQLITE_OK)
        {
            statement.Dispose();
            throw new SqliteException(raw.sqlite3_errmsg(_connection.Handle).utf8_to_string(), result);
        }

        return statement;
    }

    private void Execute(string sql)
    {
        using var command = _connection!.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private string Scalar(string sql)
    {
        using var command = _connection!.CreateCommand();
        command.CommandText = sql;
        return Convert.ToString(command.ExecuteScalar(), CultureInfo.InvariantCulture) ?? string.Empty;
    }

    private void CloseConnection()
    {
        _upsert?.Dispose();
        _delete?.Dispose();
        _deleteAll?.Dispose();
        _upsert = _delete = _deleteAll = null;
        _connection?.Dispose();
        _connection = null;
    }

    private void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(_disposed, this);

    private static string ConnectionString(string path) => new SqliteConnectionStringBuilder
    {
        DataSource = path,
        Mode = SqliteOpenMode.ReadWriteCreate,
        Pooling = false,
        DefaultTimeout = OpenTimeoutSeconds,
    }.ToString();

    private enum OpenOutcome
    {
        Opened,
        Damaged,
        Unavailable,
    }
}
