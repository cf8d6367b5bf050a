using R3;

namespace Survival.Services;

/// <summary>Adverts of three formats, whichever network delivers them.</summary>
public interface IAdWrapper
{
    IAdBannerWrapper Banner { get; }
    IAdInterstitialWrapper Interstitial { get; }
    IAdVideoWrapper Video { get; }

    void Initialize(Action<string> onError);
}

public interface IAdVideoWrapper : IDisposable
{
    bool IsVideoLoaded { get; }

    void PreloadVideo();
    void Initialize();
    new void Dispose();

    /// <summary>Subscribing starts the video. The sequence passes a value at the reward and ends when the video closes.</summary>
    R3.Observable<Unit> ShowVideo();
}

public interface IAdInterstitialWrapper : IDisposable
{
    bool IsInterstitialLoaded { get; }

    void PreloadInterstitial();
    void Initialize();
    new void Dispose();
    R3.Observable<Unit> ShowInterstitial();
}

public interface IAdBannerWrapper
{
    void ShowBanner();
    void HideBanner();
}
