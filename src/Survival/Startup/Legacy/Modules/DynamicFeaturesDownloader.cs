/*
 * Drives a load in two stages joined by one stored handler, _onFeaturesDownload. LoadModules
 * fetches the package list and asks the host for the module; the second stage starts when the host
 * answers 0 at once or later reports Ready through Refresh. That stage, OnDownloadAssetBundles,
 * reads the manifest, sorts the list and loads the packages one after another. _currentState keeps
 * a second LoadModules out and tells OnAppPause whether to restart the second stage. Failures go
 * through _isError and _onError, and OnError ignores a call made before the flag is set.
 */
namespace Survival.Startup;

/// <summary>
/// Gets the content packages through a feature module that the host installs on demand: asks the host for the module,
/// follows the install as the host reports it, then has the host copy each package and loads them in dependency order.
/// </summary>
public sealed class DynamicFeaturesDownloader : BaseModuleDownloader
{
    public const string DOWNLOADED_ASSET_BUNDLES = "downloaded.asset.bundles";

    private const int Ready = 5,
        Failed = 6,
        Cancelled = 7;

    private static readonly RunLocal<string> ModulePath = new(() => "");

    private bool _isError;
    /// <summary>
    /// Names loaded so far. They are saved on a pause and read back on resume, so that a restarted
    /// stage skips them.
    /// </summary>
    private DownloadedBundlesList _downloadedBundles = new();
    private INativeObject? _activity;
    private Action? _onCancel;

    /// <summary>The host's path of the module.</summary>
    public static string FilePath => ModulePath.Value;

    private INativeObject Activity => _activity ??= Runtime.Current.Services.Get<INativePlatform>().Activity;

    public override void LoadModules(Action? onDownload, Action<int, int>? onRefresh, Action? onError, Action? onCancel)
    {
        // A call during a load, or after one that ended well, does nothing and calls none of its
        // callbacks. OnError and OnCancel set Idle again, which allows a new try.
        if (_currentState != State.Idle)
            return;
        _currentState = State.DownloadAssetBundles;
        SendEventNormalInternet();
        SetFilePath();
        _onError = () => OnError(onError);
        _onCancel = () => OnCancel(onCancel);
        // Kept rather than run here: Refresh, StartDownloadAssetBundles and the resume in
        // OnAppPause each start the second stage through it.
        _onFeaturesDownload = () => StartRoutine(OnDownloadAssetBundles(false, onDownload));
        _onRefresh = onRefresh;
        StartRoutine(StartDownloadAssetBundles());
    }

    /// <summary>
    /// Skips the host's install and sets no error or cancel handler. The stored handler passes
    /// true, so a resume after a pause also goes on without copying the listed packages from the
    /// host.
    /// </summary>
    public override void LoadCachedModules(Action? onDownload, Action<int, int>? onRefresh)
    {
        SetFilePath();
        _onFeaturesDownload = () => StartRoutine(OnDownloadAssetBundles(true, onDownload));
        _onRefresh = onRefresh;
        StartRoutine(StartLoadCachedModules(onDownload));
    }

    /// <summary>The host's report of the install, as a <see cref="StateListenerJson"/>.</summary>
    public void Refresh(string json)
    {
        StateListenerJson? report;
        try
        {
            report = Json.Read<StateListenerJson>(json);
        }
        catch (System.Text.Json.JsonException error)
        {
            Log.Warning($"[{nameof(DynamicFeaturesDownloader)}] an unreadable report of the host: {error.Message}");
            return;
        }
        // The JSON text null parses without an exception but gives no report.
        if (report is null)
            return;
        (_downloadCurrent, _downloadTotal) = (report.BytesDownload, report.BytesTotal);
        // Cancelled and Failed return before the progress calls below, so neither is followed by a
        // progress report. Ready starts the load and still reports its byte counts.
        switch (report.State)
        {
            case Cancelled:
                _onCancel?.Invoke();
                return;
            case Failed:
                _isError = true;
                _onError?.Invoke();
                return;
            case Ready:
                _onFeaturesDownload?.Invoke();
                break;
        }
        if (_downloadCurrent > 0)
            SendPercentEvent((float)_downloadCurrent / _downloadTotal);
        _onRefresh?.Invoke(_downloadTotal, _downloadCurrent);
    }

    /// <summary>The host could not start the install.</summary>
    public void OnDynamicFeaturesFailed(string message) => _onCancel?.Invoke();

    public void OnFeaturesDownloadInvoke() => _onFeaturesDownload?.Invoke();

    /// <summary>Loads the packages without asking the host to install the module first.</summary>
    public void OnDownload(Action? onDownload) => StartRoutine(OnDownloadAssetBundles(false, onDownload));

    public void OnError(Action? onError)
    {
        if (!_isError)
            return;
        // Idle is set before the caller's callback runs, so a callback that calls LoadModules
        // again is not turned away.
        _currentState = State.Idle;
        StopAllRoutines();
        StopCheckInternetConnection();
        SendEventFailedDownload();
        onError?.Invoke();
    }

    /// <summary>
    /// Needs no flag, unlike OnError: a reported cancel and an install that could not start both
    /// end here.
    /// </summary>
    public void OnCancel(Action? onCancel)
    {
        _currentState = State.Idle;
        StopAllRoutines();
        StopCheckInternetConnection();
        SendEventCancelDownload();
        onCancel?.Invoke();
    }

    public void SetFilePath() => ModulePath.Value = GetPath();

    public string GetPath() => Activity.Call("getPath") as string ?? "";

    public bool FileExists(string name) => Activity.Call("fileExists", name) is true;

    public bool ModuleExists() => Activity.Call("moduleExists") is true;

    public void CopyFileToCache(string name) => Activity.Call("copyAsset", name);

    public void DeleteFile(string name) => Activity.Call("deleteAsset", name);

    public void DeleteModules() => Activity.Call("deleteModule");

    public void StartLogs() { }

    public void StopLogs() => Activity.Call("stopLog");

    public void DeleteDir() => Activity.Call("deleteDir");

    protected override void OnAppPause(bool isPaused)
    {
        if (isPaused)
        {
            _dataService.SetObject(DOWNLOADED_ASSET_BUNDLES, _downloadedBundles);
            _dataService.Save();
        }
        else if (_currentState == State.DownloadResources)
        {
            // The old routine is stopped first, or two would load the same packages side by side.
            // The package under way is not in the saved names yet, so it is loaded again.
            StopAllRoutines();
            _downloadedBundles = _dataService.GetObject(DOWNLOADED_ASSET_BUNDLES, new DownloadedBundlesList());
            _onFeaturesDownload?.Invoke();
        }
    }

    /// <summary>
    /// An answer that is not an int becomes -1, which the caller treats like any other answer but
    /// 0: it waits for Refresh.
    /// </summary>
    private int LoadModule() => Activity.Call("loadModule") is int answer ? answer : -1;

    private IEnumerator StartDownloadAssetBundles()
    {
        yield return GetBundlesData();
        if (_currentBundleJsonList is null)
        {
            // A list that cannot be read is a failed download, not one that waits for ever.
            _isError = true;
            _onError?.Invoke();
            yield break;
        }
        GetDownloadSize();
        if (LoadModule() == 0)
            _onFeaturesDownload?.Invoke();
    }

    private IEnumerator StartLoadCachedModules(Action? onDownload)
    {
        yield return GetBundlesData();
        yield return OnDownloadAssetBundles(true, onDownload);
    }

    private IEnumerator OnDownloadAssetBundles(bool isCached, Action? onDone)
    {
        // The manifest package is copied in the cached case too; isCached only decides about the
        // listed packages.
        CopyFileToCache(Constants.Platform);
        yield return GetManifest();
        if (!TrySort())
            yield break;
        StopCheckInternetConnection();
        _currentState = State.DownloadResources;
        var packages = _currentBundleJsonList?.JsonList ?? [];
        // Package progress goes out as negative numbers, unlike the byte counts of Refresh. With 5
        // packages of which 2 are loaded the counter starts at -2, and the next one reports (-5,
        // -3).
        var counter = -_downloadedBundles.List.Count;
        // ToList settles what is left before the loop adds names to the list that the filter
        // reads.
        foreach (var package in packages.Where(package => !_downloadedBundles.List.Contains(package.Name)).ToList())
        {
            if (!isCached)
                CopyFileToCache(package.Name);
            // A routine cannot return a result, so the callback sets this local, which is read
            // once the wait is over.
            var failed = false;
            yield return DownloadAssetBundle(package.Name, () => failed = true);
            if (failed)
            {
                // A package that did not load is not counted as loaded, and the download is not reported done.
                Fail();
                yield break;
            }
            _downloadedBundles.List.Add(package.Name);
            _onRefresh?.Invoke(-packages.Count, --counter);
        }
        _currentState = State.Downloaded;
        if (_dataService.Has(DOWNLOADED_ASSET_BUNDLES))
            _dataService.Delete(DOWNLOADED_ASSET_BUNDLES);
        onDone?.Invoke();
    }

    /// <summary>
    /// False means that the failure has already been reported through Fail, so the caller only has
    /// to leave.
    /// </summary>
    private bool TrySort()
    {
        try
        {
            SortRecursively();
            return true;
        }
        catch (CircularException error)
        {
            Log.Warning($"[{nameof(DynamicFeaturesDownloader)}] {error.Message}");
            Fail();
            return false;
        }
    }

    private void Fail()
    {
        _isError = true;
        // Without a handler, as when only LoadCachedModules was called, nothing else here would
        // reset the state, and LoadModules would refuse to start.
        if (_onError is null)
            _currentState = State.Idle;
        else
            _onError();
    }
}

/// <summary>The host's report of a module install.</summary>
public sealed class StateListenerJson
{
    public int State;
    public int BytesTotal;
    public int BytesDownload;
    public int ErrorCode;
}
