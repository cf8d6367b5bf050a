/*
 * DownloadBundles starts DownloadAssetBundles, which goes over the packages twice: first it brings
 * the new ones into the cache and records each, then it loads the whole list in sorted order into
 * BundlesManager. Beside it run ShowProgress, which keeps _downloaded up to date, and the watchdog
 * CheckStartDownload, which reads that number. Steps do not return errors: a failing one calls
 * CheckInternetConnection, which stops all routines, the waiting caller included, and schedules
 * what comes next. The list, the manifest and the packages to fetch stay in fields, so a later try
 * does not work them out again.
 */
using Survival.Core;
using Survival.Services;
using Survival.Ui;

namespace Survival.Startup;

/// <summary>
/// The splash's own download of the content packages: it compares the server's list with the one kept on the device,
/// checks the room, fetches the new and changed packages into the package cache with a bar, loads them all in
/// dependency order and then goes on as the fixed loading sequence does. Any failure falls back to that sequence.
/// </summary>
public sealed partial class SplashScreenDownloader
{
    public const string BUNDLE_DATA_KEY = "AssetBundles.Key";
    public const int CHECK_COUNT = 3;
    public const float CHECK_PERIOD = 2.0f;
    /// <summary>
    /// Seconds. Limits the wait for the cache to become ready and sets the delay of the watchdog.
    /// </summary>
    public const float WAITING = 10.0f;
    public const int TIMEOUT = 60;
    public const int EVENT_STEPS = 11;

    public const string DOWNLOAD_EVENT_NAME = "res.download";
    public const string NO_INTERNET_EVENT_NAME = "res.internet.need";
    public const string NORMAL_INTERNET_EVENT_NAME = "res.internet.done";
    public const string DOWNLOAD_FAILED_EVENT_NAME = "res.download.failed";
    public const string INTERNET_ATTEMPT_EVENT_NAME = "res.download.attempt";
    public const string NO_MEMORY_EVENT_NAME = "res.memory.need";

    private const float Megabyte = 1_048_576;

    private static readonly RunLocal<Action?> DownloadEnd = new();

    /// <summary>
    /// One mark for each step of ten percent, from index 0 for the start to index 10 for 100 % to
    /// 109 %.
    /// </summary>
    private readonly bool[] _isSendEvents = new bool[EVENT_STEPS];
    /// <summary>
    /// Names whose dependencies are being sorted at the moment, outermost first.
    /// </summary>
    private readonly List<string> _sortTrail = [];
    private UIPopupWindow1Button? _noInternetWindow;
    private UIPopupWindow1Button? _alertWindow;
    /// <summary>
    /// Bytes of finished requests, added as each ends. _downloadSize is the total to fetch
    /// according to the list, and _downloaded is what the bar shows: the finished bytes plus those
    /// under way.
    /// </summary>
    private int _currentDownloadSize;
    private int _downloadSize;
    private BundleJsonList? _currentBundleJsonList;
    private BundleDataList _currentBundleDataList = new();
    private PackageRequest? _currentUWR;
    private Routine? _showProgressCoroutine;
    private Routine? _checkStartCoroutine;
    private PackageManifest? _currentManifest;
    /// <summary>
    /// Null until the first comparison of the lists; empty when nothing new is to be fetched.
    /// </summary>
    private List<BundleData>? _bundles;
    /// <summary>
    /// Failures since the no-internet window was last opened.
    /// </summary>
    private int _currentChecking;
    private int _checkInternetEventCount;
    private int _noInternetEventCount;
    private int _downloaded;
    private string? _prevLocalizationKey;

    /// <summary>Called once when every package has been loaded, then forgotten.</summary>
    public static Action? OnDownload
    {
        get => DownloadEnd.Value;
        set => DownloadEnd.Value = value;
    }

    private UIPopupWindow1Button _noInternet =>
        _noInternetWindow ??= Popup(
            new UIPopupWindow1Button("Popups.NoInternet.Header", "Popups.NoInternet.Content", Icons.Offline).Named(
                "SplashNoInternet"
            )
        );

    private UIPopupWindow1Button _alert =>
        _alertWindow ??= Popup(new UIPopupWindow1Button(null, null, Icons.Warning).Named("SplashNoRoom"));

    private ProgressTexts _progressTexts => Tables.Get<ProgressTexts>();
    private IDataService _dataService => Resolve<IDataService>();
    private AnalyticsManager Analytics => Resolve<AnalyticsManager>();

    /// <summary>Bytes of the request under way; a finished one is already counted.</summary>
    private int CurrentRequestBytes => _currentUWR is { IsDone: false } request ? (int)request.DownloadedBytes : 0;

    public void DownloadBundles() => StartRoutine(DownloadAssetBundles());

    /// <summary>
    /// Name and version must both match for a package to be left out: if version 1 is kept and
    /// version 2 is listed, it is fetched again. The method also adds to _downloadSize, so a second
    /// call would count the same bytes twice.
    /// </summary>
    public List<BundleData> GetBundleList()
    {
        _currentBundleDataList = _dataService.GetObject(BUNDLE_DATA_KEY, new BundleDataList());
        // A saved record can hold a null list, and the searches that follow need a real one.
        _currentBundleDataList.List ??= [];
        List<BundleData> toDownload = [];
        foreach (var entry in _currentBundleJsonList?.JsonList ?? [])
        {
            if (_currentBundleDataList.List.Exists(kept => kept.Name == entry.Name && kept.Version == entry.Version))
                continue;
            toDownload.Add(GetBundleData(entry));
            _downloadSize += entry.Size;
        }
        return toDownload;
    }

    public static BundleData GetBundleData(BundleJson entry) => new() { Name = entry.Name, Version = entry.Version };

    /// <summary>The server's packages, each after the packages it needs.</summary>
    /// <exception cref="CircularException">The dependencies go in a circle.</exception>
    public void SortRecursively(List<BundleData> output)
    {
        // A sort that threw leaves its names in the trail, and they would look like a circle to
        // the next sort.
        _sortTrail.Clear();
        foreach (var entry in _currentBundleJsonList?.JsonList ?? [])
            SortRecursively(GetBundleData(entry), output);
    }

    /// <inheritdoc cref="SortRecursively(List{BundleData})"/>
    public void SortRecursively(BundleData bundle, List<BundleData> output)
    {
        // Already placed, with its dependencies before it. This also keeps a package that several
        // others need from coming out more than once.
        if (output.Exists(sorted => sorted.Name == bundle.Name))
            return;
        // If a needs b and b needs a, the trail holds a and b when a comes up again, and the
        // message ends in "a b a".
        if (_sortTrail.Contains(bundle.Name))
            throw new CircularException(
                $"The packages' dependencies go in a circle: {string.Join(" ", _sortTrail)} {bundle.Name}"
            );
        _sortTrail.Add(bundle.Name);
        // Dependencies are looked up in the kept record, not in the server's list, so
        // SaveAllBundles has to run before the sort. One that is missing there is only logged, and
        // the package that needs it is placed all the same.
        foreach (var name in _currentManifest?.GetAllDependencies(bundle.Name) ?? [])
            if (_currentBundleDataList.List.Find(kept => kept.Name == name) is { } dependency)
                SortRecursively(dependency, output);
            else
                Log.Warning(
                    $"[{nameof(SplashScreenDownloader)}] {bundle.Name} needs {name}, which the list does not hold"
                );
        // Placed after its dependencies: if a needs b and b needs c, the output is c, b, a.
        _sortTrail.Remove(bundle.Name);
        output.Add(bundle);
    }

    /// <summary>
    /// Replaces the record with the server's whole list, which drops names no longer listed and
    /// older versions that SaveBundle left beside the new ones.
    /// </summary>
    public void SaveAllBundles()
    {
        _currentBundleDataList = new() { List = [.. (_currentBundleJsonList?.JsonList ?? []).Select(GetBundleData)] };
        _dataService.SetObject(BUNDLE_DATA_KEY, _currentBundleDataList);
        _dataService.Save();
    }

    /// <summary>
    /// Saved after each package, so that after an interrupted run GetBundleList does not take the
    /// packages already fetched for new ones.
    /// </summary>
    public void SaveBundle(BundleData bundle)
    {
        _currentBundleDataList.List.Add(bundle);
        _dataService.SetObject(BUNDLE_DATA_KEY, _currentBundleDataList);
        _dataService.Save();
    }

    public void ClearCache()
    {
        foreach (var entry in _currentBundleJsonList?.JsonList ?? [])
            if (!_currentBundleDataList.List.Exists(kept => kept.Name == entry.Name))
                UnloadBundle(entry.Name);
    }

    public void UnloadBundle(string name) => BundlesManager.ClearBundleFromCache(name);

    /// <summary>Stops everything and, two seconds later, goes on without new packages or, at every third time, says so.</summary>
    public void CheckInternetConnection()
    {
        SendInternetEventWithPercent(INTERNET_ATTEMPT_EVENT_NAME);
        SendEvent(INTERNET_ATTEMPT_EVENT_NAME, "count", $"{++_checkInternetEventCount}");
        // The stop comes before the start, or the new routine would be stopped with the rest. It
        // also ends the routine from which this method was called.
        StopAllRoutines();
        StartRoutine(CheckConnection());
    }

    public void OpenNoInternetWindowPopup()
    {
        SendInternetEventWithPercent(DOWNLOAD_FAILED_EVENT_NAME);
        SendEvent(DOWNLOAD_FAILED_EVENT_NAME, "count", $"{++_noInternetEventCount}");
        var window = _noInternet;
        // Both answers do the same: they close the window and go on through StartDownload.
        window.Listen(() => OnCloseAlertPopup(window), () => OnCloseAlertPopup(window));
        window.Show();
    }

    public void OpenNotEnoughSpacePopup(int mb)
    {
        SendEvent(NO_MEMORY_EVENT_NAME);
        var (window, texts) = (_alert, Resolve<LocalizationManager>());
        // The one window gets its texts at each opening, because the description carries the
        // megabytes needed.
        window.SetHeader(texts.Get("Popups.NotEnoughSpaceForBundles.Header"));
        window.SetDescription(string.Format(texts.Get("Popups.NotEnoughSpaceForBundles.Description"), mb));
        window.Listen(() => OnCloseAlertPopup(window), () => OnCloseAlertPopup(window));
        window.Show();
        // Ends the watchdog too, which could otherwise begin a new try behind the open window.
        StopAllRoutines();
    }

    public void OnCloseAlertPopup(UIPopupWindow1Button window)
    {
        // The opening methods set the handlers each time, so the old ones are taken off here.
        window.Unlisten();
        window.Visible = false;
        StartDownload(false);
    }

    /// <summary>The status line is written as the bar fills but stays as <see cref="ResetView"/> left it.</summary>
    public void DoShowProgress()
    {
        foreach (var part in new Widget[] { _progressBar, _loading, _percentText, _downloadedText })
            part.Visible = true;
        // Kept because ShowProgress has no end of its own; EndShowProgress stops it through this
        // handle.
        _showProgressCoroutine = StartRoutine(ShowProgress());
    }

    public void EndShowProgress()
    {
        StopRoutine(_showProgressCoroutine);
        DoShowFakeLoading();
    }

    public void SetProgressText(int percent)
    {
        var key = _progressTexts.GetLocalizationKey(percent);
        // ShowProgress calls this on each pass, so the text is looked up and written only when the
        // key changes.
        if (key == _prevLocalizationKey)
            return;
        _progressText.Text = Resolve<LocalizationManager>().Get(key);
        _prevLocalizationKey = key;
    }

    /// <summary>Kilobytes in groups of three digits.</summary>
    public static string GetKB(int bytes) => Helpers.SetSpaces($"{bytes / 1024}");

    /// <summary>"Start", 10 % to 90 % and "Done", each once in the life of the splash.</summary>
    public void SendPercentEvent(int percent)
    {
        // Integer division cuts toward zero, so -9 to -1 give step 0 and count as the start; from
        // -10 down the step would be a negative index.
        if (percent < -9)
            return;
        var step = percent / 10;
        // The range is checked before the array is read: 110 gives step 11, one past the end.
        if (step > 10 || _isSendEvents[step])
            return;
        // 7 is sent as "Start", 37 has step 3 and is sent as "30%", and 104 is sent as "Done".
        var label = percent switch
        {
            <= 9 => "Start",
            >= 100 and <= 109 => "Done",
            _ => $"{step * 10}%",
        };
        SendEvent(DOWNLOAD_EVENT_NAME, label, "");
        _isSendEvents[step] = true;
    }

    /// <summary>
    /// The share is cut to a whole number and padded to two digits: 300 of 4,000 bytes are sent as
    /// 07.
    /// </summary>
    public void SendInternetEventWithPercent(string name) =>
        SendEvent(name, $"{(int)((float)_downloaded / _downloadSize * 100):D2}", "");

    public void SendEvent(string name) => Analytics.Event(name);

    public void SendEvent(string name, string param, string value) =>
        Analytics.Event(name, new Dictionary<string, object> { [param] = value });

    private UIPopupWindow1Button Popup(UIPopupWindow1Button window)
    {
        this.With(window.At(Anchor.Fill));
        window.Visible = false;
        return window;
    }

    private IEnumerator DownloadAssetBundles()
    {
        yield return Wait.RealSeconds(Pause);
        if (AdvertiseShow.NoInternet)
        {
            SendInternetEventWithPercent(NO_INTERNET_EVENT_NAME);
            CheckInternetConnection();
            yield break;
        }
        SendInternetEventWithPercent(NORMAL_INTERNET_EVENT_NAME);
        // The cache has ten seconds by the clock to become ready and is looked at once a frame;
        // after that the try counts as failed.
        var deadline = WallClock.Now.AddSeconds(WAITING);
        while (!PackageCache.Ready)
        {
            yield return null;
            if (WallClock.Now >= deadline)
            {
                CheckInternetConnection();
                yield break;
            }
        }
        // Started before the list is asked for, so its ten seconds cover the list and the manifest
        // as well as the first package.
        _checkStartCoroutine = StartRoutine(CheckStartDownload());
        // No check follows this step or the next: if either fails, CheckInternetConnection stops
        // this routine while it waits.
        yield return GetBundlesData();
        yield return GetManifest();
        // Kept across tries, because GetBundleList adds to _downloadSize each time it runs.
        _bundles ??= GetBundleList();
        if (_bundles.Count == 0)
        {
            // Saved even with nothing to fetch: the server may have dropped packages, and the sort
            // reads this record.
            SaveAllBundles();
            yield return LoadBundlesLocalStorage();
            DoShowFakeLoading();
            yield break;
        }
        // Asks for half as much again as the listed sizes: 20,971,520 bytes make 30 megabytes. A
        // fraction is cut off.
        var mb = (int)(_downloadSize * 1.5f / Megabyte);
        if (!SpaceController.IsSpaceEnough(mb))
        {
            OpenNotEnoughSpacePopup(mb);
            yield break;
        }
        DoShowProgress();
        foreach (var bundle in _bundles)
            yield return DownloadAssetBundle(bundle, false);
        ClearCache();
        // Comes before the load, whose sort finds the dependencies in this record; until here it
        // may hold one package in two versions.
        SaveAllBundles();
        yield return LoadBundlesLocalStorage();
        EndShowProgress();
    }

    private IEnumerator GetBundlesData()
    {
        // A list read in an earlier try is used again without a request.
        if (_currentBundleJsonList is not null)
            yield break;
        var request = WebRequest.Get(Constants.ServerUrlFull(Constants.JsonFileName));
        yield return request;
        if (request.Error is null && ReadList(request.Text) is { } list)
            _currentBundleJsonList = list;
        else
            CheckInternetConnection();
    }

    /// <summary>The list, or none when it cannot be read or names a file outside the package cache.</summary>
    private static BundleJsonList? ReadList(string text)
    {
        try
        {
            // A JSON null, or a null JsonList, fails this pattern and ends at the null below,
            // which the caller treats like a failed request.
            if (Json.Read<BundleJsonList>(text) is { JsonList: { } packages } list)
            {
                if (packages.Find(package => package is null || !PackageNames.IsPlain(package.Name)) is not { } bad)
                    return list;
                Log.Warning(
                    $"[{nameof(SplashScreenDownloader)}] the package list names '{bad?.Name}', which is not a plain name"
                );
            }
        }
        catch (System.Text.Json.JsonException error)
        {
            Log.Warning($"[{nameof(SplashScreenDownloader)}] the package list is unreadable: {error.Message}");
        }
        return null;
    }

    private IEnumerator GetManifest()
    {
        if (_currentManifest is not null)
            yield break;
        var request = PackageCache.Request(Constants.ServerUrlFull(Constants.Platform));
        yield return request;
        // A package that arrived but holds no readable manifest counts as a failure too.
        if (request.Error is null && PackageManifest.From(request.Package) is { } manifest)
            _currentManifest = manifest;
        else
            CheckInternetConnection();
    }

    /// <summary>
    /// Serves both passes with the same request. With isCached false it counts the bytes and
    /// records the package; with true it only hands the contents to BundlesManager.
    /// </summary>
    private IEnumerator DownloadAssetBundle(BundleData bundle, bool isCached)
    {
        _currentUWR = PackageCache.Request(
            Constants.ServerUrlFull(bundle.Name),
            bundle.Version,
            TimeSpan.FromSeconds(TIMEOUT)
        );
        yield return _currentUWR;
        if (_currentUWR.Error is { } error)
        {
            Log.Warning($"[{nameof(SplashScreenDownloader)}] can't fetch the package {bundle.Name}: {error}");
            // Also stops the loop that is waiting for this package, so no further one is asked
            // for.
            CheckInternetConnection();
            yield break;
        }
        if (isCached)
            BundlesManager.Bundles[bundle.Name] = _currentUWR.Package;
        else
        {
            // CurrentRequestBytes falls to 0 once the request is done, so its bytes move into the
            // finished sum without being counted twice.
            _currentDownloadSize += (int)_currentUWR.DownloadedBytes;
            SaveBundle(bundle);
        }
    }

    private IEnumerator LoadBundlesLocalStorage()
    {
        List<BundleData> output = [];
        try
        {
            // A throw can leave the output half filled; it is not used then, and no package is
            // loaded from it.
            SortRecursively(output);
        }
        catch (CircularException error)
        {
            Log.Warning($"[{nameof(SplashScreenDownloader)}] {error.Message}");
            CheckInternetConnection();
            yield break;
        }
        foreach (var bundle in output)
            yield return DownloadAssetBundle(bundle, true);
        // Everything is in: nothing is left for the watchdog to wait for.
        StopRoutine(_checkStartCoroutine);
        // The handler is cleared after the call, so one that is set from inside it is forgotten as
        // well.
        OnDownload?.Invoke();
        OnDownload = null;
    }

    private IEnumerator CheckStartDownload()
    {
        yield return Wait.RealSeconds(WAITING);
        // Fewer than 1,024 bytes counted by ShowProgress, or no package request at all, mean that
        // the download has not got going, and the try is given up.
        if (_currentUWR is null || _downloaded <= 1023)
            CheckInternetConnection();
    }

    private IEnumerator CheckDownloadSize()
    {
        while (_currentUWR is null)
            yield return Wait.RealSeconds(CHECK_PERIOD);
        while (true)
        {
            var before = _downloaded;
            yield return Wait.RealSeconds(WAITING);
            if (_downloaded - before <= 1024)
            {
                CheckInternetConnection();
                yield break;
            }
        }
    }

    private IEnumerator CheckConnection()
    {
        yield return Wait.RealSeconds(CHECK_PERIOD);
        // The first and second failures go on with StartDownload; the third opens the window and
        // the count begins at 0 again.
        if (++_currentChecking >= CHECK_COUNT)
        {
            OpenNoInternetWindowPopup();
            _currentChecking = 0;
        }
        else
            StartDownload(false);
    }

    private IEnumerator ShowProgress()
    {
        // Taken once, because GetBundleList has completed _downloadSize before the bar is started.
        var totalText = GetKB(_downloadSize) + " Kb";
        while (true)
        {
            if (_currentUWR is null)
            {
                yield return null;
                continue;
            }
            _downloaded = _currentDownloadSize + CurrentRequestBytes;
            _downloadedText.Text = GetKB(_downloaded) + "/" + totalText;
            // 1,500 of 6,000 bytes put the bar at 0.25, which the text below shows as 25%. A total
            // of 0, when the list gives no sizes, leaves the bar at 0 instead of dividing by it.
            _progressBar.Value = _downloadSize > 0 ? (float)_downloaded / _downloadSize : 0;
            var percent = (int)(_progressBar.Value * 100);
            SendPercentEvent(percent);
            SetProgressText(percent);
            _percentText.Text = $"{percent}%";
            yield return Wait.EndOfFrame;
        }
    }

    private IEnumerator ShowLoading()
    {
        var load = Resolve<LevelManager>().LoadAsyncScene(SceneNames.MAIN_MENU);
        while (!load.IsDone)
        {
            _progressBar.Value = load.Progress;
            yield return Wait.Seconds(Time.Delta);
        }
        // The loop can end before the last progress value is read, so the full bar is set here.
        _progressBar.Value = 1;
    }
}
