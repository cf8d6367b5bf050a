/*
 * Draws the perks tab from the table, the saved levels and the card count it is given, and changes
 * none of them. PerksPanelManager calls Set first, which creates or refreshes the cells, and then
 * Listen, which reaches only cells that exist. A click passes from the cell's button to that
 * callback with the perk's name. After a purchase the manager plays the cell's animation and later
 * calls Set again, which reuses the same cells.
 */
using Survival.Core;
using Survival.Interaction;
using Survival.Quests;
using Survival.Ui;

namespace Survival.Progression;

/// <summary>The unspent cards and the prize they lead to, over a grid of perks.</summary>
public sealed class PerksPanelView : AbstractPanel
{
    private readonly Label _cardsCounter = Labels.Number();
    private readonly Row _gridCardsCounter;
    private readonly Grid _cellsPlace = new(2) { Justify = Align.Stretch };
    /// <summary>
    /// Cells are kept between draws and looked up by Uid, so a redraw updates them in place instead
    /// of adding a second set.
    /// </summary>
    private readonly List<PerkCell> _cells = [];
    private Injector? _di;

    public PerksPanelView()
    {
        // SequencePrize can be used here because property initializers run before the constructor
        // body.
        _gridCardsCounter = new Row(Gap.Medium)
        {
            Parts.Pill("PerkCard", _cardsCounter).WithTooltip("Perks.Cards"),
            SequencePrize.Grow(),
        };
        Add(new Column(12) { _gridCardsCounter, Parts.Scrolling(_cellsPlace).Grow() });
    }

    public VarkonPrizeSequenceView SequencePrize { get; } = new AdvancedVarkonPrizeSequenceView("Perks");

    [Inject]
    private void Construct(Injector di) => _di = di;

    /// <summary>One cell for each perk of the table that the save holds, in table order.</summary>
    public void Set(List<PerkDataValue> rows, List<PerkLevelSaveValue> levels, int cards)
    {
        _cardsCounter.Text = cards.ToString();
        _gridCardsCounter.InvalidateLayout();
        foreach (var row in rows)
        {
            // A table row without a saved level is logged and skipped, and the others are still
            // drawn. A saved perk that the table lacks gets no cell, because the loop follows the
            // table.
            if (levels.Find(entry => entry.Uid == row.Uid) is not { } saved)
                Log.Info($"Что-то пошло не так с {row.Uid}");
            else if (_cells.Find(cell => cell.Uid == row.Uid) is { } cell)
                RefreshCell(cell, row, saved.Level, cards);
            else
                CreateCell(row, saved.Level, cards);
        }
    }

    public void CreateCell(PerkDataValue row, int level, int cards)
    {
        var cell = new PerkCell();
        _cellsPlace.Add(cell);
        // Injection comes before the refresh because the refresh writes localized texts; without
        // the localization manager the cell would show the bare keys.
        _di?.Inject(cell.SceneObject);
        _cells.Add(cell);
        RefreshCell(cell, row, level, cards);
    }

    public static void RefreshCell(PerkCell cell, PerkDataValue row, int level, int cards)
    {
        cell.SetMain(row);
        cell.SetLevel(row, level, cards);
    }

    public void Listen(Action<string> onUpgrade) => _cells.ForEach(cell => cell.Listen(onUpgrade));

    public void ShowCellLevelUp(PerkNames perk) => _cells.Find(cell => cell.Uid == perk)?.ShowLevelUp();

    /// <summary>Makes the perk's upgrade button a target of the finger hints, once.</summary>
    public void CreateInteractionComponent(PerkNames perk)
    {
        // A perk without a cell, or a cell without the component, gives null, which fails the
        // pattern and ends the call.
        if (
            _cells.Find(cell => cell.Uid == perk)?.SceneObject.GetInChildren<InteractableComponent>(true)
            is not { ComponentUid: "" } component
        )
            return;
        // The same form as the name SetMain gives the button, such as Perk_Catcher.
        component.SetComponentUid($"Perk_{perk}");
        component.WithShadow = true;
        component.Enabled = true;
    }
}

/// <summary>One perk: its card, what it does, its percent now and next, and the cards that the next level costs.</summary>
public sealed class PerkCell : Row
{
    private readonly Image _icon = new(null, Sizes.Picture);
    /// <summary>
    /// A shared template with a transparent fill. SetLevel makes a copy with the level's colour, so
    /// one cell's colour does not reach the others.
    /// </summary>
    private static readonly Skin Border = new(Theme.Text.WithAlpha(0), 12) { BorderWidth = 2 };

    private readonly Widget _borderIcon = new Widget().Floating(Anchor.Fill).ClickThrough();
    private readonly Label _nameText = Labels.Heading().OneLine();
    private readonly Label _descriptionText = Labels.Small();
    private readonly Label _levelText = Labels.Small().OneLine();
    private readonly Label _percentsText1 = Labels.Number();
    private readonly Image _arrow = new(Icons.ArrowRight, 14);
    private readonly Label _percentsText2 = Labels.Number().Tinted(Theme.Good);
    private readonly UISimpleButton _upgrade = Buttons.Good(null, "PerkCard").Compact();
    /// <summary>
    /// The button's own caption, so writing the cost here changes the text on the button.
    /// </summary>
    private readonly Label _cardsQuantityText;
    /// <summary>
    /// A shade over the button when cards are short. It does not stop the callback: the refusal
    /// comes from PerksSaver.NextLevel, which returns false.
    /// </summary>
    private readonly Widget _fakeUpgrade = new Widget()
        .Skinned(new Skin(Theme.Night.WithAlpha(0.55f), 12))
        .Floating(Anchor.Fill)
        .ClickThrough()
        .Hidden();
    private readonly Widget _glow = new Image(Icons.Rays) { Color = Theme.Gold }
        .With(new Spin(-60))
        .Floating(Anchor.Fill)
        .Inset(-Gap.Huge)
        .Hidden();
    /// <summary>
    /// Indexed by level, starting with level 0.
    /// </summary>
    private readonly List<Color> _colors = [Theme.Text, Theme.Good, Theme.Thirst, Theme.Hunger, Theme.Gold];
    private readonly UiAnimator _animatorLevelUp;
    private LocalizationManager? _localization;
    private Action<string>? _onUpgrade;

    public PerkCell()
        : base(Gap.Tiny)
    {
        _cardsQuantityText = _upgrade.Caption;
        _upgrade.Add(_fakeUpgrade);
        _upgrade.Add(new InteractableComponent { IsTextUp = true, Enabled = false });
        // Uid and the callback are read at the moment of the click, so both may be set after the
        // constructor; with no callback the click does nothing.
        _upgrade.Listen(() => _onUpgrade?.Invoke(Uid.ToString()));
        var details = new Column(2)
        {
            new Row { _nameText.Grow(), _levelText },
            _descriptionText.Grow(),
            new Row(6) { _percentsText1, _arrow, _percentsText2, new Spacer(), _upgrade }.Tall(40),
        };
        _animatorLevelUp = new UiAnimator().On("Show", PlayLevelUp);
        this.With(_animatorLevelUp)
            .Skinned(Theme.Card)
            .Padded(new Edges(Gap.Tiny, 12, Gap.Medium, 12))
            .With(new Widget { _glow, _borderIcon, _icon }, details.Grow())
            .Aligned(Align.Stretch);
    }

    public PerkNames Uid { get; private set; }

    [Inject]
    private void Construct(LocalizationManager localization) => _localization = localization;

    public void SetMain(PerkDataValue row)
    {
        Uid = row.Uid;
        this.Named(row.Uid.ToString());
        _upgrade.Named($"Perk_{row.Uid}");
        (_nameText.Text, _descriptionText.Text) = (Localized(row.LocalizationName), Localized(row.LocalizationDescr));
        _icon.SetSprite(row.Icon);
        _icon.Visible = row.Icon.Length > 0;
    }

    /// <summary>
    /// Level counts the levels already bought, so Levels[level - 1] is the current one and
    /// Levels[level] the next. With percents 5, 10 and 15, level 0 shows 0% and 5%, level 1 shows
    /// 5% and 10%, and level 3 shows only 15%.
    /// </summary>
    public void SetLevel(PerkDataValue row, int level, int cards)
    {
        int n = row.Levels.Count;
        var color = GetColor(level);
        _borderIcon.Skin = Border with { Border = color };
        _nameText.Color = _levelText.Color = color;
        _upgrade.Visible = _percentsText1.Visible = _arrow.Visible = level < n;
        // There is no next level to index, so the method ends here with the last percent. The row
        // needs at least one level, since the last is read without a check.
        if (level >= n)
        {
            _levelText.Text = Localized("Station.MaxLevel");
            _percentsText2.Text = $"{row.Levels[^1].AddPercent}%";
            return;
        }
        var (cost, next) = (row.Levels[level].QuantityCards, row.Levels[level].AddPercent);
        _levelText.Text = $"{Localized("Level.Name")}: {level}";
        _levelText.Visible = level != 0;
        _fakeUpgrade.Visible = cards < cost;
        // Holding 3 of 5 shows a red 3 before /5 under the shade; holding 5 shows a plain 5/5.
        _cardsQuantityText.Text = cards < cost ? $"<color=#f20000>{cards}</color>/{cost}" : $"{cards}/{cost}";
        _percentsText1.Text = $"{(level > 0 ? row.Levels[level - 1].AddPercent : 0)}%";
        _percentsText2.Text = $"{next}%";
    }

    /// <summary>
    /// Levels past the end keep the last colour: level 4 and level 9 are both Theme.Gold.
    /// </summary>
    public Color GetColor(int level) => _colors[Math.Min(level, _colors.Count - 1)];

    /// <summary>The button calls back with the perk's name; a later call replaces the earlier one.</summary>
    public void Listen(Action<string> onUpgrade) => _onUpgrade = onUpgrade;

    public void ShowLevelUp() => _animatorLevelUp.SetTrigger("Show");

    /// <summary>
    /// Run by the animator's Show trigger. The glow starts to fade after two real seconds, the same
    /// delay the manager waits before it redraws the cells.
    /// </summary>
    private void PlayLevelUp()
    {
        _icon.PopIn();
        _glow.PopIn();
        Delay.RealSeconds(2, () => _glow.FadeAway(), this);
    }

    /// <summary>
    /// Falls back to the key when no manager is injected or it returns null.
    /// </summary>
    private string Localized(string key) => _localization?.Get(key) ?? key;
}
