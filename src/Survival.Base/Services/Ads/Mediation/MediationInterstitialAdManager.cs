/*
 * Adapts the network's interstitial calls and events to IAdInterstitialManager. Preload and Show
 * only pass the request on; the outcome comes back through InterstitialReported, is posted to the
 * main thread and leaves as a state on OnStateChanged. Initialize has to run first, since it
 * attaches the handler for those reports.
 */
using R3;

namespace Survival.Services;

/// <summary>Turns the network's reports on the interstitial into states, on the main thread.</summary>
public sealed class MediationInterstitialAdManager(IAdNetwork network, MainThread mainThread) : IAdInterstitialManager
{
    private readonly Subject<Unit> _initializeCommand = new();
    private readonly Subject<EAdInterstitialState> _stateChangedCommand = new();

    public R3.Observable<EAdInterstitialState> OnStateChanged => _stateChangedCommand;

    /// <summary>
    /// Asks the network on each read, so it can change before the matching state has been posted.
    /// </summary>
    public bool IsLoaded => network.IsInterstitialReady;

    public R3.Observable<Unit> OnInitialized => _initializeCommand;

    public void Initialize()
    {
        // Attached before readiness is announced, because a subscriber may preload at once and the
        // report must find its handler.
        network.InterstitialReported += (what, detail) => mainThread.Post(() => OnReported(what, detail));
        _initializeCommand.OnNext(Unit.Default);
        Log.Info($"[{nameof(MediationInterstitialAdManager)}] Initialize");
    }

    public void Preload() => network.LoadInterstitial();

    public void Show() => network.ShowInterstitial();

    private void OnReported(InterstitialEvent what, string detail)
    {
        var (state, line) = what switch
        {
            InterstitialEvent.Ready => (EAdInterstitialState.Loaded, $"{what}"),
            InterstitialEvent.LoadFailed => (EAdInterstitialState.Fail, $"Load fail: {detail}"),
            InterstitialEvent.Opened => (EAdInterstitialState.Open, $"{what}"),
            InterstitialEvent.ShowFailed => (EAdInterstitialState.OpenFail, $"Show fail: {detail}"),
            InterstitialEvent.Closed => (EAdInterstitialState.Close, $"{what}"),
            _ => (EAdInterstitialState.None, $"{what}"),
        };
        Log.Info($"[{nameof(MediationInterstitialAdManager)}] {line}");
        // None marks an event that has no state of its own; it ends in the log.
        if (state != EAdInterstitialState.None)
            _stateChangedCommand.OnNext(state);
    }
}
