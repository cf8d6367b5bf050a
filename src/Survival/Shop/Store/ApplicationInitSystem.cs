using Survival.Services;

namespace Survival.Shop;

/// <summary>Starts the ads and the store, on a phone once the device's identifiers have arrived.</summary>
public sealed class ApplicationInitSystem(
    Identifiers identifiers,
    AdWrapperAdapter adWrapperAdapter,
    IMarketController marketController
) : IInitializable, IDisposable
{
    private const float DELAY_FOR_ATT_REQUEST = 0.5f;

    public void Initialize() => DoPlatformDependedAction();

    private void DoPlatformDependedAction()
    {
        switch (App.Platform)
        {
            case AppPlatform.Android:
                DoAndroidAction();
                break;
            case AppPlatform.Ios:
                DoIosAction();
                break;
            case AppPlatform.Desktop:
                DoEditorAction();
                break;
            default:
                throw new PlatformNotSupportedException("[ApplicationInitSystem] Unsupported platform");
        }
    }

    private void DoAndroidAction()
    {
        SendMessageLoadingComplete();
        RequestIdentifiers();
    }

    private void DoIosAction() => Delay.RealSeconds(DELAY_FOR_ATT_REQUEST, RequestIdentifiers, this);

    /// <summary>A desktop run has no identifiers to wait for.</summary>
    private void DoEditorAction() => OnIdentifiersInitialized();

    private static void SendMessageLoadingComplete() => App.ReportLoadingComplete();

    public void Dispose() => Tween.Kill(this);

    private void RequestIdentifiers() => identifiers.Init(OnIdentifiersInitialized);

    private void OnIdentifiersInitialized()
    {
        adWrapperAdapter.Init();
        marketController.Initialize();
    }
}

/// <summary>Has <see cref="ApplicationInitSystem"/> run before every other initialiser.</summary>
public sealed class ApplicationInitInstaller : Installer
{
    private const int Order = -100;

    public override void InstallBindings() => Container.Single<ApplicationInitSystem>().NonLazy().Order(Order);
}
