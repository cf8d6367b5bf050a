/*
 * Assembles the map's screen from panels that exist apart from it. Show attaches the touch pad,
 * top and bottom panels to their own places and the borrowed ones to the window itself; Hide
 * detaches them all again. Listening is switched here for the borrowed panels alone.
 */
using Survival.Core;
using Survival.Quests;
using Survival.Shop;
using Survival.Ui;

namespace Survival.GlobalMap;

/// <summary>The map's interface: a place for its own panels and for those it borrows from the HUD.</summary>
public sealed class GlobalMapWindow : AbstractWindowPrefab
{
    // Nothing is attached to the left and right ones.
    public readonly Widget centralPanel = Place("Central");
    public readonly Widget topPanel = Place("Top");
    public readonly Widget leftPanel = Place("Left");
    public readonly Widget rightPanel = Place("Right");
    public readonly Widget bottomPanel = Place("Bottom");

    public GlobalMapWindow() => this.With(centralPanel, topPanel, leftPanel, rightPanel, bottomPanel);

    public override void Unlisten() { }

    /// <summary>
    /// Each place fills the whole window, so the places overlap and a panel's position comes from
    /// its own layout.
    /// </summary>
    private static Widget Place(string name) => new Widget().Named(name + "Panel").At(Anchor.Fill);
}

[IsSequenceAllowed(true)]
public sealed class GlobalMapWindowManager(
    GlobalMapWindow view,
    TouchPadView pad,
    TopPanelView top,
    BottomPanelView bottom,
    TimeOfferIconManager offers,
    DailyRewardIconManager dailyReward,
    ConditionQuestHintManager quest
) : AbstractWindowManager(view), IRootWindow, IWantSmoothDisappear
{
    private readonly AbstractPanel[] _own = [pad, top, bottom];
    private readonly IPanel[] _borrowed = [offers, dailyReward, quest];

    public Widget GetView => view;

    public override void Show()
    {
        base.Show();
        pad.Attach(view.centralPanel.Transform);
        top.Attach(view.topPanel.Transform);
        bottom.Attach(view.bottomPanel.Transform);
        Array.ForEach(_borrowed, panel => panel.Attach(view.Transform));
    }

    public override void Hide(Action? onComplete)
    {
        // Panels are detached before the base hides the window, so they are no longer attached to
        // it by then.
        Array.ForEach(_own, panel => panel.Detach());
        Array.ForEach(_borrowed, panel => panel.Detach());
        base.Hide(onComplete);
    }

    /// <summary>
    /// The window's own panels are left out: the bottom one, for instance, gets its handlers from
    /// BottomPanelController.
    /// </summary>
    public override void Listen() => Array.ForEach(_borrowed, panel => panel.Listen());

    public override void Unlisten()
    {
        base.Unlisten();
        Array.ForEach(_borrowed, panel => panel.Unlisten());
    }
}
