/*
 * Runs as a chain of routines and callbacks that share _currentState, _isError and the stored
 * handlers. StartDownloadArchive asks for the size, fetches the archive and the package list, then
 * starts the unpacking; ArchiveProgressCallback leads on to OnExtractArchive, which starts the
 * loading in OnDownloadAssetBundles. LoadCachedModules joins at that last stage, with files
 * unpacked earlier. OnLateUpdate reports the bytes, while unpacking and loading report counts of
 * their own. The error handler of LoadModules sets _isError, which the download routine looks at
 * after each step.
 */
using Survival.Core;

namespace Survival.Startup;

/// <summary>
/// Gets every content package as one archive: learns its size, fetches it into the download folder, resuming what an
/// earlier try left, unpacks it, throws it away and loads each package in dependency order. It keeps one live instance.
/// </summary>
public sealed class ServerDownloader : BaseModuleDownloader
{
    public const string DownloadedBundlesSaveKey = "DownloadedBundlesSaveKey";
    public const string DownloadedArchiveSaveKey = "DownloadedArchiveSaveKey";
    public const string ArchiveName = "AssetBundles.zip";

    private static readonly RunLocal<ServerDownloader?> Live = new();

    private readonly int _maxDownloadTries = 3;
    /// <summary>
    /// Names loaded by this object, kept in memory only. _downloadedBundleList, by contrast,
    /// records files fetched to the disk and goes through Load and Save.
    /// </summary>
    private DownloadedBundlesList _downloadedBundles = new();
    private DownloadedBundleJsonList _downloadedBundleList = new();
    /// <summary>
    /// Failed loads of all packages together: OnDownloadAssetBundles raises it and does not start
    /// afresh for the next package.
    /// </summary>
    private int _downloadTries;
    private bool _isError;
    private AwaitArchiveManager? _archiveManager;

    public static ServerDownloader? Instance => Live.Value;

    public override void LoadModules(Action? onDownload, Action<int, int>? onRefresh, Action? onError, Action? onCancel)
    {
        if (_currentState == State.Downloaded)
        {
            _onFeaturesDownload?.Invoke();
            return;
        }
        SendEventNormalInternet();
        _onRefresh = onRefresh;
        _onFeaturesDownload = () =>
        {
            _downloadedBundleList = new();
            onDownload?.Invoke();
        };
        // StopAllRoutines comes before the caller's callback, so a new try started inside that
        // callback is not stopped along with the old one.
        _onError = () =>
        {
            (_currentState, _isError) = (State.Idle, true);
            SendEventFailedDownload();
            StopAllRoutines();
            onError?.Invoke();
        };
        StartRoutine(StartDownloadArchive());
    }

    /// <summary>
    /// Sets no failure handler of its own: unless an earlier LoadModules left one, a cached load
    /// that fails just ends.
    /// </summary>
    public override void LoadCachedModules(Action? onDownload, Action<int, int>? onRefresh)
    {
        (_onFeaturesDownload, _onRefresh) = (onDownload, onRefresh);
        StartRoutine(DownloadCached());
    }

    public void Load() =>
        _downloadedBundleList = _dataService.GetObject(DownloadedBundlesSaveKey, new DownloadedBundleJsonList());

    public void Save() => _dataService.SetObject(DownloadedBundlesSaveKey, _downloadedBundleList);

    /// <summary>
    /// Adds up the listed sizes of the recorded packages, not the bytes on the disk: sizes 300, 200
    /// and 100 with the first and last recorded give 400. It is 0 while no list has been read.
    /// </summary>
    public int GetAlreadyDownloadSize() =>
        _currentBundleJsonList?.JsonList.Where(IsRecorded).Sum(package => package.Size) ?? 0;

    public void OnRefresh()
    {
        // Bytes counted before plus those of the request under way: 2,000,000 and 500,000 of a
        // total of 10,000,000 are reported as 2,500,000 and sent as 0.25.
        var done = _downloadCurrent + CurrentRequestBytes;
        _onRefresh?.Invoke(_downloadTotal, done);
        if (done > 0)
            SendPercentEvent((float)done / _downloadTotal);
    }

    public void OnDownloadArchive()
    {
        _archiveManager = new AwaitArchiveManager();
        // Listening begins before the unpacking starts, so that no state it reports is missed.
        _archiveManager.Listen(ArchiveProgressCallback);
        _archiveManager.ExtractAll(Constants.PathToDownloadFull(ArchiveName), Constants.PathToExtract);
    }

    public void ArchiveProgressCallback(ArchiveExtractState state)
    {
        switch (state)
        {
            // A progress report with no manager to read the counts from matches no case and is
            // dropped.
            case ArchiveExtractState.ExtractInProgress when _archiveManager is { } archive:
                _onRefresh?.Invoke(archive.TotalExtract, archive.CurrentExtracted);
                break;
            case ArchiveExtractState.ExtractDone:
                OnExtractArchive();
                break;
            case ArchiveExtractState.Error:
                // An archive that does not unpack is damaged: the next try fetches it whole.
                DeleteArchive();
                // Comes after the deletion because the caller's callback may start the next try at
                // once.
                _onError?.Invoke();
                break;
        }
    }

    public void OnExtractArchive()
    {
        // Only the unpacked folder is read from here on. A later full load has to fetch the
        // archive again.
        DeleteArchive();
        StartRoutine(OnDownloadAssetBundles(Constants.PathToExtract));
    }

    public void DeleteArchive() => FileHelper.DeleteFile(Constants.PathToDownloadFull(ArchiveName));

    protected override void OnCreated()
    {
        // A second instance destroys its own scene object and leaves the first in place; one that
        // is already destroyed does not count and is replaced.
        if (Live.Value is { IsDestroyed: false } && Live.Value != this)
        {
            SceneObject.Destroy();
            return;
        }
        Live.Value = this;
    }

    protected override void OnStart() => Load();

    protected override void OnLateUpdate()
    {
        // Once the state moves on to DownloadResources, progress counts packages, and byte reports
        // would mix with it.
        if (_currentState == State.DownloadAssetBundles)
            OnRefresh();
    }

    protected override void OnDestroyed()
    {
        // The check keeps a refused duplicate, which is destroyed as well, from clearing the
        // reference to the live one.
        if (Live.Value == this)
            Live.Value = null;
    }

    private bool IsRecorded(BundleJson package) => _downloadedBundleList.List.Exists(kept => kept.Name == package.Name);

    private IEnumerator StartDownloadArchive()
    {
        // A try after a failed one counts its bytes afresh, from what is on the disk.
        (_isError, _currentState, _downloadCurrent) = (false, State.DownloadAssetBundles, 0);
        yield return GetArchiveSize();
        // A nested routine returns nothing, so its failure is read from the flag that the error
        // handler has set by the time the wait ends.
        if (_isError)
            yield break;
        yield return DownloadFilePartial(ArchiveName, _onError);
        if (_isError)
            yield break;
        _dataService.SetBool(DownloadedArchiveSaveKey, true);
        yield return GetBundlesData();
        if (_isError)
            yield break;
        // This routine ends here; the reports of the unpacking carry the work on.
        OnDownloadArchive();
    }

    private IEnumerator GetArchiveSize()
    {
        // HEAD brings the headers only, so learning the size does not fetch the archive.
        var request = new WebRequest(new(HttpMethod.Head, Constants.ServerUrlFull(ArchiveName)));
        yield return request;
        if (request.Error is { } error)
        {
            Log.Warning($"[{nameof(ServerDownloader)}] can't learn the archive's size: {error}");
            _onError?.Invoke();
            yield break;
        }
        // The progress counters are ints: a length of 3,000,000,000 is held at 2,147,483,647, and
        // a negative one becomes 0.
        _downloadTotal = (int)Math.Clamp(request.ContentLength, 0, int.MaxValue);
    }

    /// <summary>Loads the listed packages that this run has not loaded yet, from the folder they were put in.</summary>
    private IEnumerator OnDownloadAssetBundles(string folder)
    {
        _currentState = State.DownloadResources;
        yield return GetManifest();
        try
        {
            SortRecursively();
        }
        catch (CircularException error)
        {
            Log.Warning($"[{nameof(ServerDownloader)}] {error.Message}");
            _onError?.Invoke();
            yield break;
        }
        var packages = _currentBundleJsonList?.JsonList ?? [];
        // Loads are counted below zero: with 4 packages and none loaded, the reports run from (-4,
        // -1) to (-4, -4). Packages loaded earlier are in the starting value, and the loop skips
        // them.
        var counter = -_downloadedBundles.List.Count;
        // A package that did not load is tried again in the same pass, up to the downloader's limit of tries.
        for (var index = 0; index < packages.Count; index++)
        {
            var name = packages[index].Name;
            if (_downloadedBundles.List.Contains(name))
                continue;
            yield return DownloadAssetBundlePartialLocal(name, Path.Combine(folder, name));
            // The load gives no result of its own, so success is read from BundlesManager: a
            // missing or null entry means that it failed.
            if (BundlesManager.Bundles.GetValueOrDefault(name) is not null)
            {
                _downloadedBundles.List.Add(name);
                _onRefresh?.Invoke(-packages.Count, --counter);
                continue;
            }
            // The count goes 1, 2, 3 and only 4 is above the limit, so the fourth failure ends the
            // load, whichever packages failed.
            if (++_downloadTries > _maxDownloadTries)
            {
                _onError?.Invoke();
                yield break;
            }
            // Undone by the loop's own increment, so the same package comes up again.
            index--;
        }
        _currentState = State.Downloaded;
        _onFeaturesDownload?.Invoke();
    }

    /// <summary>
    /// Needs the list as well as the files: the names to load come from the list, their contents
    /// from the folder of an earlier unpacking.
    /// </summary>
    private IEnumerator DownloadCached()
    {
        yield return GetBundlesData();
        yield return OnDownloadAssetBundles(Constants.PathToExtract);
    }

    /// <summary>The variant that fetches the packages one by one into the download folder and loads them from there.</summary>
    private IEnumerator StartDownloadAssetBundles()
    {
        (_isError, _currentState) = (false, State.DownloadAssetBundles);
        yield return GetBundlesData();
        GetDownloadSize();
        // Comes after the list is read, because it sums over that list.
        _downloadCurrent = GetAlreadyDownloadSize();
        foreach (var package in _currentBundleJsonList?.JsonList ?? [])
        {
            if (IsRecorded(package))
                continue;
            yield return DownloadFilePartial(package.Name, _onError);
            if (_isError)
                yield break;
            // Recorded only after a fetch without an error, so a failed one is not passed over the
            // next time.
            _downloadedBundleList.List.Add(new() { Name = package.Name, Version = package.Version });
            Save();
        }
        yield return OnDownloadAssetBundles(Constants.PathToDownload);
    }
}

/// <summary>A package fetched one by one, as the archive downloader records it.</summary>
public sealed class DownloadedBundleJson
{
    public string Name = "";
    public int Version;
}

/// <summary>The packages fetched one by one so far.</summary>
public sealed class DownloadedBundleJsonList
{
    public List<DownloadedBundleJson> List = [];
}
