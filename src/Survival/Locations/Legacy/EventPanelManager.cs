namespace Survival.Locations;

/// <summary>Shows one expedition: what it brings, and the way to start it, hurry it or collect it.</summary>
public sealed class EventPanelManager(EventPanel view, MapEventsManager events, WindowsController windows, DublonSignals dublons, AdvertiseShow advertise, AnalyticsManager analytics)
    : AbstractPanelManager(view), ITickable
{
    private string _uid = "";

    public override string Uid => "EventPanel";

    public void Open(string uid)
    {
        view.Describe(_uid = uid, events.GetEvent(uid));
        view.Visible = true;
    }

    public override void Listen()
    {
        view.Pay.Listen(() => dublons.DublonSubtract.Fire(events.GetEvent(_uid)?.DublonPrice ?? 0, Start, null, "start_explore_old_island"));
        view.SpeedUp.Listen(() => advertise.ShowVideo("speedup", OnVideo));
        view.Collect.Listen(() => windows.Open<EventRewardManager, string>(_uid));
    }

    public void Tick()
    {
        if (view.Visible && events.GetEvent(_uid) is { } shown)
            view.ShowState(shown.IsStart ? (int)(shown.EndTime - events.Now) : null, events.IsEventStarted());
    }

    private void Start()
    {
        events.StartEvent(_uid);
        analytics.Event("map.islands.start", new Dictionary<string, object> { ["name"] = _uid });
    }

    private void OnVideo(Result result)
    {
        if (result == Result.Success)
            events.QuickFinishEvent(_uid);
    }
}

/// <summary>An expedition's card.</summary>
public sealed class EventPanel : AbstractPanel
{
    private readonly Label _title = Labels.Heading(), _description = Labels.Body(), _timer = Labels.Number();
    private readonly Row _costs = new(), _rewards = new();
    private readonly Image _closed = new(Icons.Lock, Sizes.Icon);

    public EventPanel() => Add(Parts.Card(_title, _description, _costs, _rewards, Buttons.Row(_closed, _timer, Pay, SpeedUp, Collect)).Wide(Sizes.SidePanel).At(Anchor.Right));

    public UISimpleButton Pay { get; } = Buttons.Price();
    public UISimpleButton SpeedUp { get; } = Buttons.Video();
    public UISimpleButton Collect { get; } = Buttons.Good("Buttons.Take");

    public void Describe(string uid, EventData? offer)
    {
        _title.Localize($"{uid}.Name");
        _description.Localize($"{uid}.Description");
        _costs.ClearChildren();
        _rewards.ClearChildren();
        _costs.Add((offer?.Required ?? []).Zip([Icons.Hunger, Icons.Thirst]).Where(cost => cost.First != 0).Select(cost => Parts.IconText(cost.Second, Labels.Number($"-{cost.First}"))));
        _rewards.Add((offer?.Rewards ?? []).Select(item => new ItemCell().Do(cell => cell.Set(item))));
        Pay.Caption.Text = $"{offer?.DublonPrice}";
    }

    /// <param name="secondsLeft">Null until this expedition is started.</param>
    public void ShowState(int? secondsLeft, bool isAnyStarted)
    {
        (Pay.Visible, _closed.Visible, Collect.Visible) = (!isAnyStarted, isAnyStarted && secondsLeft is null, secondsLeft <= 0);
        _timer.Visible = SpeedUp.Visible = secondsLeft > 0;
        _timer.Text = TimeUtil.GetHMS(Math.Max(0, secondsLeft ?? 0));
    }

    public override void Unlisten() => this.UnlistenControls();
}

/// <summary>Hands out a finished expedition's rewards, doubled for a video.</summary>
public sealed class EventRewardManager(
    UIRewardView view, MapEventsManager events, PlayerManager player, AdvertiseShow advertise, AnalyticsManager analytics, Items items, OnBack onBack, AddItemGroup addItems)
    : AbstractWindowManager(view), IOpen<string>
{
    private List<(Item Item, int Amount)> _rewards = [];
    private string _uid = "";

    public void Open(string uid) =>
        _rewards = [.. (events.GetEvent(_uid = uid)?.Rewards ?? []).Select(reward => items.Get(reward)).OfType<Item>().Select(item => (item, Math.Min(events.GetRandomAmount() + 1, item.StackSize)))];

    public override void Listen()
    {
        foreach (var (index, reward) in _rewards.Index())
            view.SetReward(index, reward.Item.Icon, $"{reward.Amount}");
        view.SetDublon(player.GetPlayerJson().Dublon);
        view.SetDoubleButtonActive(advertise.IsVideoReady);
        view.Listen(() => Take(1), () => advertise.ShowVideo("islands", OnVideo));
    }

    private void OnVideo(Result result)
    {
        if (result != Result.Success)
            return;
        analytics.Event("map.islands.double");
        Take(2);
    }

    private void Take(int factor)
    {
        _rewards.ForEach(reward => addItems.Fire(new AddItemData(reward.Item, Math.Min(reward.Amount * factor, reward.Item.StackSize))));
        events.FinishEvent(_uid);
        player.Save();
        analytics.Event("map.islands.done", new Dictionary<string, object> { ["name"] = _uid });
        onBack.Fire();
    }
}
