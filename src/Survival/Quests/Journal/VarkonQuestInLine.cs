using Survival.Inventory;
using Survival.Ui;

namespace Survival.Quests;

/// <summary>One quest in the journal: what to do, how far it has got, what it pays, and its buttons.</summary>
public sealed class VarkonQuestInLine : Row
{
    private const float ButtonsWidth = 232;

    private readonly Row _buttons = new Row().Justified(Align.End).Do(row => row.MinWidth = ButtonsWidth / 2);

    public VarkonQuestInLine(FullInfoQuest quest, Items items, int experience)
        : base(Ui.Gap.Medium)
    {
        var row = quest.DbValue;
        int factor = quest.SaveValue.IsDoubled ? 2 : 1;
        var (done, total) = Progress(quest);
        var texts = new Column(2) { Labels.Heading(row.LocalizationName), Labels.Muted(row.LocalizationDescr) };
        var progress = Labels
            .Number()
            .Localize("Quest.Progress", done, total)
            .Tinted(done == total ? Theme.Good : Theme.Text);
        var rewards = new Row(Ui.Gap.Tiny)
        {
            row.Rewards.Select(reward =>
                Reward(items.Get(reward.Item)?.Icon, reward.Quantity * factor).WithTooltip($"{reward.Item}.Name")
            ),
        };
        rewards.Add(Reward(Icons.Star, experience * factor).WithTooltip("Quest.Experience"));
        this.Named(quest.Uid)
            .Skinned(Theme.Card)
            .Padded(12)
            .With(new Image(row.Icon, Sizes.CellSmall), texts.Grow(), progress, rewards, _buttons);
    }

    /// <summary>A single condition counts its units; several count how many of them are met.</summary>
    public static (int Done, int Total) Progress(FullInfoQuest quest) =>
        (quest.DbValue.EndConditions, quest.SaveValue.Remaining) is ([var asked], [var left])
            ? (asked.Count - left.Count, asked.Count)
            : (quest.SaveValue.Remaining.Count(left => left.Count == 0), quest.DbValue.EndConditions.Count);

    public void Offer(UISimpleButton button, Action onClick)
    {
        button.Listen(onClick);
        _buttons.Add(button.Compact());
    }

    private static ItemCell Reward(string? icon, int quantity) =>
        new ItemCell(Sizes.CellSmall).Do(cell => cell.Set(icon, $"{quantity}"));
}
