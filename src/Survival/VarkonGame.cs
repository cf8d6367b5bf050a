namespace Survival;

/// <summary>Puts the subsystems together into one run of the game.</summary>
public static class VarkonGame
{
    /// <summary>Registers every asset and scene, builds the context that lasts the run, and loads the splash.</summary>
    public static void Start(Runtime runtime)
    {
        var modules = CreateModules();
        foreach (var module in modules)
            module.RegisterAssets(runtime.Assets);
        foreach (var name in SceneNames.All)
            runtime.Assets.AddScene(name, scene => Array.ForEach(modules, module => module.BuildScene(scene)), () => InstallersOf(name, modules));
        runtime.StartProject(modules.SelectMany(module => module.ProjectInstallers()));
        SceneManager.Load(SceneNames.Splash);
    }

    // Classes of equal execution order initialise in the order of their installers, and so of this list.
    private static GameModule[] CreateModules() =>
        [
            new ServicesModule(),
            new UiModule(),
            // Before the core: the coin balance must be loaded when the gun fight's prizes are paid into it.
            new ShopModule(),
            new CoreModule(),
            new InventoryModule(),
            new PlayerModule(),
            new CraftingModule(),
            new BuildingModule(),
            new RouteModule(),
            new LocationsModule(),
            new AiModule(),
            new QuestsModule(),
            new InteractionModule(),
            new ProgressionModule(),
            new GlobalMapModule(),
            new StartupModule(),
            new GunFightModule(),
        ];

    // Returning to the saved location comes last: it reads the quests' state and wakes everything that listens.
    private static IEnumerable<Installer> InstallersOf(string scene, GameModule[] modules) =>
        modules.SelectMany(module => module.SceneInstallers(scene)).Concat(scene == SceneNames.Game ? [new BootStrapSceneInstaller()] : []);
}
