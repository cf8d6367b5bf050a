namespace Ostrel.Engine.Storage;

/// <summary>The saved game: texts by key, held in memory and written in one transaction by <see cref="Save"/>.</summary>
public static class Preferences
{
    public const string FileName = "save.db";

    private static readonly RunLocal<Store?> Opened = new();
    private static readonly RunLocal<TimeSpan> Patience = new(() => Store.Moment);
    private static readonly RunLocal<GameRecord?> Record = new();
    private static readonly RunLocal<bool> IsPlaying = new();

    public static IEnumerable<string> Keys => Current.Values.Keys;

    private static Store Current => Opened.Value ??= new Store(Runtime.Current.Options.DataFolder, Record.Value);

    /// <summary>
    /// The record that makes the store a game, set before the store opens: a damaged or missing file is restored
    /// from the newest copy in which it reads.
    /// </summary>
    public static GameRecord? GameRecord
    {
        get => Record.Value;
        set => Record.Value = value;
    }

    /// <summary>
    /// Whether a game that was loaded or played is running. Only its saves keep copies of the file and move them
    /// down the line; a start that only reaches the menu leaves them as they are.
    /// </summary>
    public static bool Playing
    {
        get => IsPlaying.Value;
        set => IsPlaying.Value = value;
    }

    /// <summary>A new game begins in place of the one that the copies hold, which are kept out of its way for a while.</summary>
    public static void SetCopiesAside() => Current.SetCopiesAside();

    /// <summary>Reads the file now rather than at the first use.</summary>
    /// <exception cref="DataFolderInUseException"/>
    public static void Open() => _ = Current;

    /// <summary>What has gone wrong since this was last asked.</summary>
    public static SaveTrouble TakeTrouble()
    {
        var trouble = Current.Trouble;
        (Current.Trouble, Current.Next) = (Current.Next, SaveTrouble.None);
        return trouble;
    }

    /// <summary>What the last save ended in: None once it is on the disk, otherwise why it is not.</summary>
    public static SaveTrouble LastSave => Current.LastSave;

    /// <summary>Why the last save failed, in words, or the empty text.</summary>
    public static string LastFailure => Current.LastFailure;

    /// <summary>What was kept of a damaged file at the start of this run, once; null when there is nothing to tell.</summary>
    public static SaveRecovery? TakeRecovery()
    {
        var recovery = Current.Recovery;
        Current.Recovery = null;
        return recovery;
    }

    /// <summary>Tells the player, at the next <see cref="TakeTrouble"/>, that part of the save could not be read.</summary>
    public static void ReportUnreadable()
    {
        if (Current.Trouble == SaveTrouble.None)
            Current.Trouble = SaveTrouble.Unreadable;
        // The word about a mended file does not swallow this one: it comes next.
        else if (Current.Trouble == SaveTrouble.Damaged)
            Current.Next = SaveTrouble.Unreadable;
    }

    /// <summary>Lets a test fill the disk: writes that would make the file larger than this fail.</summary>
    internal static void LimitSize(long bytes) => Current.Disk?.LimitSize(bytes);

    /// <summary>Lets a test make the disk slow: the next write holds its transaction open this long.</summary>
    internal static void SlowDown(TimeSpan delay)
    {
        if (Current.Disk is { } disk)
            disk.Delay = delay;
    }

    /// <summary>Lets a test make the copy kept beside the save slow: the next one is begun this much later.</summary>
    internal static void SlowCopy(TimeSpan delay)
    {
        if (Current.Disk is { } disk)
            disk.CopyDelay = delay;
    }

    public static bool Has(string key) => Current.Values.ContainsKey(key);

    public static string GetString(string key, string defaultValue = "") =>
        Current.Values.GetValueOrDefault(key, defaultValue);

    public static void SetString(string key, string value)
    {
        if (Current.Values.GetValueOrDefault(key) != value)
            Current.Changed.Add(key);
        Current.Values[key] = value;
    }

    public static void Delete(string key)
    {
        if (Current.Values.Remove(key))
            Current.Changed.Add(key);
    }

    /// <summary>Empties the store, as a new game does: the copies of the game it held are set aside first, and no
    /// copy is kept again until a game is loaded or begun.</summary>
    public static void Clear()
    {
        Current.SetCopiesAside();
        Playing = false;
        Current.Changed.UnionWith(Keys);
        Current.Values.Clear();
    }

    /// <summary>Writes what has changed, and returns once it is on the disk or has failed, or after a moment if the disk is slow or held; then it goes on in the background and the next save tells.</summary>
    public static bool Save() => Current.Flush(Patience.Value);

    /// <summary>How long a save may hold up the game; a test that is not about a slow disk can wait longer.</summary>
    internal static TimeSpan SavePatience
    {
        get => Patience.Value;
        set => Patience.Value = value;
    }

    internal static void Close() => Opened.Value?.Dispose();

    /// <summary>Lets go of the file without writing what has changed since the last save.</summary>
    internal static void Drop()
    {
        Opened.Value?.Release();
        Opened.Value = null;
    }

    private sealed class Store : IDisposable
    {
        /// <summary>The longest that a save holds up the game.</summary>
        public static readonly TimeSpan Moment = TimeSpan.FromMilliseconds(250);

        // Quitting may wait out another program's lock, once.
        private static readonly TimeSpan AtQuit = TimeSpan.FromSeconds(5);

        // A slow disk may take this long to finish the last write before the file must close.
        private static readonly TimeSpan LastWrite = TimeSpan.FromSeconds(30);

        private SaveFile? _file;
        private Task<bool>? _writing;

        // Whether the changes of the write in flight are on the disk, which comes before the copy that follows them.
        private Task<bool>? _committed;
        private List<string> _writingKeys = [];

        public Store(string? folder, GameRecord? record)
        {
            _file = folder is null ? null : new SaveFile(Path.Combine(folder, FileName), Values, record);
            if (_file?.Recovery is not { } recovery)
                return;
            Recovery = recovery;
            Trouble = SaveTrouble.Damaged;
        }

        public Dictionary<string, string> Values { get; } = [];
        public HashSet<string> Changed { get; } = [];
        public SaveTrouble Trouble { get; set; }

        /// <summary>What is told after <see cref="Trouble"/>.</summary>
        public SaveTrouble Next { get; set; }
        public SaveTrouble LastSave { get; private set; }
        public string LastFailure { get; private set; } = "";
        public SaveRecovery? Recovery { get; set; }

        public SaveFile? Disk
        {
            get
            {
                Settle(AtQuit);
                return _file;
            }
        }

        /// <summary>What could not be written stays marked, for the next time.</summary>
        public bool Flush(TimeSpan wait)
        {
            if (_file is null)
                return true;
            // With nothing new to write, a save whose last changes are on the disk, and were told to be, does not wait
            // for the copy that follows them: the processes and the raft's spot are saved every few seconds, and would
            // otherwise hold up a step each time they come together.
            if (
                Changed.Count == 0
                && LastSave == SaveTrouble.None
                && _writing is { IsCompleted: false }
                && _committed is { IsCompletedSuccessfully: true, Result: true }
            )
                return true;
            if (!Settle(wait))
                return Slow("the disk has not finished the last save yet.", tell: true);
            if (Changed.Count == 0)
                return LastSave == SaveTrouble.None;
            var file = _file;
            List<(string, string?)> batch = [.. Changed.Select(key => (key, Values.GetValueOrDefault(key)))];
            _writingKeys = [.. Changed];
            Changed.Clear();
            var keepCopy = Playing;
            var committed = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
            _committed = committed.Task;
            _writing = Task.Run(() =>
            {
                try
                {
                    return file.TryWrite(batch, keepCopy, out _, () => committed.TrySetResult(true));
                }
                finally
                {
                    committed.TrySetResult(false);
                }
            });
            // The game waits until the changes are on the disk, not for the copy kept beside them, which goes on in
            // the background: the next save, or closing the file, waits for it first. One slow write is not worth a
            // word yet; one still going at the next save is.
            if (!committed.Task.Wait(wait))
                return Slow("the disk is slow to answer.", tell: false);
            if (!committed.Task.Result || Settle(TimeSpan.Zero))
                return Settle(wait) ? LastSave == SaveTrouble.None : Slow("the disk is slow to answer.", tell: false);
            (LastSave, LastFailure) = (SaveTrouble.None, "");
            return true;
        }

        public void Dispose()
        {
            // What changed since the write in flight follows it, once it is on the disk; the two share one wait.
            var quitting = System.Diagnostics.Stopwatch.StartNew();
            if (Settle(LastWrite))
                Flush(AtQuit);
            Release(LastWrite - quitting.Elapsed);
        }

        public void SetCopiesAside()
        {
            if (!Settle(LastWrite))
                return;
            _file?.SetCopiesAside();
            while (_file?.Warnings.TryDequeue(out var warning) == true)
                Log.Warning(warning);
        }

        /// <summary>
        /// Closes the file once the write in flight has ended. One that a slow disk holds past the last moment is
        /// left to end on its own, and closes the file after it: closing under it would break the write, and what it
        /// has not committed the next start does not see.
        /// </summary>
        public void Release() => Release(LastWrite);

        private void Release(TimeSpan patience)
        {
            if (_file is not { } file)
                return;
            if (!Settle(patience > TimeSpan.Zero ? patience : TimeSpan.Zero) && _writing is { } writing)
            {
                Log.Warning("The disk had not finished the last save when the game closed; it is left to finish.");
                writing.ContinueWith(_ => file.Dispose(), TaskScheduler.Default);
            }
            else
                file.Dispose();
            _file = null;
        }

        /// <summary>Takes in the end of a write in flight; false while it is still going.</summary>
        private bool Settle(TimeSpan wait)
        {
            if (_writing is not { } writing)
                return true;
            if (!writing.Wait(wait))
                return false;
            _writing = null;
            while (_file?.Warnings.TryDequeue(out var warning) == true)
                Log.Warning(warning);
            if (writing.Result)
            {
                (LastSave, LastFailure) = (SaveTrouble.None, "");
                return true;
            }
            Changed.UnionWith(_writingKeys);
            Fail(_file?.Trouble ?? SaveTrouble.NotWritten, _file?.LastFailure ?? "");
            return true;
        }

        // While the disk stays held, the player hears why the save before failed rather than that this one is slow.
        private bool Slow(string why, bool tell)
        {
            if (LastSave is not (SaveTrouble.None or SaveTrouble.Slow))
                return Fail(LastSave, LastFailure);
            (LastSave, LastFailure) = (SaveTrouble.Slow, why);
            // A slow disk does not push out a word about the save that has not been told yet.
            if (tell && Trouble is SaveTrouble.None)
                Trouble = SaveTrouble.Slow;
            return false;
        }

        private bool Fail(SaveTrouble trouble, string why)
        {
            (Trouble, LastSave, LastFailure) = (trouble, trouble, why);
            return false;
        }
    }
}

/// <summary>What went wrong with the saved game.</summary>
public enum SaveTrouble
{
    None,
    Damaged,

    /// <summary>Not written, for a cause that the disk did not name.</summary>
    NotWritten,
    DiskFull,
    ReadOnly,

    /// <summary>Another program holds the file's lock.</summary>
    Locked,

    /// <summary>The disk has not answered yet; the save goes on in the background.</summary>
    Slow,

    /// <summary>A record inside the save could not be read; it starts afresh and its text is kept.</summary>
    Unreadable,
}
