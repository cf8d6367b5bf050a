using Survival.Core;
using Survival.Crafting;
using Survival.Inventory;
using Survival.Locations;
using Survival.Services;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>The lottery station: a list of prizes drawn one at a time at rising prices, renewed when its cycle ends.</summary>
public sealed class LotteryBoxWindowManager(
    UILotteryBoxWindow view,
    Lazy<StationManager> stations,
    BoxSettings settings,
    DropContainersData loot,
    AdvancedShopHelper helper,
    AddItemGroup addItems,
    DublonSignals dublons,
    AdvertiseShow advertise,
    BaseTimeProvider clock,
    LotteryBoxWindowManager.Transitions transitions
) : AbstractWindowManager(view), IPopUp, IStepable
{
    private const string Uid = "LotteryBox";
    private const int AnyLevel = 1000;

    private readonly int[] _costs = settings.Get(Uid).Costs;
    private StationInstance? _station;
    private List<ItemForAdd> _prizes = [];
    private int _currentReward;
    private long _pauseEndTime;

    public bool IsPaused => !view.Visible;

    private long CycleLeft =>
        _station is null
            ? 0
            : _station[StationEntries.Duration] + _station[StationEntries.Timestamp] - clock.GetTicks();
    private int? Cost => _currentReward < _costs.Length && _prizes.Count > 0 ? _costs[_currentReward] : null;

    public override void Show()
    {
        _station ??= stations.Value.Current;
        if (CycleLeft <= 0 || (_prizes.Count == 0 && _currentReward == 0))
            Renew();
        Step();
        base.Show();
    }

    public override void Listen() => view.Listen(OnOpen, transitions.Back.Fire);

    public void Step()
    {
        if (_currentReward > 0 && CycleLeft <= 0)
            Renew();
        view.SetState(Cost, _pauseEndTime - clock.GetTicks(), CycleLeft);
    }

    private void Renew()
    {
        _prizes = loot.Get(Uid).Content.GetEntries(AnyLevel).ConvertAll(entry => helper.Line(entry.Name, entry.Count));
        _currentReward = 0;
        view.SetPrizes(_prizes);
    }

    private void OnOpen()
    {
        if (Cost is 0)
            advertise.ShowVideo(Uid, OnVideo);
        else if (Cost is { } cost)
            dublons.DublonSubtract.Fire(Math.Max(cost, 0), Draw, null, Uid);
    }

    private void OnVideo(Result result)
    {
        if (result == Result.Success)
            Draw();
    }

    private void Draw()
    {
        var prize = Rng.Pick(_prizes);
        if (CycleLeft <= 0)
            _station?[StationEntries.Timestamp] = clock.GetTicks();
        _pauseEndTime = clock.GetTicks() + settings.PauseTime * TimeSpan.TicksPerSecond;
        _currentReward++;
        _prizes.Remove(prize);
        view.SetPrizes(_prizes);
        addItems.Fire(
            new(prize.Uid, prize.Quantity, sendToMail: true)
            {
                Placement = Uid,
                OnSpaceEnough = _ => transitions.Prize.Fire(new(prize, transitions.Back.Fire)),
            }
        );
    }

    /// <summary>The prize popup, and the way back.</summary>
    public sealed class Transitions(WindowsController windows, OnBack back)
    {
        public OnBack Back { get; } = back;
        public OpenSignal<MainBoxPrizeOpenManager, PrizeForMainBox> Prize { get; } =
            windows.Window<MainBoxPrizeOpenManager, PrizeForMainBox>();
    }
}

/// <summary>The prizes that are left, the price of the next draw and the time until a new list.</summary>
public sealed class UILotteryBoxWindow : FramedPopup
{
    private readonly ShopSlots _prizes = new(12, 6, Sizes.Cell + Gap.Medium);
    private readonly Label _timer = Labels.Muted().Centered().Named("Timer");
    private readonly ButtonWithCost _open = new ButtonWithCost().Named("Draw");
    private readonly UISimpleButton _pause = Buttons.Plain(null, Icons.Clock).Named("Pause");
    private int? _shownCost;

    public UILotteryBoxWindow()
        : base("LotteryBox.Name", Sizes.PopupWide)
    {
        _pause.SetBlocked(true);
        Frame.With(
            Labels.Body("Lottery.Description").Centered(),
            Parts.Well(_prizes),
            _timer,
            Buttons.Row(_open, _pause)
        );
    }

    public void SetPrizes(List<ItemForAdd> prizes) => _prizes.Set(prizes);

    /// <summary>Shows the next price, or none when the cycle is used up, and the two countdowns in ticks.</summary>
    public void SetState(int? cost, long pauseLeft, long cycleLeft)
    {
        (_pause.Visible, _open.Visible, _timer.Visible) = (
            cost is not null && pauseLeft > 0,
            cost is not null && pauseLeft <= 0,
            cycleLeft > 0
        );
        _pause.Caption.Text = TimeUtil.GetHMS(Math.Max(0, pauseLeft));
        if (cycleLeft > 0)
            _timer.Localize("Lottery.NewListIn", TimeUtil.GetHMS(cycleLeft));
        if (cost is { } price && cost != _shownCost)
            _open.SetType(price);
        _shownCost = cost;
    }

    public void Listen(Action onOpen, Action onClose)
    {
        _open.Listen(onOpen);
        CloseWith(onClose);
    }
}
