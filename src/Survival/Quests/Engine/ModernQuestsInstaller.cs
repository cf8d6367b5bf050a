using Survival.Core;

namespace Survival.Quests;

/// <summary>Binds the quest engine and the daily quests; the sources they read are chosen by the quest interface.</summary>
public sealed class ModernQuestsInstaller : Installer
{
    private readonly ModernQuestsDb _db = Tables.Get<ModernQuestsDb>();

    public override void InstallBindings()
    {
        Container.Instance(_db);
        Container.DeclareSignal<ModernQuestsChange>();
        Container.DeclareSignal<ModernQuestStart>();
        Container.DeclareSignal<ModernQuestComplete>();
        Container.DeclareSignal<TutorialDone>();
        Container.DeclareSignal<ModernQuestGivePrize>();
        Container.Single<QuestsChecker>().NonLazy();
        Container.Single<TutorialExeManager>().NonLazy();
        Container.Single<FinderForTutorialComponents>();
        Container.Single<ModernQuestSaver>();
        Container.Single<QuestsChangerAfterLoad>();
        Container.Single<ModernQuestManager>().NonLazy();

        Container.Single<ModernDailyQuestsManager>().NonLazy();
        Container.Single<ModernDailyQuestsSaver>();
        Container.Single<ModernDailyPullQuestsSaver>();

        // The world below the quests hears of their starts through this.
        Container.Single<QuestStarts>();
    }
}
