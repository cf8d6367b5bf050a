using Survival.Ai;
using Survival.Building;
using Survival.Core;
using Survival.Crafting;
using Survival.GlobalMap;
using Survival.GunFight;
using Survival.Hud;
using Survival.Interaction;
using Survival.Inventory;
using Survival.Locations;
using Survival.Player;
using Survival.Progression;
using Survival.Quests;
using Survival.Route;
using Survival.Services;
using Survival.Shop;
using Survival.Startup;
using Survival.Ui;

namespace Survival;

/// <summary>Puts the subsystems together into one run of the game.</summary>
public sealed class VarkonGame : IApplication
{
    // Fixtures add to one run the modules that compose code the game itself no longer reaches.
    private static readonly RunLocal<List<GameModule>> Added = new(() => []);

    private readonly GameModule[] _modules = [.. CreateModules(), .. Added.Value];

    /// <summary>The game's assemblies from the bottom layer up; what reads the game's types reads all of them.</summary>
    public static IReadOnlyList<System.Reflection.Assembly> Assemblies { get; } =
    [typeof(GameModule).Assembly, typeof(Items).Assembly, typeof(VarkonGame).Assembly];

    public string FirstScene => SceneNames.SPLASH;

    /// <summary>Registers every asset and scene, builds the context that lasts the run, and loads the splash.</summary>
    public static void Start(Runtime runtime)
    {
        GuardSaves(runtime);
        runtime.Start(new VarkonGame());
    }

    /// <summary>
    /// Tells the store, before it opens, which record makes a saved game: a lost or damaged file is restored from the
    /// newest copy whose player record can be read.
    /// </summary>
    public static void GuardSaves(Runtime runtime)
    {
        runtime.MakeCurrent();
        // The store must know the record's key to pick a copy that reads, and it opens before the run's context: so the
        // save keys are published now, ahead of the context's own install of their table.
        Tables.Get<SettingsPrefs>().InstallBindings();
        Preferences.GameRecord ??= new(() => PlayerManager.SAVE_KEY, Json.ReadsAsRecord);
    }

    /// <summary>Adds a module to the current run only, before it starts: a trial ground, never the game as shipped.</summary>
    public static void Compose(GameModule module) => Added.Value.Add(module);

    public void RegisterAssets(AssetCatalog assets) => Array.ForEach(_modules, module => module.RegisterAssets(assets));

    public IEnumerable<Installer> ProjectInstallers() => _modules.SelectMany(module => module.ProjectInstallers());

    // Returning to the saved location comes last: it reads the quests' state and wakes everything that listens.
    public IEnumerable<Installer> SceneInstallers(string scene) =>
        _modules
            .SelectMany(module => module.SceneInstallers(scene))
            .Concat(scene == SceneNames.GAME ? [new BootStrapSceneInstaller()] : []);

    public void BuildScene(Scene scene) => Array.ForEach(_modules, module => module.BuildScene(scene));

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
}
