using System.Text;

namespace Survival.Core.Legacy;

/// <summary>A store that keeps its entries as one entry of another store, every key and value scrambled by a password.</summary>
public sealed class EncryptedIOs(string password, IDataService service) : BlobDataService(service)
{
    /// <summary>The inner store's key of the blob; <see cref="Encrypted"/> uses the same.</summary>
    public const string Key = "V4rk0nS3cur3Blob";

    private readonly byte[] _password = Encoding.UTF8.GetBytes(password);

    protected override string BlobKey => Key;

    /// <summary>The scramble undoes itself when applied twice.</summary>
    public byte[] Evaluate(byte[] bytes) => Scramble(bytes, _password);

    protected override string EncodeKey(string key) => Base64(Evaluate(Encoding.UTF8.GetBytes(key)));

    protected override byte[] Encode(byte[] value) => Evaluate(value);

    protected override byte[] Decode(byte[] stored) => Evaluate(stored);
}
