using Survival.Ai;
using Survival.Art;
using Survival.Core;
using Survival.Locations;

namespace Survival.Quests;

/// <summary>
/// Composes the quest steps that the game no longer binds, with the creatures and the crate they ask for, in the game
/// scene: for trials only.
/// </summary>
public sealed class RetiredQuestStepsModule : GameModule
{
    public const string Drop = "Tutorial_Drop";

    /// <summary>The retired hunts' creatures, and the kinds whose bodies and rows they borrow.</summary>
    public static readonly IReadOnlyList<(string Uid, string Kind)> Prey =
    [
        ("WolfTutorial", "Wolf"),
        ("SnakeTutorial", "Snake"),
    ];

    public override void RegisterAssets(AssetCatalog assets)
    {
        foreach (var (uid, kind) in Prey)
            assets.Add(
                $"{ResourceFolders.Enemy}/{uid}",
                () => ResourceManager.GetPrefab(ResourceFolders.Enemy, kind)!.Build()
            );
        assets.Add(
            $"{ResourceFolders.Drop}/{Drop}",
            () => new SceneObject(Drop) { Models.Create("Props/Crate"), QuestSite.CrateCollider() }
        );
        // The folder's first template, which a look-up in the folder loads at once as its fallback.
        assets.Add(
            $"{ResourceFolders.Drop}/{IslandCrate}",
            () => new SceneObject(IslandCrate) { Models.Create("Props/Crate"), QuestSite.CrateCollider() }
        );
    }

    private const string IslandCrate = "IslandCrate";

    public override IEnumerable<Installer> SceneInstallers(string scene) =>
        scene == SceneNames.GAME ? [new RetiredQuestStepsInstaller()] : [];
}

/// <summary>Binds the retired steps, and lends their creatures and their crate the rows of their kinds.</summary>
public sealed class RetiredQuestStepsInstaller : Installer
{
    public override void InstallBindings()
    {
        var creatures = Tables.Get<EnemyModels>();
        foreach (var (uid, kind) in RetiredQuestStepsModule.Prey)
            if (
                !creatures.GetAll().Exists(block => block.Uid == uid)
                && creatures.GetAll().Find(block => block.Uid == kind) is { } source
            )
                creatures.GetAll().Add(new EnemyBlock { Uid = uid, Models = source.Models });
        var loot = Tables.Get<DropContainersData>();
        if (
            !loot.Containers.Exists(row => row.Uid == RetiredQuestStepsModule.Drop)
            && loot.Containers.Find(row => row.Uid == "Tutorial_drop_01") is { } crate
        )
            loot.Containers.Add(
                new DropContainerModel
                {
                    Uid = RetiredQuestStepsModule.Drop,
                    Name = crate.Name,
                    Icon = crate.Icon,
                    Content = crate.Content,
                    TypeDropContainer = crate.TypeDropContainer,
                }
            );

        Container.Single<MainQuestsCollectLog>();
        Container.Single<MainQuestsGetLeather>();
        Container.Single<MainQuestsGetMeat>();
        Container.Single<TutorialDropContainerExe>();
        Container.Single<TutorialGetItemsFromChest>();
    }
}
