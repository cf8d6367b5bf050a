using Survival.Core;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Interaction;

/// <summary>Shows one useful hint at a time, for seven seconds, and carries out the remedy that is chosen.</summary>
public sealed class UsefulHintsPanelManager : AbstractPanelManager, IHud
{
    private const float SHOW_TIME = 7.0f;

    private readonly UsefulHintsPanelView _view;
    private readonly List<IUsefulHintAction> _actions;
    private readonly OpenWindow _openWindow;
    private UsefulHintsType _type;

    public UsefulHintsPanelManager(UsefulHintsPanelView view, List<IUsefulHintAction> actions, OpenWindow openWindow)
        : base(view)
    {
        _view = view;
        _actions = actions;
        _openWindow = openWindow;
        Hide();
    }

    public override string Uid => "UsefulHints";

    public void Show(UsefulHintsType type)
    {
        if (_type != UsefulHintsType.None)
            return;
        _type = type;
        _view.Show(type);
        _openWindow.Fire("UsefulHint", true);
        // A hint closed early by its buttons keeps this hide: the next hint goes when the first one's time is up.
        Delay.RealSeconds(SHOW_TIME, Hide, _view);
    }

    public void Hide()
    {
        _type = UsefulHintsType.None;
        _view.Show(UsefulHintsType.None);
        _openWindow.Fire("UsefulHint", false);
    }

    public override void Listen() => _view.Listen(OnVideo, OnDublon);

    public void OnVideo()
    {
        if (GetAction() is not { } action)
            return;
        action.OnVideo();
        Hide();
    }

    public void OnDublon()
    {
        if (GetAction() is not { } action)
            return;
        action.OnDublon();
        Hide();
    }

    private IUsefulHintAction? GetAction()
    {
        var action = _actions.Find(candidate => candidate.Type == _type);
        if (action is null)
            Log.Info($"you need to create IUsefulHintAction for {_type}");
        return action;
    }
}

/// <summary>Passes requests for hints on, once the tutorial is done.</summary>
public sealed class UsefulHintsListener : IDisposable
{
    private readonly UsefulHintsPanelManager _usefulHintsPanelManager;
    private readonly IDisposable _listening;

    public UsefulHintsListener(UsefulHintsShow usefulHintsShow, UsefulHintsPanelManager usefulHintsPanelManager)
    {
        _usefulHintsPanelManager = usefulHintsPanelManager;
        _listening = usefulHintsShow.Subscribe(OnShow);
    }

    public void Dispose() => _listening.Dispose();

    private void OnShow(UsefulHintsType type)
    {
        if (StoryProgress.TutorialDone)
            _usefulHintsPanelManager.Show(type);
    }
}
