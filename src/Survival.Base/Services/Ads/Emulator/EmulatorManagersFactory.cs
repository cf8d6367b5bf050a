namespace Survival.Services;

/// <summary>How adverts are faked when the host offers no network.</summary>
public sealed class AdEmulatorSettings
{
    public EmulatedAd Video = new();
    public EmulatedAd Interstitial = new();
}

/// <summary>Which stages of a faked advert succeed, and how many seconds they take.</summary>
public sealed class EmulatedAd
{
    public bool IsLoaded;
    public float PreloadTime;
    public float OpenTime;
    public bool IsOpen;
    public bool IsComplete;
}

/// <summary>Makes managers that fake their adverts.</summary>
public sealed class EmulatorManagersFactory(EmulatedAd videoSettings, EmulatedAd interstitialSettings)
    : IAdManagerFactory
{
    public IAdVideoManager CreateVideoManager() => new EmulatorAdVideoManager(videoSettings);

    public IAdInterstitialManager CreateInterstitialManager() =>
        new EmulatorAdInterstitialManager(interstitialSettings);

    public IAdBannerManager CreateBannerManager() => new EmulatorAdBannerManager();

    public IAdManager CreateAdManager(
        IAdVideoManager video,
        IAdInterstitialManager interstitial,
        IAdBannerManager banner
    ) => new EmulatorAdManager(banner, interstitial, video);
}

public sealed class EmulatorAdManager(
    IAdBannerManager banner,
    IAdInterstitialManager interstitial,
    IAdVideoManager video
) : AAdManager(video, interstitial, banner);

public sealed class EmulatorAdBannerManager : IAdBannerManager
{
    public void ShowBanner() => Log.Info("[EmulatorAdBannerManager] Show banner");

    public void HideBanner() => Log.Info("[EmulatorAdBannerManager] Hide banner");
}
