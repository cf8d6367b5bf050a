using Survival.Core;
using Survival.Quests;
using Survival.Shop;
using Survival.Ui;

namespace Survival.GlobalMap;

/// <summary>The map's interface: a place for its own panels and for those it borrows from the HUD.</summary>
public sealed class GlobalMapWindow : AbstractWindowPrefab
{
    public override void Unlisten() { }
}

[IsSequenceAllowed(true)]
public sealed class GlobalMapWindowManager(
    GlobalMapWindow view,
    TouchPadView pad,
    TopPanelView top,
    BottomPanelView bottom,
    TimeOfferIconManager offers,
    DailyRewardIconManager dailyReward,
    ConditionQuestHintManager quest,
    ScreenStateChange screenState
) : AbstractWindowManager(view), IRootWindow, IWantSmoothDisappear
{
    private readonly AbstractPanel[] _own = [pad, top, bottom];
    private readonly IPanel[] _borrowed = [offers, dailyReward, quest];

    public Widget GetView => view;

    public override void Show()
    {
        Array.ForEach(_own, panel => panel.Attach(view.Transform));
        Array.ForEach(_borrowed, panel => panel.Attach(view.Transform));
        quest.OnMap = true;
        base.Show();
    }

    public override void Hide(Action? onComplete)
    {
        Array.ForEach(_own, panel => panel.Detach());
        Array.ForEach(_borrowed, panel => panel.Detach());
        quest.OnMap = false;
        base.Hide(onComplete);
    }

    public override void Listen()
    {
        // A window that closes over the map reports the game view; with no ground loaded, the body must stay still.
        screenState.Fire(ScreenState.Map);
        Array.ForEach(_borrowed, panel => panel.Listen());
    }

    public override void Unlisten() => Array.ForEach(_borrowed, panel => panel.Unlisten());
}
