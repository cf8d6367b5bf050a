/*
 * Runs the superbox window: it lists a container's rare prizes and takes a video, coins or a
 * lockpick for opening it. Open stores which box is meant and Show reads it, so Open has to come
 * first for a particular box. While the window is shown, Step refreshes its button from the saved
 * timer. Each way of opening ends alike: the value's callback runs, the window goes back, and the
 * prize window opens with the container's uid. SuperboxManager adds the lockpick payment and the
 * free opening for quests.
 */
using Survival.Core;
using Survival.Inventory;
using Survival.Locations;
using Survival.Quests;
using Survival.Services;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>The ways in which a superbox may be opened.</summary>
public enum TypeSuperbox
{
    /// <summary>For a video, when its timer allows, or for coins.</summary>
    Ordinary,
    /// <summary>
    /// For nothing; SuperboxManager.Open(string) chooses this kind.
    /// </summary>
    Free,

    /// <summary>Not at all: the window only shows the prizes.</summary>
    Go,

    /// <summary>For a video or with a lockpick.</summary>
    Chest,
}

/// <summary>The superbox to show: how it opens, and its loot table.</summary>
public sealed class SuperboxWindowValue
{
    public string Uid = "";
    public TypeSuperbox Type;
    /// <summary>
    /// Despite its name it runs after every successful opening, including those through OnFree for
    /// coins or a lockpick.
    /// </summary>
    public Action? OnVideoCompleted;

    public SuperboxWindowValue(TypeSuperbox type, string uid) => (Type, Uid) = (type, uid);

    public SuperboxWindowValue(TypeSuperbox type, Action? onVideoCompleted) =>
        (Type, OnVideoCompleted) = (type, onVideoCompleted);
}

/// <summary>Shows a superbox's rarest prizes and takes the payment for a spin of its roulette.</summary>
public class SuperboxManagerBase : AbstractWindowManager, IPopUp, IStepable, IOpen<SuperboxWindowValue>
{
    /// <summary>
    /// Stores the moment, in the time provider's ticks, from which an ordinary box may be opened
    /// for a video again.
    /// </summary>
    public const string TimerKey = "save.timer.superbox";
    public const int DublonPrice = 5;

    private const int RarePrizes = 3;

    private readonly Items _items;
    private readonly SuperboxWindow _view;
    private readonly OnBack _onBack;
    private readonly AdvertiseShow _advertiseShow;
    private readonly IDataService _dataService;
    private readonly DropContainersData _dropContainersData;
    private readonly Transitions _transitions;
    private readonly StatisticsAdd _statisticsAdd;
    private readonly DublonSignals _dublonSignals;
    private readonly PauseSettings _pauseSettings;
    private readonly WindowsController _windowsController;
    private readonly BaseTimeProvider _timeProvider;
    private readonly StopTimersSettings _stopTimersSettings;
    /// <summary>
    /// A copy of the saved moment, taken at each showing.
    /// </summary>
    private long _timer;
    /// <summary>
    /// This default lets the window be shown even if Open was never called.
    /// </summary>
    private SuperboxWindowValue _value = new(TypeSuperbox.Ordinary, KnownItems.SuperBox);
    /// <summary>
    /// True only between Show and Hide; it keeps Step from touching a hidden view.
    /// </summary>
    private bool _show;

    public SuperboxManagerBase(
        Items items,
        SuperboxWindow view,
        OnBack onBack,
        AdvertiseShow advertiseShow,
        IDataService dataService,
        DropContainersData dropContainersData,
        Transitions transitions,
        StatisticsAdd statisticsAdd,
        DublonSignals dublonSignals,
        PauseSettings pauseSettings,
        WindowsController windowsController,
        BaseTimeProvider timeProvider,
        StopTimersSettings stopTimersSettings
    )
        : base(view)
    {
        (_items, _view, _onBack, _advertiseShow, _dataService, _dropContainersData, _transitions) = (
            items,
            view,
            onBack,
            advertiseShow,
            dataService,
            dropContainersData,
            transitions
        );
        (_statisticsAdd, _dublonSignals, _pauseSettings, _windowsController, _timeProvider, _stopTimersSettings) = (
            statisticsAdd,
            dublonSignals,
            pauseSettings,
            windowsController,
            timeProvider,
            stopTimersSettings
        );
    }

    /// <summary>Never set: the buttons are refreshed every frame.</summary>
    public virtual bool IsPaused { get; }

    public virtual void Step()
    {
        if (!_show)
            return;
        // With a saved moment of 1000 and a clock at 940, 60 remain and the video is not ready. At
        // 1000 the remainder is 0, which is below 1, so it is.
        var remaining = _timer - _timeProvider.GetTicks();
        _view.ShowOpenButton(_value.Type, remaining < 1, TimeUtil.GetHMS(remaining));
    }

    public virtual void Open(SuperboxWindowValue value) => _value = value;

    public override void Show()
    {
        var things = _dropContainersData.GetRarePrizesFromContainer(_value.Uid, RarePrizes, -1, false);
        // Each prize is listed with a quantity of 1, whatever the container would really give. A
        // prize missing from the item table is still listed, just without its icon.
        _view.Refresh([.. things.Select(prize => new ItemForAdd(prize.Item, 1, _items.Get(prize.Item)?.Icon ?? ""))]);
        // Read anew at each showing, because OnCompleteVideo writes only to storage and leaves
        // this field as it was.
        _timer = _dataService.GetLong(TimerKey);
        // The matching release is in OnClose and OnGo; a new way of leaving the window without a
        // prize needs one too.
        _pauseSettings.Fire(true);
        base.Show();
        _show = true;
    }

    public override void Hide(Action? onComplete)
    {
        base.Hide(onComplete);
        _show = false;
    }

    /// <summary>
    /// The handlers are passed by position, so their order has to match the view's parameters.
    /// </summary>
    public override void Listen() => _view.Listen(OnClose, OnOpen, OnGo, OnFree, OnDublon, OnLockpick);

    /// <summary>
    /// Does nothing here, so the base window ignores the lockpick button; SuperboxManager overrides
    /// this and the next method.
    /// </summary>
    protected virtual void OnLockpick() { }

    protected virtual void OnOpenLockpick() { }

    private void OnClose()
    {
        _pauseSettings.Fire(false);
        _onBack.Fire();
    }

    private void OnOpen() => _advertiseShow.ShowVideo("superbox", OnCompleteVideo, _value.Type.ToString());

    private void OnCompleteVideo(Result result)
    {
        // A video that did not succeed leaves the window open and the timer untouched, so the
        // player can try again.
        if (result != Result.Success)
            return;
        // Only the ordinary box has a waiting time. A video watched for a chest neither starts the
        // timer nor counts in this statistic.
        if (_value.Type == TypeSuperbox.Ordinary)
        {
            // Saves an end point rather than a duration: at tick 1000 with a wait of 600 it stores
            // 1600, and a showing at 1300 finds 300 left. Since the end point is saved, the
            // countdown also goes on while the window is closed.
            _dataService.SetLong(TimerKey, _timeProvider.GetTicks() + _stopTimersSettings.GetTime("super_box"));
            ModerShopSuperBoxCellView.NeedRefresh = true;
            _statisticsAdd.Fire("WatchVideoSuperbox", 1);
        }
        _value.OnVideoCompleted?.Invoke();
        // Going back comes before the prize window opens; in the other order it would act on the
        // prize window instead.
        _onBack.Fire();
        _transitions.PrizeReceiver.Fire(_value.Uid);
    }

    /// <summary>
    /// The shared ending for every opening without a video: free, for coins or with a lockpick.
    /// Payment must already be settled when it is called, as it checks nothing itself, and it
    /// leaves the video timer alone.
    /// </summary>
    protected void OnFree()
    {
        _value.OnVideoCompleted?.Invoke();
        _onBack.Fire();
        _transitions.PrizeReceiver.Fire(_value.Uid);
    }

    /// <summary>
    /// OnFree is handed over as a callback instead of being called here, so the prize depends on
    /// the coin signal calling it back.
    /// </summary>
    private void OnDublon() => _dublonSignals.DublonSubtract.Fire(DublonPrice, OnFree, null, "superbox");

    private void OnGo()
    {
        // Leaving lifts the pause that the window set at its showing: left on, it would outlast every window.
        _pauseSettings.Fire(false);
        // Two steps back are unconditional and a third follows only if more than one window is
        // still open. If each step closes one window, four open windows become two and then one,
        // while three become one and the third step is skipped.
        _onBack.Fire();
        _onBack.Fire();
        if (_windowsController.OpenWindows() > 1)
            _onBack.Fire();
    }

    /// <summary>The window that hands out the prize.</summary>
    public sealed class Transitions(WindowsController windows)
    {
        public OpenSignal<SuperboxReceivePrizeManager, string> PrizeReceiver = windows.Window<
            SuperboxReceivePrizeManager,
            string
        >();
    }
}

/// <summary>The superbox that a lockpick also opens.</summary>
public sealed class SuperboxManager : SuperboxManagerBase, IFreeSuperboxWindow
{
    private const string Lockpick = KnownItems.Lockpick;

    private readonly TryRemoveItems _tryRemoveItems;
    private readonly RemoveItem _removeItem;

    public SuperboxManager(
        Items items,
        SuperboxWindow view,
        OnBack onBack,
        AdvertiseShow advertiseShow,
        IDataService dataService,
        DropContainersData dropContainersData,
        Transitions transitions,
        StatisticsAdd statisticsAdd,
        DublonSignals dublonSignals,
        PauseSettings pauseSettings,
        WindowsController windowsController,
        BaseTimeProvider timeProvider,
        StopTimersSettings stopTimersSettings,
        TryRemoveItems tryRemoveItems,
        RemoveItem removeItem
    )
        : base(
            items,
            view,
            onBack,
            advertiseShow,
            dataService,
            dropContainersData,
            transitions,
            statisticsAdd,
            dublonSignals,
            pauseSettings,
            windowsController,
            timeProvider,
            stopTimersSettings
        ) => (_tryRemoveItems, _removeItem) = (tryRemoveItems, removeItem);

    /// <summary>A quest's reward opens the box for free.</summary>
    public void Open(string uid) => Open(new SuperboxWindowValue(TypeSuperbox.Free, uid));

    /// <summary>
    /// Asks for one lockpick and continues only through OnEnough, so without one the box stays
    /// closed and OnOpenLockpick does not run.
    /// </summary>
    protected override void OnLockpick() =>
        _tryRemoveItems.Fire(
            new()
            {
                Ingredients = [new(new ThingType(Lockpick), 1)],
                Placement = "buy.axe.hack",
                OnEnough = OnOpenLockpick,
            }
        );

    protected override void OnOpenLockpick()
    {
        // The lockpick is taken before the prize is given, and only here, so this method must be
        // reached just once for each opening.
        _removeItem.Fire(Lockpick, 1, "SuperBox");
        OnFree();
    }
}
