/*
 * Registers what the player steers and reads in flight: the helm, rotation and camera, the stored
 * energy with its saver and indicator, and the two windows with their managers. FlightManager and
 * FlightBrakeChecker are marked NonLazy, so they run even if nothing asks for them.
 */
using Survival.Ui;

namespace Survival.Route;

/// <summary>Binds the helm, the engine's charge, the brake and the bars.</summary>
public sealed class FlightInstaller : SimpleBaseMonoInstaller
{
    public override void InstallBindings()
    {
        Container.Single<FlightManager>().NonLazy();
        Container.Single<FlyRotationManager>();
        Container.Single<FlyCameraManager>();
        Container.Single<HelmFigure>();
        Container.Single<FlightInterfaceManager>();
        BindWindow<FlightInterfaceView>("FlightControl");
        Container.DeclareSignal<FlightInterfaceEnable>();
        Container.Single<FlightEnergyManager>();
        Container.Single<FlightEnergySaver>();
        Container.Single<IndicatorDataSourceFlightEnergy>();
        Container.Single<FlightBarsManager>();
        BindWindow<FlightBarsView>("FlightBars");
        Container.Single<FlightBrakeChecker>().NonLazy();
        Container.Single<NotEnoughFuel>();
    }
}
