/*
 * Fills the asset catalogue with factories for the raft's parts, one per row of the constructions
 * table, and for the barrier and the replace window. Its installers go to the game scene; another
 * scene gets an empty list.
 */
namespace Survival.Building;

/// <summary>Building on the raft: its parts, their preview, and moving and removing them.</summary>
public sealed class BuildingModule : GameModule
{
    public override void RegisterAssets(AssetCatalog assets)
    {
        foreach (var row in Tables.Get<NewConstructions>()._list)
            assets.Add($"ConstructionVarkon/{row.Uid}.0", () => ConstructionTemplates.Create(row));
        assets.Add(
            $"ConstructionVarkon/{ColliderBarriersManager.BarrierUid}.0",
            () => ConstructionTemplates.Barrier(Tables.Get<NewBuildSettings>().Grid)
        );
        assets.Add("Windows/ReplacePanel", () => new ReplacePanel());
    }

    public override IEnumerable<Installer> SceneInstallers(string scene) =>
        scene == SceneNames.GAME ? [new NewBuildInstaller(), new ReplaceInstaller(), new SkinsInstaller()] : [];
}
