using Survival.Core;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>
/// The gifts as a strip that glides to bring the selected one to the middle. The strip shows an odd number of whole
/// days and stops at its ends, so the first days and the last stand whole at the sides rather than in the middle.
/// </summary>
public sealed class DailyRewardsWindow : FramedPopup
{
    private const float GlideSpeed = 12;

    /// <summary>How long the strip rests after a turn of the wheel or a pull of its bar before it settles on a day.</summary>
    private const float SettleSeconds = 0.3f;
    private const int DaysInView = 5;

    /// <summary>Room for the selected day, which swells a little, at either end.</summary>
    private const float EndRoom = Gap.Small;

    public const float StripWidth =
        DaysInView * DailyRewardCellContainer.CardWidth + (DaysInView - 1) * Gap.Medium + 2 * EndRoom;

    private readonly ScrollView _strip;
    private readonly Label _timer = Labels.Muted().OneLine();
    private readonly UISimpleButton _take = Buttons.Primary("Buttons.Take", Icons.Gift);
    private readonly List<DailyRewardCellContainer> _cells = [];
    private int _selectedIdx;
    private (int? Seconds, int Waiting, bool Lit)? _shown;
    private bool _isGliding;
    private float? _settleAt;

    public DailyRewardsWindow()
        : base("DailyRewards.Header", Sizes.WindowWidth)
    {
        var days = new Row(Gap.Medium).Padded(EndRoom, Gap.Medium);
        _strip = new Strip(days, () => _isGliding = false, () => SelectCell(_selectedIdx))
            .Named("Days")
            .Wide(StripWidth);
        _strip.Scrolled += OnScrolled;
        Frame.With(
            Labels.Body("DailyRewards.Description").Centered(),
            Parts.Well(_strip).Aligned(Align.Center),
            new Row { _timer.Grow(), _take }
        );
    }

    public void Listen(Action<int> onTake, Action onClose)
    {
        _take.Listen(() => onTake(_selectedIdx));
        CloseWith(onClose);
    }

    public override void Unlisten()
    {
        _take.Unlisten();
        Frame.Close.Unlisten();
    }

    public IReadOnlyList<DailyRewardCellContainer> Cells => _cells;

    /// <summary>A day's cell at the end of the strip, with its two looks; the one of its state shows.</summary>
    public DailyRewardCellContainer AddCell(
        Template<DailyRewardSelectableCell> activeTemplate,
        Template<DailyRewardSelectableCell> inactiveTemplate,
        bool available
    )
    {
        var container = new DailyRewardCellContainer(_cells.Count, activeTemplate.Build(), inactiveTemplate.Build());
        container.Listen(cell => SelectCell(cell.Idx));
        container.SetAvailable(available);
        _cells.Add(container);
        _strip.Add(container);
        return container;
    }

    /// <summary>Fills the days; with no day given, the chosen one stays where it stands.</summary>
    public void Set(IReadOnlyList<DailyReward> rewards, int? selected)
    {
        foreach (var (cell, reward) in _cells.Zip(rewards))
            cell.Set(reward);
        if (selected is { } idx)
            SelectCell(idx);
        else if (_cells.Count > 0)
            Highlight(Math.Min(_selectedIdx, _cells.Count - 1));
    }

    /// <summary>
    /// No time once every gift has been unlocked. Gifts of earlier days that wait to be taken are counted, so that the
    /// time to the next one is not read as the time until Take works again.
    /// </summary>
    public void UpdateTimer(int? seconds, int waiting)
    {
        _timer.Visible = seconds is not null;
        var lit = _cells.Count > 0 && _cells[_selectedIdx].Reward?.Status == ERewardStatus.Available;
        if (_shown == (seconds, waiting, lit) || seconds is not { } left)
            return;
        _shown = (seconds, waiting, lit);
        if (waiting > 1 || (waiting == 1 && !lit))
            _timer.Localize("DailyRewards.Waiting", waiting, TimeUtil.GetHMS(left));
        else
            _timer.Localize("DailyRewards.NextIn", TimeUtil.GetHMS(left));
    }

    protected override void OnUpdate()
    {
        // The wheel and the bar move the strip by any amount; once they stop, it settles with the day chosen whole.
        if (!_isGliding && _settleAt is { } settle && Time.RealTime >= settle && !Input.IsDown(Key.MouseLeft))
            SelectCell(_selectedIdx);
        if (!_isGliding)
            return;
        var before = _strip.Offset;
        _strip.Offset += FromMiddle(_cells[_selectedIdx]) * MathF.Min(1, GlideSpeed * Time.RealDelta);
        _isGliding = MathF.Abs(_strip.Offset - before) > 0.1f;
    }

    private float FromMiddle(Widget cell) => _strip.ScreenToLocal(cell.ScreenPosition).X - _strip.Bounds.Center.X;

    /// <summary>
    /// A swipe chooses the day that the strip now stands at: the one whose place in the middle, or as near it as the
    /// strip's ends allow, is closest. Near an end several days share that place, and the one chosen stays chosen.
    /// </summary>
    private void OnScrolled()
    {
        if (_isGliding || _cells.Count == 0)
            return;
        var offset = _strip.Offset;
        var chosen = _cells[_selectedIdx];
        var standing = _cells.MinBy(cell =>
            (MathF.Round(MathF.Abs(OffsetShowing(cell) - offset)), cell != chosen, MathF.Abs(FromMiddle(cell)))
        )!;
        Highlight(standing.Idx);
        _settleAt = Time.RealTime + SettleSeconds;
    }

    /// <summary>Where the strip stands when it shows a day in the middle, or as near the middle as its ends allow.</summary>
    private float OffsetShowing(Widget cell) => Math.Clamp(_strip.Offset + FromMiddle(cell), 0, _strip.Range);

    /// <summary>Chooses a day and glides it to the middle, or as near as the strip's ends allow.</summary>
    public void SelectCell(int idx)
    {
        (_isGliding, _settleAt) = (true, null);
        Highlight(idx);
    }

    private void Highlight(int idx)
    {
        _selectedIdx = idx;
        _cells.ForEach(cell => cell.SetSelected(cell.Idx == idx));
        _take.SetBlocked(_cells[idx].Reward?.Status != ERewardStatus.Available);
    }

    /// <summary>A horizontal list that tells when the player takes hold of it and lets go.</summary>
    private sealed class Strip : ScrollView
    {
        private readonly Action _onGrab;
        private readonly Action _onRelease;

        public Strip(Widget body, Action onGrab, Action onRelease)
            : base(body, isHorizontal: true) =>
            (_onGrab, _onRelease, BarColor) = (onGrab, onRelease, Theme.Brass.WithAlpha(0.7f));

        public override void OnBeginDrag(PointerEvent pointer) => _onGrab();

        public override void OnEndDrag(PointerEvent pointer) => _onRelease();
    }
}

/// <summary>One day's gift in the strip: its active look while it waits to be taken, its inactive one otherwise.</summary>
public sealed class DailyRewardCellContainer : Widget
{
    public const float CardWidth = 184;

    private readonly DailyRewardCellButton _button = new();
    private Action<DailyRewardCellContainer> _onClick = _ => { };

    public DailyRewardCellContainer(
        int idx,
        DailyRewardSelectableCell activeCell,
        DailyRewardSelectableCell inactiveCell
    )
    {
        (Idx, ActiveCell, InactiveCell) = (idx, activeCell, inactiveCell);
        _button.Sized(CardWidth, 232).Padded(Gap.Small).With(activeCell, inactiveCell);
        _button.Listen(() => _onClick(this));
        this.Named($"Day{idx + 1}").Sized(CardWidth, 232).With(_button);
    }

    public int Idx { get; }
    public DailyRewardSelectableCell ActiveCell { get; }
    public DailyRewardSelectableCell InactiveCell { get; }

    /// <summary>The look that shows.</summary>
    public DailyRewardSelectableCell Curr => ActiveCell.Visible ? ActiveCell : InactiveCell;

    public DailyReward? Reward { get; private set; }

    public void Listen(Action<DailyRewardCellContainer> onClick) => _onClick = onClick;

    public void SetAvailable(bool available) => (ActiveCell.Visible, InactiveCell.Visible) = (available, !available);

    public void Set(DailyReward reward)
    {
        Reward = reward;
        ActiveCell.Set(reward);
        InactiveCell.Set(reward);
        SetAvailable(reward.Status == ERewardStatus.Available);
    }

    public void SetSelected(bool isSelected)
    {
        (_button.IsSelected, Scale) = (isSelected, isSelected ? 1.06f : 1);
        ActiveCell.SetSelected(isSelected);
        InactiveCell.SetSelected(isSelected);
    }
}

/// <summary>The card under a day's gift; a press does not shrink it, the selection swells the day instead.</summary>
public sealed class DailyRewardCellButton : UISimpleButton
{
    public DailyRewardCellButton()
    {
        Look = ButtonLook.Card;
        DisableTransform(true);
    }
}

/// <summary>One look of a day's gift, of one kind, in its selected and its plain state.</summary>
public sealed class DailyRewardSelectableCell : Widget
{
    private bool _isSelected;

    public DailyRewardSelectableCell(ECellType type)
    {
        Type = type;
        (Selected, Deselected) = (new DailyRewardCell(type, true), new DailyRewardCell(type, false));
        this.Floating(Anchor.Fill).With(Selected, Deselected.Hidden());
        SetSelected(true);
    }

    public ECellType Type { get; }
    public DailyRewardCell Selected { get; }
    public DailyRewardCell Deselected { get; }

    public void Set(DailyReward reward)
    {
        Selected.Set(reward);
        Deselected.Set(reward);
    }

    public void SetSelected(bool isSelected)
    {
        _isSelected = isSelected;
        (Selected.Visible, Deselected.Visible) = (_isSelected, !_isSelected);
    }
}

/// <summary>A day's gift drawn in one state: the day, the gift with its glow or rays, how many, and its mark.</summary>
public sealed class DailyRewardCell : Column
{
    private readonly Label _title = Labels.Heading().Do(number => number.Text = "");
    private readonly Image _icon = new(null, Sizes.CellLarge);
    private readonly Label _reward = Labels.Number();
    private readonly Label _name = Labels.Small().Centered().Tall(40);
    private readonly Image _checkMark = new Image(null, Sizes.Icon).Floating(Anchor.BottomRight);

    public DailyRewardCell(ECellType type, bool isSelected)
    {
        var picture = new Widget();
        if (type is ECellType.Active or ECellType.ActiveRare)
            picture.Add(
                new Image(Icons.Glow) { Color = Theme.Gold.WithAlpha(isSelected ? 0.6f : 0.4f) }
                    .Floating(Anchor.Fill)
                    .Inset(-Gap.Medium)
            );
        if (type is ECellType.Rare or ECellType.ActiveRare or ECellType.InactiveRare)
            picture.Add(
                new Image(Icons.Rays) { Color = Theme.Thirst.WithAlpha(0.6f) }
                    .Floating(Anchor.Fill)
                    .Inset(-Gap.Medium)
                    .With(new Spin(-20))
            );
        this.Floating(Anchor.Fill)
            .Centered()
            .With(
                new Row(Gap.Tiny) { Labels.Heading(DailyRewardsWindowManager.DAY_LOCALIZATION_KEY).OneLine(), _title },
                picture.With(_icon, _checkMark),
                _reward,
                _name
            );
    }

    public void Set(DailyReward reward)
    {
        var gift = reward.ItemForAdd;
        _title.Text = $"{reward.Idx + 1}";
        (_icon.SpriteName, _reward.Text) = (gift.Icon, $"×{gift.Quantity}");
        _name.Localize(gift.Uid + ".Name");
        _icon.Color = reward.Status == ERewardStatus.Collected ? Theme.Dimmed : Color.White;
        _checkMark.SpriteName = reward.Status switch
        {
            ERewardStatus.Collected => Icons.Check,
            ERewardStatus.Locked => Icons.Lock,
            _ => null,
        };
    }
}

/// <summary>The looks that a day's gift can take, one template to a kind.</summary>
public sealed class DailyRewardSelectableCellsData
{
    public List<Template<DailyRewardSelectableCell>> Cells { get; } =
    [
        .. Enum.GetValues<ECellType>()
            .Select(type => new Template<DailyRewardSelectableCell>(
                $"DailyRewardCell{type}",
                () => new DailyRewardSelectableCell(type)
            )),
    ];
}

/// <summary>Finds the look of a kind of day's cell.</summary>
public interface IDailyRewardSelectableCellsDataService
{
    /// <exception cref="InvalidOperationException">No look of that kind.</exception>
    Template<DailyRewardSelectableCell> GetByType(ECellType type);
}

public sealed class DailyRewardSelectableCellsDataService(DailyRewardSelectableCellsData data)
    : IDailyRewardSelectableCellsDataService
{
    // A template's own values are read from one hidden copy of it, made once.
    private readonly Dictionary<Template<DailyRewardSelectableCell>, ECellType> _types = [];

    public Template<DailyRewardSelectableCell> GetByType(ECellType type) =>
        data.Cells.Find(cell => TypeOf(cell) == type)
        ?? throw new InvalidOperationException(
            $"[{nameof(DailyRewardSelectableCellsDataService)}] can not find cell with type [{type}]"
        );

    private ECellType TypeOf(Template<DailyRewardSelectableCell> template)
    {
        if (!_types.TryGetValue(template, out var type))
            _types[template] = type = template.Build().Type;
        return type;
    }

    /// <summary>The kind of look that a day takes: active while its gift waits, and rare every eighth day.</summary>
    public static (ECellType Active, ECellType Inactive) TypesOf(int idx) =>
        (idx + 1) % RareEvery == 0
            ? (ECellType.ActiveRare, ECellType.InactiveRare)
            : (ECellType.Active, ECellType.Inactive);

    private const int RareEvery = 8;
}

/// <summary>The looks of a day's cell. A rare look on its own is never asked for.</summary>
public enum ECellType
{
    Active,
    Rare,
    ActiveRare,
    Inactive,
    InactiveRare,
}
