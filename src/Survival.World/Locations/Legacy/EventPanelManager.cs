/*
 * Drives the expedition card from the event kept under one uid. Open stores the uid and Refresh
 * redraws the card from it; starting or speeding up an event changes it through the events manager
 * and then refreshes again. Tick keeps the purse current and runs the countdown, which ends by
 * offering Collect. Collecting only opens the reward window with the uid, and the event is
 * finished there.
 */
using Survival.Core;
using Survival.Inventory;
using Survival.Player;
using Survival.Services;
using Survival.Ui;

namespace Survival.Locations;

/// <summary>Shows one expedition: what it brings, and the way to start it, hurry it or collect it.</summary>
public sealed class EventPanelManager(
    EventPanel view,
    EventPanelManager.Transitions transitions,
    MapEventsManager events,
    PlayerManager player,
    ILocalization localization,
    AnalyticsManager analytics,
    Misclick misclick,
    AdvertiseShow advertise,
    DublonSignals dublons
) : IPanel, ITickable
{
    private const float CountdownStep = 1;

    private string _uid = "";
    /// <summary>
    /// True while the timer still has to be moved on; Tick clears it once the end is reached, so
    /// that EndCountdown runs once for each refresh of a started event.
    /// </summary>
    private bool _isCountdown;
    private float _nextCountdownStep;

    public string Uid => "EventPanel";

    public void Attach(Transform parent) => view.Attach(parent);

    public void Detach() => view.Detach();

    public void Unlisten() => view.Unlisten();

    public void Open(string uid)
    {
        _uid = uid;
        Refresh();
    }

    public void Refresh()
    {
        // An empty uid means no card is chosen, as after Hide, so a refresh then leaves the view
        // alone; the same goes for any scene but the main menu.
        if (_uid == "" || SceneManager.Active.Name != SceneNames.MAIN_MENU)
            return;
        var shown = events.GetEvent(_uid);
        view.Describe(
            localization.Get(string.Format("{0}.Name", _uid)),
            localization.Get(string.Format("{0}.Description", _uid)),
            shown
        );
        view.Visible = true;
        if (shown is null)
            return;
        // The second flag is true when no event at all is running, so an idle expedition shows its
        // lock instead of the price while another one is under way.
        view.ShowState(shown.IsStart, !events.IsEventStarted());
        (_isCountdown, _nextCountdownStep) = (shown.IsStart, 0);
        // The zeroed step time lets this call draw the timer at once. It also corrects ShowState,
        // which hides Collect, when a started event has already run out.
        Tick();
    }

    public void Hide() => (_uid, view.Visible) = ("", false);

    public void Listen()
    {
        // Price and uid are read at the press, so one listener serves whichever expedition is
        // open. Start is handed over as a callback and not called here.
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
        view.Wallet.Listen(() => transitions.Bank.Fire("Money"));
    }

    /// <summary>Each step while shown: the purse and the pay button; the countdown moves on once a second.</summary>
    public void Tick()
    {
        if (!view.Visible || events.GetEvent(_uid) is not { } shown)
            return;
        view.ShowPrice(shown.DublonPrice, player.GetPlayerJson().Dublon);
        if (!_isCountdown || Time.RealTime < _nextCountdownStep)
            return;
        if (LocalNow < shown.EndTime)
        {
            // Both times are whole seconds: an end at 1000 seen at 997 shows 3, and at 1000 the
            // countdown ends.
            view.ShowTimeLeft((int)(shown.EndTime - LocalNow));
            _nextCountdownStep = Time.RealTime + CountdownStep;
            return;
        }
        view.EndCountdown();
        _isCountdown = false;
    }

    // The local clock in whole seconds, as the event's end is kept.
    private static long LocalNow => WallClock.Now.Ticks / TimeSpan.TicksPerSecond;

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
            transitions.Reward.Fire(_uid);
        }
        catch (Exception error)
        {
            Log.Error(error.Message);
        }
    }

    public sealed class Transitions(WindowsController windows)
    {
        public readonly OpenSignal<EventRewardManager, string> Reward = windows.Window<EventRewardManager, string>();
        public readonly OpenSignal<IBankWindow, string> Bank = windows.Window<IBankWindow, string>();
    }
}
