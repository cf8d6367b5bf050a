namespace Survival.Inventory;

/// <summary>Items, storages and the backpack window.</summary>
public sealed class InventoryModule : GameModule
{
    public override IEnumerable<Installer> SceneInstallers(string scene) =>
        scene == SceneNames.GAME ? [new RepairInstaller()] : [];
}
