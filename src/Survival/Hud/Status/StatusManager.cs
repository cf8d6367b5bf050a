using Survival.Core;
using Survival.Crafting;
using Survival.Quests;
using Survival.Ui;

namespace Survival.Hud;

/// <summary>Decides which of the shop and coin buttons the status bar shows, and passes it the production count.</summary>
public sealed class StatusManager
{
    private readonly UIHudStatusBar _view;
    private readonly StatusSignals _status;
    private readonly OpenWindow _openWindow;
    private readonly ProcessesManager _processesManager;

    // Subscriptions cannot be dropped twice, so leaving twice meets no error.
    private IDisposable[] _listening = [];

    public StatusManager(
        UIHudStatusBar view,
        StatusSignals status,
        OpenWindow openWindow,
        TutorialDone tutorialDone,
        ProcessesManager processes,
        ObserverManager observers
    )
    {
        (_view, _status, _openWindow, _processesManager) = (view, status, openWindow, processes);
        _openWindow.Listen(OnOpenWindow);
        tutorialDone.Listen(OnTutorialDone);
        _processesManager.ListenRefresh(view.SetProcesses);
        observers.GetObserver<PositionType>("PlayerPosition").Update += position =>
            view.ShowShopButtons(position != PositionType.EnemyAnchor);
    }

    /// <summary>Lets the status signals show and hide single bars.</summary>
    public void Listen()
    {
        Unlisten();
        _listening = [_status.Show.Subscribe(_view.ShowStatus), _status.Hide.Subscribe(_view.HideStatus)];
    }

    public void Unlisten()
    {
        Array.ForEach(_listening, subscription => subscription.Dispose());
        _listening = [];
    }

    private void OnTutorialDone(bool done)
    {
        if (done)
            OnOpenWindow("", true);
    }

    private void OnOpenWindow(string name, bool isOpen)
    {
        if (!QuestsChecker.TutorialDone)
            _view.ShowStatusButtons(false, false);
        else if (name != "Shop" || !_view.SceneObject.IsActive)
        {
            var showsMoney = isOpen && name is "Shop" or "Build" or "UsefulHint";
            _view.ShowStatusButtons(!showsMoney, showsMoney);
        }
    }
}
