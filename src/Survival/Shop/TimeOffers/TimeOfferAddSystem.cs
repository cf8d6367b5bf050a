using Survival.Core;
using Survival.Interaction;
using Survival.Locations;
using Survival.Services;
using Survival.Startup;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>Starts an offer when one of its conditions happens, and brings back those that were on show.</summary>
public sealed class TimeOfferAddSystem : Subscriber, IInitializable, ILateTickable
{
    private readonly TimeOfferSet _shown;
    private readonly ITickService _ticks;
    private readonly TimeOfferStates _states;
    private readonly WindowsController _windows;
    private readonly VavizavidIvur _analytics;
    private readonly List<OfferToShow> _offersToShow = [];
    private bool _isWindowDue;

    public TimeOfferAddSystem(
        StatisticsHappened happened,
        TimeOfferSet shown,
        ITickService ticks,
        TimeOfferStates states,
        WindowsController windows,
        VavizavidIvur analytics,
        AssetsLoadingDone assetsLoaded
    )
    {
        (_shown, _ticks, _states, _windows, _analytics) = (shown, ticks, states, windows, analytics);
        Keep(happened.Subscribe((key, _) => OnStatistic(key)), assetsLoaded.Subscribe(OnAssetsLoaded));
    }

    public static bool IsOfferHasShowTime(TimeOfferState state, long tick) =>
        tick - state.StartShowTick <= state.Settings.ShowTime * TimeSpan.TicksPerSecond;

    public static bool IsOfferSold(TimeOfferState state) => state.ObservableLimit.Value < 1;

    public static bool IsOfferNotAvailable(TimeOfferState state, long tick) =>
        TimeOfferCooldownService.IsOfferOnCooldown(state, tick)
        || (state.ShowCounter >= 1 && !state.Settings.IsRepeatAllowed)
        || IsOfferSold(state);

    public void Initialize()
    {
        var now = _ticks.GetTick();
        foreach (var state in _states.GetOfferStates())
            if (
                IsOfferHasShowTime(state, now)
                && !IsOfferSold(state)
                && !TimeOfferCooldownService.IsOfferOnCooldown(state, now)
            )
                AddOffer(state);
    }

    public void LateTick()
    {
        if (_isWindowDue)
            ShowOfferWindow();
    }

    // At the end of the frame, so that the offer opens over the window whose opening started it.
    private void ShowOfferWindow()
    {
        _isWindowDue = false;
        _windows.Window<TimeOfferManager>().Fire();
    }

    private void OnStatistic(string key)
    {
        if (_states.GetOfferStateByStartCondition(key) is not { } state)
            return;
        var now = _ticks.GetTick();
        if (
            _shown.ContainsOffer(state)
            || _offersToShow.Exists(waiting => waiting.State.Uid == state.Uid)
            || IsOfferNotAvailable(state, now)
        )
            return;
        var entry = new OfferToShow(state, now);
        if (!AssetsBundlesState.IsLoaded)
        {
            _offersToShow.Add(entry);
            return;
        }
        AddOffer(entry);
        _isWindowDue = true;
    }

    private void OnAssetsLoaded()
    {
        AssetsBundlesState.IsLoaded = true;
        if (_offersToShow.Count == 0)
            return;
        _offersToShow.ForEach(AddOffer);
        _offersToShow.Clear();
        _isWindowDue = true;
    }

    /// <summary>
    /// Starts a showing. One that waited for the content is counted from the moment its condition was reported, so
    /// it goes on show with that wait already taken off.
    /// </summary>
    public void AddOffer(OfferToShow entry)
    {
        var state = entry.State;
        state.ShowCounter++;
        state.StartShowTick = entry.Tick;
        TimeOfferShowTimeSystem.UpdateShowTime(state, _ticks.GetTick());
        _states.SetOfferState(state);
        AddOffer(state);
        _analytics.OfferShowedTimeOffer(state.Uid);
    }

    public void AddOffer(TimeOfferState state)
    {
        _shown.AddOffer(state);
        _shown.SetCurrent(state.Uid);
    }

    /// <summary>An offer whose condition was reported before the content was loaded, and when.</summary>
    public sealed record OfferToShow(TimeOfferState State, long Tick);
}
