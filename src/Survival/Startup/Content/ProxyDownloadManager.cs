/*
 * Starts a content delivery once the interface signals that it is ready, provided the device is
 * online and has enough free space; a failed check sends an event and opens a window instead. The
 * pipeline reports its states back to OnReport, which either ends in a failure window or sets the
 * run-wide loaded flag and fires AssetsLoadingDone. Leaving the level drops both signal
 * subscriptions through Dispose. The installer below creates the manager eagerly and chooses the
 * pipeline, event sender and file helpers that stand behind the interfaces.
 */
using Survival.Core;
using Survival.Interaction;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Startup;

/// <summary>Starts the content delivery when the HUD is up, if there is a network and room, and acts on how it ends.</summary>
public sealed class ProxyDownloadManager : IDisposable
{
    private readonly List<IDisposable> _subscriptions = [];

    /// <summary>
    /// In megabytes, and the check is strict on whole megabytes: 300.9 MB free divides down to 300,
    /// and 300 &lt; 300 fails, so at least 301 MB must be free.
    /// </summary>
    public const int NEED_SPACE = 300;

    /// <summary>
    /// Static, so it outlasts this manager and its scene within a run; only a Done report sets it.
    /// </summary>
    private static readonly RunLocal<bool> Loaded = new();

    private readonly IDownloadManager _pipeline;
    private readonly Transitions _transitions;
    private readonly BaseDownloadEventsManager _events;
    private readonly IDataService _data;
    private readonly AssetsLoadingDone _done;

    // Held by this scene's delivery, not by the whole run: a delivery cut off by leaving the scene never reports,
    // and a flag that outlived it would keep every later visit from fetching the content until a restart.
    private bool _isDownloading;

    public ProxyDownloadManager(
        IDownloadManager pipeline,
        UnloadLevel unloadLevel,
        Transitions transitions,
        BaseDownloadEventsManager events,
        IDataService data,
        OnInterfaceInitialized interfaceReady,
        AssetsLoadingDone done
    )
    {
        (_pipeline, _transitions, _events, _data, _done) = (pipeline, transitions, events, data, done);
        // Both subscriptions are kept so that Dispose can end them together.
        _subscriptions.AddRange([interfaceReady.Subscribe(OnTryDownloading), unloadLevel.Subscribe(OnUnloadLevel)]);
    }

    public static bool AssetsLoaded => Loaded.Value;

    /// <summary>
    /// Reads 0 while the pipeline has no Info, so events sent before a delivery starts still carry
    /// a number.
    /// </summary>
    public float GetProgress() => _pipeline.Info?.Progress ?? 0;

    private void OnTryDownloading()
    {
        // A repeated interface signal during a delivery is ignored. Failure and Done both clear
        // the flag, so a later signal can try again.
        if (_isDownloading)
            return;
        // The network is checked before the space, so a device that is offline and full gets only
        // the no-internet window.
        if (!IsInternetEnable())
        {
            _events.SendEventNoInternet(GetProgress());
            OpenNoInternet();
            return;
        }
        _events.SendEventNormalInternet(GetProgress());
        if (IsSpaceEnough())
        {
            StartBackgroundDownload();
            return;
        }
        _events.SendEventNotEnoughSpace(GetProgress());
        ShowNotEnoughSpaceWindow();
    }

    private static bool IsInternetEnable() => App.IsNetworkReachable;

    private static bool IsSpaceEnough() => SpaceController.IsSpaceEnough(NEED_SPACE);

    private void StartBackgroundDownload()
    {
        // The flag goes up and the listener is attached before Download runs: a state reported
        // from within that call then reaches OnReport, and an immediate failure clears the flag
        // instead of having it set again afterwards.
        _isDownloading = true;
        _pipeline.Listen(OnReport);
        _pipeline.Download(true);
    }

    private void ShowNotEnoughSpaceWindow() =>
        _transitions.NotEnoughSpace.Fire(new() { NeedSpace = NEED_SPACE, Uid = "NotEnoughSpaceForBundles" });

    /// <summary>The scene is being left: no later signal of it starts or ends a delivery.</summary>
    private void OnUnloadLevel() => Dispose();

    private void OnReport(GlobalDownloadState state)
    {
        // Sent for every state, including those that the switch below does nothing with.
        _events.SendDownloadProgressEvent(GetProgress());
        switch (state)
        {
            // Download, asset-loading and extraction failures end alike: one failure event, the
            // no-internet window, and the flag cleared to permit another attempt.
            case GlobalDownloadState.DownloadError
            or GlobalDownloadState.AssetsLoadError
            or GlobalDownloadState.ArchiveExtractError:
                _events.SendEventFailedDownload(GetProgress());
                OpenNoInternet();
                _isDownloading = false;
                break;
            case GlobalDownloadState.Done:
                _data.SetBool(DownloadProgressUIManager.NEED_TO_UPDATE_KEY, false);
                // Set before AssetsLoadingDone fires, so that a listener of that signal which
                // reads AssetsLoaded already sees true.
                Loaded.Value = true;
                _events.SendDownloadProgressEvent(GetProgress());
                _done.Fire();
                _isDownloading = false;
                break;
        }
    }

    private void OpenNoInternet() => _transitions.NoInternet.Fire(new() { TextIndex = 0 });

    /// <summary>The windows that the delivery opens.</summary>
    public sealed class Transitions(WindowsController windows)
    {
        public readonly OpenSignal<NoInternetManager, NoInternetManager.Data> NoInternet = windows.Window<
            NoInternetManager,
            NoInternetManager.Data
        >();

        public readonly OpenSignal<
            NotEnoughStorageSpaceWindowManager,
            NotEnoughStorageSpaceWindowManager.Data
        > NotEnoughSpace = windows.Window<
            NotEnoughStorageSpaceWindowManager,
            NotEnoughStorageSpaceWindowManager.Data
        >();
    }

    public void Dispose()
    {
        // Only the signals are let go here; the pipeline is not told to stop. Clearing the list
        // makes a second call do nothing, which matters because the unload signal also ends up
        // here.
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}

/// <summary>Binds the content delivery and its progress window.</summary>
public sealed class DownloadInstaller : SimpleBaseMonoInstaller
{
    public override void InstallBindings()
    {
        Container.Single<ProgressPanelManager>();
        BindWindow<ProgressPanelView>("DownloadProgressPanel");
        // NonLazy creates the manager without another class asking for it; its constructor has to
        // run for the interface signal to be heard.
        Container.Single<ProxyDownloadManager>().NonLazy();
        Container.Single<ProxyDownloadManager.Transitions>();
        Container.Bind<IDownloadManager, ArchiveDownloadFromServerManager>();
        Container.Bind<BaseDownloadEventsManager, DownloadEventsManager>();
        Container.Single<OneArchiveProxyManager>();
        Container.Single<AwaitStreamArchiveManager>();
        Container.Single<AssetsFromDownloadBundlesSortedLoader>();
        Container.Single<ManifestSorter>();
        Container.FromNewObject<ServerFileDownloader>();
        Container.FromNewObject<ManifestFromFileGetter>();
        Container.FromNewObject<ServerFileSizeGetter>();
        Container.FromNewObject<AssetsFromDownloadBundlesLoader>();
        Container.Bind<IFilesDownloader, ServerFilesDownloader>();
    }
}
