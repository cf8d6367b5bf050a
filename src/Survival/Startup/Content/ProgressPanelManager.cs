using Survival.Quests;
using Survival.Ui;

namespace Survival.Startup;

/// <summary>The window of the content delivery. After the tutorial it cannot be closed until the delivery has ended.</summary>
public sealed class ProgressPanelManager(ProgressPanelView view, IDownloadManager pipeline, OnBack back)
    : AbstractWindowManager(view),
        IPopUp,
        ITickable,
        IDownloadProgressWindow
{
    /// <summary>Frames between two refreshes of a running delivery.</summary>
    public const int UpdateDelay = 30;

    // At a multiple of the delay, so that the first frame of a delivery is shown at once.
    private int _delay = UpdateDelay;

    private bool CanClose => pipeline.Info is null || !QuestsChecker.TutorialDone;

    public override void Listen() => view.Listen(OnClose);

    public void Tick()
    {
        if (!view.Visible)
            return;
        if (!CheckIfActive())
            view.SetProgress(null, CanClose);
        else if (_delay % UpdateDelay == 0)
        {
            _delay -= UpdateDelay - 1;
            view.SetProgress(pipeline.Info, CanClose);
        }
        else
            _delay++;
    }

    /// <summary>Whether the window is on show with a delivery running.</summary>
    public bool CheckIfActive() => view.Visible && pipeline.Info is not null;

    private void OnClose()
    {
        if (CanClose)
            back.Fire();
    }
}

/// <summary>One line of progress in a popup.</summary>
public sealed class ProgressPanelView : FramedPopup
{
    private readonly ProgressPanelLine _line = new();

    public ProgressPanelView()
        : base("ProgressPanel.AssetBundle") => Frame.Add(_line);

    public void Listen(Action onClose) => CloseWith(onClose);

    public void SetProgress(ProgressInfo? info, bool canClose)
    {
        _line.SetProgressInfo(info);
        Frame.Close.Visible = canClose;
    }
}

/// <summary>A stage's name, its bar and its amounts.</summary>
public sealed class ProgressPanelLine : Column
{
    private static readonly (int Seconds, string Key)[] TimeUnits =
    [
        (86_400, "Time.D"),
        (3_600, "Time.H"),
        (60, "Time.M"),
        (1, "Time.S"),
    ];

    private readonly Label _state = Labels.Strong().Centered();
    private readonly ProgressBar _bar = new(Theme.Gold, ProgressBar.Thick);
    private readonly Label _amounts = Labels.Small().Centered();

    public ProgressPanelLine() => this.With(_state, _bar, _amounts);

    /// <summary>The two largest units of a duration.</summary>
    public static string FromSecondToText(int seconds, Func<string, string> localize)
    {
        List<string> parts = [];
        foreach (var unit in TimeUnits.Where(unit => seconds >= unit.Seconds || unit.Seconds == 1))
            parts.Add(Math.DivRem(seconds, unit.Seconds, out seconds) + localize(unit.Key));
        return string.Join(' ', parts.Take(2));
    }

    public void SetProgressInfo(ProgressInfo? info)
    {
        var stateKey = info?.State switch
        {
            ProgressState.Downloading => "ProgressPanel.StateDownload",
            ProgressState.Extracting => "ProgressPanel.StateExtract",
            ProgressState.Loading => "ProgressPanel.StateLoad",
            // The fly button opens the window before a delivery has anything to show.
            _ when !ProxyDownloadManager.AssetsLoaded => "ProgressPanel.StateWait",
            _ => "ProgressPanel.StateIdle",
        };
        _state.Localize(
            stateKey,
            FromSecondToText(info?.TimeLeft ?? 0, key => Resolve<LocalizationManager>().Get(key))
        );
        (_bar.Visible, _amounts.Visible) = (info is not null, info is not null);
        _bar.Value = info?.Progress ?? 1;
        _bar.Caption.Text = $"{(int)(_bar.Value * 100)}%";
        _amounts.Text = info switch
        {
            null => "",
            { State: ProgressState.Downloading, Speed: > 0 } =>
                $"{DownloadUtils.SizeToString(info.Current)} / {DownloadUtils.SizeToString(info.Total)}, {DownloadUtils.SizeToString(info.Speed)}/s",
            { State: ProgressState.Downloading } =>
                $"{DownloadUtils.SizeToString(info.Current)} / {DownloadUtils.SizeToString(info.Total)}",
            _ => $"{info.Current} / {info.Total}",
        };
    }
}
