using Microsoft.Data.Sqlite;

namespace Ostrel.Engine.Storage;

/// <summary>The saved game: texts by key, held in memory and written in one transaction by <see cref="Save"/>.</summary>
public static class Preferences
{
    public const string FileName = "save.db";

    private static readonly RunLocal<Store?> Opened = new();

    public static IEnumerable<string> Keys => Current.Values.Keys;

    private static Store Current => Opened.Value ??= new Store(Runtime.Current.Options.DataFolder);

    public static bool Has(string key) => Current.Values.ContainsKey(key);

    public static string GetString(string key, string defaultValue = "") => Current.Values.GetValueOrDefault(key, defaultValue);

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

    private sealed class Store : IDisposable
    {
        private SqliteConnection? _file;

        public Store(string? folder)
        {
            if (folder is null)
                return;
            Directory.CreateDirectory(folder);
            _file = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder, FileName), Pooling = false }.ToString());
            _file.Open();
            using var setUp = new SqliteCommand("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; CREATE TABLE IF NOT EXISTS store (key TEXT PRIMARY KEY, value TEXT NOT NULL)", _file);
            setUp.ExecuteNonQuery();
            using var read = new SqliteCommand("SELECT key, value FROM store", _file);
            using var rows = read.ExecuteReader();
            while (rows.Read())
                Values[rows.GetString(0)] = rows.GetString(1);
        }

        public Dictionary<string, string> Values { get; } = [];
        public HashSet<string> Changed { get; } = [];

        public void Flush()
        {
            if (_file is null || Changed.Count == 0)
                return;
            using var transaction = _file.BeginTransaction();
            foreach (string key in Changed)
            {
                string? value = Values.GetValueOrDefault(key);
                using var write = new SqliteCommand(value is null ? "DELETE FROM store WHERE key = $key" : "REPLACE INTO store VALUES ($key, $value)", _file, transaction);
                write.Parameters.AddWithValue("$key", key);
                write.Parameters.AddWithValue("$value", value ?? "");
                write.ExecuteNonQuery();
            }
            transaction.Commit();
            Changed.Clear();
        }

        public void Dispose()
        {
            Flush();
            _file?.Dispose();
            _file = null;
        }
    }
}
