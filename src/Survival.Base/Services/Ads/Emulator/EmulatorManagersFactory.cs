/*
 * Builds a set of advert managers that need no network. The factory hands the video and
 * interstitial settings to their emulators and joins the managers into one network object, which
 * announces itself ready inside Initialize. A listener must therefore subscribe to OnInitialized
 * before that call, because the subject does not repeat a value to later subscribers.
 */
using R3;

namespace Survival.Services;

/// <summary>How adverts are faked when the host offers no network.</summary>
public sealed class AdEmulatorSettings
{
    /// <summary>
    /// Untouched settings make a preload end in Fail on the next frame, since isLoaded starts false
    /// and a time of 0 is not waited out.
    /// </summary>
    public EmulatorAdVideoManager.Settings Video = new();
    public EmulatorAdInterstitialManager.Settings Interstitial = new();
}

/// <summary>Makes managers that fake their adverts.</summary>
public sealed class EmulatorManagersFactory(
    EmulatorAdVideoManager.Settings videoSettings,
    EmulatorAdInterstitialManager.Settings interstitialSettings
) : IAdManagerFactory
{
    /// <summary>
    /// Kept by reference: a change to the settings later on also reaches the managers already made.
    /// </summary>
    private readonly EmulatorAdVideoManager.Settings _videoSettings = videoSettings;
    private readonly EmulatorAdInterstitialManager.Settings _interstitialSettings = interstitialSettings;

    public IAdVideoManager CreateVideoManager() => new EmulatorAdVideoManager(_videoSettings);

    public IAdInterstitialManager CreateInterstitialManager() =>
        new EmulatorAdInterstitialManager(_interstitialSettings);

    public IAdBannerManager CreateBannerManager() => new EmulatorAdBannerManager();

    /// <summary>
    /// The constructor takes the managers in the reverse order of these parameters.
    /// </summary>
    public IAdManager CreateAdManager(
        IAdVideoManager video,
        IAdInterstitialManager interstitial,
        IAdBannerManager banner
    ) => new EmulatorAdManager(banner, interstitial, video);
}

/// <summary>The faked network: ready at once, and it never reports an error.</summary>
public sealed class EmulatorAdManager(
    IAdBannerManager banner,
    IAdInterstitialManager interstitial,
    IAdVideoManager video
) : IAdManager
{
    private readonly Subject<Unit> _initializedCommand = new();

    public IAdBannerManager Banner => banner;
    public IAdInterstitialManager Interstitial => interstitial;
    public IAdVideoManager Video => video;
    public R3.Observable<Unit> OnInitialized => _initializedCommand;
    /// <summary>
    /// Completes on subscription without a value.
    /// </summary>
    public R3.Observable<string> OnError => R3.Observable.Empty<string>();

    public void Initialize() => _initializedCommand.OnNext(Unit.Default);
}

public sealed class EmulatorAdBannerManager : IAdBannerManager
{
    public void ShowBanner() => Log.Info("[EmulatorAdBannerManager] Show banner");

    public void HideBanner() => Log.Info("[EmulatorAdBannerManager] Hide banner");
}
