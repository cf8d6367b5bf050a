/*
 * Stands between the game and the advert wrapper, handing out warning-only placeholders until Init
 * replaces them with real adapters. Init has AdWrapperProvider build and start the wrapper through
 * AdWrapperFactory, then wraps its interstitial, video and banner parts and announces that it is
 * done. The properties return whatever the fields hold at that moment, so a provider fetched
 * before Init remains a placeholder for whoever kept it.
 */
using R3;

namespace Survival.Services;

/// <summary>Offers the advert wrapper to the game, with placeholders until it has been started.</summary>
public sealed class AdWrapperAdapter : IAdvertiseController
{
    private readonly Identifiers _identifiers;
    private readonly AdWrapperProvider _adWrapperProvider;
    /// <summary>
    /// A Subject does not replay, so someone subscribing after Init hears nothing and has to look
    /// at IsInitialized first.
    /// </summary>
    private readonly Subject<Unit> _onInitialized;
    private IAdWrapper? _adWrapper;
    private IAdvertiseProvider _interstitialAdapter;
    private IAdvertiseProvider _videoAdapter;
    private IBannerProvider _bannerAdapter;

    public AdWrapperAdapter(Identifiers identifiers, AdWrapperProvider adWrapperProvider)
    {
        (_identifiers, _adWrapperProvider) = (identifiers, adWrapperProvider);
        _onInitialized = new();
        _interstitialAdapter = new AdPlaceholderProvider();
        _videoAdapter = new AdPlaceholderProvider();
        _bannerAdapter = new AdBannerPlaceholderProvider();
    }

    public R3.Observable<Unit> OnInitialized => _onInitialized;
    public bool IsInitialized { get; private set; }
    public IAdvertiseProvider Video => _videoAdapter;
    public IAdvertiseProvider Interstitial => _interstitialAdapter;
    public IBannerProvider Banner => _bannerAdapter;
    public string UserID => _identifiers.AnalyticsId;

    public void Init()
    {
        // Runs first because ADWrapper is null until then; if it throws, the placeholders stay and
        // IsInitialized remains false.
        _adWrapperProvider.Init();
        _adWrapper = _adWrapperProvider.ADWrapper!;
        _interstitialAdapter = new AdInterstitialAdapter(_adWrapper.Interstitial);
        _videoAdapter = new AdVideoAdapter(_adWrapper.Video);
        _bannerAdapter = new AdBannerAdapter(_adWrapper.Banner);
        // Set before the event goes out, so that handlers already find the flag true and the real
        // adapters in place.
        IsInitialized = true;
        _onInitialized.OnNext(Unit.Default);
    }
}

/// <summary>Makes and starts the advert wrapper.</summary>
public sealed class AdWrapperProvider(IAdManagerFactory adManagerFactory)
{
    private readonly IAdManagerFactory _adManagerFactory = adManagerFactory;

    public IAdWrapper? ADWrapper { get; private set; }

    public void Init()
    {
        ADWrapper = AdWrapperFactory.Create(_adManagerFactory);
        ADWrapper.Initialize(error =>
            throw new InvalidOperationException($"[AdWrapperProvider].[Init] error on ad wrapper initialize [{error}]")
        );
    }

    public void Validate() => Runtime.Current.Services.Get<IAdNetwork>().ValidateIntegration();
}

public sealed class AdPlaceholderProvider : IAdvertiseProvider
{
    /// <summary>
    /// Being never ready makes AdvertiseShow wait rather than call Show, and as it asks the
    /// controller again on each waiting tick, an Init in the meantime brings in the real adapter.
    /// </summary>
    public bool IsReady => false;

    public void Show(Action<Result> onShowResult) => Preload();

    public void Preload() => Ostrel.Engine.Log.Warning("[AdPlaceholderProvider] ad placeholder is used");
}

public sealed class AdBannerPlaceholderProvider : IBannerProvider
{
    public void Show() => Hide();

    public void Hide() => Ostrel.Engine.Log.Warning("[AdBannerPlaceholderProvider] Banner placeholder is used");
}
