/*
 * Registers the advert controller, analytics and crash handling in the container. BindAdWrapper
 * picks one of two IAdManagerFactory bindings, and the rest of the chain is the same for both: the
 * factory goes into AdWrapperProvider, and the provider into AdWrapperAdapter. The settings come
 * from Tables when the installer is constructed, before InstallBindings runs.
 */
namespace Survival.Services;

/// <summary>Binds the advert stack, with the reporters that start alongside it.</summary>
public sealed class AdvertiseInstaller : Installer
{
    private readonly EmulatorAdVideoManager.Settings _videoSettings = Tables.Get<AdEmulatorSettings>().Video;
    private readonly EmulatorAdInterstitialManager.Settings _interstitialSettings = Tables
        .Get<AdEmulatorSettings>()
        .Interstitial;
    private readonly AdMediationSettings _adMediationSettings = Tables.Get<AdMediationSettings>();

    public override void InstallBindings()
    {
        Container.Single<AdvertiseManager>();
        Container.Single<AnalyticsController>();
        // NonLazy has it created up front, without waiting for another class to ask for it.
        Container.Single<CrashHandler>().NonLazy();
        Container.Single<Identifiers>();
        Container.Instance(new Identifiers.InitialValues()).OnlyFor<Identifiers>();
        BindAdWrapper();
    }

    /// <summary>The host's advert network when it has one, else adverts faked by the emulator.</summary>
    private void BindAdWrapper()
    {
        // Exactly one factory is bound, since AdWrapperProvider takes a single IAdManagerFactory
        // and both branches offer that type.
        if (Runtime.Current.Services.Find<IAdNetwork>() is { } network)
            BindMediationManagerFactory(network);
        else
            BindEmulatorManagerFactory();
        Container.Single<AdWrapperProvider>().OnlyFor<AdWrapperAdapter>();
        Container.Single<AdWrapperAdapter>();
    }

    private void BindMediationManagerFactory(IAdNetwork network) =>
        Container
            .FromMethod<IAdManagerFactory>(_ => new MediationManagersFactory(
                network,
                _adMediationSettings.AdSettings,
                _adMediationSettings.BannerSettings
            ))
            .OnlyFor<AdWrapperProvider>();

    private void BindEmulatorManagerFactory() =>
        Container
            .Bind<IAdManagerFactory, EmulatorManagersFactory>()
            .WithArguments(_videoSettings, _interstitialSettings)
            .OnlyFor<AdWrapperProvider>();
}
