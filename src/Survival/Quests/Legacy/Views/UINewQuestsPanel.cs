namespace Survival.Quests;

/// <summary>The older quest window's list, whose lines are kept from one filling to the next.</summary>
public sealed class UINewQuestsPanel : AbstractPanel
{
    private static readonly string[] KeysWithAPlace = ["craft.item.", "Cook.", "Take.", "island.arrived"];

    private readonly Column _root = new();
    private readonly List<UIQuestSubPanel> _panels = [];

    public UINewQuestsPanel() => this.With(new Column { Parts.ScrollList().Grow().With(_root) }).Hidden();

    public void Set(IReadOnlyList<QuestJson> quests)
    {
        while (_panels.Count < quests.Count)
            _panels.Add(new UIQuestSubPanel().Do(_root.Add));
        foreach (var (index, panel) in _panels.Index())
        {
            panel.BringToFront(); // Undoes ShowQuest's reordering.
            panel.Visible = index < quests.Count;
            if (panel.Visible)
                Fill(panel, index + 1, quests[index]);
        }
    }

    public void Listen(Action<int> onTake, Action<int> onShow)
    {
        foreach (var (index, panel) in _panels.Index())
            panel.Listen(() => onTake(index), () => onShow(index));
    }

    public override void Unlisten() => _panels.ForEach(panel => panel.Unlisten());

    /// <summary>Moves a line to the top of the list and frames it.</summary>
    public void ShowQuest(int index)
    {
        if (_panels.ElementAtOrDefault(index) is not { } panel)
            return;
        panel.SendToBack();
        panel.SetDoneFramework();
    }

    private static void Fill(UIQuestSubPanel panel, int number, QuestJson quest)
    {
        bool isShow =
            quest.Conditions.Find(condition => condition.Count < condition.Max) is { } next
            && KeysWithAPlace.Any(next.Key.Contains);
        panel.Set(
            $"{number}",
            quest.Icon,
            $"Quest.Description.{quest.Uid}",
            quest.Conditions,
            quest.Rewards,
            quest.State,
            $"Show_{quest.Uid.Replace('.', '_')}",
            isShow
        );
    }
}
