using Survival.Quests;
using Survival.Ui;

namespace Survival.Startup;

/// <summary>The HUD's plate for a running delivery. One that takes long also opens the progress window, once.</summary>
public sealed class DownloadProgressUIManager(
    DownloadProgressUIView view,
    IDownloadManager pipeline,
    WindowsOpenSequencer sequencer
) : IPanel, IHud, ITickable, IProgressView
{
    /// <summary>Whether the content packages still have to be brought up to date.</summary>
    public const string NEED_TO_UPDATE_KEY = "need.to.update.bundles";

    // A delivery that is over at once is not worth a plate or a window.
    private const float NoticeAfterSeconds = 0.5f;

    private float _runningFor;
    private bool _windowOpened;

    public string Uid => "DownloadProgressUI";

    public void Attach(Transform parent) => view.Attach(parent);

    public void Detach() => view.Detach();

    public void Unlisten() => view.Unlisten();

    public void Listen() => view.Listen(OpenProgressWindow);

    /// <summary>Shows the record at once; the next step shows the delivery's own again.</summary>
    public void RefreshProgress(ProgressInfo? info) => view.RefreshProgress(info);

    public void Tick()
    {
        _runningFor = pipeline.Info is null ? 0 : _runningFor + Time.RealDelta;
        var shown = _runningFor > NoticeAfterSeconds ? pipeline.Info : null;
        view.RefreshProgress(shown);
        if (shown is { State: not ProgressState.Loading } && !_windowOpened && QuestsChecker.TutorialDone)
            OpenProgressWindow();
    }

    private void OpenProgressWindow()
    {
        _windowOpened = true;
        sequencer.AddInQueue<ProgressPanelManager>();
    }
}

/// <summary>The stage and its bar, on a plate that can be clicked.</summary>
public sealed class DownloadProgressUIView : AbstractPanel, IProgressView
{
    private readonly ProgressPanelLine _line = new();
    private readonly UISimpleButton _button;

    public DownloadProgressUIView() =>
        Add(_button = Buttons.Card(_line).Named("Download").Wide(Sizes.HudPanel).Docked(HudRegion.TopRight).Hidden());

    public void Listen(Action onClick) => _button.Listen(onClick);

    public override void Unlisten() => _button.Unlisten();

    public void RefreshProgress(ProgressInfo? info)
    {
        _button.Visible = info is not null;
        if (info is not null)
            _line.SetProgressInfo(info);
    }
}
