using Survival.Quests;
using Survival.Ui;

namespace Survival.Startup;

/// <summary>
/// The HUD's plate for a running delivery, which the delivery tells of each step. The first stage that is not the
/// loading also opens the progress window, once, after the tutorial.
/// </summary>
public sealed class DownloadProgressUIManager(DownloadProgressUIView view, WindowsOpenSequencer windowsOpenSequencer)
    : AbstractPanelManager(view),
        IHud,
        IProgressView
{
    /// <summary>Whether the content packages still have to be brought up to date.</summary>
    public const string NEED_TO_UPDATE_KEY = "need.to.update.bundles";

    private ProgressState _currentState = ProgressState.Idle;
    private UISimpleButton? _button;
    private bool _windowOpened;

    public override string Uid => "DownloadProgressUI";

    public override void Attach(Transform parent)
    {
        base.Attach(parent);
        view.Hide();
    }

    public override void Listen()
    {
        _button = view.Descendants().OfType<UISimpleButton>().FirstOrDefault();
        _button?.Listen(OpenProgressWindow);
        if (_currentState == ProgressState.Idle)
            Hide();
    }

    public override void Unlisten() => _button?.Unlisten();

    public void RefreshProgress(ProgressInfo? info)
    {
        if (info is null || info.State == ProgressState.Idle)
        {
            if (_currentState != ProgressState.Idle)
                Hide();
            return;
        }
        if (info.State != _currentState)
        {
            if (_currentState == ProgressState.Idle)
                view.Show();
            view.SetState(info.State);
            _currentState = info.State;
            if (!_windowOpened && QuestsChecker.TutorialDone && info.State != ProgressState.Loading)
                OpenProgressWindow();
        }
        view.RefreshProgress(info);
    }

    public void OpenProgressWindow()
    {
        _windowOpened = true;
        windowsOpenSequencer.AddInQueue<ProgressPanelManager>();
    }

    public void Hide()
    {
        view.Hide();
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

    public override void Unlisten() => _plate.Unlisten();
}
