using System.Security.Cryptography;
using System.Text;

namespace Survival.Core.Legacy;

/// <summary>
/// A store that keeps its entries as one enciphered entry of another store, every key and value also scrambled by a
/// password. Its password, key and vector come from <see cref="EncryptedSettings"/>.
/// </summary>
public sealed class Encrypted : BlobDataService
{
    /// <summary>The inner store's key of the blob, the same as <see cref="EncryptedIOs.Key"/>.</summary>
    public const string Key = EncryptedIOs.Key;

    private readonly byte[] _password;
    private readonly ICryptoTransform _encryptor;
    private readonly ICryptoTransform _decryptor;

    /// <param name="key">Its UTF-8 bytes are the cipher key: 32 of them.</param>
    /// <param name="iv">Its UTF-8 bytes are the initialisation vector: 16 of them.</param>
    /// <exception cref="CryptographicException">The key or the vector has a length that the cipher does not take.</exception>
    public Encrypted(string password, string key, string iv, IDataService service)
        : base(service)
    {
        _password = Encoding.UTF8.GetBytes(password);
        using var cipher = Aes.Create();
        cipher.BlockSize = 128;
        cipher.KeySize = 256;
        cipher.Mode = CipherMode.CBC;
        cipher.Padding = PaddingMode.PKCS7;
        cipher.Key = Encoding.UTF8.GetBytes(key);
        cipher.IV = Encoding.UTF8.GetBytes(iv);
        _encryptor = cipher.CreateEncryptor();
        _decryptor = cipher.CreateDecryptor();
    }

    /// <summary>A store set up with the settings' password, key and vector.</summary>
    public static Encrypted FromSettings(EncryptedSettings settings, IDataService service) =>
        new(settings.Password, settings.Key, settings.Vector, service);

    protected override string BlobKey => Key;

    /// <summary>The password scramble, which undoes itself when applied twice.</summary>
    public byte[] Enc(byte[] bytes) => Scramble(bytes, _password);

    /// <summary>Runs the whole input through the transform, the final padded block included.</summary>
    public static byte[] Evaluate(byte[] bytes, ICryptoTransform transform) =>
        transform.TransformFinalBlock(bytes, 0, bytes.Length);

    public override void Save()
    {
        base.Save();
        Load();
    }

    protected override string EncodeKey(string key) => Base64(Enc(Encoding.UTF8.GetBytes(key)));

    protected override byte[] Encode(byte[] value) => Enc(value);

    protected override byte[] Decode(byte[] stored) => Enc(stored);

    protected override string Seal(byte[] blob) => Convert.ToBase64String(Evaluate(blob, _encryptor));

    protected override byte[] Open(string stored) => Evaluate(Convert.FromBase64String(stored), _decryptor);
}

/// <summary>The password, cipher key and initialisation vector of the enciphered store.</summary>
public sealed class EncryptedSettings
{
    public string Password = "";

    /// <summary>32 characters.</summary>
    public string Key = "";

    /// <summary>16 characters.</summary>
    public string Vector = "";
}
