namespace Survival.Locations;

/// <summary>Declares the hits that gathering lands on the things of a location.</summary>
public sealed class LocationResourcesInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.DeclareSignal<AbstractResHit>();
        Container.DeclareSignal<ResHit>();
        Container.DeclareSignal<FreeResHit>();
    }
}
