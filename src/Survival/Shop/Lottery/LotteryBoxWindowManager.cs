using Survival.Core;
using Survival.Crafting;
using Survival.Inventory;
using Survival.Locations;
using Survival.Services;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>The lottery station: a list of prizes drawn one at a time at rising prices, renewed when its cycle ends.</summary>
/// <remarks>
/// The station manager lives in the world layer, below the shop, so it opens this window by its interface; and since
/// it builds this window's open signal as it is made itself, the manager is taken only when the window first shows.
/// </remarks>
public sealed class LotteryBoxWindowManager(
    UILotteryBoxWindow view,
    Lazy<StationManager> stations,
    BoxSettings settings,
    DropContainersData loot,
    Items items,
    AddItemGroup addItems,
    DublonSignals dublons,
    AdvertiseShow advertise,
    BaseTimeProvider clock,
    LotteryBoxWindowManager.Transitions transitions
) : AbstractWindowManager(view), IPopUp, IStepable, ILotteryBoxWindow
{
    private const string Uid = "LotteryBox";
    private const int AnyLevel = 1000;

    /// <summary>What the prize popup's "again" tells the popup: the lottery's list.</summary>
    private const int AgainCount = 6;

    private const float StepSeconds = 0.5f;

    private readonly DropContainerModel _currentContainer = loot.Get(Uid);
    private readonly BoxSetting _currentSetting = settings.Get(Uid);
    private Data? _data;
    private List<PrizeForMainBox>? _currentPrizes;
    private int _currentReward;
    private bool _isRefresh;
    private bool _isPauseInButton;
    private long _pauseEndTime;
    private float _nextTimeUpdate;

    public bool IsPaused => !view.Visible;

    public override void Show()
    {
        _data ??= new(stations.Value.Current!);
        if (_currentPrizes is null)
        {
            _currentPrizes = GetPrizes();
            view.SetPrizes(_currentPrizes);
        }
        base.Show();
    }

    public override void Listen() => view.Listen(OnOpen, OnOpenVideo, OnClose);

    public void Step()
    {
        if (Time.Now < _nextTimeUpdate)
            return;
        _nextTimeUpdate = Time.Now + StepSeconds;
        if (_isPauseInButton)
        {
            var left = _pauseEndTime - WallClock.Ticks;
            if (left <= 0)
            {
                _isPauseInButton = false;
                RefreshButtons();
            }
            else
                view.SetPauseTime(TimeUtil.GetHMS(left));
        }
        else
            RefreshButtons();
        if (_data!.IsTimer(clock.GetTicks()))
        {
            view.SetTimer(TimeUtil.GetHMS((int)_data.GetTimer(clock.GetTicks())));
            return;
        }
        if (_isRefresh)
            return;
        _currentPrizes = GetPrizes();
        _currentReward = 0;
        _isRefresh = true;
        view.SetPrizes(_currentPrizes);
        view.DeactivateTimer();
    }

    public List<PrizeForMainBox> GetPrizes() =>
        [
            .. _currentContainer
                .Content.GetEntries(AnyLevel)
                .Select(entry => new PrizeForMainBox(AgainCount, items.Get(entry.Name)!, entry.Count, OnClose)),
        ];

    private void RefreshButtons()
    {
        if (_currentReward < _currentSetting.Costs.Length)
            view.SetCost(_currentSetting.Costs[_currentReward]);
        else
            view.SetClose();
    }

    private void OnOpen() =>
        dublons.DublonSubtract.Fire(Math.Max(_currentSetting.Costs[_currentReward], 0), OnDublonsEnough, null, Uid);

    private void OnOpenVideo() => advertise.ShowVideo(Uid, OnVideo);

    private void OnVideo(Result result)
    {
        if (result == Result.Success)
            OnDublonsEnough();
    }

    private void OnDublonsEnough()
    {
        var position = Rng.Range(0, _currentPrizes!.Count);
        var prize = _currentPrizes[position];
        addItems.Fire(
            new(prize.Item.Uid.Uid, prize.Count, sendToMail: true)
            {
                Placement = Uid,
                OnSpaceEnough = _ => OnEnoughSpace(position),
            }
        );
        StartTimer();
        SetPause();
    }

    private void OnEnoughSpace(int position)
    {
        transitions.Prize.Fire(_currentPrizes![position]);
        _currentPrizes.RemoveAt(position);
        _currentReward++;
        view.SetPrizes(_currentPrizes);
    }

    private void StartTimer()
    {
        if (!_data!.IsTimer(clock.GetTicks()))
            _data.Start(clock.GetTicks());
    }

    private void SetPause()
    {
        _isPauseInButton = true;
        view.SetPause();
        _pauseEndTime = WallClock.Ticks + settings.PauseTime * TimeSpan.TicksPerSecond;
    }

    private void OnClose()
    {
        if (!_isPauseInButton)
            _isRefresh = false;
        transitions.OnBack.Fire();
    }

    /// <summary>The cycle's timer, kept in the station's own saved entries.</summary>
    private sealed class Data(StationInstance station)
    {
        /// <summary>Whole seconds until the cycle ends.</summary>
        public long GetTimer(long now) =>
            (station[StationEntries.Duration] + station[StationEntries.Timestamp] - now) / TimeSpan.TicksPerSecond;

        public bool IsTimer(long now) => GetTimer(now) > 0;

        public void Start(long now) => station[StationEntries.Timestamp] = now;
    }

    /// <summary>The prize popup, and the way back.</summary>
    public sealed class Transitions(WindowsController windows, OnBack back)
    {
        public readonly OnBack OnBack = back;
        public readonly OpenSignal<MainBoxPrizeOpenManager, PrizeForMainBox> Prize = windows.Window<
            MainBoxPrizeOpenManager,
            PrizeForMainBox
        >();
    }
}

/// <summary>The prizes that are left, the price of the next draw and the time until a new list.</summary>
public sealed class UILotteryBoxWindow : FramedPopup
{
    private readonly ShopSlots _prizes = new(12, 6, Sizes.Cell + Gap.Medium);
    private readonly Label _timer = Labels.Muted().Centered().Named("Timer");
    private readonly ButtonWithCost _openFree = Open(ButtonWithCost.CostType.Free);
    private readonly ButtonWithCost _openVideo = Open(ButtonWithCost.CostType.Video);
    private readonly ButtonWithCost _open = Open(ButtonWithCost.CostType.Dublon);
    private readonly UISimpleButton _pause = Buttons.Plain(null, Icons.Clock).Named("Pause");

    /// <summary>The close button beside the draws, besides the frame's; a price on the plate puts it away.</summary>
    private readonly UISimpleButton _secondClose = Buttons.Plain("Buttons.Close").Named("SecondClose").Hidden();

    public UILotteryBoxWindow()
        : base("LotteryBox.Name", Sizes.PopupWide)
    {
        _pause.SetBlocked(true);
        Frame.With(
            Labels.Body("Lottery.Description").Centered(),
            Parts.Well(_prizes),
            _timer,
            Buttons.Row(_openFree, _openVideo, _open, _pause, _secondClose)
        );
    }

    public void SetPrizes(List<PrizeForMainBox> prizes) => _prizes.Set(prizes.ConvertAll(prize => prize.ItemForAdd));

    /// <summary>The open button of this price: a video for 0, free for -1, otherwise its price in coins.</summary>
    public void SetCost(int cost)
    {
        _secondClose.Visible = false;
        _pause.Visible = false;
        (_openVideo.Visible, _openFree.Visible, _open.Visible) = (cost == 0, cost == -1, cost >= 1);
        if (cost >= 1)
            _open.SetType(cost);
    }

    public void SetClose() => _openFree.Visible = _openVideo.Visible = _open.Visible = false;

    public void SetPause()
    {
        _pause.Visible = true;
        SetClose();
    }

    public void SetPauseTime(string text) => _pause.Caption.Text = text;

    /// <summary>Shows the time left in the cycle; a hidden timer only shows up, its text follows on the next call.</summary>
    public void SetTimer(string text)
    {
        if (_timer.Visible)
            _timer.Text = text;
        else
            _timer.Visible = true;
    }

    public void DeactivateTimer() => _timer.Visible = false;

    /// <summary>The free and the paid buttons open; the video button shows a video first.</summary>
    public void Listen(Action onOpen, Action onOpenVideo, Action onClose)
    {
        _openFree.Listen(onOpen);
        _open.Listen(onOpen);
        _openVideo.Listen(onOpenVideo);
        _secondClose.Listen(onClose);
        Frame.Close.Listen(onClose);
    }

    private static ButtonWithCost Open(ButtonWithCost.CostType type)
    {
        var button = new ButtonWithCost().Named("Draw");
        button.SetType(type, 0);
        return button;
    }
}
