/*
 * Starts advertising and the store along a path chosen by platform, all of which end in
 * OnIdentifiersInitialized. Android asks for the identifiers at once, iOS asks after a short
 * timer, and desktop goes straight to the end. The installer creates the system eagerly and gives
 * it a low order, so this runs ahead of initialisers that may ask the store for something.
 */
using Survival.Services;

namespace Survival.Shop;

/// <summary>Starts the ads and the store, on a phone once the device's identifiers have arrived.</summary>
public sealed class ApplicationInitSystem : IInitializable, IDisposable
{
    /// <summary>
    /// In seconds; only the iOS path waits for it.
    /// </summary>
    private const float DELAY_FOR_ATT_REQUEST = 0.5f;

    private readonly Identifiers _identifiers;
    private readonly AdWrapperAdapter _adWrapperAdapter;
    private readonly IMarketController _marketController;
    private readonly R3.CompositeDisposable _disposable;

    public ApplicationInitSystem(
        Identifiers identifiers,
        AdWrapperAdapter adWrapperAdapter,
        IMarketController marketController
    )
    {
        (_identifiers, _adWrapperAdapter, _marketController) = (identifiers, adWrapperAdapter, marketController);
        _disposable = [];
    }

    public void Initialize() => DoPlatformDependedAction();

    public void Dispose() => _disposable.Dispose();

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
            // A platform without a branch fails loudly at start-up instead of leaving the ads and
            // the store silently unstarted.
            default:
                throw new PlatformNotSupportedException("[ApplicationInitSystem] Unsupported platform");
        }
    }

    private void DoAndroidAction()
    {
        // Reported before the identifiers are requested, so the end of loading does not depend on
        // their callback.
        SendMessageLoadingComplete();
        _identifiers.Init(OnIdentifiersInitialized);
    }

    /// <summary>
    /// The subscription is kept in _disposable, so disposing the system within the half second
    /// cancels the timer and the identifiers are not requested.
    /// </summary>
    private void DoIosAction() =>
        _disposable.Add(
            R3.ObservableSubscribeExtensions.Subscribe(
                R3.Observable.Timer(TimeSpan.FromSeconds(DELAY_FOR_ATT_REQUEST)),
                _ => _identifiers.Init(OnIdentifiersInitialized)
            )
        );

    /// <summary>A desktop run has no identifiers to wait for.</summary>
    private void DoEditorAction() => OnIdentifiersInitialized();

    private static void SendMessageLoadingComplete() => App.ReportLoadingComplete();

    public void ShowAtt() { }

    private void OnIdentifiersInitialized()
    {
        // The ads adapter is initialised first, then the store. The second call returns at once if
        // the store is already running, so reaching this step again does not register the products
        // twice.
        _adWrapperAdapter.Init();
        _marketController.Initialize();
    }
}

/// <summary>Has <see cref="ApplicationInitSystem"/> run before every other initialiser.</summary>
public sealed class ApplicationInitInstaller : Installer
{
    private const int Order = -100;

    public override void InstallBindings() => Container.Single<ApplicationInitSystem>().NonLazy().Order(Order);
}
