/*
 * Lays out one quest as a row and is filled in steps by its owner: Set stores the quest and writes
 * its text and progress, SetRewards fills the reward cells and experience, RefreshButtons picks
 * the visible buttons, and Listen connects them. The buttons pass on the stored quest, so Set has
 * to come before any click. Localization and items come by injection, or are resolved at first use
 * when they are still missing.
 */
using Survival.Core;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Quests;

/// <summary>One quest in the journal: what to do, how far it has got, what it pays, and its buttons.</summary>
public sealed class VarkonQuestInLine : Row
{
    /// <summary>
    /// The row has this many cells from the start; rewards beyond the third are not drawn.
    /// </summary>
    private const int RewardCells = 3;

    private readonly Image _icon = new(null, Sizes.CellSmall);
    private readonly Label _descr = Labels.Body();
    private readonly Label _progressText = Labels.Number();
    private readonly QuestRewardView[] _rewards =
    [
        .. Enumerable.Range(0, RewardCells).Select(_ => new QuestRewardView()),
    ];
    private readonly Label _xpAmount = Labels.Number();
    private readonly UISwitchButton2 _showButton = new UISwitchButton2(
        Labels.Strong("Quest.Show").Centered(),
        Labels.Strong("Quest.Show").Centered().Tinted(Theme.Dimmed)
    )
        .Dressed(ButtonLook.Plain)
        .Named("Show")
        .Compact();
    private readonly UISimpleButton _takeButton = Buttons.Good("Buttons.Take").Named("Take").Compact();
    private readonly UISimpleButton? _doubleButton = Buttons.Video("Quest.Double").Named("Double").Compact();
    private FullInfoQuest? _quest;
    private Action<FullInfoQuest>? _onShow;
    private Action<FullInfoQuest>? _onTake;
    private Action<FullInfoQuest>? _onDouble;
    private LocalizationManager? _localization;
    private Items? _items;

    public VarkonQuestInLine()
        : base(Ui.Gap.Medium)
    {
        var rewards = new Row(Ui.Gap.Tiny) { _rewards };
        rewards.Add(new Row(Ui.Gap.Tiny) { new Image(Icons.Star, Sizes.Icon), _xpAmount });
        var buttons = new Row(Ui.Gap.Small) { _showButton, _takeButton }.Justified(Align.End);
        if (_doubleButton is not null)
            buttons.Add(_doubleButton);
        this.Skinned(Theme.Card).Padded(12).With(_icon, _descr.Grow(), _progressText, rewards, buttons);
    }

    public FullInfoQuest? Quest => _quest;

    [Inject]
    private void Construct(LocalizationManager localization, Items items) =>
        (_localization, _items) = (localization, items);

    public void Set(FullInfoQuest quest)
    {
        _quest = quest;
        this.Named(quest.Uid);
        var localization = Localization;
        _descr.Text = localization.Get(quest.DbValue.LocalizationDescr);
        _icon.SetSprite(quest.DbValue.Icon);
        // Progress returns done and total in that order, which the localized format takes as its
        // arguments 0 and 1.
        var (done, total) = Progress(quest);
        _progressText.Text = string.Format(localization.Get("Quest.Progress"), done, total);
    }

    public void SetRewards(FullInfoQuest quest, int xp)
    {
        // Doubling applies to items and experience alike: a doubled quest with 5 planks and 40
        // experience shows 10 and 80.
        int factor = quest.SaveValue.IsDoubled ? 2 : 1;
        var rewards = quest.DbValue.Rewards;
        for (var i = 0; i < _rewards.Length; i++)
        {
            // Cells past the end of the reward list are hidden rather than cleared, so a line
            // reused for a quest with fewer rewards shows none of the old ones.
            _rewards[i].Visible = rewards.Count > i;
            if (rewards.Count > i)
                _rewards[i]
                    .Set((_items ??= Resolve<Items>()).Get(rewards[i].Item)?.Icon ?? "", rewards[i].Quantity * factor);
        }
        _xpAmount.Text = (xp * factor).ToString();
    }

    /// <summary>Each button calls the callback stored for it with this line's quest; listening again replaces them.</summary>
    public void Listen(Action<FullInfoQuest> onShow, Action<FullInfoQuest> onTake, Action<FullInfoQuest> onDouble)
    {
        (_onShow, _onTake, _onDouble) = (onShow, onTake, onDouble);
        // The lambdas read the callback and the quest at the moment of the click, so a line given
        // another quest by Set reports the new one without listening again.
        _showButton.Listen(() => _onShow?.Invoke(_quest!));
        _takeButton.Listen(() => _onTake?.Invoke(_quest!));
        _doubleButton?.Listen(() => _onDouble?.Invoke(_quest!));
    }

    public void Unlisten()
    {
        _showButton.Unlisten();
        _takeButton.Unlisten();
        (_onShow, _onTake) = (null, null);
    }

    /// <summary>Take when asked, then double when asked, or else show: show never stands beside double.</summary>
    public void RefreshButtons(bool isShow, bool isTake, bool isDouble)
    {
        // All three are hidden first, since the branches below only ever switch a button on. A
        // call with take and double both true leaves those two visible, and show stays hidden even
        // if it was asked for.
        _showButton.Visible = false;
        _takeButton.Visible = false;
        if (_doubleButton is not null)
            _doubleButton.Visible = false;

        _takeButton.Visible = isTake;
        if (isDouble && _doubleButton is not null)
            _doubleButton.Visible = true;
        else if (isShow)
            _showButton.Visible = true;
    }

    /// <summary>A single condition counts its units; several count how many of them are met.</summary>
    private static (int Done, int Total) Progress(FullInfoQuest quest) =>
        (quest.DbValue.EndConditions, quest.SaveValue.Remaining) is ([var asked], [var left])
            ? (asked.Count - left.Count, asked.Count)
            : (quest.SaveValue.Remaining.Count(left => left.Count == 0), quest.DbValue.EndConditions.Count);

    private LocalizationManager Localization => _localization ??= Resolve<LocalizationManager>();
}
