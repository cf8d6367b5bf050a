using Survival.Core;

namespace Survival.Quests;

/// <summary>Binds the quest engine and the daily quests; the sources they read are chosen by the quest interface.</summary>
public sealed class ModernQuestsInstaller : Installer
{
    /// <summary>Running quests resume at the engine's start, so the rest of the game must be up by then.</summary>
    private const int EngineOrder = 500;

    public override void InstallBindings()
    {
        Container.Table<ModernQuestsDb>();
        Container.DeclareSignal<ModernQuestsChange>();
        Container.DeclareSignal<ModernQuestStart>();
        Container.Single<QuestStarts>();
        Container.DeclareSignal<ModernQuestComplete>();
        Container.DeclareSignal<TutorialDone>();
        Container.DeclareSignal<ModernQuestGivePrize>();
        Container.Single<QuestsChecker>().NonLazy();
        Container.Single<TutorialExeManager>().NonLazy();
        Container.Single<ModernQuestSaver>();
        Container.Single<QuestsChangerAfterLoad>();
        Container.Single<ModernQuestManager>().NonLazy().Order(EngineOrder);

        Container.Single<ModernDailyQuestsManager>().NonLazy();
        Container.Single<ModernDailyQuestsSaver>();
        Container.Single<ModernDailyPullQuestsSaver>();
    }
}
