/*
 * Registers the quest executors together with the helpers that their constructors take, such as
 * BaseRuins for the repairs of the grill, farm, house, loom and smelter. InstallBindings does the
 * main line first and ends with the crash site's steps. The lines do not follow dependencies:
 * MainQuestsICleaner stands before the FinderInteractionObjects it needs. QuestGuide, which
 * several executors also take, is not bound in this class.
 */
namespace Survival.Quests;

/// <summary>Binds the executors of the main line, in the order of the story, the steps that they share, and the tutorial at the crash site.</summary>
public sealed class MainQuestsInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Single<MainQuestsAfterLanding>();
        // The one binding here marked NonLazy, which asks for the instance without waiting until
        // something else requests it.
        Container.Single<InteractionObjectsExtend>().NonLazy();
        Container.Single<MainQuestsICleaner>();
        Container.Single<MainQuestsRepairWorkbench>();
        Container.Single<MainQuestsCraftRope>();
        Container.Single<MainQuestsRepairWatchtower>();
        Container.Single<MainQuestsSignalVarkon>();
        Container.Single<MainQuestsSearchMountain>();
        Container.Single<MainQuestsSearchFourArtifacts>();
        // Taken by the executors for landing, trash and the cache, so the marker waits of all
        // three sit in the same finder.
        Container.Single<FinderInteractionObjects>();
        Container.Single<MainQuestsBurnFuelExe>();
        Container.Single<MainQuestsLearnEngine>();
        Container.Single<MainQuestsTakeOff>();
        Container.Single<MainQuestsFirstFlight>();
        Container.Single<MainQuestsFlightStop>();
        Container.Single<MainQuestsFlyToLoc>();
        Container.Single<MainQuestsRepairWarehouse>();
        Container.Single<AddFlyFingerToLongUnlock>();
        Container.Single<MainQuestsDestroyFence>();
        Container.Single<MainQuestsLootDropContainer>();
        Container.Single<MainQuestsRepairFarm>();
        Container.Single<MainQuestsFindSeeds>();
        Container.Single<MainQuestsRepairGrill>();
        Container.Single<MainQuestsRepairSmelter>();
        Container.Single<MainQuestsUpgradeLandingZone>();
        Container.Single<MainQuestsRepairHouse>();
        Container.Single<MainQuestsRepairLoom>();
        Container.Single<MainQuestsMeatDryer>();
        Container.Single<MainQuestsCollectResourcesForWarehouse>();
        Container.Single<FindFreePlaceOnSandForQuests>();
        Container.Single<CheckItemsInInventoryOnStartQuest>();
        // MainQuestsMeatDryer takes this to list missing ingredients once its dialog closes.
        Container.Single<SpecialQuestDescription>();
        Container.Single<MainQuestsStrangeRelic>();
        Container.Single<TreasurePickSignals>();
        Container.Single<MainQuestsAncientSanctuary>();
        Container.Single<MainQuestsSearchArtifacts>();
        // Our own additions to the line: the ruins of the base and the cache the map marks.
        Container.Single<BaseRuins>();
        // Answers to the quest name "FindSeeds", not to its own class name, so look for it under
        // that name.
        Container.Single<MainQuestsMarkCache>();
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
