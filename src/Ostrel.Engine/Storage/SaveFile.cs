using Microsoft.Data.Sqlite;

namespace Ostrel.Engine.Storage;

/// <summary>Another copy of the app is running on the same data folder.</summary>
public sealed class DataFolderInUseException(string? folder, Exception cause)
    : IOException(
        $"Another copy of the game is already using its data folder {folder}. Close it first, or give another folder with --data-dir.",
        cause
    );

/// <summary>The data folder cannot be written, so nothing could ever be saved.</summary>
public sealed class DataFolderNotWritableException(string? folder, Exception cause)
    : IOException(
        $"The game cannot write to its data folder {folder}: {Reason(cause)}. Another folder can be given with --data-dir.",
        cause
    )
{
    private static string Reason(Exception cause) =>
        cause is UnauthorizedAccessException ? "permission is denied"
        : cause.Message.Split(" : '")[0].TrimEnd('.') is { Length: > 0 } reason ? reason.ToLowerInvariant()
        : "the disk refuses it";
}

/// <summary>What opening a damaged saved game kept, and where the damaged file now lies.</summary>
public sealed record SaveRecovery(string Cause, string AsidePath, int KeptRecords, string? CopyUsed);

/// <summary>The database behind <see cref="Preferences"/>, held by one run at a time.</summary>
internal sealed class SaveFile : IDisposable
{
    /// <summary>Good saves kept beside the file, the newest first.</summary>
    public const int Copies = 3;

    private const int Busy = 5,
        LockedTable = 6,
        ReadOnly = 8,
        IoError = 10,
        Corrupt = 11,
        Full = 13,
        CantOpen = 14,
        NotADatabase = 26;

    // The lock of another program is waited for this long, and no longer, at each save.
    private const int WaitForLockSeconds = 2;

    // The copies move down the line at most this often, so that the older ones reach some way back.
    private static readonly TimeSpan CopyEvery = TimeSpan.FromMinutes(2);

    private static readonly string[] Endings = ["", "-wal", "-shm"];

    private readonly string _path;
    private readonly FileStream _lock;
    private readonly SqliteConnection _connection;
    private DateTime _rotated = DateTime.MinValue;

    /// <summary>
    /// Opens the file and reads it into <paramref name="values"/>. A file that fails its check is moved aside, and
    /// what can be read of it and of the newest good copy is kept in a new one.
    /// </summary>
    /// <exception cref="DataFolderInUseException"/>
    /// <exception cref="DataFolderNotWritableException"/>
    /// <exception cref="IOException">The file is held by another program, or the disk refuses it.</exception>
    public SaveFile(string path, Dictionary<string, string> values)
    {
        _path = path;
        _lock = Lock(path + ".lock");
        _connection = Connect(path);
        try
        {
            string[] found = [.. Endings.Where(ending => File.Exists(path + ending))];
            if (Damage(path) is { } cause)
            {
                Log.Warning($"The saved game is damaged: {cause}");
                Recovery = Salvage(path, cause, values, found);
                try
                {
                    _connection.Open();
                    SetUp(_connection);
                    if (!TryWrite(values.Select(pair => ((string, string?))(pair.Key, pair.Value)), out var failure))
                        throw new IOException(failure);
                }
                catch (Exception error) when (error is IOException or SqliteException or UnauthorizedAccessException)
                {
                    // A new file that holds nothing would pass for a new game at the next start and push the good
                    // copies out: the damaged file goes back, to be tried again once the disk lets it.
                    PutBack(path, Recovery.AsidePath, found);
                    throw new IOException(
                        $"The saved game is damaged ({cause}) and could not be restored: {(error is SqliteException sqlite ? Explain(sqlite) : error.Message)}",
                        error
                    );
                }
            }
            else
            {
                _connection.Open();
                SetUp(_connection);
                Read(_connection, values);
                // An empty store must not push the good copies out.
                if (values.Count > 0)
                    Copy(rotate: true);
            }
        }
        catch (SqliteException error)
        {
            Release();
            throw new IOException(
                $"The saved game {path} cannot be opened: {Explain(error)}{(error.SqliteErrorCode is Busy or LockedTable ? " Close the program that holds it and start the game again." : "")}",
                error
            );
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Release();
            throw error as IOException ?? new DataFolderNotWritableException(Path.GetDirectoryName(path), error);
        }
    }

    /// <summary>What was done about a damaged file; null when it was sound.</summary>
    public SaveRecovery? Recovery { get; }

    public static string CopyPath(string path, int number) => $"{path}.backup-{number}";

    /// <summary>Writes all the changes or none of them, and returns once they are on the disk. A null value deletes its key.</summary>
    public bool TryWrite(IEnumerable<(string Key, string? Value)> changes, out string failure)
    {
        failure = "";
        try
        {
            using (var transaction = _connection.BeginTransaction())
            {
                foreach (var (key, value) in changes)
                {
                    using var write = new SqliteCommand(
                        value is null
                            ? "DELETE FROM store WHERE key = $key"
                            : "REPLACE INTO store VALUES ($key, $value)",
                        _connection,
                        transaction
                    );
                    write.Parameters.AddWithValue("$key", key);
                    write.Parameters.AddWithValue("$value", value ?? "");
                    write.ExecuteNonQuery();
                }
                transaction.Commit();
            }
            // The newest copy follows every save; the older ones move down the line only now and then, so they reach back.
            Copy(rotate: DateTime.UtcNow - _rotated > CopyEvery);
            return true;
        }
        catch (SqliteException error)
        {
            LastFailure = failure = Explain(error);
            Trouble = error.SqliteErrorCode switch
            {
                Busy or LockedTable => SaveTrouble.Locked,
                Full => SaveTrouble.DiskFull,
                ReadOnly => SaveTrouble.ReadOnly,
                _ => SaveTrouble.NotWritten,
            };
            Warnings.Enqueue($"The game was not saved: {failure}");
            return false;
        }
    }

    /// <summary>Lines for the log from the writing thread, which the game's thread passes on.</summary>
    public System.Collections.Concurrent.ConcurrentQueue<string> Warnings { get; } = new();

    /// <summary>Why the last <see cref="TryWrite"/> failed.</summary>
    public SaveTrouble Trouble { get; private set; } = SaveTrouble.NotWritten;

    /// <summary>The same, in words.</summary>
    public string LastFailure { get; private set; } = "";

    /// <summary>Makes the file act as if the disk held no more than this; for trying out a full disk.</summary>
    internal void LimitSize(long bytes)
    {
        using var pageSize = new SqliteCommand("PRAGMA page_size", _connection);
        using var limit = new SqliteCommand(
            $"PRAGMA max_page_count = {Math.Max(1, bytes / (long)pageSize.ExecuteScalar()!)}",
            _connection
        );
        limit.ExecuteNonQuery();
    }

    public void Dispose()
    {
        try
        {
            _connection.Dispose();
        }
        catch (SqliteException error)
        {
            // What was committed is in the file or its journal already; only the tidying up has failed.
            Log.Warning($"The saved game was not closed cleanly: {error.Message}");
        }
        _lock.Dispose();
    }

    private void Release()
    {
        try
        {
            _connection.Dispose();
        }
        catch (SqliteException) { }
        _lock.Dispose();
    }

    private static SqliteConnection Connect(string path, SqliteOpenMode mode = SqliteOpenMode.ReadWriteCreate) =>
        new(
            new SqliteConnectionStringBuilder
            {
                DataSource = path,
                Pooling = false,
                Mode = mode,
                DefaultTimeout = WaitForLockSeconds,
            }.ToString()
        );

    private static string Explain(SqliteException error) =>
        error.SqliteErrorCode switch
        {
            Busy or LockedTable => "another program holds the saved game's lock.",
            Full => "the disk is full.",
            ReadOnly => "the disk or the file is read-only.",
            IoError => $"the disk reported an error ({error.Message}).",
            CantOpen => $"the file cannot be opened ({error.Message}).",
            _ => error.Message,
        };

    private static FileStream Lock(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path) ?? ".");
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Where a new file can be written, the lock file is held by another copy of the game.
            throw CanWriteBeside(path)
                ? new DataFolderInUseException(Path.GetDirectoryName(path), error)
                : new DataFolderNotWritableException(Path.GetDirectoryName(path), error);
        }
    }

    private static bool CanWriteBeside(string path)
    {
        try
        {
            using var probe = new FileStream(
                $"{path}.probe-{Environment.ProcessId}",
                FileMode.Create,
                FileAccess.Write,
                FileShare.None,
                1,
                FileOptions.DeleteOnClose
            );
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static void SetUp(SqliteConnection connection)
    {
        // A full sync makes each commit durable when it returns, at some cost that a save every 15 s can afford.
        using var setUp = new SqliteCommand(
            "PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; CREATE TABLE IF NOT EXISTS store (key TEXT PRIMARY KEY, value TEXT NOT NULL)",
            connection
        );
        setUp.ExecuteNonQuery();
    }

    private static void Read(SqliteConnection connection, Dictionary<string, string> values)
    {
        using var read = new SqliteCommand("SELECT key, value FROM store", connection);
        using var rows = read.ExecuteReader();
        while (rows.Read())
            values[rows.GetString(0)] = rows.GetString(1);
    }

    /// <summary>Why the file at <paramref name="path"/> cannot be trusted; null when it is sound or absent.</summary>
    private static string? Damage(string path)
    {
        if (Directory.Exists(path))
            return "it is a folder, not a file";
        if (!File.Exists(path))
            return null;
        if (new FileInfo(path).Length == 0)
            return "the file is empty";
        try
        {
            using var connection = Connect(path, SqliteOpenMode.ReadWrite);
            connection.Open();
            using (var check = new SqliteCommand("PRAGMA quick_check", connection))
                if (check.ExecuteScalar() is not "ok" and var verdict)
                    return $"the check found: {verdict}";
            var columns = Columns(connection);
            if (columns.Count == 0)
                return HasOtherTables(connection) ? "it holds no saved game" : null;
            if (
                columns is not [("key", "TEXT", _, 1), ("value", "TEXT", 1, 0)]
                && columns is not [("key", "TEXT", _, 1), ("value", "TEXT", _, 0)]
            )
                return "its table has another shape";
            using var blanks = new SqliteCommand(
                "SELECT count(*) FROM store WHERE typeof(key) <> 'text' OR typeof(value) <> 'text'",
                connection
            );
            return (long)blanks.ExecuteScalar()! > 0 ? "some records are blank or not texts" : null;
        }
        catch (SqliteException error) when (error.SqliteErrorCode is Corrupt or NotADatabase)
        {
            return error.Message;
        }
    }

    private static List<(string Name, string Type, long NotNull, long Key)> Columns(SqliteConnection connection)
    {
        using var info = new SqliteCommand("PRAGMA table_info(store)", connection);
        using var rows = info.ExecuteReader();
        List<(string, string, long, long)> columns = [];
        while (rows.Read())
            columns.Add((rows.GetString(1), rows.GetString(2).ToUpperInvariant(), rows.GetInt64(3), rows.GetInt64(5)));
        return columns;
    }

    private static bool HasOtherTables(SqliteConnection connection)
    {
        using var tables = new SqliteCommand("SELECT count(*) FROM sqlite_master", connection);
        return (long)tables.ExecuteScalar()! > 0;
    }

    /// <summary>Fills <paramref name="values"/> from the newest good copy, then from what can be read of the damaged file, which is newer, and moves that file aside.</summary>
    private static SaveRecovery Salvage(string path, string cause, Dictionary<string, string> values, string[] found)
    {
        string? copyUsed = null;
        for (var number = 1; number <= Copies && copyUsed is null; number++)
            if (CopyPath(path, number) is var copy && File.Exists(copy) && Damage(copy) is null)
            {
                // Read and write, so that closing it tidies away the journal that reading makes.
                using var connection = Connect(copy, SqliteOpenMode.ReadWrite);
                connection.Open();
                Read(connection, values);
                copyUsed = copy;
            }
        var kept = ReadWhatCan(path, values);
        string aside = $"{path}.damaged-{DateTime.UtcNow:yyyyMMdd-HHmmss-fff}";
        if (Directory.Exists(path))
            Directory.Move(path, aside);
        // The journal that the damaged file came with is part of it; one that reading it made is not.
        foreach (string ending in Endings)
            if (found.Contains(ending))
                File.Move(path + ending, aside + ending);
            else
                File.Delete(path + ending);
        return new SaveRecovery(cause, aside, Math.Max(kept, values.Count), copyUsed);
    }

    /// <summary>Undoes <see cref="Salvage"/>'s moves: the new file goes, and the damaged one with its journal returns.</summary>
    private void PutBack(string path, string aside, string[] found)
    {
        _connection.Close();
        SqliteConnection.ClearPool(_connection);
        foreach (string ending in Endings)
            File.Delete(path + ending);
        if (Directory.Exists(aside))
            Directory.Move(aside, path);
        foreach (string ending in found.Where(ending => File.Exists(aside + ending)))
            File.Move(aside + ending, path + ending);
    }

    /// <summary>Reads the records of a damaged file one by one, from both ends, and stops where the damage begins.</summary>
    private static int ReadWhatCan(string path, Dictionary<string, string> values)
    {
        if (!File.Exists(path) || new FileInfo(path).Length == 0)
            return 0;
        Dictionary<string, string> found = [];
        try
        {
            using var connection = Connect(path, SqliteOpenMode.ReadOnly);
            connection.Open();
            if (
                Columns(connection) is var columns
                && !(columns.Any(c => c.Name == "key") && columns.Any(c => c.Name == "value"))
            )
                return 0;
            foreach (var order in (string[])["ASC", "DESC"])
                ReadRows(connection, order, found);
        }
        catch (SqliteException error)
        {
            Log.Warning($"Nothing more could be read of the damaged save: {error.Message}");
        }
        foreach (var (key, value) in found)
            values[key] = value;
        return found.Count;
    }

    private static void ReadRows(SqliteConnection connection, string order, Dictionary<string, string> found)
    {
        try
        {
            using var read = new SqliteCommand(
                $"SELECT CAST(key AS TEXT), CAST(value AS TEXT) FROM store WHERE key IS NOT NULL AND value IS NOT NULL ORDER BY rowid {order}",
                connection
            );
            using var rows = read.ExecuteReader();
            while (rows.Read())
                found.TryAdd(rows.GetString(0), rows.GetString(1));
        }
        catch (SqliteException error) when (error.SqliteErrorCode is Corrupt or NotADatabase or IoError)
        {
            // The rows before the damaged page are kept; the other end is read next.
        }
    }

    /// <summary>Keeps the file as it is now as the newest copy, and when asked moves the older ones one place down.</summary>
    private void Copy(bool rotate)
    {
        string fresh = CopyPath(_path, 0);
        try
        {
            using (var check = new SqliteCommand("PRAGMA quick_check", _connection))
                if (check.ExecuteScalar() is not "ok" and var verdict)
                {
                    // A copy of a damaged file would push a good one out.
                    Warnings.Enqueue($"No copy of the saved game was kept, as it fails its check: {verdict}");
                    return;
                }
            File.Delete(fresh);
            using (var target = Connect(fresh))
            {
                _connection.BackupDatabase(target);
                target.Close();
            }
            if (rotate)
            {
                _rotated = DateTime.UtcNow;
                for (var number = Copies; number > 1; number--)
                    if (File.Exists(CopyPath(_path, number - 1)))
                        File.Move(CopyPath(_path, number - 1), CopyPath(_path, number), overwrite: true);
            }
            File.Move(fresh, CopyPath(_path, 1), overwrite: true);
        }
        catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException)
        {
            // A copy that cannot be made costs only the copy; the save itself is on the disk.
            Warnings.Enqueue($"No copy of the saved game was kept: {error.Message}");
            try
            {
                File.Delete(fresh);
            }
            catch (IOException) { }
        }
    }
}
