namespace Survival.Quests;

/// <summary>One quest of the older window: its conditions, its rewards and whether it is new or done.</summary>
public sealed class UIQuestSubPanel : Row
{
    private const int Slots = 3;

    private readonly Label _number = Labels.Number();
    private readonly Image _icon = new(null, Sizes.CellSmall);
    private readonly Label _description = Labels.Body();
    private readonly Label _newTape = Labels.Section("Quests.New");
    private readonly Label _doneTape = Labels.Section("Quests.Done");
    private readonly Row _conditions = new();
    private readonly Row _rewards = new(Ui.Gap.Tiny);
    private readonly UISimpleButton _take = Buttons.Good("Bank.Iap.VideoButton").Compact().Named("Take");
    private readonly UISimpleButton _show = Buttons.Plain("Buttons.Show").Compact().Named("Show");
    private readonly InteractableComponent _showTarget = new();

    public UIQuestSubPanel()
        : base(Ui.Gap.Medium)
    {
        var texts = new Column(2) { _newTape, _doneTape, _description, _conditions };
        var rewards = new Column(2) { Labels.Small("QuestDone.Complete"), _rewards };
        this.Padded(12).With(_number, _icon, texts.Grow(), rewards, _take, _show.With(_showTarget));
    }

    public void Set(
        string number,
        string icon,
        string descriptionKey,
        IEnumerable<QuestJson.Condition> conditions,
        IEnumerable<QuestJson.Reward> rewards,
        QuestJson.LineState state,
        string buttonUid,
        bool isShow
    )
    {
        (_number.Text, _icon.SpriteName, _show.Visible) = (number, icon, isShow);
        _description.Localize(descriptionKey);
        _showTarget.SetComponentUid(buttonUid);
        _conditions.ClearChildren();
        foreach (var condition in conditions.Take(Slots))
            _conditions.With(
                new Image(condition.Icon, Sizes.IconSmall),
                Labels.Number($"{condition.Count}/{condition.Max}")
            );
        _rewards.ClearChildren();
        foreach (var reward in rewards.Take(Slots))
            _rewards.Add(
                new ItemCell(Sizes.CellSmall).Do(cell => cell.Set(reward.Cell.Thing?.Icon, $"{reward.Cell.Quantity}"))
            );
        _newTape.Visible = state == QuestJson.LineState.New;
        _doneTape.Visible = _take.Visible = state == QuestJson.LineState.Done;
        this.Skinned(state == QuestJson.LineState.None ? Theme.Card : Theme.CardSelected);
    }

    public void SetDoneFramework() => this.Skinned(Theme.CardSelected)._newTape.Visible = false;

    public void Listen(Action onTake, Action onShow)
    {
        _take.Listen(onTake);
        _show.Listen(onShow);
    }

    public void Unlisten() => this.UnlistenControls();
}
