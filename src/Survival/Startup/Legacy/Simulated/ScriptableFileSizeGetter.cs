using Survival.Core;

namespace Survival.Startup;

/// <summary>Takes the size of everything from the package catalogue, whatever is asked.</summary>
public sealed class OnDemandResourcesSizeGetter(ScriptableLoader loader) : IFileSizeGetter
{
    private readonly ScriptableLoader _loader = loader;
    private int _size;

    public void StartRequestSize(string url) => _size = _loader.AssetBundlesFullSize;

    public int GetSize() => _size;

    public void Listen(Action<GetSizeState> callback) { }
}

/// <summary>Takes a package's size from its row of the package catalogue, found by the last part of the URL.</summary>
public sealed class ScriptableFileSizeGetter(ScriptableLoader loader) : IFileSizeGetter
{
    private readonly ScriptableLoader _loader = loader;
    private int _size;

    /// <exception cref="GetFileSizeException">No row has a folder of that name, written as the catalogue writes it.</exception>
    public void StartRequestSize(string url)
    {
        var name = url[(url.LastIndexOf('/') + 1)..];
        _size =
            _loader.AssetBundles.Find(row => row.Folder.ToString() == name)?.Size
            ?? throw new GetFileSizeException("Can't take size url in scriptableLoader url = " + url);
    }

    public int GetSize() => _size;

    public void Listen(Action<GetSizeState> callback) { }
}

/// <summary>A file's size could not be told.</summary>
public sealed class GetFileSizeException : Exception
{
    public GetFileSizeException() { }

    public GetFileSizeException(string message)
        : base(message) { }
}

/// <summary>Marks what the platform's host reaches by reflection.</summary>
[AttributeUsage(AttributeTargets.All)]
public sealed class JavaReflectionAttribute : Attribute;
