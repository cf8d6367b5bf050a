using R3;

namespace Survival.Services;

public enum EAdVideoState
{
    None,
    Fail,
    Loaded,
    OpenFail,
    Open,
    Close,
    Complete,
}

/// <summary>Numbered as <see cref="EAdVideoState"/>, so that one wrapper serves both.</summary>
public enum EAdInterstitialState
{
    None,
    Fail,
    Loaded,
    OpenFail,
    Open,
    Close,
    Rewarded,
}

/// <summary>An advert network as a whole.</summary>
public interface IAdManager
{
    R3.Observable<Unit> OnInitialized { get; }
    R3.Observable<string> OnError { get; }

    void Initialize();
}

/// <summary>One format of a network that is loaded before it is shown.</summary>
public interface IAdManagerBase
{
    bool IsLoaded { get; }
    R3.Observable<Unit> OnInitialized { get; }

    void Initialize();
    void Preload();
    void Show();
}

public interface IAdVideoManager : IAdManagerBase
{
    R3.Observable<EAdVideoState> OnStateChanged { get; }
}

public interface IAdInterstitialManager : IAdManagerBase
{
    R3.Observable<EAdInterstitialState> OnStateChanged { get; }
}

public interface IAdBannerManager
{
    void ShowBanner();
    void HideBanner();
}

public interface IAdManagerFactory
{
    IAdVideoManager CreateVideoManager();
    IAdInterstitialManager CreateInterstitialManager();
    IAdBannerManager CreateBannerManager();
    IAdManager CreateAdManager(IAdVideoManager video, IAdInterstitialManager interstitial, IAdBannerManager banner);
}
