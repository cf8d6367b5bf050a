using Survival.Ui;

namespace Survival.Quests;

/// <summary>The conditions of one quest line, each an icon with its count against its target.</summary>
public sealed class UIConditionsSubPanel : Row
{
    private readonly UIQuestCondition[] _conditions = [new(), new(), new()];

    public UIConditionsSubPanel()
        : base(Ui.Gap.Medium) => this.With(_conditions);

    public void Set(IReadOnlyList<QuestJson.Condition> conditions)
    {
        foreach (var slot in _conditions)
            slot.Visible = false;
        foreach (var (i, condition) in conditions.Take(_conditions.Length).Index())
            _conditions[i].Set(condition.Icon, Text(condition.Count) + "/" + Text(condition.Max));
    }

    /// <summary>A figure in its shortest form: 3 rather than 3.00, and 0.125 whole rather than rounded.</summary>
    public static string Text(double value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}

/// <summary>One condition: an icon and a count.</summary>
public sealed class UIQuestCondition : Row
{
    private readonly Image _icon = new(null, Sizes.IconSmall);
    private readonly Label _text = Labels.Number();

    public UIQuestCondition()
        : base(Ui.Gap.Tiny) => this.With(_icon, _text);

    public void Set(string icon, string text)
    {
        (_icon.SpriteName, _text.Text, _text.Color, Visible) = (icon, text, Color.White, true);
    }
}

/// <summary>The rewards of one quest line, as many as it has slots.</summary>
public sealed class UIRewardsSubPanel : Row
{
    private readonly UIQuestReward[] _rewards = [new(), new(), new()];

    public UIRewardsSubPanel()
        : base(Ui.Gap.Tiny) => this.With(_rewards);

    public void Set(IReadOnlyList<QuestJson.Reward> rewards)
    {
        foreach (var slot in _rewards)
            slot.Visible = false;
        foreach (var (i, reward) in rewards.Take(_rewards.Length).Index())
            _rewards[i].Set(reward.Item?.BackgroundIcon, reward.Item?.Icon, $"{reward.Quantity}");
    }
}

/// <summary>One reward: the item on its background, with how many.</summary>
public sealed class UIQuestReward : ItemCell
{
    public UIQuestReward()
        : base(Sizes.CellSmall) { }

    /// <summary>The background icon is the item's own frame, which this kit draws for every cell alike.</summary>
    public void Set(string? background, string? icon, string count)
    {
        Set(icon, count);
        Visible = true;
    }
}
