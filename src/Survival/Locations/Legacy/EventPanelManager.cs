/*
 * Drives the card of one expedition on the old world map, and the window that hands out its
 * rewards. Open stores the uid, Refresh fills the card, and Tick then keeps the countdown, buttons
 * and price in step with MapEventsManager, which holds the expeditions' state. Paying starts the
 * expedition, a video can finish it early, and Collect passes the uid to EventRewardManager. That
 * window rolls the amounts on Open, shows them on Listen and gives them out in Take, after
 * doubling them if a video was watched.
 */
using Survival.Core;
using Survival.Inventory;
using Survival.Player;
using Survival.Services;
using Survival.Shop;
using Survival.Ui;

namespace Survival.Locations;

/// <summary>The player has clicked past whatever is open on the old world map.</summary>
public sealed class Misclick : Signal;

/// <summary>Shows one expedition: what it brings, and the way to start it, hurry it or collect it.</summary>
public sealed class EventPanelManager(
    EventPanel view,
    MapEventsManager events,
    PlayerManager player,
    WindowsController windows,
    DublonSignals dublons,
    AdvertiseShow advertise,
    AnalyticsManager analytics,
    Misclick misclick
) : AbstractPanelManager(view), ITickable
{
    /// <summary>
    /// Empty while no expedition is chosen; Refresh then does nothing, and Hide puts it back to
    /// that.
    /// </summary>
    private string _uid = "";

    public override string Uid => "EventPanel";

    public void Open(string uid)
    {
        _uid = uid;
        Refresh();
    }

    public void Refresh()
    {
        if (_uid == "" || SceneManager.Active.Name != SceneNames.Map)
            return;
        view.Describe(_uid, events.GetEvent(_uid));
        view.Visible = true;
        // Sets buttons and price at once rather than on the next tick. It has to follow Visible =
        // true, because Tick returns early for a hidden view.
        Tick();
    }

    public void Hide() => (_uid, view.Visible) = ("", false);

    public override void Listen()
    {
        // The handlers read _uid when clicked, not when wired, so one Listen serves whichever
        // expedition is open by then.
        view.Pay.Listen(() =>
            dublons.DublonSubtract.Fire(
                events.GetEvent(_uid)?.DublonPrice ?? 0,
                Start,
                null,
                "start_explore_old_island"
            )
        );
        view.SpeedUp.Listen(() => advertise.ShowVideo("speedup", OnVideo));
        view.Collect.Listen(() => windows.Open<EventRewardManager, string>(_uid));
        // Only fires the signal: the card stays up and _uid stays set until Hide is called.
        view.Close.Listen(misclick.Fire);
        view.Wallet.Listen(() => windows.Open<BankManager, string>("Money"));
    }

    public void Tick()
    {
        if (!view.Visible || events.GetEvent(_uid) is not { } shown)
            return;
        // Null tells the view that this expedition has not started, which differs from 0, where
        // its time has run out.
        view.ShowState(shown.IsStart ? (int)(shown.EndTime - events.Now) : null, events.IsEventStarted());
        view.ShowPrice(shown.DublonPrice, player.GetPlayerJson().Dublon);
    }

    private void Start()
    {
        events.StartEvent(_uid);
        analytics.Event("map.islands.start", new Dictionary<string, object> { ["name"] = _uid });
    }

    private void OnVideo(Result result)
    {
        // Any other result leaves the expedition running with its time unchanged.
        if (result == Result.Success)
            events.QuickFinishEvent(_uid);
    }
}

/// <summary>An expedition's card.</summary>
public sealed class EventPanel : AbstractPanel
{
    private readonly Label _title = Labels.Heading(),
        _description = Labels.Body(),
        _timer = Labels.Number();
    private readonly Row _costs = new(),
        _rewards = new(),
        _actions = Buttons.Row();
    private readonly Image _closed = new(Icons.Lock, Sizes.Icon);

    /// <summary>
    /// Property initialisers run before the constructor's body, so the buttons declared below
    /// already exist here.
    /// </summary>
    public EventPanel() =>
        Add(
            Parts
                .Card(
                    Buttons.Row(Wallet, Close),
                    _title,
                    _description,
                    _costs,
                    _rewards,
                    _actions.With(_closed, _timer, Pay, SpeedUp, Collect)
                )
                .Wide(Sizes.SidePanel)
                .At(Anchor.Right)
        );

    public UISimpleButton Close { get; } = Buttons.Close();
    public UISimpleButton Wallet { get; } = Buttons.Plain("", Icons.Coin).Named("Wallet");
    public UISimpleButton Pay { get; } = Buttons.Price();
    public UISimpleButton SpeedUp { get; } = Buttons.Video();
    public UISimpleButton Collect { get; } = Buttons.Good("Buttons.Take").Named("Collect");

    public void Describe(string uid, EventData? offer)
    {
        _title.Localize($"{uid}.Name");
        _description.Localize($"{uid}.Description");
        // Refresh can describe the same card again, and Add appends, so the old cells must go
        // first.
        _costs.ClearChildren();
        _rewards.ClearChildren();
        // Zip pairs by position, first cost with hunger and second with thirst, and drops any
        // beyond two. Zeros are filtered only after pairing, so costs of 0 and 30 still show 30
        // beside the thirst icon. The tint stays at 1 up to a cost of 100 and falls beyond it: 200
        // gives 0.5.
        _costs.Add(
            (offer?.Required ?? [])
                .Zip([Icons.Hunger, Icons.Thirst])
                .Where(cost => cost.First != 0)
                .Select(cost =>
                    Buttons.Row(
                        new Image(cost.Second, Sizes.IconSmall)
                        {
                            Color = Theme.Condition(Math.Clamp(100f / cost.First, 0, 1)),
                        },
                        Labels.Number($"-{cost.First}")
                    )
                )
        );
        _rewards.Add((offer?.Rewards ?? []).Select(item => new ItemCell().Do(cell => cell.Set(item))));
        // Without an offer the name and description still show, but there is nothing to press in
        // this row.
        _actions.Visible = offer is not null;
    }

    public void ShowPrice(int price, int held)
    {
        (Wallet.Caption.Text, Pay.Caption.Text) = ($"{held}", $"{price}");
        // Holding exactly the price counts as enough. Too little changes only the look and colour;
        // the button still answers clicks.
        Pay.Look = held < price ? ButtonLook.Plain : ButtonLook.Good;
        Pay.Caption.Color = held < price ? Theme.Bad : Theme.Text;
    }

    /// <param name="secondsLeft">Null until this expedition is started.</param>
    public void ShowState(int? secondsLeft, bool isAnyStarted)
    {
        (Pay.Visible, _closed.Visible, Collect.Visible) = (
            !isAnyStarted,
            isAnyStarted && secondsLeft is null,
            secondsLeft <= 0
        );
        // Comparing null with a number is false, so an unstarted expedition shows neither timer
        // nor Collect. With 90 seconds left the timer and SpeedUp show; at 0 or below Collect
        // replaces them. If only another expedition is started, the lock shows alone.
        _timer.Visible = SpeedUp.Visible = secondsLeft > 0;
        _timer.Text = TimeUtil.GetHMS(Math.Max(0, secondsLeft ?? 0));
    }

    public override void Unlisten() => this.UnlistenControls();
}

/// <summary>Hands out a finished expedition's rewards, doubled for a video.</summary>
public sealed class EventRewardManager(
    UIRewardView view,
    MapEventsManager events,
    PlayerManager player,
    AdvertiseShow advertise,
    AnalyticsManager analytics,
    Items items,
    OnBack onBack,
    AddItemGroup addItems
) : AbstractWindowManager(view), IOpen<string>
{
    private List<(Item Item, int Amount)> _rewards = [];
    private string _uid = "";

    /// <summary>
    /// Amounts are rolled once, here, so what is shown is what Take gives. Each is the roll plus
    /// one, capped at a stack: a roll of 4 with a stack size of 3 gives 3. Rewards that resolve to
    /// no item are skipped, and an unknown uid leaves the list empty.
    /// </summary>
    public void Open(string uid) =>
        _rewards = [
            .. (events.GetEvent(_uid = uid)?.Rewards ?? [])
                .Select(reward => items.Get(reward))
                .OfType<Item>()
                .Select(item => (item, Math.Min(events.GetRandomAmount() + 1, item.StackSize))),
        ];

    public override void Listen()
    {
        // Draws what Open rolled, so Open has to run before Listen.
        ShowRewards();
        view.SetDublon(player.GetPlayerJson().Dublon);
        view.SetDoubleButtonActive(advertise.IsVideoReady);
        view.Listen(Take, () => advertise.ShowVideo("islands", OnVideo));
    }

    private void OnVideo(Result result)
    {
        if (result != Result.Success)
            return;
        // Doubling keeps the stack cap: 3 of an item that stacks to 5 becomes 5, not 6.
        _rewards = _rewards.ConvertAll(reward => (reward.Item, Math.Min(reward.Amount * 2, reward.Item.StackSize)));
        ShowRewards();
        analytics.Event("map.islands.double");
        Take();
    }

    private void ShowRewards()
    {
        // The position in the list is the view's slot, and doubling keeps count and order, so a
        // second call overwrites the same slots.
        foreach (var (index, reward) in _rewards.Index())
            view.SetReward(index, reward.Item.Icon, $"{reward.Amount}");
    }

    private void Take()
    {
        // Saving follows both the handing out and the finishing, so that neither change comes
        // after the save.
        _rewards.ForEach(reward => addItems.Fire(new AddItemData(reward.Item, reward.Amount)));
        events.FinishEvent(_uid);
        player.Save();
        analytics.Event("map.islands.done", new Dictionary<string, object> { ["name"] = _uid });
        onBack.Fire();
    }
}
