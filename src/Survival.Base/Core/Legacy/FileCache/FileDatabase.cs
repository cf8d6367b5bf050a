using System.Text;
using System.Text.Json;

namespace Survival.Core.Legacy;

/// <summary>
/// The index of the file cache, and the files in its folder, optionally scrambled. The index itself is a scrambled file
/// whose name is made from the app's names, so it is the same at every start.
/// </summary>
public sealed class FileDatabase
{
    private const int NameLength = 32;
    private const int ExtensionLength = 8;

    private static readonly RunLocal<FileDatabase?> _instance = new();

    private FileContainer? _container;
    private FileItem? _database;

    /// <summary>The cache, loaded on first use.</summary>
    public static FileDatabase Self
    {
        get
        {
            if (_instance.Value is { } known)
                return known;
            var made = new FileDatabase();
            // Known before it loads: dropping stale files while loading saves the index through it.
            _instance.Value = made;
            made.LoadIndex();
            return made;
        }
    }

    public static FileContainer Container => Self._container ?? new();

    /// <summary>Caches new data under a fresh name, and saves the index.</summary>
    public static void Save(string url, int version, byte[] data, bool encrypted)
    {
        var item = new FileItem
        {
            Url = url,
            Version = version,
            Encrypted = encrypted,
            File = UniqueName(),
        };
        Save(item, data, true);
        Self.SaveIndex();
    }

    /// <summary>Writes one file, lists its item, and saves the index when asked. The caller's data stays as it was.</summary>
    public static void Save(FileItem item, byte[] data, bool andUpdate)
    {
        var self = Self;
        try
        {
            if (item.File == "")
                item.File = UniqueName();
            var bytes = data;
            if (item.Encrypted && Parts(item) is (var first, var second))
                bytes = Secure([.. data], first, second, Write);
            Directory.CreateDirectory(FileItem.Home);
            File.WriteAllBytes(item.FullName, bytes);
            item.Timestamp = FileItem.Now;
            if (!ReferenceEquals(item, self._database) && self._container?.List.Contains(item) == false)
                self.List(item);
            if (andUpdate)
                self.SaveIndex();
        }
        catch (Exception error)
        {
            Log.Error("Exception " + error.Message);
        }
    }

    /// <summary>Writes a listed address's file anew, or caches it as a new scrambled file.</summary>
    public static void Save(string url, byte[] data, bool andUpdate)
    {
        if (Cached(url) is { } item)
            Save(item, data, andUpdate);
        else
            Save(url, 0, data, true);
    }

    /// <summary>The file's bytes, unscrambled; null when there is no such file.</summary>
    public static byte[]? Load(FileItem item) =>
        File.Exists(item.FullName) ? Load(item, File.ReadAllBytes(item.FullName)) : null;

    /// <summary>Unscrambles the given bytes in place when the item is scrambled.</summary>
    public static byte[] Load(FileItem item, byte[] data) =>
        item.Encrypted && Parts(item) is (var first, var second) ? Secure(data, first, second, Read) : data;

    public static void Delete(FileItem item, bool andFile)
    {
        if (andFile && File.Exists(item.FullName))
            File.Delete(item.FullName);
        Self._container?.List.Remove(item);
        Self.SaveIndex();
    }

    public static FileItem? Cached(string url) => Self._container?.Find(url);

    public static bool Exists(string url) => Cached(url) is { } item && File.Exists(item.FullName);

    public static bool Cached(string url, int version) => Cached(url)?.Version == version;

    public static string ClearUrl(string url) => url;

    /// <summary>Drops the items whose file has gone and those that have outlived their lifetime.</summary>
    public static void Actualize()
    {
        var list = Self._container?.List ?? [];
        var stale = list.Where(item => !File.Exists(item.FullName)).ToList();
        var now = FileItem.Now;
        stale.AddRange(list.Where(item => item.Lifetime > 0 && item.Lifetime < now - item.Timestamp).Except(stale));
        foreach (var item in stale)
            Delete(item, true);
    }

    public static string UniqueName()
    {
        string name;
        do name = StringRandom.Filename(NameLength, ExtensionLength);
        while (File.Exists(FileItem.GetFullName(name)));
        return name;
    }

    /// <summary>Scrambles the bytes in place, each with the keys' characters at its place; returns the same array.</summary>
    public static byte[] Secure(byte[] bytes, string firstKey, string secondKey, Func<byte, char, char, byte> transform)
    {
        for (var i = 0; i < bytes.Length; i++)
            bytes[i] = transform(bytes[i], firstKey[i % firstKey.Length], secondKey[i % secondKey.Length]);
        return bytes;
    }

    /// <summary>The write transform: combined with the first key, then the second added.</summary>
    public static byte Write(byte value, char first, char second) => (byte)((value ^ (byte)first) + (byte)second);

    /// <summary>The read transform, which undoes <see cref="Write"/>.</summary>
    public static byte Read(byte value, char first, char second) => (byte)((byte)(value - (byte)second) ^ (byte)first);

    /// <summary>The index file's name, made from the app's identifier, company and product.</summary>
    public static string IndexName()
    {
        var text = AppIdentity.Identifier;
        while (text.Length < NameLength)
            text += AppIdentity.Identifier;
        var name = StringRandom.Secure(
            text[..NameLength],
            text.Substring(2, 16),
            AppIdentity.CompanyName,
            StringRandom.Q
        );
        var extension = StringRandom.Secure(
            text.Substring(8, ExtensionLength),
            text.Substring(16, 12),
            AppIdentity.ProductName,
            StringRandom.P
        );
        return $"{name}.{extension}";
    }

    private static (string, string)? Parts(FileItem item) =>
        item.File.Split('.') is [var first, var second] ? (first, second) : null;

    private void LoadIndex()
    {
        _database = new FileItem { File = IndexName(), Encrypted = true };
        _container = new();
        if (Load(_database) is { } bytes)
            try
            {
                _container = Json.Read<FileContainer>(Encoding.UTF8.GetString(bytes)) ?? new();
            }
            catch (JsonException error)
            {
                Log.Error("[FileDatabase.Load] Error when parsing JSON");
                Log.Error(error.Message);
            }
        Actualize();
    }

    // A newer copy of an address takes the place of the older one, which would otherwise be found first forever.
    private void List(FileItem item)
    {
        foreach (var older in _container!.List.Where(listed => listed.Url == item.Url).ToList())
        {
            _container.List.Remove(older);
            if (older.File != item.File && File.Exists(older.FullName))
                File.Delete(older.FullName);
        }
        _container.List.Add(item);
    }

    private void SaveIndex()
    {
        if (_database is not null && _container is not null)
            Save(_database, Encoding.UTF8.GetBytes(Json.Write(_container)), false);
    }

    /// <summary>The index as it is saved.</summary>
    public sealed class FileContainer
    {
        public List<FileItem> List = [];

        public FileItem? Find(string url) => List.FirstOrDefault(item => item.Url == url);
    }
}
