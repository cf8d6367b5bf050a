using Survival.Core;
using Survival.Inventory;
using Survival.Player;
using Survival.Services;
using Survival.Ui;

namespace Survival.Locations;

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
    private const float CountdownStep = 1;

    private string _uid = "";
    private bool _isCountdown;
    private float _nextCountdownStep;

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
        var shown = events.GetEvent(_uid);
        view.Describe(_uid, shown);
        view.Visible = true;
        if (shown is null)
            return;
        view.ShowState(shown.IsStart, !events.IsEventStarted());
        (_isCountdown, _nextCountdownStep) = (shown.IsStart, 0);
        Tick();
    }

    public void Hide() => (_uid, view.Visible) = ("", false);

    public override void Listen()
    {
        view.Pay.Listen(() =>
            dublons.DublonSubtract.Fire(
                events.GetEvent(_uid)?.DublonPrice ?? 0,
                Start,
                null,
                "start_explore_old_island"
            )
        );
        view.SpeedUp.Listen(() => advertise.ShowVideo("speedup", OnVideo));
        view.Collect.Listen(OpenReward);
        view.Close.Listen(misclick.Fire);
        view.Wallet.Listen(() => windows.Open<IBankWindow, string>("Money"));
    }

    /// <summary>Each step while shown: the purse and the pay button; the countdown moves on once a second.</summary>
    public void Tick()
    {
        if (!view.Visible || events.GetEvent(_uid) is not { } shown)
            return;
        view.ShowPrice(shown.DublonPrice, player.GetPlayerJson().Dublon);
        if (!_isCountdown || Time.RealTime < _nextCountdownStep)
            return;
        if (events.Now < shown.EndTime)
        {
            view.ShowTimeLeft((int)(shown.EndTime - events.Now));
            _nextCountdownStep = Time.RealTime + CountdownStep;
            return;
        }
        view.EndCountdown();
        _isCountdown = false;
    }

    private void Start()
    {
        events.StartEvent(_uid);
        Refresh();
        analytics.Event("map.islands.start", new Dictionary<string, object> { ["name"] = _uid });
    }

    private void OnVideo(Result result)
    {
        if (result != Result.Success)
            return;
        events.QuickFinishEvent(_uid);
        Refresh();
    }

    private void OpenReward()
    {
        try
        {
            windows.Open<EventRewardManager, string>(_uid);
        }
        catch (Exception error)
        {
            Log.Error(error.Message);
        }
    }
}
