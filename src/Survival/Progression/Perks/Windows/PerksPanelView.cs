using Survival.Core;
using Survival.Interaction;
using Survival.Quests;
using Survival.Ui;

namespace Survival.Progression;

/// <summary>The unspent cards and the prize they lead to, over a grid of perks.</summary>
public sealed class PerksPanelView : AbstractPanel
{
    private readonly Label _cardsCounter = Labels.Number();
    private readonly Grid _cellsPlace = new(2) { Justify = Align.Stretch };
    private readonly Dictionary<PerkNames, PerkCell> _cells = [];

    public PerksPanelView() =>
        Add(
            new Column(12)
            {
                new Row(Gap.Medium)
                {
                    Parts.Pill("PerkCard", _cardsCounter).WithTooltip("Perks.Cards"),
                    SequencePrize.Grow(),
                },
                Parts.Scrolling(_cellsPlace).Grow(),
            }
        );

    public VarkonPrizeSequenceView SequencePrize { get; } =
        new AdvancedVarkonPrizeSequenceView(PerksIncrementerSequenceToPrize.Group);

    /// <summary>One cell for each perk of the table that the save holds, in table order.</summary>
    public void Set(List<PerkDataValue> rows, List<PerkLevelSaveValue> levels, int cards)
    {
        _cardsCounter.Text = cards.ToString();
        foreach (var row in rows)
        {
            if (levels.Find(entry => entry.Uid == row.Uid) is not { } saved)
                Log.Error($"Что-то пошло не так с {row.Uid}");
            else if (_cells.TryGetValue(row.Uid, out var cell))
                RefreshCell(cell, saved.Level, cards);
            else
                CreateCell(row, saved.Level, cards);
        }
    }

    public void CreateCell(PerkDataValue row, int level, int cards)
    {
        var cell = _cells[row.Uid] = new PerkCell(row);
        _cellsPlace.Add(cell);
        RefreshCell(cell, level, cards);
    }

    public static void RefreshCell(PerkCell cell, int level, int cards) => cell.SetLevel(level, cards);

    public void Listen(Action<PerkNames> onUpgrade)
    {
        foreach (var cell in _cells.Values)
            cell.Listen(onUpgrade);
    }

    public void ShowCellLevelUp(PerkNames perk) => _cells[perk].ShowLevelUp();
}

/// <summary>One perk: its card, what it does, its percent now and next, and the cards that the next level costs.</summary>
public sealed class PerkCell : Row
{
    private static readonly Color[] LevelColors = [Theme.Text, Theme.Good, Theme.Thirst, Theme.Hunger, Theme.Gold];

    private readonly PerkDataValue _row;
    private readonly Image _icon;
    private readonly Label _nameText;
    private readonly Label _levelText = Labels.Small().OneLine();
    private readonly Label _percentsText1 = Labels.Number();
    private readonly Image _arrow = new(Icons.ArrowRight, 14);
    private readonly Label _percentsText2 = Labels.Number().Tinted(Theme.Good);
    private readonly UISimpleButton _upgrade = Buttons.Good(null, "PerkCard").Compact();
    private readonly Widget _glow = new Image(Icons.Rays) { Color = Theme.Gold }
        .With(new Spin(-60))
        .Floating(Anchor.Fill)
        .Inset(-Gap.Huge)
        .Hidden();

    public PerkCell(PerkDataValue row)
        : base(Gap.Tiny)
    {
        (_row, _icon, _nameText) = (
            row,
            new Image(row.Icon, Sizes.Picture),
            Labels.Heading(row.LocalizationName).OneLine()
        );
        _upgrade.Named($"Perk_{row.Uid}").Add(new InteractableComponent($"Perk_{row.Uid}") { IsTextUp = true });
        var details = new Column(2)
        {
            new Row { _nameText.Grow(), _levelText },
            Labels.Small(row.LocalizationDescr).Grow(),
            new Row(6) { _percentsText1, _arrow, _percentsText2, new Spacer(), _upgrade }.Tall(40),
        };
        this.Named(row.Uid.ToString())
            .Skinned(Theme.Card)
            .Padded(new Edges(Gap.Tiny, 12, Gap.Medium, 12))
            .With(new Widget { _glow, _icon }, details.Grow())
            .Aligned(Align.Stretch);
    }

    public void Listen(Action<PerkNames> onUpgrade) => _upgrade.ListenClick(onUpgrade, _row.Uid);

    public void SetLevel(int level, int cards)
    {
        var next = _row.Levels.ElementAtOrDefault(level);
        _nameText.Color = _levelText.Color = LevelColors[Math.Min(level, LevelColors.Length - 1)];
        _upgrade.Visible = _percentsText1.Visible = _arrow.Visible = next is not null;
        _levelText.Visible = level > 0;
        _percentsText2.Text = $"{(next ?? _row.Levels[^1]).AddPercent}%";
        if (next is null)
        {
            _levelText.Localize("Station.MaxLevel");
            return;
        }
        _levelText.Text = $"{Resolve<LocalizationManager>().Get("Level.Name")}: {level}";
        _percentsText1.Text = $"{(level > 0 ? _row.Levels[level - 1].AddPercent : 0)}%";
        var isShort = cards < next.QuantityCards;
        _upgrade.Look = isShort ? ButtonLook.Cell : ButtonLook.Good;
        _upgrade.Caption.Text = $"{(isShort ? $"<color=#f20000>{cards}</color>" : cards)}/{next.QuantityCards}";
    }

    public void ShowLevelUp()
    {
        _icon.PopIn();
        _glow.PopIn();
        Delay.RealSeconds(2, () => _glow.FadeAway(), this);
        TryResolve<PlaySoundSignal>()?.Fire("level_up");
    }
}
