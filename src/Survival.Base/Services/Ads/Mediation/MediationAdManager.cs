/*
 * Connects the game to an advert network: the factory makes the format managers over one
 * IAdNetwork, and MediationAdManager starts that network with the stored settings. The network's
 * ready event goes through a MainThread before OnInitialized fires. The video, interstitial and
 * network managers share the factory's single MainThread, while the banner manager calls the
 * network directly.
 */
namespace Survival.Services;

/// <summary>The game's account with the advert network.</summary>
public sealed class AdMediationSettings
{
    public MediationAdManager.Settings AdSettings = new();
    public MediationBannerAdManager.Settings BannerSettings = new();
}

/// <summary>Makes the managers that talk to the host's advert network.</summary>
public sealed class MediationManagersFactory(
    IAdNetwork network,
    MediationAdManager.Settings managerSettings,
    MediationBannerAdManager.Settings bannerSettings
) : IAdManagerFactory
{
    private readonly MediationAdManager.Settings _managerSettings = managerSettings;
    private readonly MediationBannerAdManager.Settings _bannerSettings = bannerSettings;
    private readonly MainThread _mainThread = new();

    public IAdVideoManager CreateVideoManager() => new MediationVideoAdManager(network, _mainThread);

    public IAdInterstitialManager CreateInterstitialManager() =>
        new MediationInterstitialAdManager(network, _mainThread);

    public IAdBannerManager CreateBannerManager() => new MediationBannerAdManager(network, _bannerSettings);

    public IAdManager CreateAdManager(
        IAdVideoManager video,
        IAdInterstitialManager interstitial,
        IAdBannerManager banner
    ) => new MediationAdManager(network, _mainThread, _managerSettings, video, interstitial, banner);
}

/// <summary>Starts the advert network.</summary>
public sealed class MediationAdManager(
    IAdNetwork network,
    MainThread mainThread,
    MediationAdManager.Settings settings,
    IAdVideoManager video,
    IAdInterstitialManager interstitial,
    IAdBannerManager banner
) : AAdManager(video, interstitial, banner)
{
    private readonly Settings _settings = settings;

    /// <summary>
    /// The handlers are attached before the network starts, so that a ready event raised during its
    /// own Initialize is still heard. Each call attaches them again, so call this once per manager.
    /// </summary>
    public override void Initialize()
    {
        Log.Info($"[{nameof(MediationAdManager)}] Initialize");
        App.Paused += network.SetAppPaused;
        network.Initialized += () => mainThread.Post(OnNetworkInitialized);
        network.SetAdaptersDebug(_settings.DebugAdapters);
        // A table without ad units starts the network by the application key alone.
        if (_settings.ADUnits is { Length: > 0 } units)
            network.Initialize(_settings.AppId, units);
        else
            network.Initialize(_settings.AppId);
    }

    /// <summary>
    /// The override holds back the ready signal of the base class: base.Initialize is what raises
    /// OnInitialized, and it runs only here, after the network has reported.
    /// </summary>
    private void OnNetworkInitialized()
    {
        Log.Info($"[{nameof(MediationAdManager)}] Initialization completed");
        base.Initialize();
    }

    public sealed class Settings
    {
        [Stored]
        private bool debugAdapters = false;

        [Stored]
        private string appId = "";

        /// <summary>
        /// Null and an empty array have the same effect: the Length pattern in Initialize matches
        /// neither, so the network starts without a list of units.
        /// </summary>
        [Stored]
        private string[]? adUnits = null;

        public bool DebugAdapters => debugAdapters;
        public string AppId => appId;
        public string[]? ADUnits => adUnits;
    }
}

public sealed class MediationBannerAdManager(IAdNetwork network, MediationBannerAdManager.Settings settings)
    : IAdBannerManager
{
    private readonly Settings _settings = settings;

    public void ShowBanner()
    {
        Log.Info($"[{nameof(MediationBannerAdManager)}] Show banner");
        network.LoadBanner(_settings.BannerPosition);
    }

    /// <summary>
    /// The banner is destroyed and not merely hidden, which is why ShowBanner loads one each time.
    /// </summary>
    public void HideBanner()
    {
        Log.Info($"[{nameof(MediationBannerAdManager)}] Hide banner");
        network.DestroyBanner();
    }

    public sealed class Settings
    {
        [Stored]
        private BannerPosition bannerPosition = BannerPosition.Bottom;

        public BannerPosition BannerPosition => bannerPosition;
    }
}
