/*
 * Assembles the advert layer: AdWrapperFactory makes the managers, gives the same ones to the
 * network manager and to the format wrappers, and returns all of it as one AdWrapper. AdWrapper
 * starts the network and initializes the interstitial and video wrappers when it reports ready;
 * the banner has no such step. Those two wrappers put format names on the methods of
 * APreloadedAdWrapper, where loading and showing are worked out.
 */
using R3;

namespace Survival.Services;

/// <summary>Starts the network and then, once it is up, the formats.</summary>
public class AdWrapper(
    IAdManager manager,
    IAdVideoWrapper video,
    IAdInterstitialWrapper interstitial,
    IAdBannerWrapper banner
) : IAdWrapper, IDisposable
{
    private readonly IAdManager _adManager = manager;

    public virtual IAdBannerWrapper Banner => banner;
    public virtual IAdInterstitialWrapper Interstitial => interstitial;
    public virtual IAdVideoWrapper Video => video;

    /// <summary>
    /// Subscribes before starting the manager, because some managers report ready inside Initialize
    /// and a later subscriber would miss it.
    /// </summary>
    public virtual void Initialize(Action<string> onError)
    {
        _adManager.OnError.Subscribe(error =>
        {
            Log.Error("[AdWrapper] " + error);
            onError(error);
        });
        _adManager.OnInitialized.Subscribe(_ =>
        {
            interstitial.Initialize();
            video.Initialize();
        });
        _adManager.Initialize();
    }

    public virtual void Dispose()
    {
        interstitial.Dispose();
        video.Dispose();
    }
}

public static class AdWrapperFactory
{
    public static IAdWrapper Create(IAdManagerFactory factory)
    {
        var (video, interstitial, banner) = (
            factory.CreateVideoManager(),
            factory.CreateInterstitialManager(),
            factory.CreateBannerManager()
        );
        return new AdWrapper(
            factory.CreateAdManager(video, interstitial, banner),
            new AdVideoWrapper(video),
            new AdInterstitialWrapper(interstitial),
            new AdBannerWrapper(banner)
        );
    }
}

public sealed class AdVideoWrapper(IAdVideoManager manager) : APreloadedAdWrapper(manager), IAdVideoWrapper
{
    /// <summary>
    /// Kept beside the base class's reference, which is typed as IAdManagerBase and so has no
    /// OnStateChanged.
    /// </summary>
    private readonly IAdVideoManager _videoManager = manager;

    public bool IsVideoLoaded => IsLoaded;

    public void PreloadVideo() => Preload();

    public R3.Observable<Unit> ShowVideo() => Show();

    protected override IDisposable SubscribeOnStateChange(Action<int> onState) =>
        _videoManager.OnStateChanged.Subscribe(state => onState((int)state));
}

public sealed class AdInterstitialWrapper(IAdInterstitialManager manager)
    : APreloadedAdWrapper(manager),
        IAdInterstitialWrapper
{
    private readonly IAdInterstitialManager _interstitialManager = manager;

    public bool IsInterstitialLoaded => IsLoaded;

    public void PreloadInterstitial() => Preload();

    public R3.Observable<Unit> ShowInterstitial() => Show();

    /// <summary>
    /// Relies on EAdInterstitialState sharing its numbers with EAdVideoState, as the base class
    /// casts the int to the latter.
    /// </summary>
    protected override IDisposable SubscribeOnStateChange(Action<int> onState) =>
        _interstitialManager.OnStateChanged.Subscribe(state => onState((int)state));
}

public sealed class AdBannerWrapper(IAdBannerManager? manager) : IAdBannerWrapper
{
    /// <summary>
    /// May be null, in which case showing and hiding change only the flag.
    /// </summary>
    private readonly IAdBannerManager? _bannerManager = manager;

    /// <summary>
    /// Records what was last asked for, not whether a banner has really appeared.
    /// </summary>
    public bool IsBannerActive { get; private set; }

    public void ShowBanner()
    {
        // Drops a repeated call, so that the manager is not asked for a second banner while one is
        // active.
        if (IsBannerActive)
            return;
        IsBannerActive = true;
        _bannerManager?.ShowBanner();
    }

    public void HideBanner()
    {
        if (!IsBannerActive)
            return;
        _bannerManager?.HideBanner();
        IsBannerActive = false;
    }
}
