/*
 * Draws one quest line, whose look follows from the quest's state. Set fills in the data and picks
 * SetNew, SetNone or SetDone, which go through Frame to switch the labels, the take button and the
 * card's skin together. SetDoneFramework can then frame the line on top of that, so it has to come
 * after Set. SetTexts supplies the captions separately, and Listen connects the two buttons.
 */
using Survival.Interaction;
using Survival.Ui;

namespace Survival.Quests;

/// <summary>One quest of the older window: its conditions, its rewards and whether it is new or done.</summary>
public sealed class UIQuestSubPanel : Row
{
    private readonly Label _number = Labels.Number();
    private readonly Image _icon = new(null, Sizes.CellSmall);
    private readonly Label _descr = Labels.Body();
    private readonly Label _new = Labels.Section();
    private readonly Label _done = Labels.Section();
    private readonly Label _reward = Labels.Small();
    private readonly UIConditionsSubPanel _conditions = new();
    private readonly UIRewardsSubPanel _rewards = new();
    private readonly UISimpleButton _takeReward = Buttons.Good("Bank.Iap.VideoButton").Compact().Named("Take");
    private readonly UISimpleButton _showConditions = Buttons.Plain("Buttons.Show").Compact().Named("Show");
    private readonly InteractableComponent _showTarget = new();
    /// <summary>
    /// The two framework flags are kept apart from the labels because Reskin needs them again;
    /// either one is enough for the selected card.
    /// </summary>
    private bool _doneFramework;
    private bool _newFramework;

    public UIQuestSubPanel()
        : base(Ui.Gap.Medium)
    {
        var texts = new Column(2)
        {
            new Row(Ui.Gap.Small) { _new, _done },
            _descr,
            _conditions,
        };
        var rewards = new Column(2) { _reward, _rewards };
        this.Padded(12)
            .Aligned(Align.Center)
            .With(_number, _icon, texts.Grow(), rewards, _takeReward, _showConditions.With(_showTarget));
    }

    public void Set(
        string number,
        string icon,
        string description,
        IReadOnlyList<QuestJson.Condition> conditions,
        IReadOnlyList<QuestJson.Reward> rewards,
        QuestsNewManager.State state,
        string buttonUid,
        bool isShow
    )
    {
        _showConditions.Visible = isShow;
        (_number.Text, _icon.SpriteName, _descr.Text) = (number, icon, description);
        _conditions.Set(conditions);
        _rewards.Set(rewards);
        // States other than New and None end up as done, so a value added to the enum would show
        // the take button unless it gets its own case.
        switch (state)
        {
            case QuestsNewManager.State.New:
                SetNew();
                break;
            case QuestsNewManager.State.None:
                SetNone();
                break;
            default:
                SetDone();
                break;
        }
        // The button's uid changes with the quest, because the same line may show a different
        // quest after the next filling.
        _showTarget.SetComponentUid(buttonUid);
    }

    public void SetTexts(LocalizationManager localization)
    {
        _new.Text = localization.Get("Quests.New").ToUpperInvariant();
        _done.Text = localization.Get("Quests.Done").ToUpperInvariant();
        _reward.Text = localization.Get("QuestDone.Complete");
        _takeReward.Caption.Text = localization.Get("Bank.Iap.VideoButton").ToUpperInvariant();
        _showConditions.Caption.Text = localization.Get("Buttons.Show").ToUpperInvariant();
    }

    public void Listen(Action onTake, Action onShow)
    {
        _takeReward.Listen(onTake);
        _showConditions.Listen(onShow);
    }

    public void Unlisten() => this.UnlistenControls();

    public void SetDone() => Frame(done: true, doneTape: true, take: true, isNew: false);

    public void SetNew() => Frame(done: false, doneTape: false, take: false, isNew: true);

    public void SetNone() => Frame(done: false, doneTape: false, take: false, isNew: false);

    /// <summary>Frames the line that the window was opened for.</summary>
    public void SetDoneFramework()
    {
        (_doneFramework, _newFramework, _new.Visible) = (true, false, false);
        // The done label and the take button stay as Set left them, so framing a running quest
        // does not offer its reward. Frame, on the next Set, overwrites both flags again.
        Reskin();
    }

    private void Frame(bool done, bool doneTape, bool take, bool isNew)
    {
        (_doneFramework, _done.Visible, _takeReward.Visible) = (done, doneTape, take);
        (_newFramework, _new.Visible) = (isNew, isNew);
        Reskin();
    }

    /// <summary>
    /// Gives the plain card back as well, which a reused line needs after it has been framed for an
    /// earlier quest.
    /// </summary>
    private void Reskin() => this.Skinned(_doneFramework || _newFramework ? Theme.CardSelected : Theme.Card);
}
