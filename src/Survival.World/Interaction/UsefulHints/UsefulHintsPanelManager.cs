using Survival.Core;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Interaction;

/// <summary>Shows one useful hint at a time, for seven seconds, and carries out the remedy that is chosen.</summary>
public sealed class UsefulHintsPanelManager(
    UsefulHintsPanelView view,
    List<IUsefulHintAction> actions,
    OpenWindow openWindow
) : AbstractPanelManager(view), IHud, ITickable
{
    private const float SHOW_TIME = 7;

    private UsefulHintsType? _shown;
    private float _hideAt;

    public override string Uid => "UsefulHints";

    public void Show(UsefulHintsType need)
    {
        if (_shown is not null)
            return;
        _hideAt = Time.RealTime + SHOW_TIME;
        Switch(need);
    }

    public void Hide() => Switch(null);

    public void Tick()
    {
        if (_shown is not null && Time.RealTime >= _hideAt)
            Hide();
    }

    public override void Listen() =>
        view.Listen(() => Choose(action => action.OnVideo()), () => Choose(action => action.OnDublon()));

    private void Choose(Action<IUsefulHintAction> remedy)
    {
        if (actions.Find(action => action.Type == _shown) is not { } action)
        {
            Log.Error($"you need to create IUsefulHintAction for {_shown}");
            return;
        }
        remedy(action);
        Hide();
    }

    private void Switch(UsefulHintsType? need)
    {
        _shown = need;
        view.Show(need is null ? null : actions.Find(action => action.Type == need));
        openWindow.Fire("UsefulHint", need is not null);
    }
}

/// <summary>Passes requests for hints on, once the tutorial is done.</summary>
public sealed class UsefulHintsListener : Subscriber
{
    public UsefulHintsListener(UsefulHintsShow show, UsefulHintsPanelManager panel) =>
        Keep(
            show.Subscribe(need =>
            {
                if (StoryProgress.TutorialDone)
                    panel.Show(need);
            })
        );
}
