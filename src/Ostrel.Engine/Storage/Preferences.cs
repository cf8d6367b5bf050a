namespace Ostrel.Engine.Storage;

/// <summary>The saved game: texts by key, held in memory and written in one transaction by <see cref="Save"/>.</summary>
public static class Preferences
{
    public const string FileName = "save.db";

    private static readonly RunLocal<Store?> Opened = new();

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

    public static void Save() => Current.Flush();

    internal static void Close() => Opened.Value?.Dispose();

    /// <summary>Lets go of the file without writing what has changed since the last save.</summary>
    internal static void Drop()
    {
        Opened.Value?.Release();
        Opened.Value = null;
    }

    private sealed class Store : IDisposable
    {
        private SaveFile? _file;

        public Store(string? folder)
        {
            _file = folder is null ? null : new SaveFile(Path.Combine(folder, FileName), Values);
            if (_file is not { WasDamaged: true })
                return;
            Trouble = SaveTrouble.Damaged;
            Changed.UnionWith(Values.Keys);
        }

        public Dictionary<string, string> Values { get; } = [];
        public HashSet<string> Changed { get; } = [];
        public SaveTrouble Trouble { get; set; }
        public SaveFile? Disk => _file;

        /// <summary>What could not be written stays marked, for the next time.</summary>
        public void Flush()
        {
            if (_file is null || Changed.Count == 0)
                return;
            if (_file.TryWrite(Changed.Select(key => (key, Values.GetValueOrDefault(key)))))
                Changed.Clear();
            else
                Trouble = SaveTrouble.NotWritten;
        }

        public void Dispose()
        {
            Flush();
            Release();
        }

        public void Release()
        {
            _file?.Dispose();
            _file = null;
        }
    }
}

/// <summary>What went wrong with the saved game.</summary>
public enum SaveTrouble
{
    None,
    Damaged,
    NotWritten,

    /// <summary>A record inside the save could not be read; it starts afresh and its text is kept.</summary>
    Unreadable,
}
