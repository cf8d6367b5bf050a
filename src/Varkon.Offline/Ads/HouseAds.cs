/*
 * Answers each advert request locally by raising the events a caller listens for. Mode decides the
 * course of a rewarded video: it plays as a VideoCard, is reported unavailable, or is offered and
 * then fails to open. Interstitials always fail, and the banner and debug calls do nothing.
 */
using Ostrel.Engine.Platform;

namespace Varkon.Offline;

/// <summary>How the stand-in for rewarded videos behaves.</summary>
public enum VideoMode
{
    /// <summary>
    /// The zero value, so it applies when the settings leave the mode out.
    /// </summary>
    Plays,
    NeverLoads,
    FailsToOpen,
}

/// <summary>An advert network whose only video is a card that says there is none.</summary>
public sealed class HouseAds : IAdNetwork
{
    public event Action? Initialized;
    public event Action<VideoEvent, string>? VideoReported;
    public event Action<InterstitialEvent, string>? InterstitialReported;

    public VideoMode Mode { get; set; }
    public bool IsVideoAvailable => Mode != VideoMode.NeverLoads;
    public bool IsInterstitialReady => false;

    /// <summary>
    /// Raised before the call returns, so a listener must subscribe first.
    /// </summary>
    public void Initialize(string appId, params string[] adUnits) => Initialized?.Invoke();

    public void LoadVideo() => Report(IsVideoAvailable ? VideoEvent.Available : VideoEvent.Unavailable);

    public void ShowVideo()
    {
        if (Mode != VideoMode.Plays)
        {
            VideoReported?.Invoke(VideoEvent.ShowFailed, "switched off in the settings");
            return;
        }
        Report(VideoEvent.Opened, VideoEvent.Started);
        // The closing events, the reward among them, wait until the card has run its time.
        VideoCard.Play(() => Report(VideoEvent.Ended, VideoEvent.Rewarded, VideoEvent.Closed));
    }

    public void LoadInterstitial() => InterstitialReported?.Invoke(InterstitialEvent.LoadFailed, "there are none");

    public void ShowInterstitial() => InterstitialReported?.Invoke(InterstitialEvent.ShowFailed, "there are none");

    public void SetAdaptersDebug(bool isOn) { }

    public void SetAppPaused(bool isPaused) { }

    public void LoadBanner(BannerPosition position) { }

    public void DestroyBanner() { }

    public void ValidateIntegration() { }

    /// <summary>
    /// Raises the events in the order given, each with an empty detail.
    /// </summary>
    private void Report(params VideoEvent[] events) => Array.ForEach(events, what => VideoReported?.Invoke(what, ""));
}
