using System.Text;

namespace Survival.Core.Legacy;

/// <summary>A store that keeps all its entries, in plain bytes, as one entry of another store.</summary>
public sealed class DictionaryDataService(string key, IDataService service) : BlobDataService(service)
{
    private readonly string _key = key;

    protected override string BlobKey => _key;

    protected override string EncodeKey(string key) => Base64(Encoding.UTF8.GetBytes(key));
}
