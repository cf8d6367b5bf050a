namespace Survival.Core.Legacy;

/// <summary>
/// Fetches one file by its address, from the network when it can and from the cache otherwise, as a routine that the
/// caller runs. It is done once <see cref="Data"/> is set, and stays not done when every way failed.
/// </summary>
public sealed class FileLoader
{
    private readonly FileItem? _item;
    private bool _isDone;

    /// <summary>Called once with the file's bytes.</summary>
    public Action<byte[]>? Callback;

    /// <summary>Uses the cached file when its version is at least the one asked for.</summary>
    public FileLoader(string url, int version) =>
        _item =
            FileDatabase.Cached(url) is { } cached && cached.Version >= version
                ? cached
                : new FileItem { Url = url, Version = version };

    /// <summary>Uses the cached file of the same address, unless the given item is newer.</summary>
    public FileLoader(FileItem item) =>
        _item = FileDatabase.Cached(item.Url) is { } cached && item.Version <= cached.Version ? cached : item;

    public byte[]? Data { get; private set; }

    public float Progress => _isDone ? 1 : 0;

    public bool IsDone => _isDone;

    public IEnumerator Load()
    {
        if (_item is not { } item)
            yield break;
        if (item.File == "")
        {
            D.Log("Load - 1");
            yield return Download();
        }
        else if (item.Version >= 0)
        {
            D.Log("Load - 2");
            yield return DownloadNewVersion(item);
        }
        else
        {
            D.Log("Load - 3");
            FileDatabase.Delete(item, true);
            yield return Download();
        }
    }

    private IEnumerator Download()
    {
        D.Log("Download - 0");
        var request = new HttpGet(_item!.Url);
        yield return request;
        if (request.Error is null)
            Keep(request.Bytes);
        else
            Log.Info($"Url:{_item.Url}\nError:{request.Error}");
    }

    private IEnumerator DownloadNewVersion(FileItem item)
    {
        D.Log("DownloadNewVersion - 0");
        if (!App.IsNetworkReachable)
        {
            yield return Load(item);
            yield break;
        }
        var request = new HttpGet(item.Url);
        yield return request;
        if (request.Error is null)
            Keep(request.Bytes);
        else
            yield return Load(item);
    }

    private IEnumerator Load(FileItem item)
    {
        if (!File.Exists(item.FullName))
        {
            FileDatabase.Delete(item, false);
            yield return Download();
            yield break;
        }
        var read = File.ReadAllBytesAsync(item.FullName);
        yield return Wait.Until(() => read.IsCompleted);
        if (read.IsCompletedSuccessfully)
        {
            Finish(FileDatabase.Load(item, read.Result));
            yield break;
        }
        D.Log("file:///" + item.FullName, read.Exception?.GetBaseException().Message);
        FileDatabase.Delete(item, true);
        yield return Download();
    }

    private void Keep(byte[] bytes)
    {
        FileDatabase.Save(_item!, bytes, true);
        Finish(bytes);
    }

    private void Finish(byte[] bytes)
    {
        Data = bytes;
        _isDone = true;
        Callback?.Invoke(bytes);
    }
}
