namespace Survival.Services;

/// <summary>Turns the network's reports on the rewarded video into states, on the main thread.</summary>
public sealed class MediationVideoAdManager(IAdNetwork network, MainThread mainThread)
    : AdFormatManager<EAdVideoState>,
        IAdVideoManager
{
    public override bool IsLoaded => network.IsVideoAvailable;

    public override void Initialize()
    {
        network.VideoReported += (what, detail) => mainThread.Post(() => OnReported(what, detail));
        ReportInitialized();
        Log.Info($"[{nameof(MediationVideoAdManager)}] Initialize");
    }

    public override void Preload() => network.LoadVideo();

    public override void Show() => network.ShowVideo();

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
            Report(state);
    }
}
