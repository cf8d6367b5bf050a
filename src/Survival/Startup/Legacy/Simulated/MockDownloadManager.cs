using Survival.Core;

namespace Survival.Startup;

/// <summary>The numbers of a simulated delivery.</summary>
public sealed class MockDownloadSettings
{
    /// <summary>Bytes of the pretended archive.</summary>
    public int DownloadSize = 10_000_000;

    /// <summary>Bytes added in a step are below this.</summary>
    public int MaxDownloadSpeed = 200_000;

    /// <summary>Seconds between two unpacking steps.</summary>
    public float ExtractTime = 0.5f;

    /// <summary>Seconds between two loading steps.</summary>
    public float LoadingTime = 0.5f;

    public bool IsDownloaded;
    public bool IsExtracted;
    public bool IsLoaded;
}

/// <summary>
/// Pretends a content delivery with no server: it fills the progress record, stage after stage, at the pace of its
/// settings, and always ends well. It stands in for the delivery one for one.
/// </summary>
public sealed class MockDownloadManager(
    DownloadProgressUIManager progressView,
    RoutineHost helper,
    MockDownloadSettings settings
) : IDownloadManager
{
    private readonly DownloadProgressUIManager _progressView = progressView;
    private readonly RoutineHost _helper = helper;
    private readonly MockDownloadSettings _settings = settings;
    private Action<GlobalDownloadState> _downloadProgressCallback = _ => { };
    private ProgressInfo? _info;

    public ProgressInfo? Info => _info;

    public void Download(bool background)
    {
        Log.Info(
            $"[{nameof(MockDownloadManager)}] a simulated delivery starts{(background ? " in the background" : "")}"
        );
        _helper.StartRoutine(Run());
    }

    public void Listen(Action<GlobalDownloadState> callback) => _downloadProgressCallback = callback;

    private IEnumerator Run()
    {
        var info = _info = new(ProgressState.Downloading, _settings.DownloadSize)
        {
            Name = "ProgressPanel.AssetBundle",
        };
        if (!_settings.IsDownloaded)
            while (info.Current < _settings.DownloadSize)
            {
                info.Current += Rng.Range(0, _settings.MaxDownloadSpeed);
                Refresh();
                yield return null;
            }
        if (!_settings.IsExtracted)
        {
            info.State = ProgressState.Extracting;
            while (info.Total == 0 || info.Progress < 1)
            {
                info.Current += _settings.DownloadSize / 2;
                Refresh();
                yield return Wait.Seconds(_settings.ExtractTime);
            }
        }
        if (_settings.IsLoaded)
        {
            Finish();
            yield break;
        }
        info.State = ProgressState.Loading;
        while (true)
        {
            if (info.Total != 0 && info.Progress >= 1)
            {
                Finish();
                yield break;
            }
            info.Current += _settings.DownloadSize / 2;
            Refresh();
            yield return Wait.Seconds(_settings.LoadingTime);
        }
    }

    private void Refresh() => _progressView.RefreshProgress(_info);

    private void Finish()
    {
        _info = null;
        _downloadProgressCallback(GlobalDownloadState.Done);
        _progressView.RefreshProgress(null);
    }
}
