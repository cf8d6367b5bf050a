namespace Survival.Startup;

/// <summary>The content packages have been loaded.</summary>
public sealed class AssetsLoadingDone : Signal;

/// <summary>Starts the content delivery when the HUD is up, if there is a network and room, and acts on how it ends.</summary>
public sealed class ProxyDownloadManager : Subscriber, ITickable
{
    public const int NEED_SPACE = 300;
    private const long Megabyte = 1024 * 1024;

    private static readonly RunLocal<bool> Loaded = new();

    private readonly ArchiveDownloadFromServerManager _pipeline;
    private readonly DownloadEventsManager _events;
    private readonly WindowsController _windows;
    private readonly IDataService _data;
    private readonly AssetsLoadingDone _done;
    private Routine? _run;

    public ProxyDownloadManager(
        ArchiveDownloadFromServerManager pipeline,
        DownloadEventsManager events,
        WindowsController windows,
        IDataService data,
        OnInterfaceInitialized interfaceReady,
        AssetsLoadingDone done
    )
    {
        (_pipeline, _events, _windows, _data, _done) = (pipeline, events, windows, data, done);
        Keep(interfaceReady.Subscribe(OnTryDownloading));
    }

    public static bool AssetsLoaded => Loaded.Value;

    public float GetProgress() => _pipeline.Info?.Progress ?? 0;

    public void Tick()
    {
        if (_pipeline.Info is { State: ProgressState.Downloading } info)
            _events.SendDownloadProgressEvent(info.Progress);
    }

    public override void Dispose()
    {
        base.Dispose();
        _run?.Stop();
    }

    private static bool IsSpaceEnough()
    {
        try
        {
            return new DriveInfo(App.DataFolder).AvailableFreeSpace / Megabyte > NEED_SPACE;
        }
        catch (Exception error) when (error is IOException or ArgumentException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    private void OnTryDownloading()
    {
        if (_run is { IsDone: false })
            return;
        if (!App.IsNetworkReachable)
        {
            Fail("res.map.internet.need");
            return;
        }
        _events.SendEventWithPercent("res.map.internet.done", GetProgress());
        if (IsSpaceEnough())
        {
            _run = Routine.Start(_pipeline.Download(OnEnd));
            return;
        }
        _events.SendEventWithPercent("res.map.download.notEnoughSpace", GetProgress());
        _windows.Open<NotEnoughStorageSpaceWindowManager, NotEnoughStorageSpaceWindowManager.Data>(
            new() { NeedSpace = NEED_SPACE, Uid = "NotEnoughSpaceForBundles" }
        );
    }

    private void OnEnd(bool succeeded)
    {
        if (!succeeded)
        {
            Fail("res.map.download.failed");
            return;
        }
        _data.SetBool("need.to.update.bundles", false);
        Loaded.Value = true;
        _events.SendDownloadProgressEvent(1);
        _done.Fire();
    }

    private void Fail(string eventName)
    {
        _events.SendEventWithPercent(eventName, GetProgress());
        _windows.Open<NoInternetManager, NoInternetManager.Data>(new());
    }
}

/// <summary>Reports to analytics how far the download got.</summary>
public sealed class DownloadEventsManager(AnalyticsManager analytics)
{
    private const int Steps = 5;

    private readonly HashSet<int> _sent = [];

    public void SendEventWithPercent(string eventName, float progress) =>
        analytics.Event(eventName, new() { [$"{(int)(progress * 100):D2}"] = "" });

    public void SendDownloadProgressEvent(float progress)
    {
        if ((int)(progress * Steps) is >= 0 and <= Steps and var step && _sent.Add(step))
            analytics.Event(
                "res.map.download",
                new()
                {
                    [
                        step switch
                        {
                            0 => "Start",
                            Steps => "Done",
                            _ => $"{step * 100 / Steps}%",
                        }
                    ] = "",
                }
            );
    }
}

/// <summary>Binds the content delivery and its progress window.</summary>
public sealed class DownloadInstaller : SimpleBaseMonoInstaller
{
    public override void InstallBindings()
    {
        Container.Single<ProgressPanelManager>();
        BindWindow<ProgressPanelView>("DownloadProgressPanel");
        Container.Single<ProxyDownloadManager>().NonLazy();
        Container.Single<ArchiveDownloadFromServerManager>();
        Container.Single<DownloadEventsManager>();
    }
}
