namespace Survival.Locations;

/// <summary>Binds the body that keeps the player's things where he died.</summary>
public sealed class DropManInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Single<DropManSaver>();
        Container.Single<DropManCreator>();
        Container.Single<CreateDropManGameObject>();
        Container.DeclareSignal<CreateDropFromPlayer>();
    }
}
