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

    public void Tick()
    {
        if (!view.Visible || events.GetEvent(_uid) is not { } shown)
            return;
        view.ShowState(shown.IsStart ? (int)(shown.EndTime - events.Now) : null, events.IsEventStarted());
        view.ShowPrice(shown.DublonPrice, player.GetPlayerJson().Dublon);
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
