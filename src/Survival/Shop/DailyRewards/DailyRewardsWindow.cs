using Survival.Core;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>
/// The gifts as a strip of days that scrolls the selected one into the strip's middle, as far as the strip goes, with
/// the slot's frame round it; it counts down to the next unlock. It is one of the game's framed popups (a window that slides in), for their common frame, title and close
/// button.
/// </summary>
public sealed class DailyRewardsWindow : FramedPopup
{
    public const float DEFAULT_SCROLL_TIME = 0.25f;

    private const int DaysInView = 5;

    /// <summary>The width of the scroll view: five days and the gaps between them.</summary>
    // With the row's margins at either end: without them the fifth day was cut by the strip's edge.
    private const float StripWidth =
        DaysInView * DailyRewardCell.CellWidth + (DaysInView - 1) * Gap.Medium + 2 * Gap.Medium;

    private readonly List<DailyRewardCellContainer> _cells = [];
    private readonly Template<DailyRewardCellContainer> _cellContainerPrefab = new(
        nameof(DailyRewardCellContainer),
        () => new DailyRewardCellContainer()
    );
    private readonly MyScrollRect _scrollRect;

    // Room before the first day and after the last let either stand in the strip's middle, and left the strip's left
    // half empty on the first days: the strip ends at its days, and near an end the slot's frame stands where the
    // selected day stops.
    private readonly Row _container = new Row(Gap.Medium).Padded(Gap.Medium, Gap.Medium);
    private readonly UISimpleButton _takeButton = Buttons.Primary("Buttons.Take", Icons.Gift);
    private readonly Widget _selectedPos = new SelectionSlot()
        .Floating(Anchor.Center)
        .Sized(DailyRewardCell.CellWidth + Gap.Small, DailyRewardCell.CellHeight + Gap.Small);
    private readonly Label _timerText = Labels.Number().OneLine();
    private readonly Label _nextIn = Labels.Muted("DailyRewards.NextIn").OneLine().Named("NextIn");
    private readonly float _timerUpdateDelay = 1;
    private readonly float _scrollTime = DEFAULT_SCROLL_TIME;
    private float _timer;
    private Action<int>? _onTake;
    private Action<int>? _onSelect;
    private bool _isMoving;
    private float _prevScrollValueX;
    private int _selectedIdx;
    private Tween? _scrolling;

    public DailyRewardsWindow()
        : base("DailyRewards.Header", Sizes.WindowWidth)
    {
        _scrollRect = new MyScrollRect(_container, isHorizontal: true) { BarColor = Theme.Brass.WithAlpha(0.7f) }
            .Named("Days")
            .Wide(StripWidth);
        _scrollRect.Scrolled += () => OnValueChanged(new Vector2(_scrollRect.Progress, 0));
        _scrollRect.ListenEndDrag(OnEndDrag);
        _takeButton.Named("Take");
        Frame.With(
            Labels.Body("DailyRewards.Description").Centered(),
            Parts.Well(new Widget().With(_selectedPos, _scrollRect)).Aligned(Align.Center),
            new Row(Gap.Small) { _nextIn, _timerText.Grow(), _takeButton }
        );
    }

    public IReadOnlyList<DailyRewardCellContainer> Cells => _cells;
    public float ScrollTime => _scrollTime;

    /// <summary>The seconds that the countdown shows.</summary>
    public float TimerTime;

    public Widget SelectionPos => _selectedPos;

    /// <summary>The take button, which the window's owner blocks while the selected gift cannot be taken.</summary>
    public UISimpleButton TakeButton => _takeButton;

    public void Listen(Action<int> onTake, Action<int> onSelect, Action onClose)
    {
        (_onTake, _onSelect) = (onTake, onSelect);
        _takeButton.Listen(() => _onTake?.Invoke(_selectedIdx));
        Frame.Close.Listen(onClose);
    }

    public override void Unlisten()
    {
        _takeButton.Unlisten();
        Frame.Close.Unlisten();
        (_onTake, _onSelect) = (null, null);
    }

    /// <summary>A day's container at the end of the strip with its two looks inside; the one of its state shows.</summary>
    public DailyRewardCellContainer AddCell(
        Template<DailyRewardSelectableCell> activeTemplate,
        Template<DailyRewardSelectableCell> inactiveTemplate,
        bool available
    )
    {
        var container = _cellContainerPrefab.Build();
        _container.Add(container);
        container.Init(activeTemplate.Build(), inactiveTemplate.Build());
        container.SetActive(available);
        container.Listen(OnClick);
        container.Idx = _cells.Count;
        _cells.Add(container);
        return container;
    }

    public void SetRewardStatus(int idx, bool available) => _cells[idx].SetActive(available);

    public void SetTakeButtonActive(bool active) => _takeButton.Visible = active;

    public void ActiveCheckMark(int idx, bool active)
    {
        var container = _cells[idx];
        foreach (var cell in new[] { container.ActiveCell, container.InactiveCell })
        {
            cell.Selected.ActiveCheckMark(active);
            cell.Deselected.ActiveCheckMark(active);
        }
    }

    /// <summary>Scrolls a day into the slot and selects it.</summary>
    public void SelectCell(int idx)
    {
        MoveToSelectedPos(_cells[idx], _scrollTime, idx != _selectedIdx, null);
        SetSelected(idx);
    }

    /// <summary>Selects a day where it stands: the day selected before shows its plain state.</summary>
    public void SetSelected(int idx)
    {
        var container = _cells[idx];
        _cells[_selectedIdx].Curr.SetSelected(false);
        container.Curr.SetSelected(true);
        container.SetPreferredSize(container.Curr.Size);
        _selectedIdx = container.Idx;
        _onSelect?.Invoke(idx);
    }

    public void MoveCellToSelectedPos(int idx, float time, Action? onComplete) =>
        MoveToSelectedPos(_cells[idx], time, false, onComplete);

    public void UpdateTimer(int seconds) => _timerText.Text = TimeUtil.GetHMS(seconds);

    /// <summary>
    /// "Next gift in" beside a lit Take read as if the gift at hand were not ready yet: while one waits, the
    /// countdown says it is for the gift after it. Beside a day taken while another day's gift still waits, it read
    /// as that gift's time; "another day's gift waits" over the greyed Take then read as if this one still waited: it
    /// names the day that waits and says to pick it.
    /// </summary>
    /// <param name="waitingDay">The number of another day whose gift waits, if one does.</param>
    public void ShowCountdownAfterThisOne(bool afterThisOne, int? waitingDay = null)
    {
        if (afterThisOne)
            _nextIn.Localize("DailyRewards.AfterThisIn");
        else if (waitingDay is { } day)
            _nextIn.Localize("DailyRewards.DayWaitsNextIn", day);
        else
            _nextIn.Localize("DailyRewards.NextIn");
    }

    /// <summary>Lays the strip out at once, so that the days stand where they will be drawn.</summary>
    public void ContainerResizeImmediately() => Canvas?.Refresh();

    /// <summary>
    /// The first show's presentation: the strip runs from the last day back to the first, slower the more days there
    /// are.
    /// </summary>
    public void ShowFirstTime()
    {
        SetSelected(0);
        MoveCellToSelectedPos(
            _cells.Count - 1,
            0,
            () => MoveCellToSelectedPos(0, _scrollTime * (_cells.Count - 1) / 3, null)
        );
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (_cells.Count == 0 || _selectedPos.ParentWidget is not { } around)
            return;
        var (day, middle) = (
            around.ScreenToLocal(_cells[_selectedIdx].ScreenRect.Center),
            around.ScreenToLocal(around.ScreenRect.Center)
        );
        _selectedPos.Position = new Vector2(day.X - middle.X, 0);
    }

    protected override void OnUpdate()
    {
        _timer += Time.RealDelta;
        if (_timer < _timerUpdateDelay)
            return;
        TimerTime -= _timer;
        UpdateTimer((int)TimerTime);
        _timer = 0;
    }

    private void OnClick(DailyRewardCellContainer container)
    {
        MoveToSelectedPos(container, _scrollTime, container.Idx != _selectedIdx, null);
        SetSelected(container.Idx);
    }

    private void OnEndDrag() => MoveToSelectedPos(_cells[_selectedIdx], _scrollTime, false, null);

    /// <summary>A swipe selects the next day, or the one before, as it comes into the slot.</summary>
    private void OnValueChanged(Vector2 value)
    {
        if (_isMoving || MathF.Abs(_prevScrollValueX - value.X) < _cells.Count / _container.Size.X)
            return;
        var next = value.X > _prevScrollValueX ? _selectedIdx + 1 : _selectedIdx - 1;
        if (next >= 0 && next < _cells.Count)
        {
            var candidate = _cells[next];
            var distance = MathF.Abs(CentreOf(candidate).X - CentreOf(_scrollRect).X);
            if (distance <= candidate.Curr.Selected.Size.X / 2)
                SetSelected(next);
        }
        _prevScrollValueX = value.X;
    }

    private void MoveToSelectedPos(DailyRewardCellContainer container, float time, bool isChanged, Action? onComplete)
    {
        _isMoving = true;
        var target = NewNormalizedPosition(container, isChanged).X;
        _scrolling?.Kill();
        _scrolling = Tween
            .To(() => _scrollRect.Progress, value => _scrollRect.Progress = value, target, time)
            .Unscaled()
            .OnComplete(() =>
            {
                _isMoving = false;
                onComplete?.Invoke();
            });
    }

    /// <summary>
    /// Where the scroll view stands with the container in its middle, as far as the strip reaches. For a newly selected
    /// day the distance is shortened by half of what the day grows by as it is selected.
    /// </summary>
    private Vector2 NewNormalizedPosition(DailyRewardCellContainer container, bool isChanged)
    {
        var d = CentreOf(_scrollRect) - CentreOf(container);
        if (isChanged)
        {
            var growth = container.Curr.Selected.Size - container.Curr.Deselected.Size;
            d.X -= growth.X * MathF.Sign(d.X) * 0.5f;
            d.Y -= growth.Y * MathF.Sign(d.Y) * 0.5f;
        }
        // The scroll view's position runs from 0 to 1 over the distance the strip can travel, which is its width less
        // the view's: dividing by the whole width would stop each glide short of the slot, the further the day the
        // shorter.
        var travel = MathF.Max(_scrollRect.Range, 1);
        return new Vector2(Math.Clamp(_scrollRect.Progress - d.X / travel, 0, 1), 0);
    }

    /// <summary>The middle of a widget, in the strip's own units.</summary>
    private Vector2 CentreOf(Widget widget) => _container.ScreenToLocal(widget.ScreenRect.Center);

    /// <summary>The frame in the strip's middle that the selected day stands in.</summary>
    private sealed class SelectionSlot : Widget
    {
        protected override void Paint(Painter painter, Rect bounds) =>
            painter.Rounded(bounds, Gap.Small, Theme.Gold.WithAlpha(0.12f));
    }
}

/// <summary>One day of the strip, with its active look for a gift that waits and its inactive one for the others.</summary>
public sealed class DailyRewardCellContainer : Widget
{
    private readonly DailyRewardCellButton _button = new();
    private Action<DailyRewardCellContainer>? _onClick;

    public DailyRewardCellContainer()
    {
        _button.Floating(Anchor.Fill).Listen(() => _onClick?.Invoke(this));
        Add(_button);
    }

    public int Idx
    {
        get;
        set
        {
            field = value;
            this.Named($"Day{value + 1}");
        }
    }

    public DailyRewardSelectableCell ActiveCell { get; private set; } = null!;
    public DailyRewardSelectableCell InactiveCell { get; private set; } = null!;

    /// <summary>The look that shows.</summary>
    public DailyRewardSelectableCell Curr { get; private set; } = null!;

    public Widget RectTransform => this;

    public void Init(DailyRewardSelectableCell activeCell, DailyRewardSelectableCell inactiveCell)
    {
        (ActiveCell, InactiveCell) = (activeCell, inactiveCell);
        _button.With(activeCell, inactiveCell);
        SetPreferredSize(activeCell.Size);
    }

    public void Listen(Action<DailyRewardCellContainer> onClick) => _onClick = onClick;

    /// <summary>Shows the active look or the inactive one; each is switched only when it is not as asked already.</summary>
    public void SetActive(bool active)
    {
        if (ActiveCell.Visible != active)
            ActiveCell.Visible = active;
        if (InactiveCell.Visible == active)
            InactiveCell.Visible = !active;
        Curr = active ? ActiveCell : InactiveCell;
    }

    public void SetPreferredSize(Vector2 size) => this.Sized(size.X, size.Y);
}

/// <summary>The card under a day: a press and a release do nothing; a click swells it once, then clicks.</summary>
public sealed class DailyRewardCellButton : UISimpleButton
{
    public DailyRewardCellButton() => Look = ButtonLook.Card;

    public override void OnPointerDown(PointerEvent? pointer) { }

    public override void OnPointerUp(PointerEvent? pointer) { }

    public override void OnPointerClick(PointerEvent? pointer)
    {
        DoYoYoScale(_pressScale, _pressTime * 2);
        Click();
    }
}

/// <summary>One look of a day, of one kind, in its selected and its plain state.</summary>
public sealed class DailyRewardSelectableCell : Widget
{
    private readonly ECellType _type;
    private readonly DailyRewardCell _selectedCell;
    private readonly DailyRewardCell _deselectedCell;
    private bool _isSelected;

    public DailyRewardSelectableCell(ECellType type)
    {
        _type = type;
        (_selectedCell, _deselectedCell) = (new DailyRewardCell(type, true), new DailyRewardCell(type, false));
        this.Floating(Anchor.Fill).With(_selectedCell, _deselectedCell);
        SetSelected(false);
    }

    public ECellType Type => _type;
    public DailyRewardCell Selected => _selectedCell;
    public DailyRewardCell Deselected => _deselectedCell;

    /// <summary>The size of the state shown.</summary>
    public new Vector2 Size => (_isSelected ? _selectedCell : _deselectedCell).Size;

    public void SetSelected(bool isSelected)
    {
        _isSelected = isSelected;
        (_selectedCell.Visible, _deselectedCell.Visible) = (isSelected, !isSelected);
    }
}

/// <summary>A day drawn in one state: the day, the gift with its glow or rays, its name, and its check mark.</summary>
public sealed class DailyRewardCell : Column
{
    // Five days and the strip's margins fit the window's body.
    public const float CellWidth = 176;
    public const float CellHeight = 232;

    private readonly Label _title = Labels.Heading().OneLine();
    private readonly Image _icon = new(null, Sizes.CellLarge);
    private readonly Label _reward = Labels.Small().Centered().Tall(40);
    private readonly Image _checkMark = new Image(Icons.Check, Sizes.Icon).Floating(Anchor.BottomRight).Hidden();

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
        if (type is ECellType.Inactive or ECellType.InactiveRare)
            _icon.Color = Theme.Dimmed;
        // The selected state stands out a little from the strip; its place in the row stays that of the plain one.
        Scale = isSelected ? 1.06f : 1;
        this.Floating(Anchor.Fill)
            .Sized(CellWidth, CellHeight)
            .Centered()
            .With(_title, picture.With(_icon, _checkMark), _reward);
    }

    public Widget RectTransform => this;

    /// <summary>The size of the cell's rectangle.</summary>
    public new Vector2 Size => PreferredSize;

    public void SetTitle(string title) => _title.Text = title;

    public void SetReward(string reward) => _reward.Text = reward;

    public void SetIcon(string? icon) => _icon.SpriteName = icon;

    public void ActiveCheckMark(bool active) => _checkMark.Visible = active;
}

/// <summary>The looks that a day can take, one template to a kind.</summary>
public sealed class DailyRewardSelectableCellsData
{
    private readonly List<Template<DailyRewardSelectableCell>> _cells =
    [
        .. Enum.GetValues<ECellType>()
            .Select(type => new Template<DailyRewardSelectableCell>(
                $"DailyRewardCell{type}",
                () => new DailyRewardSelectableCell(type)
            )),
    ];

    public List<Template<DailyRewardSelectableCell>> Cells => _cells;
}

/// <summary>Finds the look of a kind of day.</summary>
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
}

/// <summary>The looks of a day. A rare look on its own is never asked for.</summary>
public enum ECellType
{
    Active = 0,
    Rare = 1,
    ActiveRare = 2,
    Inactive = 3,
    InactiveRare = 4,
}
