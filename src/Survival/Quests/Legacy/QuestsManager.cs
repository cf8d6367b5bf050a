/*
 * Hosts the quest list panel in a window and ties the panel's life to the window's. Open stores
 * the close callback and puts the quest to bring forward into a static property, which the panel
 * reads in its own Listen, so Open has to come before Listen. Show and Hide attach and detach the
 * panel, while Listen and Unlisten pass the subscriptions on to it.
 */
using Survival.Building;
using Survival.Ui;

namespace Survival.Quests;

/// <summary>The older quest window: the quest list, with the player's bars above it in the game.</summary>
public sealed class QuestsManager : AbstractWindowManager, IRootWindow, IOpen<QuestsManager.OpenQuestPanelValue>
{
    private readonly UIQuestsView _view;
    private readonly OnBack _back;
    private readonly IQuest _panel;
    private readonly IStatusBars _health;
    private readonly ReplaceSignals _replace;
    private Action? _onClose;

    public QuestsManager(
        UIQuestsView view,
        OnBack back,
        List<IQuest> panels,
        IStatusBars health,
        ReplaceSignals replace
    )
        : base(view)
    {
        (_view, _back, _health, _replace) = (view, back, health, replace);
        // Single throws unless exactly one of the injected panels has this Uid.
        _panel = panels.Single(panel => panel.Uid == "QuestsNew");
    }

    public void Open(OpenQuestPanelValue value)
    {
        _onClose = value.OnClose;
        // Overwritten on each call, so a quest asked for by an earlier opening does not linger.
        QuestsNewManager.OpenQuest = value.OpenQuest;
    }

    public override void Show()
    {
        _view.AttachMain(_panel);
        if (SceneManager.Active.Name == SceneNames.GAME)
            _view.AttachTop(_health);
        base.Show();
    }

    public override void Hide(Action? onComplete)
    {
        _view.DetachPanel(_panel);
        base.Hide(onComplete);
    }

    public override void Listen()
    {
        _replace.ResetReplace.Fire();
        _view.Listen(Close);
        _panel.Listen();
    }

    public override void Unlisten()
    {
        _view.Unlisten();
        _panel.Unlisten();
    }

    public void Close()
    {
        // When the panel fires back itself, as after a reward, this callback is not run.
        _back.Fire();
        _onClose?.Invoke();
    }

    /// <summary>Opened with a callback for its closing, or with the quest to bring forward.</summary>
    public sealed class OpenQuestPanelValue
    {
        public OpenQuestPanelValue(Action? onClose) => (OnClose, OpenQuest) = (onClose, "");

        public OpenQuestPanelValue(string openQuest) => OpenQuest = openQuest;

        public Action? OnClose { get; }
        public string OpenQuest { get; } = "";
    }
}
