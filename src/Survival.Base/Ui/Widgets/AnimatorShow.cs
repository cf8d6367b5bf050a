using Survival.Core;

namespace Survival.Ui;

/// <summary>Pops the widget it is on when one of some quests starts, and again whenever it is shown during that quest.</summary>
/// <remarks>Our widgets have no animators: the pop-in stands for the "Show" trigger.</remarks>
public sealed class AnimatorShow(params string[] uids) : Component
{
    public string[] Uids = uids;

    private ObserverManager? _observerManager;
    private IObserverLite<string>? _state;
    private bool _show;

    protected override void OnStart()
    {
        _observerManager = Resolve<ObserverManager>();
        _state = _observerManager.GetObserver<string>("QuestStartUid");
        _state.Update += OnQuest;
    }

    protected override void OnEnabled()
    {
        if (_show)
            SceneObject.Get<Widget>()?.PopIn();
    }

    protected override void OnDestroyed() => _state?.Update -= OnQuest;

    private void OnQuest(string uid)
    {
        _show = Uids.Contains(uid);
        if (SceneObject.IsActive)
            OnEnabled();
    }
}
