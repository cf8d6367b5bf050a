namespace Survival.GlobalMap;

/// <summary>
/// Composes the older sea map: its scene with the islands, and what opens it from the survival game. For trials only,
/// since the game as shipped travels by the world map.
/// </summary>
public sealed class SeaMapModule : GameModule
{
    public override void RegisterAssets(AssetCatalog assets) => SeaMapScene.Register(assets);

    public override IEnumerable<Installer> SceneInstallers(string scene) =>
        scene == SceneNames.GAME ? [new SeaMapStarterInstaller()] : [];
}

/// <summary>
/// Binds what opens the sea map, or the notice that there is no connection. It belongs to the survival scene, but
/// only with the sea map composed: the shipped game's installers name none of the sea map's types.
/// </summary>
public sealed class SeaMapStarterInstaller : Installer
{
    public override void InstallBindings() => Container.Single<MapComplexStarter>();
}
