namespace Survival.Services;

/// <summary>Binds the advert stack, with the reporters that start alongside it.</summary>
public sealed class AdvertiseInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Single<AdvertiseManager>();
        Container.Single<AnalyticsController>();
        Container.Single<CrashHandler>().NonLazy();
        Container.Single<Identifiers>();
        Container.Instance(new Identifiers.InitialValues()).OnlyFor<Identifiers>();
        BindAdWrapper();
    }

    /// <summary>The host's advert network when it has one, else adverts faked by the emulator.</summary>
    private void BindAdWrapper()
    {
        if (Runtime.Current.Services.Find<IAdNetwork>() is { } network)
            BindMediationManagerFactory(network, Tables.Get<AdMediationSettings>());
        else
            BindEmulatorManagerFactory(Tables.Get<AdEmulatorSettings>());
        Container.Single<AdWrapperProvider>().OnlyFor<AdWrapperAdapter>();
        Container.Single<AdWrapperAdapter>();
    }

    private void BindMediationManagerFactory(IAdNetwork network, AdMediationSettings settings) =>
        Container
            .Instance<IAdManagerFactory>(
                new MediationManagersFactory(network, settings.AdSettings, settings.BannerSettings)
            )
            .OnlyFor<AdWrapperProvider>();

    private void BindEmulatorManagerFactory(AdEmulatorSettings settings) =>
        Container
            .Instance<IAdManagerFactory>(new EmulatorManagersFactory(settings.Video, settings.Interstitial))
            .OnlyFor<AdWrapperProvider>();
}
