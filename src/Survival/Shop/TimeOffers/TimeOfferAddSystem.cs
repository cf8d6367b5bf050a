namespace Survival.Shop;

/// <summary>Starts an offer when one of its conditions happens, and brings back those that were on show.</summary>
public sealed class TimeOfferAddSystem : Subscriber, IInitializable, ILateTickable
{
    private readonly TimeOfferSet _shown;
    private readonly ITickService _ticks;
    private readonly TimeOfferStates _states;
    private readonly WindowsController _windows;
    private readonly VavizavidIvur _analytics;
    private readonly List<(TimeOfferState State, long Tick)> _offersToShow = [];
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

    public static bool IsOfferNotAvailable(TimeOfferState state, long tick) =>
        TimeOfferCooldownService.IsOfferOnCooldown(state, tick)
        || (state.ShowCounter >= 1 && !state.Settings.IsRepeatAllowed)
        || state.IsSoldOut;

    public void Initialize()
    {
        var now = _ticks.GetTick();
        foreach (var state in _states.GetOfferStates())
            if (
                IsOfferHasShowTime(state, now)
                && !state.IsSoldOut
                && !TimeOfferCooldownService.IsOfferOnCooldown(state, now)
            )
                Show(state);
    }

    // At the end of the frame, so that the offer opens over the window whose opening started it.
    public void LateTick()
    {
        if (!_isWindowDue)
            return;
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
        if (AssetsBundlesState.IsLoaded)
            Start(state, now);
        else
            _offersToShow.Add((state, now));
    }

    private void OnAssetsLoaded()
    {
        AssetsBundlesState.IsLoaded = true;
        _offersToShow.ForEach(waiting => Start(waiting.State, waiting.Tick));
        _offersToShow.Clear();
    }

    private void Start(TimeOfferState state, long tick)
    {
        state.ShowCounter++;
        state.StartShowTick = tick;
        _states.SetOfferState(state);
        Show(state);
        _analytics.OfferShowedTimeOffer(state.Uid);
        _isWindowDue = true;
    }

    private void Show(TimeOfferState state)
    {
        TimeOfferShowTimeSystem.UpdateShowTime(state, _ticks.GetTick());
        _shown.AddOffer(state);
        _shown.SetCurrent(state.Uid);
    }
}
