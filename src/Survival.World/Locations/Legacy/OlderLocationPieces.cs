using Survival.Ui;

namespace Survival.Locations;

/// <summary>Binds the older way to the map from the HUD and the coin chest's opener, which the game no longer uses.</summary>
public sealed class OlderLocationPiecesInstaller : SimpleBaseMonoInstaller
{
    public override void InstallBindings()
    {
        Container.Single<MapLocationButtonConditionVisible>();
        Container.Single<MapLocationButtonManager>();
        BindWindow<MapLocationButtonView>("MapButton");
        Container.Single<DublonChestOpenController>();
    }
}

/// <summary>Adds those pieces to a running survival game, with the older map button on its HUD.</summary>
public static class OlderLocationPiecesComposition
{
    public static void Compose(Injector game)
    {
        game.Install(new OlderLocationPiecesInstaller());
        game.CreateEagerServices();
        game.Resolve<DublonChestOpenController>().Initialize();
        var button = game.Resolve<MapLocationButtonManager>();
        game.Resolve<HudPanelView>().Attach(button);
        button.Listen();
    }
}
