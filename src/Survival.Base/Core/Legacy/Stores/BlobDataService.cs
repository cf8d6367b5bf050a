using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Survival.Core.Legacy;

/// <summary>
/// Keeps every entry in memory as bytes and writes them all, on <see cref="Save"/>, as one text entry of an inner store.
/// The one-argument getters of the concrete stores tell a missing entry apart; those of the interface answer its defaults.
/// </summary>
public abstract class BlobDataService(IDataService service) : IDataService
{
    protected readonly IDataService _service = service;
    protected readonly Dictionary<string, byte[]> _db = [];

    public event Action? Cleared;

    /// <summary>The inner store's key under which the blob lives.</summary>
    protected abstract string BlobKey { get; }

    public string? GetString(string key) => Find(key) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;

    public string GetString(string key, string defaultValue = "") => GetString(key) ?? defaultValue;

    public void SetString(string key, string value) => Put(key, Encoding.UTF8.GetBytes(value));

    public int GetInt(string key) => GetInt(key, int.MinValue);

    public int GetInt(string key, int defaultValue = 0) =>
        Find(key) is { } bytes ? BinaryPrimitives.ReadInt32LittleEndian(bytes) : defaultValue;

    public void SetInt(string key, int value) =>
        Put(key, Little(sizeof(int), b => BinaryPrimitives.WriteInt32LittleEndian(b, value)));

    public long GetLong(string key) => GetLong(key, long.MinValue);

    public long GetLong(string key, long defaultValue = 0) =>
        Find(key) is { } bytes ? BinaryPrimitives.ReadInt64LittleEndian(bytes) : defaultValue;

    public void SetLong(string key, long value) =>
        Put(key, Little(sizeof(long), b => BinaryPrimitives.WriteInt64LittleEndian(b, value)));

    public float GetFloat(string key) => GetFloat(key, float.MinValue);

    public float GetFloat(string key, float defaultValue = 0) =>
        Find(key) is { } bytes ? BinaryPrimitives.ReadSingleLittleEndian(bytes) : defaultValue;

    public void SetFloat(string key, float value) =>
        Put(key, Little(sizeof(float), b => BinaryPrimitives.WriteSingleLittleEndian(b, value)));

    public bool GetBool(string key) => GetBool(key, false);

    public bool GetBool(string key, bool defaultValue = false) => Find(key) is { } bytes ? bytes[0] != 0 : defaultValue;

    public void SetBool(string key, bool value) => Put(key, [value ? (byte)1 : (byte)0]);

    public Vector3 GetVector3(string key) => throw new NotSupportedException($"{GetType().Name} keeps no vectors.");

    public void SetVector3(string key, Vector3 value) =>
        throw new NotSupportedException($"{GetType().Name} keeps no vectors.");

    /// <summary>The entry parsed as a record when it exists (an empty text parses to none), else the default.</summary>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public T? GetObject<T>(string key, T? defaultValue = default) =>
        GetString(key) is { } text ? (text == "" ? default : Json.Read<T>(text))! : defaultValue;

    public void SetObject<T>(string key, T value) => SetString(key, value is null ? "" : Json.Write(value));

    public List<T>? GetList<T>(string key) => throw new NotSupportedException($"{GetType().Name} keeps no lists.");

    public void SetList<T>(string key, IEnumerable<T> value) =>
        throw new NotSupportedException($"{GetType().Name} keeps no lists.");

    public bool Has(string key) => _db.ContainsKey(EncodeKey(key));

    public void Delete(string key) => _db.Remove(EncodeKey(key));

    /// <summary>Writes every entry as the blob and flushes the inner store.</summary>
    public virtual void Save()
    {
        var record = new Dictionary();
        foreach (var (key, bytes) in _db)
        {
            record.Keys.Add(key);
            record.Values.Add(Convert.ToBase64String(bytes));
        }
        _service.SetString(BlobKey, Seal(Encoding.UTF8.GetBytes(Json.Write(record))));
        _service.Save();
    }

    /// <summary>Copies the stored entries into the map; those that only the map holds stay.</summary>
    public virtual void Load()
    {
        if (!_service.Has(BlobKey))
            return;
        try
        {
            var record = Json.Read<Dictionary>(Encoding.UTF8.GetString(Open(_service.GetString(BlobKey))));
            if (record is null)
                return;
            for (var i = 0; i < record.Keys.Count; i++)
                _db[record.Keys[i]] = Convert.FromBase64String(record.Values[i]);
        }
        catch (Exception error)
        {
            D.Error("Wrong format");
            Log.Error(error.Message);
        }
    }

    /// <summary>Empties the map only: the stored blob stays until the next save.</summary>
    public void Clear()
    {
        _db.Clear();
        Cleared?.Invoke();
    }

    protected abstract string EncodeKey(string key);

    /// <summary>The bytes of a value as kept in the map.</summary>
    protected virtual byte[] Encode(byte[] value) => value;

    /// <summary>The value of bytes kept in the map.</summary>
    protected virtual byte[] Decode(byte[] stored) => stored;

    /// <summary>The text under which the blob's bytes are stored.</summary>
    protected virtual string Seal(byte[] blob) => Convert.ToBase64String(blob);

    /// <summary>The blob's bytes from its stored text.</summary>
    protected virtual byte[] Open(string stored) => Convert.FromBase64String(stored);

    protected static string Base64(byte[] bytes) => Convert.ToBase64String(bytes);

    /// <summary>Each byte combined with the password's byte at the same place, from the password's start for every value.</summary>
    protected static byte[] Scramble(byte[] bytes, byte[] password)
    {
        var result = new byte[bytes.Length];
        for (var i = 0; i < bytes.Length; i++)
            result[i] = (byte)(bytes[i] ^ password[i % password.Length]);
        return result;
    }

    private static byte[] Little(int size, Action<Span<byte>> write)
    {
        var bytes = new byte[size];
        write(bytes);
        return bytes;
    }

    private byte[]? Find(string key) => _db.TryGetValue(EncodeKey(key), out var stored) ? Decode(stored) : null;

    private void Put(string key, byte[] value) => _db[EncodeKey(key)] = Encode(value);

    /// <summary>The blob: entry i of <see cref="Keys"/> belongs to entry i of <see cref="Values"/>.</summary>
    public sealed class Dictionary
    {
        public List<string> Keys = [];
        public List<string> Values = [];
    }
}
