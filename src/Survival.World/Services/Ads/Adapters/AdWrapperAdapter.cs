using R3;

namespace Survival.Services;

/// <summary>Offers the advert wrapper to the game, with placeholders until it has been started.</summary>
public sealed class AdWrapperAdapter(Identifiers identifiers, AdWrapperProvider provider) : IAdvertiseController
{
    private readonly Subject<Unit> _onInitialized = new();

    public R3.Observable<Unit> OnInitialized => _onInitialized;
    public bool IsInitialized { get; private set; }
    public IAdvertiseProvider Interstitial { get; private set; } = new AdPlaceholderProvider();
    public IAdvertiseProvider Video { get; private set; } = new AdPlaceholderProvider();
    public IBannerProvider Banner { get; private set; } = new AdBannerPlaceholderProvider();
    public string UserID => identifiers.AnalyticsId;

    public void Init()
    {
        var wrapper = provider.Init();
        Interstitial = new AdInterstitialAdapter(wrapper.Interstitial);
        Video = new AdVideoAdapter(wrapper.Video);
        Banner = new AdBannerAdapter(wrapper.Banner);
        IsInitialized = true;
        _onInitialized.OnNext(Unit.Default);
    }
}

/// <summary>Makes and starts the advert wrapper.</summary>
public sealed class AdWrapperProvider(IAdManagerFactory factory)
{
    public IAdWrapper? ADWrapper { get; private set; }

    public IAdWrapper Init()
    {
        ADWrapper = AdWrapperFactory.Create(factory);
        ADWrapper.Initialize(error =>
            throw new InvalidOperationException($"[AdWrapperProvider].[Init] error on ad wrapper initialize [{error}]")
        );
        return ADWrapper;
    }

    public void Validate() => Runtime.Current.Services.Get<IAdNetwork>().ValidateIntegration();
}

public sealed class AdPlaceholderProvider : IAdvertiseProvider
{
    public bool IsReady => false;

    public void Show(Action<Result> onShowResult) => Preload();

    public void Preload() => Ostrel.Engine.Log.Warning("[AdPlaceholderProvider] ad placeholder is used");
}

public sealed class AdBannerPlaceholderProvider : IBannerProvider
{
    public void Show() => Hide();

    public void Hide() => Ostrel.Engine.Log.Warning("[AdBannerPlaceholderProvider] Banner placeholder is used");
}
