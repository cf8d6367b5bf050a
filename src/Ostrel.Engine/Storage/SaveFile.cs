using Microsoft.Data.Sqlite;

namespace Ostrel.Engine.Storage;

/// <summary>Another copy of the app is running on the same data folder.</summary>
public sealed class DataFolderInUseException(string? folder, Exception cause)
    : IOException($"Another copy of the game is already using {folder}.", cause);

/// <summary>The database behind <see cref="Preferences"/>, held by one run at a time.</summary>
internal sealed class SaveFile : IDisposable
{
    private const int Corrupt = 11,
        NotADatabase = 26;

    private readonly FileStream _lock;
    private readonly SqliteConnection _connection;

    /// <summary>Opens the file and reads all that it can into <paramref name="values"/>. A damaged file is renamed and an empty one begun.</summary>
    public SaveFile(string path, Dictionary<string, string> values)
    {
        _lock = Lock(path + ".lock");
        _connection = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString()
        );
        try
        {
            try
            {
                Read(values);
            }
            catch (SqliteException error) when (error.SqliteErrorCode is Corrupt or NotADatabase)
            {
                Log.Warning($"The saved game is damaged: {error.Message}");
                WasDamaged = true;
                _connection.Close();
                string aside = $"{path}.damaged-{DateTime.UtcNow:yyyyMMdd-HHmmss-fff}";
                foreach (string ending in (string[])["", "-wal", "-shm"])
                    if (File.Exists(path + ending))
                        File.Move(path + ending, aside + ending);
                Read(values);
            }
        }
        catch (SqliteException error)
        {
            // A full or read-only disk: the file is left as it is, and the player is told why the game cannot start.
            Dispose();
            throw new IOException($"The saved game {path} cannot be opened: {error.Message}", error);
        }
    }

    public bool WasDamaged { get; }

    /// <summary>Writes all the changes or none of them. A null value deletes its key.</summary>
    public bool TryWrite(IEnumerable<(string Key, string? Value)> changes)
    {
        try
        {
            using var transaction = _connection.BeginTransaction();
            foreach (var (key, value) in changes)
            {
                using var write = new SqliteCommand(
                    value is null ? "DELETE FROM store WHERE key = $key" : "REPLACE INTO store VALUES ($key, $value)",
                    _connection,
                    transaction
                );
                write.Parameters.AddWithValue("$key", key);
                write.Parameters.AddWithValue("$value", value ?? "");
                write.ExecuteNonQuery();
            }
            transaction.Commit();
            return true;
        }
        catch (SqliteException error)
        {
            Log.Warning($"The game was not saved: {error.Message}");
            return false;
        }
    }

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

    private static FileStream Lock(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path) ?? ".");
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException error) when (File.Exists(path))
        {
            throw new DataFolderInUseException(Path.GetDirectoryName(path), error);
        }
    }

    private void Read(Dictionary<string, string> values)
    {
        _connection.Open();
        using var setUp = new SqliteCommand(
            "PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; CREATE TABLE IF NOT EXISTS store (key TEXT PRIMARY KEY, value TEXT NOT NULL)",
            _connection
        );
        setUp.ExecuteNonQuery();
        using var read = new SqliteCommand("SELECT key, value FROM store", _connection);
        using var rows = read.ExecuteReader();
        while (rows.Read())
            values[rows.GetString(0)] = rows.GetString(1);
    }
}
