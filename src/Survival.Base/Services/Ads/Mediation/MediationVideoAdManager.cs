/*
 * Adapts the network's rewarded video to IAdVideoManager: requests go straight to the network, and
 * its events return through the main thread as states. The network reports availability and not
 * the result of a load, so Available stands for Loaded and Unavailable for Fail. The reward
 * arrives as Complete, apart from Close, so a listener must not take Close as proof of a reward.
 */
using R3;

namespace Survival.Services;

/// <summary>Turns the network's reports on the rewarded video into states, on the main thread.</summary>
public sealed class MediationVideoAdManager(IAdNetwork network, MainThread mainThread) : IAdVideoManager
{
    private readonly Subject<Unit> _initializeCommand = new();
    private readonly Subject<EAdVideoState> _stateChangedCommand = new();

    public R3.Observable<EAdVideoState> OnStateChanged => _stateChangedCommand;

    public bool IsLoaded => network.IsVideoAvailable;

    public R3.Observable<Unit> OnInitialized => _initializeCommand;

    public void Initialize()
    {
        // This handler goes on first, since a preload that was waiting for readiness starts inside
        // the OnNext call below.
        network.VideoReported += (what, detail) => mainThread.Post(() => OnReported(what, detail));
        _initializeCommand.OnNext(Unit.Default);
        Log.Info($"[{nameof(MediationVideoAdManager)}] Initialize");
    }

    public void Preload() => network.LoadVideo();

    public void Show() => network.ShowVideo();

    private void OnReported(VideoEvent what, string detail)
    {
        var (state, line) = what switch
        {
            VideoEvent.Available => (EAdVideoState.Loaded, $"Video availability: {true}"),
            VideoEvent.Unavailable => (EAdVideoState.Fail, $"Video availability: {false}"),
            VideoEvent.ShowFailed => (EAdVideoState.OpenFail, $"Video show failed: {detail}"),
            VideoEvent.Opened => (EAdVideoState.Open, $"{what}"),
            VideoEvent.Rewarded => (EAdVideoState.Complete, $"{what}"),
            VideoEvent.Closed => (EAdVideoState.Close, $"{what}"),
            _ => (EAdVideoState.None, $"{what}"),
        };
        Log.Info($"[{nameof(MediationVideoAdManager)}] {line}");
        if (state != EAdVideoState.None)
            _stateChangedCommand.OnNext(state);
    }
}
