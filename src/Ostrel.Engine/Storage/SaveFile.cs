using System.Diagnostics;
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Ostrel.Engine.Storage;

/// <summary>Another copy of the app is running on the same data folder.</summary>
public sealed class DataFolderInUseException(string? folder, Exception cause)
    : IOException(
        $"Another copy of the game is already using its data folder {folder}. Close it first, or give another folder with --data-dir.",
        cause
    )
{
    public string? Folder { get; } = folder;
}

/// <summary>The data folder cannot be written, so nothing could ever be saved.</summary>
public sealed class DataFolderNotWritableException(string? folder, Exception cause)
    : IOException(
        $"The game cannot write to its data folder {folder}: {Reason(cause)}. Another folder can be given with --data-dir.",
        cause
    )
{
    public string? Folder { get; } = folder;

    /// <summary>Why, in the system's words.</summary>
    public string Why { get; } = Reason(cause);

    private static string Reason(Exception cause) =>
        cause is UnauthorizedAccessException ? "permission is denied"
        : cause.Message.Split(" : '")[0].TrimEnd('.') is { Length: > 0 } reason ? reason.ToLowerInvariant()
        : "the disk refuses it";
}

/// <summary>The saved game cannot be opened, as its disk is full.</summary>
public sealed class SaveDiskFullException(string path, string message, Exception cause) : IOException(message, cause)
{
    public string SavePath { get; } = path;
}

/// <summary>
/// What opening a damaged or missing saved game kept: where the damaged file now lies (null when there was none),
/// the copy it was restored from, the newer copies that were passed over and why, and whether the game's own record
/// could be read in none of them.
/// </summary>
public sealed record SaveRecovery(string Cause, string? AsidePath, int KeptRecords, string? CopyUsed)
{
    /// <summary>Newer copies that were passed over, as they fail their check.</summary>
    public IReadOnlyList<string> DamagedCopies { get; init; } = [];

    /// <summary>Newer copies that were passed over, as the game's record in them cannot be read.</summary>
    public IReadOnlyList<string> UnreadableRecords { get; init; } = [];

    /// <summary>The game's record could be read neither in the file nor in any copy: the game starts anew.</summary>
    public bool RecordLost { get; init; }

    /// <summary>How many repairs' damaged files and copies passed over are kept; older ones are deleted.</summary>
    public const int RepairsKept = 3;
}

/// <summary>The record without which a store holds no game, and how to tell that its text can be read.</summary>
public sealed record GameRecord(Func<string> Key, Func<string, bool> Reads);

/// <summary>The database behind <see cref="Preferences"/>, held by one run at a time.</summary>
internal sealed partial class SaveFile : IDisposable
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

    // With less room than this left, an error of the disk is the disk being full.
    private const long NearlyFull = 1 << 20;

    private const string Missing = "the file is missing";

    // The copies move down the line after this much play, so that the older ones reach some way back.
    private static readonly TimeSpan CopyEvery = TimeSpan.FromMinutes(2);

    // A longer gap between two saves counts only this much: a game left standing open is not being played.
    private static readonly TimeSpan MostBetweenSaves = TimeSpan.FromMinutes(1);

    private static readonly string[] Endings = ["", "-wal", "-shm"];

    private readonly string _path;
    private readonly FileStream _lock;
    private readonly SqliteConnection _connection;

    // Play since the copies last moved down, kept in the file's header so that short runs add up.
    private TimeSpan _played;
    private long _lastCopied = -1;

    /// <summary>
    /// Opens the file and reads it into <paramref name="values"/>. A file that fails its check is moved aside, and
    /// what can be read of it and of the newest good copy is kept in a new one; a missing file is restored from the
    /// newest good copy. A copy whose <paramref name="record"/> cannot be read gives way to an older one whose can.
    /// </summary>
    /// <exception cref="DataFolderInUseException"/>
    /// <exception cref="DataFolderNotWritableException"/>
    /// <exception cref="IOException">The file is held by another program, or the disk refuses it.</exception>
    public SaveFile(string path, Dictionary<string, string> values, GameRecord? record = null)
    {
        _path = path;
        _lock = Lock(path + ".lock");
        _connection = Connect(path);
        try
        {
            string[] found = [.. Endings.Where(ending => File.Exists(path + ending))];
            var cause = Damage(path) ?? (File.Exists(path) || !Candidates(path).Any(Exists) ? null : Missing);
            if (cause is not null)
            {
                Log.Warning($"The saved game is damaged: {cause}");
                Recovery = Salvage(path, cause, values, found, record);
                try
                {
                    _connection.Open();
                    SetUp(_connection);
                    if (
                        !TryWrite(
                            values.Select(pair => ((string, string?))(pair.Key, pair.Value)),
                            false,
                            out var failure
                        )
                    )
                        throw new IOException(failure);
                }
                catch (Exception error) when (error is IOException or SqliteException or UnauthorizedAccessException)
                {
                    // A new file that holds nothing would pass for a new game at the next start and push the good
                    // copies out: the damaged file goes back, to be tried again once the disk lets it.
                    PutBack(path, Recovery.AsidePath, found);
                    throw new IOException(
                        $"The saved game is damaged ({cause}) and could not be restored: {(error is SqliteException sqlite ? Explain(sqlite, path) : error.Message)}",
                        error
                    );
                }
                Recovery = KeepPassedOver(path, Recovery);
                DropOldRepairs(path, Recovery);
            }
            else
            {
                _connection.Open();
                SetUp(_connection);
                Read(_connection, values);
                using var played = new SqliteCommand("PRAGMA user_version", _connection);
                _played = TimeSpan.FromSeconds(Convert.ToInt64(played.ExecuteScalar(), CultureInfo.InvariantCulture));
            }
        }
        catch (SqliteException error)
        {
            Release();
            var message =
                $"The saved game {path} cannot be opened: {Explain(error, path)}{(error.SqliteErrorCode is Busy or LockedTable ? " Close the program that holds it and start the game again." : IsFull(error, path) ? " Free some room on it and start the game again." : "")}";
            throw IsFull(error, path)
                ? new SaveDiskFullException(path, message, error)
                : new IOException(message, error);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Release();
            throw error as IOException ?? new DataFolderNotWritableException(Path.GetDirectoryName(path), error);
        }
    }

    /// <summary>What was done about a damaged or missing file; null when it was sound.</summary>
    public SaveRecovery? Recovery { get; }

    /// <summary>Lets a test make the disk slow: the next write holds its transaction open this long.</summary>
    internal TimeSpan Delay { get; set; }

    /// <summary>Lets a test make the copy slow: the next copy of the save is begun this much later.</summary>
    internal TimeSpan CopyDelay { get; set; }

    public static string CopyPath(string path, int number) => $"{path}.backup-{number}";

    /// <summary>
    /// Writes all the changes or none of them, and returns once they are on the disk. A null value deletes its key.
    /// <paramref name="keepCopy"/> says that the save is of a game that was loaded or played: only such a save keeps
    /// a copy and, after enough play, moves the older copies down the line.
    /// </summary>
    /// <param name="committed">Told as soon as the changes are on the disk, before the copy is made.</param>
    public bool TryWrite(
        IEnumerable<(string Key, string? Value)> changes,
        bool keepCopy,
        out string failure,
        Action? committed = null
    )
    {
        failure = "";
        try
        {
            var rotate = false;
            if (keepCopy)
            {
                var now = Stopwatch.GetTimestamp();
                if (_lastCopied >= 0)
                    _played += TimeSpan.FromTicks(
                        Math.Min(Stopwatch.GetElapsedTime(_lastCopied, now).Ticks, MostBetweenSaves.Ticks)
                    );
                _lastCopied = now;
                rotate = _played >= CopyEvery;
                if (rotate)
                    _played = TimeSpan.Zero;
            }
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
                if (keepCopy)
                    using (
                        var played = new SqliteCommand(
                            $"PRAGMA user_version = {(int)_played.TotalSeconds}",
                            _connection,
                            transaction
                        )
                    )
                        played.ExecuteNonQuery();
                if (Delay > TimeSpan.Zero)
                {
                    Thread.Sleep(Delay);
                    Delay = TimeSpan.Zero;
                }
                transaction.Commit();
            }
            committed?.Invoke();
            // The newest copy follows every save of a game; the older ones move down the line only now and then, so they reach back.
            if (keepCopy)
            {
                if (CopyDelay > TimeSpan.Zero)
                {
                    Thread.Sleep(CopyDelay);
                    CopyDelay = TimeSpan.Zero;
                }
                Copy(rotate);
            }
            return true;
        }
        catch (SqliteException error)
        {
            LastFailure = failure = Explain(error, _path);
            Trouble = error.SqliteErrorCode switch
            {
                Busy or LockedTable => SaveTrouble.Locked,
                _ when IsFull(error, _path) => SaveTrouble.DiskFull,
                ReadOnly => SaveTrouble.ReadOnly,
                _ => SaveTrouble.NotWritten,
            };
            Warnings.Enqueue($"The game was not saved: {failure}");
            return false;
        }
    }

    /// <summary>
    /// A new game takes the place of the one the copies hold: they keep their own names, out of the line, until the
    /// new game's copies reach as far back, that is until its first copy would be pushed out of the line.
    /// </summary>
    public void SetCopiesAside()
    {
        var stamp = $"{DateTime.UtcNow:yyyyMMdd-HHmmss-fff}";
        try
        {
            for (var number = 1; number <= Copies; number++)
                if (File.Exists(CopyPath(_path, number)))
                    File.Move(CopyPath(_path, number), $"{_path}.replaced-{stamp}-{number}");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Warnings.Enqueue($"The copies of the game before this one could not be set aside: {error.Message}");
        }
        (_played, _lastCopied) = (TimeSpan.Zero, -1);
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

    private static string Explain(SqliteException error, string path) =>
        error.SqliteErrorCode switch
        {
            Busy or LockedTable => "another program holds the saved game's lock.",
            _ when IsFull(error, path) => "the disk is full.",
            ReadOnly => "the disk or the file is read-only.",
            IoError => $"the disk reported an error ({error.Message}).",
            CantOpen => $"the file cannot be opened ({error.Message}).",
            _ => error.Message,
        };

    /// <summary>A full disk can fail a write as an error of the disk, above all where the journal must grow.</summary>
    private static bool IsFull(SqliteException error, string path) =>
        error.SqliteErrorCode == Full || error.SqliteErrorCode == IoError && FreeRoom(path) < NearlyFull;

    private static long FreeRoom(string path)
    {
        try
        {
            return new DriveInfo(Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".").AvailableFreeSpace;
        }
        catch (Exception error) when (error is IOException or ArgumentException or UnauthorizedAccessException)
        {
            return long.MaxValue;
        }
    }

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

    private static bool Exists(string path) => File.Exists(path) || Directory.Exists(path);

    /// <summary>
    /// The full check, which also compares each table with its indexes: a row missing from the key's index passes
    /// the quick one, and a file written on in that state loses rows.
    /// </summary>
    private static string? Verdict(SqliteConnection connection)
    {
        using var check = new SqliteCommand("PRAGMA integrity_check", connection);
        return check.ExecuteScalar() is var verdict and not "ok" ? $"{verdict}" : null;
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
            using (File.OpenRead(path)) { }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return $"it cannot be read ({error.Message})";
        }
        try
        {
            using var connection = Connect(path, SqliteOpenMode.ReadWrite);
            connection.Open();
            if (Verdict(connection) is { } verdict)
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

    /// <summary>The copies a lost or damaged file can be restored from, the best first: the line, then the copies of replaced games, the newest first.</summary>
    private static IEnumerable<string> Candidates(string path)
    {
        for (var number = 1; number <= Copies; number++)
            yield return CopyPath(path, number);
        var folder = Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".";
        var prefix = Path.GetFileName(path) + ".replaced-";
        foreach (
            var copy in Directory
                .EnumerateFileSystemEntries(folder, prefix + "*")
                .Where(entry =>
                    !entry.EndsWith("-wal", StringComparison.Ordinal)
                    && !entry.EndsWith("-shm", StringComparison.Ordinal)
                )
                .Select(entry => (Entry: entry, Name: Path.GetFileName(entry)[prefix.Length..]))
                .Where(copy => copy.Name.LastIndexOf('-') > 0)
                .OrderByDescending(copy => copy.Name[..copy.Name.LastIndexOf('-')], StringComparer.Ordinal)
                .ThenBy(copy => copy.Name[(copy.Name.LastIndexOf('-') + 1)..], StringComparer.Ordinal)
        )
            yield return copy.Entry;
    }

    /// <summary>Whether the game's record in <paramref name="values"/> reads; null when there is none, or nothing to ask.</summary>
    private static bool? RecordReads(Dictionary<string, string> values, string? key, GameRecord? record) =>
        key is not null && record is not null && values.TryGetValue(key, out var text) ? record.Reads(text) : null;

    private static string? KeyOf(GameRecord? record)
    {
        try
        {
            return record?.Key() is { Length: > 0 } key ? key : null;
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    private static Dictionary<string, string>? ReadCopy(string copy)
    {
        try
        {
            // Read and write, so that closing it tidies away the journal that reading makes.
            using var connection = Connect(copy, SqliteOpenMode.ReadWrite);
            connection.Open();
            Dictionary<string, string> values = [];
            Read(connection, values);
            return values;
        }
        catch (SqliteException error)
        {
            Log.Warning($"The copy {copy} could not be read: {error.Message}");
            return null;
        }
    }

    /// <summary>
    /// Fills <paramref name="values"/> from the newest good copy whose game record reads, then from what can be read
    /// of the damaged file, which is newer, and moves that file aside.
    /// </summary>
    private static SaveRecovery Salvage(
        string path,
        string cause,
        Dictionary<string, string> values,
        string[] found,
        GameRecord? record
    )
    {
        var key = KeyOf(record);
        List<PassedCopy> passedOver = [];
        (string Path, Dictionary<string, string> Values)? used = null,
            unreadable = null;
        List<string> damaged = [];
        var sawRecord = false;
        foreach (var copy in Candidates(path).Where(Exists))
        {
            if (Damage(copy) is { } damage)
            {
                passedOver.Add(new(copy, damage));
                damaged.Add(copy);
                continue;
            }
            // A copy that cannot be read at all goes out of the line too, or the next save would write over it.
            if (ReadCopy(copy) is not { } read)
            {
                passedOver.Add(new(copy, "it cannot be read"));
                damaged.Add(copy);
                continue;
            }
            var reads = RecordReads(read, key, record);
            sawRecord |= reads is not null;
            if (reads is false)
            {
                passedOver.Add(new(copy, null));
                unreadable ??= (copy, read);
                continue;
            }
            used = (copy, read);
            break;
        }
        // No copy's record reads: the newest sound copy still holds the rest of the game.
        if (used is null && unreadable is { } fallback)
        {
            used = fallback;
            passedOver.RemoveAll(copy => copy.Path == fallback.Path);
        }
        string? copyUsed = used?.Path;
        foreach (var (name, value) in used?.Values ?? [])
            values[name] = value;
        // No copy is sound: what can be read of the newest damaged one.
        if (used is null)
            foreach (var copy in damaged)
                if (ReadWhatCan(copy, values) > 0)
                {
                    copyUsed = copy;
                    passedOver.RemoveAll(passed => passed.Path == copy);
                    break;
                }

        Dictionary<string, string> newer = [];
        var kept = ReadWhatCan(path, newer, values);
        foreach (var (name, value) in newer)
        {
            // A record of the damaged file that does not read would push out the copy's that does.
            if (name == key && record is not null && !record.Reads(value))
            {
                sawRecord = true;
                if (values.ContainsKey(name))
                    continue;
            }
            values[name] = value;
        }
        var recordLost = sawRecord && RecordReads(values, key, record) is not true;
        string? aside = null;
        if (found.Length > 0 || Directory.Exists(path))
        {
            aside = $"{path}.damaged-{DateTime.UtcNow:yyyyMMdd-HHmmss-fff}";
            if (Directory.Exists(path))
                Directory.Move(path, aside);
        }
        // The journal that the damaged file came with is part of it; one that reading it made is not.
        foreach (string ending in Endings)
            if (found.Contains(ending))
                File.Move(path + ending, aside + ending);
            else
                File.Delete(path + ending);
        foreach (var copy in passedOver)
            Log.Warning(
                $"The copy {copy.Path} was passed over: {copy.Damage ?? "the game's record in it cannot be read"}"
            );
        return new SaveRecovery(cause, aside, Math.Max(kept, values.Count), copyUsed)
        {
            RecordLost = recordLost,
            UnreadableRecords = [.. passedOver.Where(copy => copy.Damage is null).Select(copy => copy.Path)],
            DamagedCopies = [.. passedOver.Where(copy => copy.Damage is not null).Select(copy => copy.Path)],
        };
    }

    private sealed record PassedCopy(string Path, string? Damage);

    /// <summary>
    /// Keeps the files that the last <see cref="SaveRecovery.RepairsKept"/> repairs set aside, damaged or passed over, and deletes
    /// older ones, so that a disk that keeps failing does not fill up with them. A folder found in the way is left.
    /// The files of <paramref name="repair"/>, the one just made, are always among those kept: the stamps follow the
    /// clock, and a clock set back would make them look the oldest while the window names them.
    /// </summary>
    private static void DropOldRepairs(string path, SaveRecovery repair)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".";
        HashSet<string> made =
        [
            .. ((string?[])[repair.AsidePath, repair.CopyUsed, .. repair.DamagedCopies, .. repair.UnreadableRecords])
                .OfType<string>()
                .Select(Path.GetFullPath),
        ];
        // A file of its own, or the journal that went aside with it.
        bool IsMadeBy(string file) =>
            made.Any(own => file == own || file.StartsWith(own + "-", StringComparison.Ordinal));
        foreach (var kind in (string[])["damaged", "passed"])
        {
            var prefix = $"{Path.GetFileName(path)}.{kind}-";
            var repairs = Directory
                .EnumerateFiles(folder, prefix + "*")
                .Select(file => (File: file, Stamp: Path.GetFileName(file)[prefix.Length..]))
                .Where(entry => RepairStamp().IsMatch(entry.Stamp))
                .GroupBy(entry => entry.Stamp[..RepairStampLength])
                .ToLookup(group => group.Any(entry => IsMadeBy(entry.File)));
            var older = repairs[false]
                .OrderByDescending(group => group.Key, StringComparer.Ordinal)
                .Skip(SaveRecovery.RepairsKept - (repairs[true].Any() ? 1 : 0))
                .SelectMany(group => group);
            foreach (var (file, _) in older)
                try
                {
                    File.Delete(file);
                }
                catch (Exception error) when (error is IOException or UnauthorizedAccessException)
                {
                    Log.Warning($"The file {file} of an older repair could not be deleted: {error.Message}");
                }
        }
    }

    private const int RepairStampLength = 19;

    [System.Text.RegularExpressions.GeneratedRegex(@"^\d{8}-\d{6}-\d{3}")]
    private static partial System.Text.RegularExpressions.Regex RepairStamp();

    /// <summary>
    /// Moves the copies that were passed over out of the line, under names of their own: the restored game's saves
    /// would otherwise write over them, and what can still be read of them would be gone.
    /// </summary>
    private static SaveRecovery KeepPassedOver(string path, SaveRecovery recovery)
    {
        var stamp = $"{DateTime.UtcNow:yyyyMMdd-HHmmss-fff}";
        string Keep(string copy)
        {
            var kept = $"{path}.passed-{stamp}-{Path.GetFileName(copy)[(Path.GetFileName(path).Length + 1)..]}";
            try
            {
                if (Directory.Exists(copy))
                    Directory.Move(copy, kept);
                foreach (var ending in Endings)
                    if (File.Exists(copy + ending))
                        File.Move(copy + ending, kept + ending);
                return kept;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Log.Warning(
                    $"The copy {copy} that was passed over could not be moved out of the line: {error.Message}"
                );
                return copy;
            }
        }
        // A damaged copy that only part of the game was read from goes out of the line as well.
        var used =
            recovery.CopyUsed is { } copyUsed && Damage(copyUsed) is not null ? Keep(copyUsed) : recovery.CopyUsed;
        return recovery with
        {
            CopyUsed = used,
            DamagedCopies = [.. recovery.DamagedCopies.Select(Keep)],
            UnreadableRecords = [.. recovery.UnreadableRecords.Select(Keep)],
        };
    }

    /// <summary>Undoes <see cref="Salvage"/>'s moves: the new file goes, and the damaged one with its journal returns.</summary>
    private void PutBack(string path, string? aside, string[] found)
    {
        _connection.Close();
        SqliteConnection.ClearPool(_connection);
        foreach (string ending in Endings)
            File.Delete(path + ending);
        if (aside is null)
            return;
        if (Directory.Exists(aside))
            Directory.Move(aside, path);
        foreach (string ending in found.Where(ending => File.Exists(aside + ending)))
            File.Move(aside + ending, path + ending);
    }

    /// <summary>
    /// Reads the records of a damaged file one by one, from both ends, and stops where the damage begins. A key that
    /// stands in two rows was garbled in one of them: it is left out where <paramref name="known"/> holds it.
    /// </summary>
    private static int ReadWhatCan(
        string path,
        Dictionary<string, string> values,
        IReadOnlyDictionary<string, string>? known = null
    )
    {
        if (!File.Exists(path) || new FileInfo(path).Length == 0)
            return 0;
        Dictionary<string, (long Row, string Value)> found = [];
        HashSet<string> doubtful = [];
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
                ReadRows(connection, order, found, doubtful);
        }
        catch (SqliteException error)
        {
            Log.Warning($"Nothing more could be read of the damaged save: {error.Message}");
        }
        foreach (var (key, (_, value)) in found)
            if (!doubtful.Contains(key) || known?.ContainsKey(key) != true)
                values[key] = value;
        return found.Count;
    }

    private static void ReadRows(
        SqliteConnection connection,
        string order,
        Dictionary<string, (long, string)> found,
        HashSet<string> doubtful
    )
    {
        try
        {
            using var read = new SqliteCommand(
                $"SELECT rowid, CAST(key AS TEXT), CAST(value AS TEXT) FROM store WHERE key IS NOT NULL AND value IS NOT NULL ORDER BY rowid {order}",
                connection
            );
            using var rows = read.ExecuteReader();
            while (rows.Read())
                if (!found.TryAdd(rows.GetString(1), (rows.GetInt64(0), rows.GetString(2))))
                    if (found[rows.GetString(1)].Item1 != rows.GetInt64(0))
                        doubtful.Add(rows.GetString(1));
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
            if (Verdict(_connection) is { } verdict)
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
                // The new game's copies now reach as far back as the line does: those of the game it replaced go.
                if (File.Exists(CopyPath(_path, Copies)))
                    DropReplaced();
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

    private void DropReplaced()
    {
        foreach (var copy in Candidates(_path).Skip(Copies).ToList())
        foreach (var ending in Endings)
            File.Delete(copy + ending);
    }
}
