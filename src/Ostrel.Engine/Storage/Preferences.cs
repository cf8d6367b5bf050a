namespace Ostrel.Engine.Storage;

/// <summary>The saved game: texts by key, held in memory and written in one transaction by <see cref="Save"/>.</summary>
public static class Preferences
{
    public const string FileName = "save.db";

    private static readonly RunLocal<Store?> Opened = new();
    private static readonly RunLocal<TimeSpan> Patience = new(() => Store.Moment);

    public static IEnumerable<string> Keys => Current.Values.Keys;

    private static Store Current => Opened.Value ??= new Store(Runtime.Current.Options.DataFolder);

    /// <summary>Reads the file now rather than at the first use.</summary>
    /// <exception cref="DataFolderInUseException"/>
    public static void Open() => _ = Current;

    /// <summary>What has gone wrong since this was last asked.</summary>
    public static SaveTrouble TakeTrouble()
    {
        var trouble = Current.Trouble;
        Current.Trouble = SaveTrouble.None;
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
    }

    /// <summary>Lets a test fill the disk: writes that would make the file larger than this fail.</summary>
    internal static void LimitSize(long bytes) => Current.Disk?.LimitSize(bytes);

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

    public static void Clear()
    {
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

        private SaveFile? _file;
        private Task<bool>? _writing;
        private List<string> _writingKeys = [];

        public Store(string? folder)
        {
            _file = folder is null ? null : new SaveFile(Path.Combine(folder, FileName), Values);
            if (_file?.Recovery is not { } recovery)
                return;
            Recovery = recovery;
            Trouble = SaveTrouble.Damaged;
        }

        public Dictionary<string, string> Values { get; } = [];
        public HashSet<string> Changed { get; } = [];
        public SaveTrouble Trouble { get; set; }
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
            if (!Settle(wait))
                return Slow("the disk has not finished the last save yet.", tell: true);
            if (Changed.Count == 0)
                return LastSave == SaveTrouble.None;
            var file = _file;
            List<(string, string?)> batch = [.. Changed.Select(key => (key, Values.GetValueOrDefault(key)))];
            _writingKeys = [.. Changed];
            Changed.Clear();
            _writing = Task.Run(() => file.TryWrite(batch, out _));
            // One slow write is not worth a word yet; one still going at the next save is.
            return Settle(wait) ? LastSave == SaveTrouble.None : Slow("the disk is slow to answer.", tell: false);
        }

        public void Dispose()
        {
            Flush(AtQuit);
            Settle(AtQuit);
            Release();
        }

        public void Release()
        {
            Settle(AtQuit);
            _file?.Dispose();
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
