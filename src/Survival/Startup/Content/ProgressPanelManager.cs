using Survival.Quests;
using Survival.Ui;

namespace Survival.Startup;

/// <summary>
/// The window of the content delivery, refreshed every 30th frame while a run is on show. After the tutorial it
/// cannot be closed while a stage runs.
/// </summary>
public sealed class ProgressPanelManager(
    ProgressPanelView view,
    IDownloadManager downloadManager,
    LocalizationManager localization,
    OnBack onBack
) : AbstractWindowManager(view), IPopUp, ITickable, IDownloadProgressWindow
{
    /// <summary>Frames between two refreshes of a running delivery.</summary>
    public const int UpdateDelay = 30;

    private static readonly string[] StateKeys =
    [
        "ProgressPanel.StateIdle",
        "ProgressPanel.StateDownload",
        "ProgressPanel.StateExtract",
        "ProgressPanel.StateLoad",
    ];

    private readonly ProgressPanelView _view = view;
    private readonly IDownloadManager _downloadManager = downloadManager;
    private readonly LocalizationManager _localization = localization;
    private readonly OnBack _onBack = onBack;

    // At a multiple of the delay, so that the first frame of a delivery is shown at once.
    private int _delay = UpdateDelay;
    private int _currentID = -1;

    public override void Listen()
    {
        _view.SetStateLocalizations([.. StateKeys.Select(key => _localization.Get(key))]);
        _view.Listen(OnClose);
        if (CheckIfActive())
            Update(_downloadManager.Info!);
        else
            ShowEnd(_downloadManager.Info);
    }

    public override void Unlisten() => _view.Unlisten();

    public void Tick()
    {
        if (!CheckIfActive())
            return;
        if (_delay % UpdateDelay == 0)
        {
            _delay -= UpdateDelay - 1;
            Update(_downloadManager.Info!);
            UpdateData(_downloadManager.Info!);
        }
        else
            _delay++;
    }

    /// <summary>Whether the window is on show with a run to show; one on show without a run is cleared once.</summary>
    public bool CheckIfActive()
    {
        if (!_view.SceneObject.IsActive)
            return false;
        if (_downloadManager.Info is not null)
            return true;
        if (_currentID != -1)
        {
            _currentID = -1;
            _view.Clear();
        }
        return false;
    }

    public void OnClose() => _onBack.Fire();

    private void Update(ProgressInfo info)
    {
        if (info.ID != _currentID)
        {
            _view.ShowProgress();
            UpdateData(info);
        }
        _view.SetProgress(info);
        ShowEnd(info);
    }

    private void UpdateData(ProgressInfo info)
    {
        _currentID = info.ID;
        _view.SetData(info.Name);
    }

    /// <summary>The close buttons show before the tutorial is done, and afterwards only with no stage running.</summary>
    private void ShowEnd(ProgressInfo? info)
    {
        if (info is null)
        {
            _view.Clear();
            _view.ShowCloseButton(true);
            return;
        }
        if (info.State == ProgressState.Idle)
            _view.Clear();
        _view.ShowCloseButton(!QuestsChecker.TutorialDone || info.State == ProgressState.Idle);
    }
}

/// <summary>The delivery's state and its line in a popup.</summary>
public sealed class ProgressPanelView : FramedPopup
{
    private static readonly (int Seconds, string Key)[] TimeUnits =
    [
        (86_400, "Time.D"),
        (3_600, "Time.H"),
        (60, "Time.M"),
        (1, "Time.S"),
    ];

    private readonly Label _state = Labels.Strong().Centered();
    private readonly ProgressPanelLine _line = new();
    private List<string> _stateNames = ["", "", "", ""];

    public ProgressPanelView()
        : base("ProgressPanel.AssetBundle") => Frame.With(_state, _line);

    private IReadOnlyList<UISimpleButton> _closeButtons => [Frame.Close];
    private LocalizationManager _localization => Resolve<LocalizationManager>();

    public void Listen(Action onClose)
    {
        foreach (var button in _closeButtons)
            button.Listen(onClose);
        BringToFront();
    }

    public override void Unlisten()
    {
        foreach (var button in _closeButtons)
            button.Unlisten();
    }

    /// <summary>No run: the idle text and the line's done part, with the close buttons.</summary>
    public void Clear()
    {
        // The fly button opens the window before the first run has begun; "ready" would then tell the player that
        // the raft may fly when it may not.
        _state.Text = ProxyDownloadManager.AssetsLoaded
            ? _stateNames[(int)ProgressState.Idle]
            : _localization.Get("ProgressPanel.StateWait");
        _line.Clear();
        ShowCloseButton(true);
    }

    public void ShowProgress() => _line.EnableInfo();

    public void SetProgress(ProgressInfo info)
    {
        if (info.State == ProgressState.Idle)
        {
            Clear();
            return;
        }
        SetState(info);
        _line.SetProgressInfo(info);
    }

    public void SetState(ProgressInfo info)
    {
        var name = _stateNames[(int)info.State];
        _state.Text =
            info.State == ProgressState.Downloading ? string.Format(name, FromSecondToText(info.TimeLeft)) : name;
    }

    public void ShowCloseButton(bool show)
    {
        foreach (var button in _closeButtons)
            button.Visible = show;
    }

    public void SetData(string title) => _line.SetData(new ProgressPanelLine.Data(title));

    public void SetStateLocalizations(List<string> names) => _stateNames = names;

    public string FromSecondToText(int seconds) => FromSecondToText(seconds, key => _localization.Get(key));

    /// <summary>The two largest units of a duration, each number followed by its unit.</summary>
    public static string FromSecondToText(int seconds, Func<string, string> localize)
    {
        List<string> parts = [];
        foreach (var unit in TimeUnits.Where(unit => seconds > unit.Seconds - 1 || unit.Seconds == 1))
            parts.Add(Math.DivRem(seconds, unit.Seconds, out seconds) + localize(unit.Key));
        return string.Join(' ', parts.Take(2));
    }
}

/// <summary>A run's title, bar, percentage, amounts and speed; or, with no run, that it is done.</summary>
public sealed class ProgressPanelLine : Column
{
    private readonly Label _title = Labels.Muted().Centered();
    private readonly ProgressBar _fillBar = new(Theme.Gold, ProgressBar.Thick);
    private readonly Label _percentage = Labels.Number().OneLine();
    private readonly Label _progress = Labels.Small().OneLine();
    private readonly Label _speed = Labels.Small().OneLine();
    private readonly Column _info;
    private readonly Widget _downloadDone = new Row { new Image(Icons.Check, Sizes.Icon) }.Centered();

    public ProgressPanelLine()
    {
        _info = new Column(Gap.Small)
        {
            _title,
            _fillBar,
            new Row(Gap.Small) { _percentage, new Spacer(), _progress, _speed },
        };
        this.With(_info, _downloadDone.Hidden());
    }

    private LocalizationManager _localization => Resolve<LocalizationManager>();

    public void SetData(Data data) => _title.Text = _localization.Get(data.Title);

    public void SetProgressInfo(ProgressInfo info)
    {
        _fillBar.Value = info.Progress;
        _speed.Text = info.Speed > 0 ? DownloadUtils.SizeToString(info.Speed) + "/s" : "";
        _percentage.Text = $"{(int)MathF.Floor(info.Progress * 100)}%";
        _progress.Text =
            info.State == ProgressState.Downloading
                ? DownloadUtils.SizeToString(info.Current) + " / " + DownloadUtils.SizeToString(info.Total)
                : $"{info.Current} / {info.Total}";
    }

    public void EnableInfo() => (_info.Visible, _downloadDone.Visible) = (true, false);

    public void Clear() => (_info.Visible, _downloadDone.Visible) = (false, true);

    public sealed class Data(string title)
    {
        public string Title = title;
    }
}
