namespace Ostrel.Engine.Platform;

/// <summary>The service that loads and plays adverts. It may report on any thread.</summary>
public interface IAdNetwork
{
    event Action? Initialized;

    /// <summary>What happened to the rewarded video, with the service's own detail.</summary>
    event Action<VideoEvent, string>? VideoReported;
    event Action<InterstitialEvent, string>? InterstitialReported;

    bool IsVideoAvailable { get; }
    bool IsInterstitialReady { get; }

    void SetAdaptersDebug(bool isOn);
    void Initialize(string appId, params string[] adUnits);
    void SetAppPaused(bool isPaused);
    void LoadVideo();
    void ShowVideo();
    void LoadInterstitial();
    void ShowInterstitial();
    void LoadBanner(BannerPosition position);
    void DestroyBanner();
    void ValidateIntegration();
}

public enum VideoEvent
{
    Available,
    Unavailable,
    ShowFailed,
    Opened,
    Started,
    Clicked,
    Ended,
    Rewarded,
    Closed,
}

public enum InterstitialEvent
{
    Ready,
    LoadFailed,
    Opened,
    ShowFailed,
    ShowSucceeded,
    Clicked,
    Closed,
}

public enum BannerPosition
{
    Top = 1,
    Bottom = 2,
}
