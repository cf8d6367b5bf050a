/*
 * Registers the crafting services for the game scene; another scene name yields an empty installer
 * list. CraftingInstaller binds its five classes through Container.Single, and ProcessesInstaller
 * is returned beside it to add its own bindings.
 */
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>Hand crafting, the stations and the burner.</summary>
public sealed class CraftingModule : GameModule
{
    public override IEnumerable<Installer> SceneInstallers(string scene) =>
        scene == SceneNames.GAME ? [new CraftingInstaller(), new ProcessesInstaller()] : [];

    private sealed class CraftingInstaller : Installer
    {
        public override void InstallBindings()
        {
            Container.Single<StationFactory>();
            Container.Single<StationMarkers>();
            Container.Single<StationWindows>();
            Container.Single<HandCrafting>();
            Container.Single<RecipeStudy>();
        }
    }
}
