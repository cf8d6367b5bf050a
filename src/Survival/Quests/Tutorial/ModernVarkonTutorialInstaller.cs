/*
 * Puts the tutorial's services into the scene's container in three groups: the lesson executors,
 * the windows with their managers, and the training prompt with the quest signals. It only binds;
 * the lessons' behaviour lives in the bound classes.
 */
using Survival.Ui;

namespace Survival.Quests;

/// <summary>Binds the tutorial on the flying raft, and the prompt to stop training.</summary>
public sealed class ModernVarkonTutorialInstaller : SimpleBaseMonoInstaller
{
    public override void InstallBindings()
    {
        InstallRaft();
        Container.Single<CheckAndAddFreeResources>();
        Container.Single<QuestDescriptionWindowManager>();
        // The name matches the asset that QuestsModule registers under "Windows/", as does
        // "TutorialView" below, so each pair has to be renamed together.
        BindControllerWindow<QuestDescriptionWindowView>("QuestDescriptionWindow");
        Container.Single<QuestGuide>();
        Container.Single<TutorialViewManager>();
        BindControllerWindow<UITutorialView>("TutorialView");
        InstallTrainingPrompt();
    }

    /// <summary>
    /// An executor serves one quest, as SkillsExe does for "LearnSkill" through its Quest property;
    /// a new lesson needs its own binding here.
    /// </summary>
    private void InstallRaft()
    {
        Container.Single<TutorialTakeOffExe>();
        Container.Single<TutorialMoveCameraExe>();
        Container.Single<TutorialMovePlayerExe>();
        Container.Single<TutorialBuildChestExe>();
        Container.Single<TutorialChestStoreAllExe>();
        Container.Single<TutorialEatCannedExe>();
        Container.Single<TutorialWaterCatcherLookAtExe>();
        Container.Single<TutorialBuildWaterCatcherExe>();
        Container.Single<TutorialDrinkWaterExe>();
        Container.Single<TutorialBuildFoundationsExe>();
        Container.Single<TutorialBuildAnalyzerExe>();
        Container.Single<TutorialLandingExe>();
        Container.Single<SkillsExe>();
    }

    private void InstallTrainingPrompt()
    {
        Container.Single<StopTrainingManager>();
        Container.Single<StopTrainingManager.Transitions>();

        // The six quest signals are declared before QuestSignals is bound, so they are known to
        // the container by then.
        Container.DeclareSignal<QuestAwake>();
        Container.DeclareSignal<QuestStart>();
        Container.DeclareSignal<QuestFinish>();
        Container.DeclareSignal<QuestDone>();
        Container.DeclareSignal<QuestChange>();
        Container.DeclareSignal<QuestStepStart>();
        Container.Single<QuestSignals>();
    }
}
