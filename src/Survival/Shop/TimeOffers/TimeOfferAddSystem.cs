using Survival.Core;
using Survival.Interaction;
using Survival.Locations;
using Survival.Services;
using Survival.Startup;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>Starts an offer when one of its conditions happens, and brings back those that were on show.</summary>
public sealed class TimeOfferAddSystem : IInitializable, IDisposable
{
    private readonly List<IDisposable> _subscriptions = [];

    private readonly TimeOfferSet _shown;
    private readonly ITickService _ticks;
    private readonly TimeOfferStates _states;
    private readonly TimeOfferCooldownService _cooldowns;
    private readonly WindowsController _windows;
    private readonly RoutineHost _routines;
    private readonly VavizavidIvur _analytics;
    private readonly List<OfferToShow> _offersToShow = [];

    public TimeOfferAddSystem(
        StatisticsHappened happened,
        TimeOfferSet shown,
        ITickService ticks,
        TimeOfferStates states,
        TimeOfferCooldownService cooldowns,
        WindowsController windows,
        RoutineHost routines,
        VavizavidIvur analytics,
        AssetsLoadingDone assetsLoaded
    )
    {
        (_shown, _ticks, _states, _cooldowns, _windows, _routines, _analytics) = (
            shown,
            ticks,
            states,
            cooldowns,
            windows,
            routines,
            analytics
        );
        _subscriptions.AddRange([happened.Subscribe(OnStatistic), assetsLoaded.Subscribe(OnAssetsLoaded)]);
    }

    public static bool IsOfferHasShowTime(TimeOfferState state, long tick) =>
        tick - state.StartShowTick <= state.Settings.ShowTime * TimeSpan.TicksPerSecond;

    public static bool IsOfferSold(TimeOfferState state) => state.ObservableLimit.Value < 1;

    public bool IsOfferNotAvailable(TimeOfferState state, long tick) =>
        _cooldowns.IsOfferOnCooldown(state, tick)
        || (state.ShowCounter >= 1 && !state.Settings.IsRepeatAllowed)
        || IsOfferSold(state);

    public void Initialize()
    {
        var now = _ticks.GetTick();
        foreach (var state in _states.GetOfferStates())
            if (IsOfferHasShowTime(state, now) && !IsOfferSold(state) && !_cooldowns.IsOfferOnCooldown(state, now))
                AddOffer(state);
    }

    // At the end of the frame, so that the offer opens over the window whose opening started it.
    public IEnumerator ShowOfferWindow()
    {
        yield return Wait.EndOfFrame;
        _windows.Window<TimeOfferManager>().Fire();
    }

    /// <summary>A statistics event; the count is not used.</summary>
    public void OnStatistic(string key, int count)
    {
        if (_states.GetOfferStateByStartCondition(key) is not { } state)
            return;
        var now = _ticks.GetTick();
        if (
            _shown.ContainsOffer(state)
            || _offersToShow.Exists(waiting => waiting.State.Settings.Uid == state.Settings.Uid)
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
        _routines.StartRoutine(ShowOfferWindow());
    }

    public void OnAssetsLoaded()
    {
        AssetsBundlesState.IsLoaded = true;
        if (_offersToShow.Count == 0)
            return;
        _offersToShow.ForEach(AddOffer);
        _offersToShow.Clear();
        _routines.StartRoutine(ShowOfferWindow());
    }

    /// <summary>
    /// Starts a showing. One that waited for the content is counted from the moment its condition was reported: the
    /// next count-down step takes that wait off.
    /// </summary>
    public void AddOffer(OfferToShow entry)
    {
        var state = entry.State;
        state.ShowCounter++;
        state.StartShowTick = entry.Tick;
        state.ResetShowTime();
        _states.SetOfferState(state);
        AddOffer(state);
        _analytics.OfferShowedTimeOffer(state.Settings.Uid);
    }

    public void AddOffer(TimeOfferState state)
    {
        _shown.AddOffer(state);
        _shown.SetCurrent(state.Settings.Uid);
    }

    /// <summary>An offer whose condition was reported before the content was loaded, and when.</summary>
    public sealed class OfferToShow(TimeOfferState state, long tick)
    {
        public TimeOfferState State = state;
        public long Tick = tick;
    }

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}
