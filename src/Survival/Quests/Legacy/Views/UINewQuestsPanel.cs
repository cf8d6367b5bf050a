/*
 * Lists the saved quests of the older window, one reusable line for each. Set must run first: it
 * creates missing lines, hides the surplus, fills the rest and returns to the top. Listen and
 * ShowQuest then work on those lines by their zero-based position in the list given to Set.
 */
using Survival.Ui;

namespace Survival.Quests;

/// <summary>The older quest window's list, whose lines are kept from one filling to the next.</summary>
public sealed class UINewQuestsPanel : AbstractPanel
{
    private static readonly string[] KeysWithAPlace = ["craft.item.", "Cook.", "Take.", "island.arrived"];

    private readonly Column _rootTransform = new(Gap.Small);
    private readonly QuestScrollRect _scroll;
    private readonly Label _empty = Labels.Muted("Quests.Empty").Centered();
    private readonly List<UIQuestSubPanel> _panels = [];
    private LocalizationManager? _localization;

    public UINewQuestsPanel()
    {
        _scroll = Parts.Themed(new QuestScrollRect(_rootTransform));
        this.With(new Column { _empty, _scroll.Grow() }.Grow()).Hidden();
    }

    public void Set(IReadOnlyList<QuestJson> quests)
    {
        _localization ??= Resolve<LocalizationManager>();
        // Lines are added but not taken away: going from five quests to three leaves two hidden
        // lines for a later filling.
        while (_panels.Count < quests.Count)
            _panels.Add(new UIQuestSubPanel().Do(_rootTransform.Add));
        foreach (var (index, panel) in _panels.Index())
        {
            panel.BringToFront(); // Undoes ShowQuest's reordering.
            panel.Visible = index < quests.Count;
            if (panel.Visible)
            {
                Fill(panel, index + 1, quests[index]);
                panel.SetTexts(_localization);
            }
        }
        _empty.Visible = quests.Count == 0;
        _scroll.ScrollTo();
    }

    public void Listen(Action<int> onTake, Action<int> onShow)
    {
        // Reaches the lines that exist now, so it has to follow a Set that made enough of them.
        foreach (var (index, panel) in _panels.Index())
            panel.Listen(() => onTake(index), () => onShow(index));
    }

    public override void Unlisten() => _panels.ForEach(panel => panel.Unlisten());

    /// <summary>Moves a line to the top of the list and frames it.</summary>
    public void ShowQuest(int index)
    {
        if (_panels.ElementAtOrDefault(index) is not { } panel)
            return;
        // Puts the line first among the column's children while _panels keeps its order, so the
        // indexes given to the callbacks still fit.
        panel.SendToBack();
        panel.SetDoneFramework();
        _scroll.ScrollTo();
    }

    private void Fill(UIQuestSubPanel panel, int number, QuestJson quest)
    {
        // The first unfinished condition alone decides: with 5/5 and then 1/3 on "Take.Log", the
        // second is tested and the button shows. With everything finished, or no conditions, it
        // stays hidden.
        bool isShow =
            quest.Conditions.Find(condition => condition.Count < condition.Max) is { } next
            && KeysWithAPlace.Any(next.Key.Contains);
        panel.Set(
            $"{number}",
            quest.Icon,
            _localization!.Get("Quest.Description", quest.Uid),
            quest.Conditions,
            quest.Rewards,
            quest.State,
            $"Show_{quest.Uid.Replace('.', '_')}",
            isShow
        );
    }
}
