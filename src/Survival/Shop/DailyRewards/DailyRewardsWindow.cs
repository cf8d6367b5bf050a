using Survival.Core;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>The gifts as a strip that glides to bring the selected one to the middle.</summary>
public sealed class DailyRewardsWindow : FramedPopup
{
    private const float GlideSpeed = 12;

    private readonly ScrollView _strip;
    private readonly Label _timer = Labels.Muted().OneLine();
    private readonly UISimpleButton _take = Buttons.Primary("Buttons.Take", Icons.Gift);
    private readonly List<DailyRewardCell> _cells = [];
    private int _selectedIdx;
    private (int? Seconds, int Waiting, bool Lit)? _shown;
    private bool _isGliding;

    public DailyRewardsWindow()
        : base("DailyRewards.Header", Sizes.WindowWidth)
    {
        // The margins let the first and the last day reach the middle too.
        var days = new Row(Gap.Medium).Padded((Sizes.WindowWidth - DailyRewardCell.CardWidth) / 2, Gap.Medium);
        _strip = new Strip(days, () => _isGliding = false, () => _isGliding = true).Named("Days");
        _strip.Scrolled += OnScrolled;
        Frame.With(
            Labels.Body("DailyRewards.Description").Centered(),
            Parts.Well(_strip),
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

    public void Set(IReadOnlyList<DailyReward> rewards, int selected)
    {
        foreach (var reward in rewards.Skip(_cells.Count))
            _cells.Add(new DailyRewardCell(reward).Do(_strip.Add).Do(cell => cell.Listen(SelectCell, reward.Idx)));
        SelectCell(selected);
    }

    /// <summary>
    /// No time once every gift has been unlocked. Gifts of earlier days that wait to be taken are counted, so that the
    /// time to the next one is not read as the time until Take works again.
    /// </summary>
    public void UpdateTimer(int? seconds, int waiting)
    {
        _timer.Visible = seconds is not null;
        var lit = _cells.Count > 0 && _cells[_selectedIdx].Reward.Status == ERewardStatus.Available;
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
        if (!_isGliding)
            return;
        var before = _strip.Offset;
        _strip.Offset += FromMiddle(_cells[_selectedIdx]) * MathF.Min(1, GlideSpeed * Time.RealDelta);
        _isGliding = MathF.Abs(_strip.Offset - before) > 0.1f;
    }

    private float FromMiddle(Widget cell) => _strip.ScreenToLocal(cell.ScreenPosition).X - _strip.Bounds.Center.X;

    private void OnScrolled()
    {
        if (!_isGliding && _cells.MinBy(cell => MathF.Abs(FromMiddle(cell))) is { } middle)
            Highlight(middle.Reward.Idx);
    }

    private void SelectCell(int idx)
    {
        _isGliding = true;
        Highlight(idx);
    }

    private void Highlight(int idx)
    {
        _selectedIdx = idx;
        _cells.ForEach(cell => cell.Refresh(cell.Reward.Idx == idx));
        _take.SetBlocked(_cells[idx].Reward.Status != ERewardStatus.Available);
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

/// <summary>One day's gift; every eighth shines as rare.</summary>
public sealed class DailyRewardCell : UISimpleButton
{
    public const float CardWidth = 144;

    private const int RareEvery = 8;

    private readonly Image _icon;
    private readonly Image _glow = new Image(Icons.Glow) { Color = Theme.Gold.WithAlpha(0.5f) }
        .Floating(Anchor.Fill)
        .Inset(-Gap.Medium);
    private readonly Image _mark = new Image(null, Sizes.Icon).Floating(Anchor.BottomRight);

    public DailyRewardCell(DailyReward reward)
    {
        var (day, gift) = (reward.Idx + 1, reward.ItemForAdd);
        (Reward, Look, _icon) = (reward, ButtonLook.Card, new Image(gift.Icon, Sizes.CellLarge));
        var picture = new Widget { _glow };
        if (day % RareEvery == 0)
            picture.Add(
                new Image(Icons.Rays) { Color = Theme.Thirst.WithAlpha(0.6f) }
                    .Floating(Anchor.Fill)
                    .Inset(-Gap.Medium)
                    .With(new Spin(-20))
            );
        DisableTransform(true);
        this.Named($"Day{day}")
            .Sized(CardWidth, 232)
            .Padded(Gap.Small)
            .With(
                new Column
                {
                    new Row(Gap.Tiny)
                    {
                        Labels.Heading(DailyRewardsWindowManager.DAY_LOCALIZATION_KEY).OneLine(),
                        Labels.Heading().Do(number => number.Text = $"{day}"),
                    },
                    picture.With(_icon, _mark),
                    Labels.Number($"×{gift.Quantity}"),
                    Labels.Small(gift.Uid + ".Name").Centered().Tall(40),
                }.Centered()
            );
    }

    public DailyReward Reward { get; }

    /// <summary>The active look while the gift waits to be taken, the inactive one otherwise; every eighth day rare.</summary>
    public ECellType Type =>
        (Reward.Status == ERewardStatus.Available, (Reward.Idx + 1) % RareEvery == 0) switch
        {
            (true, false) => ECellType.Active,
            (true, true) => ECellType.ActiveRare,
            (false, false) => ECellType.Inactive,
            (false, true) => ECellType.InactiveRare,
        };

    public void Refresh(bool isSelected)
    {
        var status = Reward.Status;
        (IsSelected, Scale) = (isSelected, isSelected ? 1.06f : 1);
        _glow.Visible = Type is ECellType.Active or ECellType.ActiveRare;
        _icon.Color = status == ERewardStatus.Collected ? Theme.Dimmed : Color.White;
        _mark.SpriteName = status switch
        {
            ERewardStatus.Collected => Icons.Check,
            ERewardStatus.Locked => Icons.Lock,
            _ => null,
        };
    }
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
