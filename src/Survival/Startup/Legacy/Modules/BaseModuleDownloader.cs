using Survival.Core;
using Survival.Inventory;
using Survival.Services;
using Survival.Ui;

namespace Survival.Startup;

/// <summary>
/// What the two module downloaders share: the package list, the manifest and the byte counters, and the steps of a
/// download: reading the list, putting packages in dependency order, fetching a package or resuming a file, loading a
/// package from a file, the storage check with its popup, and the download's analytics events.
/// </summary>
public abstract class BaseModuleDownloader : Component
{
    public const int EVENT_STEPS = 6;
    public const float WAITING = 5.0f;
    public const string OFFSET_ON_QUIT_KEY = "offset.on.quit.key";

    public const string DOWNLOAD_EVENT_NAME = "res.map.download";
    public const string NO_INTERNET_EVENT_NAME = "res.map.internet.need";
    public const string NORMAL_INTERNET_EVENT_NAME = "res.map.internet.done";
    public const string DOWNLOAD_FAILED_EVENT_NAME = "res.map.download.failed";
    public const string DOWNLOAD_CANCELED_EVENT_NAME = "res.map.download.canceled";
    public const string NO_MEMORY_EVENT_NAME = "res.map.memory.need";

    /// <summary>The built-in text that lists the module's packages.</summary>
    public const string DataResource = "Data";

    private const int MostTries = 3;
    private const float Megabyte = 1_048_576;

    private readonly bool[] _isSendEvents = new bool[EVENT_STEPS];
    private int _triesCount;
    private int _prevDownloadCurrent;
    private bool _isNoInternetWindowOpen;

    protected Action? _onFeaturesDownload;
    protected Action? _onError;
    protected Action<int, int>? _onRefresh;
    protected BundleJsonList? _currentBundleJsonList;
    protected int _downloadTotal;
    protected int _downloadCurrent;
    protected Routine? _checkInternetConnectionCoroutine;
    protected State _currentState;

    /// <summary>A <see cref="PackageRequest"/> or a <see cref="FileRequest"/>.</summary>
    protected Wait? _currentUWR;
    protected PackageManifest? _currentManifest;

    public enum State
    {
        Idle,
        DownloadAssetBundles,
        DownloadResources,
        ExtractResources,
        Downloaded,
    }

    public State CurrentState => _currentState;

    /// <summary>The package list, in the order in which the packages are loaded once it is sorted.</summary>
    public IReadOnlyList<BundleJson> Packages => _currentBundleJsonList?.JsonList ?? [];

    /// <summary>The names of the packages already loaded.</summary>
    public sealed class DownloadedBundlesList
    {
        public List<string> List = [];
    }

    protected WindowsController _windowsController => Resolve<WindowsController>();
    protected OnBack _onBack => Resolve<OnBack>();
    protected AnalyticsManager _analytics => Resolve<AnalyticsManager>();
    protected IDataService _dataService => Resolve<IDataService>();

    /// <summary>Bytes that the request in progress has received.</summary>
    protected int CurrentRequestBytes =>
        (int)(
            _currentUWR switch
            {
                PackageRequest package => package.DownloadedBytes,
                FileRequest file => file.DownloadedBytes,
                _ => 0,
            }
        );

    public abstract void LoadModules(
        Action? onDownload,
        Action<int, int>? onRefresh,
        Action? onError,
        Action? onCancel
    );

    public abstract void LoadCachedModules(Action? onDownload, Action<int, int>? onRefresh);

    /// <summary>
    /// Throws away what the module downloads left on the device: the archive, packages fetched one by one and the
    /// unpacked packages. The rest of the data folder (the save, the logs) stays as it is.
    /// </summary>
    public static void ClearPartialAssetBundles()
    {
        if (!Directory.Exists(Constants.PathToDownload))
            return;
        FileHelper.DeleteFile(Constants.PathToDownloadFull(ServerDownloader.ArchiveName));
        foreach (var package in ReadList()?.JsonList ?? [])
            FileHelper.DeleteFile(Constants.PathToDownloadFull(package.Name));
        if (Directory.Exists(Constants.PathToExtract))
            Directory.Delete(Constants.PathToExtract, recursive: true);
    }

    public void GetDownloadSize() =>
        _downloadTotal = _currentBundleJsonList?.JsonList.Sum(package => package.Size) ?? 0;

    /// <summary>
    /// Puts the list in dependency order: each package after the ones it needs, the others as listed.
    /// </summary>
    /// <exception cref="CircularException">The dependencies go in a circle.</exception>
    public void SortRecursively()
    {
        if (_currentBundleJsonList is not { } list)
            return;
        List<BundleJson> output = [];
        foreach (var package in list.JsonList)
        {
            var (trail, visits) = ("", 0);
            Visit(package);

            void Visit(BundleJson visited)
            {
                if (output.Exists(sorted => sorted.Name == visited.Name))
                    return;
                trail += " " + visited.Name;
                if (++visits > list.JsonList.Count)
                    throw new CircularException($"The packages' dependencies go in a circle:{trail}");
                foreach (var name in _currentManifest?.GetAllDependencies(visited.Name) ?? [])
                    if (list.JsonList.Find(entry => entry.Name == name) is { } dependency)
                        Visit(dependency);
                    else
                        Log.Warning($"[{GetType().Name}] {visited.Name} needs {name}, which the list does not hold");
                output.Add(visited);
            }
        }
        list.JsonList = output;
    }

    public void CheckStorageSize(float coef, Action<bool> onCheck) => StartRoutine(DoCheckStorageSize(coef, onCheck));

    public void OpenNotEnoughSpacePopup(int mb)
    {
        SendEventWithPercent(NO_MEMORY_EVENT_NAME);
        _windowsController.Open<NotEnoughStorageSpaceWindowManager, NotEnoughStorageSpaceWindowManager.Data>(
            new()
            {
                NeedSpace = mb,
                Uid = "NotEnoughSpaceForBundles",
                OnClose = _onBack.Fire,
            }
        );
    }

    /// <summary>The watchdog is not started: a slow download is not taken for a lost connection.</summary>
    public void StartCheckInternetConnection() { }

    public void StopCheckInternetConnection()
    {
        _checkInternetConnectionCoroutine?.Stop();
        _checkInternetConnectionCoroutine = null;
    }

    public void SendEvent(string eventName, string param, string value) =>
        _analytics.Event(eventName, new Dictionary<string, object> { [param] = value });

    public void SendEventWithPercent(string name) =>
        SendEvent(name, BaseDownloadEventsManager.PercentText((float)_downloadCurrent / _downloadTotal), "");

    public void SendEventNormalInternet() => SendEventWithPercent(NORMAL_INTERNET_EVENT_NAME);

    public void SendEventNoInternet() => SendEventWithPercent(NO_INTERNET_EVENT_NAME);

    public void SendEventFailedDownload() => SendEventWithPercent(DOWNLOAD_FAILED_EVENT_NAME);

    public void SendEventCancelDownload() => SendEventWithPercent(DOWNLOAD_CANCELED_EVENT_NAME);

    /// <summary>"Start", 20 % to 80 % and "Done" of a fraction, each once in the life of the downloader.</summary>
    public void SendPercentEvent(float progress)
    {
        var step = (int)(progress * 5);
        if (BaseDownloadEventsManager.StepLabel(step, _isSendEvents) is not { } label)
            return;
        SendEvent(DOWNLOAD_EVENT_NAME, label, "");
        _isSendEvents[step] = true;
    }

    /// <summary>Reads the built-in package list, three times at most in the life of the downloader.</summary>
    protected IEnumerator GetBundlesData()
    {
        if (_currentBundleJsonList is not null)
            yield break;
        yield return null;
        if (ReadList() is { } list)
        {
            _currentBundleJsonList = list;
            yield break;
        }
        _currentBundleJsonList = null;
        if (++_triesCount < MostTries)
            yield return GetBundlesData();
        else
            _onError?.Invoke();
    }

    protected IEnumerator GetManifest()
    {
        if (_currentManifest is not null)
            yield break;
        var request = PackageCache.Request(Constants.ServerUrlFull(Constants.Platform));
        yield return request;
        if (request.Error is { } error)
        {
            Log.Warning($"[{GetType().Name}] can't fetch the manifest: {error}");
            yield break;
        }
        BundlesManager.UnloadBundle(Constants.Platform.ToLowerInvariant());
        _currentManifest = PackageManifest.From(request.Package);
        if (_currentManifest is null)
            Log.Warning($"[{GetType().Name}] the manifest package holds no manifest");
    }

    protected IEnumerator DownloadAssetBundle(string name, Action? onError)
    {
        var request = PackageCache.Request(Constants.ServerUrlFull(name));
        _currentUWR = request;
        yield return request;
        if (request.Error is { } error)
        {
            Log.Warning($"[{GetType().Name}] can't fetch the package {name}: {error}");
            onError?.Invoke();
            yield break;
        }
        BundlesManager.UnloadBundle(name);
        BundlesManager.Bundles[name] = request.Package;
        _downloadCurrent += (int)request.DownloadedBytes;
        _currentUWR = null;
    }

    /// <summary>Fetches the server file into the download folder, after what an earlier try left there.</summary>
    protected IEnumerator DownloadFilePartial(string fileName, Action? onError)
    {
        if (!PackageNames.IsPlain(fileName))
        {
            Log.Warning($"[{GetType().Name}] '{fileName}' is not a plain file name and is not fetched");
            onError?.Invoke();
            yield break;
        }
        var path = Constants.PathToDownloadFull(fileName);
        var offset = (int)Math.Clamp(FileHelper.GetSize(path), 0, int.MaxValue);
        _downloadCurrent += offset;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var request = new FileRequest(Constants.ServerUrlFull(fileName), path, offset);
        _currentUWR = request;
        yield return request;
        if (request.Error is { } error)
        {
            Log.Warning($"[{GetType().Name}] {fileName} stopped after {request.DownloadedBytes} bytes: {error}");
            onError?.Invoke();
            yield break;
        }
        // A whole answer wrote the file anew, so what was there before no longer counts.
        _downloadCurrent +=
            (int)request.DownloadedBytes - (request.IsPartial || request.DownloadedBytes == 0 ? 0 : offset);
        _currentUWR = null;
        if (_dataService.Has(OFFSET_ON_QUIT_KEY))
            _dataService.Delete(OFFSET_ON_QUIT_KEY);
    }

    protected IEnumerator DownloadAssetBundlePartialLocal(string name, string path)
    {
        BundlesManager.UnloadBundle(name);
        yield return null;
        BundlesManager.Bundles[name] = ReadPackage(path);
    }

    /// <summary>Opens a package shipped with the game and reads its manifest; nothing of it is kept.</summary>
    protected IEnumerator DownloadFromStreamingAsset(string name)
    {
        yield return null;
        if (!PackageNames.IsPlain(name) || ReadPackage(Path.Combine(ContentFiles.Root, name)) is not { } package)
            yield break;
        yield return null;
        if (PackageManifest.From(package) is null)
            Log.Warning($"[{GetType().Name}] the shipped package {name} holds no manifest");
    }

    /// <summary>Loads a package that an earlier download left in the download folder.</summary>
    protected IEnumerator DownloadAssetBundleLocalAsync(string name)
    {
        yield return null;
        if (!PackageNames.IsPlain(name))
        {
            Log.Warning($"[{GetType().Name}] '{name}' is not a plain package name");
            yield break;
        }
        if (ReadPackage(Constants.PathToDownloadFull(name)) is { } package)
            BundlesManager.Bundles[name] = package;
        else
            Log.Warning($"[{GetType().Name}] can't load the package {name}");
    }

    protected IEnumerator DoCheckStorageSize(float coef, Action<bool> onCheck)
    {
        yield return GetBundlesData();
        GetDownloadSize();
        var mb = (int)(coef * _downloadTotal / Megabyte);
        var enough = SpaceController.IsSpaceEnough(mb);
        if (!enough)
            OpenNotEnoughSpacePopup(mb);
        onCheck(enough);
    }

    /// <summary>Opens the no-internet window while fewer than a kilobyte arrive in five seconds, and closes it when they flow again.</summary>
    protected IEnumerator CheckDownload()
    {
        while (true)
        {
            yield return Wait.RealSeconds(WAITING);
            if (_downloadCurrent - _prevDownloadCurrent <= 1024)
            {
                _windowsController.Open<NoInternetManager, NoInternetManager.Data>(
                    new() { OnClose = () => _isNoInternetWindowOpen = false, TextIndex = 0 }
                );
                _isNoInternetWindowOpen = true;
                var watchdog = _checkInternetConnectionCoroutine;
                _checkInternetConnectionCoroutine = null;
                SendEventWithPercent(DOWNLOAD_FAILED_EVENT_NAME);
                watchdog?.Stop();
            }
            else if (_isNoInternetWindowOpen)
                _onBack.Fire();
            _prevDownloadCurrent = _downloadCurrent;
        }
    }

    /// <summary>The built-in list, or none when it is missing, unreadable or names a file outside its folder.</summary>
    private static BundleJsonList? ReadList()
    {
        try
        {
            var list = ResourceLoader.Get<string>(DataResource) is { } text ? Json.Read<BundleJsonList>(text) : null;
            if (
                list?.JsonList is null
                || list.JsonList.Exists(package => package is null || !PackageNames.IsPlain(package.Name))
            )
                return null;
            return list;
        }
        catch (System.Text.Json.JsonException error)
        {
            Log.Warning($"[{nameof(BaseModuleDownloader)}] the package list is unreadable: {error.Message}");
            return null;
        }
    }

    private Dictionary<string, string>? ReadPackage(string path)
    {
        try
        {
            return BundlesManager.Read(path);
        }
        catch (Exception error)
            when (error is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Warning($"[{GetType().Name}] can't load the package at {Path.GetFileName(path)}: {error.Message}");
            return null;
        }
    }
}
