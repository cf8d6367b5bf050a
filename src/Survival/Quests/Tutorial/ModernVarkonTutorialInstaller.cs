namespace Survival.Quests;

/// <summary>Binds the tutorial: the crash site, the flying raft, and the step-by-step highlights.</summary>
public sealed class ModernVarkonTutorialInstaller : SimpleBaseMonoInstaller
{
    public override void InstallBindings()
    {
        Container.Single<QuestGuide>();
        Container.Single<FinderForTutorialComponents>();
        Container.Single<CheckAndAddFreeResources>();
        Container.Single<TutorialViewManager>();
        BindControllerWindow<UITutorialView>("TutorialView");
        InstallCrashSite();
        InstallRaft();
        InstallHighlights();
    }

    private void InstallCrashSite()
    {
        Container.Single<TutorialCrashRaftExe>();
        Container.Single<TutorialMoveCameraExe>();
        Container.Single<TutorialMovePlayerExe>();
        Container.Single<TutorialGetAxeExe>();
        Container.Single<TutorialBreakWallExe>();
        Container.Single<TutorialMoveToPointExe>();
        Container.Single<TutorialGetDropExe>();
        Container.Single<TutorialCollectResources>();
        Container.Single<TutorialRepairRaftExe>();
        Container.Single<TutorialFlyAwayExe>();
    }

    private void InstallRaft()
    {
        Container.Single<TutorialTakeOffExe>();
        Container.Single<TutorialBuildChestExe>();
        Container.Single<TutorialChestStoreAllExe>();
        Container.Single<TutorialEatCannedExe>();
        Container.Single<TutorialBuildWaterCatcherExe>();
        Container.Single<TutorialWaterCatcherLookAtExe>();
        Container.Single<TutorialDrinkWaterExe>();
        Container.Single<TutorialBuildFoundationsExe>();
        Container.Single<TutorialBuildAnalyzerExe>();
        Container.Single<TutorialLandingExe>();
        Container.Single<SkillsExe>();
    }

    private void InstallHighlights()
    {
        Container.DeclareSignal<RegisterTutorialStep>();
        Container.DeclareSignal<UnregisterTutorialStep>();
        Container.Single<InteractableTutorialStepManager>();
        Container.Single<InteractableTutorialAnalyticManager>();
        Container.Single<InteractableTutorialManager>().NonLazy();
        Container.Single<ActionButtonHelper>().NonLazy();
        Container.Single<StopTrainingManager>();
        Container.Single<StopTrainingManager.Transitions>();

        Container.DeclareSignal<QuestAwake>();
        Container.DeclareSignal<QuestStart>();
        Container.DeclareSignal<QuestFinish>();
        Container.DeclareSignal<QuestDone>();
        Container.DeclareSignal<QuestChange>();
        Container.DeclareSignal<QuestStepStart>();
        Container.Single<QuestSignals>();
    }
}
