using Survival.Quests;
using Survival.Ui;

namespace Survival.Startup;

/// <summary>
/// The HUD's plate for a running delivery, which the delivery tells of each step. The first stage that is not the
/// loading also opens the progress window, once, after the tutorial.
/// </summary>
public sealed class DownloadProgressUIManager(DownloadProgressUIView view, WindowsOpenSequencer windowsOpenSequencer)
    : IPanel,
        IHud,
        IProgressView
{
    /// <summary>Whether the content packages still have to be brought up to date.</summary>
    public const string NEED_TO_UPDATE_KEY = "need.to.update.bundles";

    // Every entry into the game fetches the version file, and a run whose archive is kept is over in a moment: shown
    // at once, its plate would flash and, after the tutorial, its window would cover the game at every entry, to be
    // closed by hand. A run is shown only once it has lasted this long.
    private const float NoticeAfterSeconds = 0.5f;

    private readonly DownloadProgressUIView _view = view;
    private readonly WindowsOpenSequencer _windowsOpenSequencer = windowsOpenSequencer;
    private ProgressState _currentState = ProgressState.Idle;
    private UISimpleButton? _button;
    private bool _windowOpened;
    private int _runId = -1;
    private float _runStarted;

    public string Uid => "DownloadProgressUI";

    public void Attach(Transform parent)
    {
        _view.Attach(parent);
        _view.Hide();
    }

    public void Detach() => _view.Detach();

    public void Listen()
    {
        _button = _view.Descendants().OfType<UISimpleButton>().FirstOrDefault();
        _button?.Listen(OpenProgressWindow);
        if (_currentState == ProgressState.Idle)
            Hide();
    }

    public void Unlisten() => _button?.Unlisten();

    public void RefreshProgress(ProgressInfo? info)
    {
        if (info is null || info.State == ProgressState.Idle)
        {
            if (_currentState != ProgressState.Idle)
                Hide();
            return;
        }
        if (info.ID != _runId)
            (_runId, _runStarted) = (info.ID, Time.RealTime);
        if (Time.RealTime - _runStarted < NoticeAfterSeconds)
            return;
        if (info.State != _currentState)
        {
            if (_currentState == ProgressState.Idle)
                _view.Show();
            _view.SetState(info.State);
            _currentState = info.State;
            if (!_windowOpened && QuestsChecker.TutorialDone && info.State != ProgressState.Loading)
                OpenProgressWindow();
        }
        _view.RefreshProgress(info);
    }

    public void OpenProgressWindow()
    {
        _windowOpened = true;
        _windowsOpenSequencer.AddInQueue<ProgressPanelManager>();
    }

    public void Hide()
    {
        _view.Hide();
        _currentState = ProgressState.Idle;
    }
}

/// <summary>The stage, its bar, how far it is and how fast, on a plate that can be clicked.</summary>
public sealed class DownloadProgressUIView : AbstractPanel
{
    private readonly Label _percentage = Labels.Number().OneLine();
    private readonly Label _speed = Labels.Small().OneLine();
    private readonly ProgressBar _fillBar = new(Theme.Gold, ProgressBar.Thin);

    /// <summary>One for each stage but the idle one: downloading, extracting, loading.</summary>
    private readonly List<Label> _statusTexts =
    [
        Labels.Strong("ProgressPanel.StateDownloadShort").OneLine(),
        Labels.Strong("ProgressPanel.StateExtract").OneLine(),
        Labels.Strong("ProgressPanel.StateLoad").OneLine(),
    ];

    private readonly UISimpleButton _plate;

    public DownloadProgressUIView()
    {
        var status = new Widget();
        _statusTexts.ForEach(text => status.Add(text.Hidden()));
        _plate = Buttons
            .Card(
                new Column(Gap.Tiny)
                {
                    status,
                    _fillBar,
                    new Row(Gap.Small) { _percentage, new Spacer(), _speed },
                }
            )
            .Named("Download")
            .Wide(Sizes.HudPanel)
            .Docked(HudRegion.TopRight)
            .Hidden();
        Add(_plate);
    }

    public void Show() => _plate.Visible = true;

    public void Hide() => _plate.Visible = false;

    /// <summary>The stage's text alone is shown.</summary>
    public void SetState(ProgressState state)
    {
        for (var idx = 0; idx < _statusTexts.Count; idx++)
            _statusTexts[idx].Visible = idx == (int)state - 1;
    }

    public void RefreshProgress(ProgressInfo info)
    {
        _percentage.Text = $"{(int)MathF.Floor(info.Progress * 100)}%";
        _fillBar.Value = info.Progress;
        _speed.Text = info.Speed > 0 ? DownloadUtils.SizeToString(info.Speed) + "/s" : "";
    }
}
