/*
 * Builds the three tab parts once, in the constructor, and afterwards only switches their
 * visibility. The view and its parts start hidden, so ShowTab picks a part but does not bring up
 * the panel itself. The main and daily parts each pair a quest list with a prize view, while the
 * achievements part is created here as an empty column.
 */
using Survival.Ui;

namespace Survival.Quests;

/// <summary>The journal's quest panel: one part for each of the main, daily and achievements tabs.</summary>
public sealed class VarkonQuestPanelView : AbstractPanel
{
    private readonly Widget _normalQuestsPanel;
    private readonly VarkonNormalQuestsList _normalQuestsList = new("Journal.Side", withMainQuest: true);
    public readonly VarkonPrizeSequenceView NormalSequencePrize = new("Normal", "Journal.SidePrize");
    private readonly Widget _dailyQuestsPanel;
    private readonly VarkonNormalQuestsList _dailyQuestsList = new("Journal.Today", withMainQuest: false);
    public readonly VarkonPrizeSequenceView DailySequencePrize = new("Daily", "Journal.DailyPrize");
    private readonly Widget _achievementsPanel = new Column().Hidden();

    public VarkonQuestPanelView()
    {
        // Field initializers have run by now, so the lists and prize views exist before they are
        // placed.
        _normalQuestsPanel = Part(_normalQuestsList, NormalSequencePrize);
        _dailyQuestsPanel = Part(_dailyQuestsList, DailySequencePrize);
        this.With(_normalQuestsPanel, _dailyQuestsPanel, _achievementsPanel).Hidden();
    }

    // The panel's manager draws into the two lists itself.
    public VarkonNormalQuestsList NormalQuestsList => _normalQuestsList;
    public VarkonNormalQuestsList DailyQuestsList => _dailyQuestsList;

    /// <summary>Shows the part of the tab, and only that one.</summary>
    public void ShowTab(TabNames tab)
    {
        // All three flags are set on each call, so a tab outside these three hides every part.
        _normalQuestsPanel.Visible = tab == TabNames.MainQuests;
        _dailyQuestsPanel.Visible = tab == TabNames.DailyQuests;
        _achievementsPanel.Visible = tab == TabNames.Achievements;
    }

    /// <summary>
    /// Both prizes get the same flag whichever tab is open, so a later tab switch needs no second
    /// call.
    /// </summary>
    public void ShowSequencesPrize(bool isShow) =>
        (NormalSequencePrize.Visible, DailySequencePrize.Visible) = (isShow, isShow);

    private static Widget Part(VarkonNormalQuestsList list, VarkonPrizeSequenceView prize) =>
        new Column { list, prize }
            .Grow()
            .Hidden();
}
