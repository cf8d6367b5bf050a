namespace Survival.Services;

/// <summary>Turns the network's reports on the interstitial into states, on the main thread.</summary>
public sealed class MediationInterstitialAdManager(IAdNetwork network, MainThread mainThread)
    : AdFormatManager<EAdInterstitialState>,
        IAdInterstitialManager
{
    public override bool IsLoaded => network.IsInterstitialReady;

    public override void Initialize()
    {
        network.InterstitialReported += (what, detail) => mainThread.Post(() => OnReported(what, detail));
        ReportInitialized();
        Log.Info($"[{nameof(MediationInterstitialAdManager)}] Initialize");
    }

    public override void Preload() => network.LoadInterstitial();

    public override void Show() => network.ShowInterstitial();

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
        if (state != EAdInterstitialState.None)
            Report(state);
    }
}
