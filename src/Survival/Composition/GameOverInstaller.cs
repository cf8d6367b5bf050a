/*
 * Splits the scene's bindings between two installers that meet only in the container: one gives
 * the services, signals and managers, the other the windows and a table. A manager in the first
 * therefore depends on a window in the second, as StatisticsWindowManager does on
 * StatisticsWindowView. CoreModule lists the settings installer first.
 */
using Survival.Core;
using Survival.Inventory;
using Survival.Player;
using Survival.Progression;
using Survival.Services;
using Survival.Shop;
using Survival.Ui;

namespace Survival;

/// <summary>Composes the game-over scene, which opens on the statistics window.</summary>
public sealed class GameOverInstaller : Installer
{
    public override void InstallBindings()
    {
        InstallHelpers();
        InstallSignals();
        InstallManagers();
        InstallWatch();
        InstallAdvertise();
        Container.EnterTo<StatisticsWindowManager>();
    }

    private void InstallHelpers()
    {
        Container.Single<AdvancedShopHelper>();
        Container.Single<MarketProxy>();
        Container.Single<MarketProxy.Transitions>();
        Container.Single<AnalyticsFirstPurchase>();
        Container.Single<GameTimeManager>();
        Container.FromScene<UIHudController>();
        Container.Single<PrefabsFactory>();
        Container.Single<NavigationStack>();
        Container.Single<WindowsController>();
    }

    private void InstallSignals()
    {
        // MapInstaller declares these same three signals for the menu, so a signal added for code
        // that both scenes use needs a line in each installer.
        Container.DeclareSignal<OnBack>();
        Container.DeclareSignal<OnBackFull>();
        Container.DeclareSignal<OnBackWindow>();
    }

    private void InstallManagers()
    {
        // Whoever asks for ICharacteristicManager in this scene gets the mock, so changes to
        // another implementation have no effect here.
        Container.Bind<ICharacteristicManager, CharacteristicsManagerMock>();
        Container.Single<RespawnWindowManager>();
        Container.Single<StatisticsWindowManager>();
        Container.Single<AlertAttentionPopupManager>();
    }

    private void InstallWatch()
    {
        Container.Single<WatchManager>();
        Container.Single<WatchBuyManager>();
        Container.Single<WatchBuyForVideoSaver>();
    }

    private void InstallAdvertise()
    {
        Container.Single<AdvertiseShow>();
        Container.Single<AdvertiseShow.Transitions>();
        Container.DeclareSignal<TestAdvSwitch>();
    }
}

/// <summary>Binds the game-over scene's start kit and its windows, all under the controls canvas.</summary>
public sealed class GameOverSettingsInstaller : Installer
{
    /// <summary>
    /// Read while the installer is being constructed, before InstallBindings runs, so the tables
    /// must be ready by the time CoreModule creates it.
    /// </summary>
    private readonly StartIngridients _startIngridients = Tables.Get<StartIngridients>();

    public override void InstallBindings()
    {
        Container.Instance(_startIngridients);
        BindWindow<StatisticsWindowView>("StatisticsWindow");
        BindWindow<UIAlertAttentionPopup>("AlertAttentionPopup");
        BindWindow<WatchBuyWindow>("WatchBuyWindow");
    }

    /// <summary>
    /// Turns the name into a template and passes it to the overload below, which alone decides the
    /// canvas. The new() constraint is needed because the template has to create the component
    /// itself.
    /// </summary>
    private void BindWindow<T>(string name)
        where T : Component, new() => BindWindow(ViewBindings.WindowTemplate<T>(name));

    /// <summary>Under the controls canvas; the template is not switched off, so the window starts as it was made.</summary>
    private void BindWindow<T>(Template<T> template)
        where T : Component => Container.BindControllWindowAsMade(template);
}
