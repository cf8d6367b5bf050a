namespace Survival.Quests;

/// <summary>Binds the executors of the main line, in the order of the story, the steps that they share, and the tutorial at the crash site.</summary>
public sealed class MainQuestsInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Single<FinderInteractionObjects>();
        Container.Single<InteractionObjectsExtend>().NonLazy();
        Container.Single<BaseRuins>();
        Container.Single<AddFlyFingerToLongUnlock>();
        Container.Single<FindFreePlaceOnSandForQuests>();
        Container.Single<CheckItemsInInventoryOnStartQuest>();
        Container.Single<TreasurePickSignals>();

        Container.Single<MainQuestsAfterLanding>();
        Container.Single<MainQuestsICleaner>();
        Container.Single<MainQuestsRepairWorkbench>();
        Container.Single<MainQuestsCraftRope>();
        Container.Single<MainQuestsRepairWatchtower>();
        Container.Single<MainQuestsBurnFuelExe>();
        Container.Single<MainQuestsLearnEngine>();
        Container.Single<MainQuestsTakeOff>();
        Container.Single<MainQuestsFlyToLoc>();
        Container.Single<MainQuestsFirstFlight>();
        Container.Single<MainQuestsSignalVarkon>();
        Container.Single<MainQuestsFlightStop>();
        Container.Single<MainQuestsLootDropContainer>();
        Container.Single<MainQuestsSearchMountain>();
        Container.Single<MainQuestsStrangeRelic>();
        Container.Single<MainQuestsAncientSanctuary>();
        Container.Single<MainQuestsSearchArtifacts>();
        Container.Single<MainQuestsSearchFourArtifacts>();
        Container.Single<MainQuestsCollectResourcesForWarehouse>();
        Container.Single<MainQuestsRepairWarehouse>();
        Container.Single<MainQuestsDestroyFence>();
        Container.Single<MainQuestsRepairFarm>();
        Container.Single<MainQuestsFindSeeds>();
        Container.Single<MainQuestsMarkCache>();
        Container.Single<MainQuestsRepairGrill>();
        Container.Single<MainQuestsRepairSmelter>();
        Container.Single<MainQuestsRepairHouse>();
        Container.Single<MainQuestsRepairLoom>();
        Container.Single<MainQuestsMeatDryer>();
        Container.Single<MainQuestsUpgradeLandingZone>();
        BindStartLocationQuests();
    }

    /// <summary>The tutorial's steps at the crash site, where the game begins.</summary>
    private void BindStartLocationQuests()
    {
        Container.Single<TutorialCrashRaftExe>();
        Container.Single<TutorialGetAxeExe>();
        Container.Single<TutorialBreakWallExe>();
        Container.Single<TutorialMoveToPointExe>();
        Container.Single<TutorialGetDropExe>();
        Container.Single<TutorialRepairRaftExe>();
        Container.Single<TutorialFlyAwayExe>();
        Container.Single<TutorialCollectResources>();
    }
}
