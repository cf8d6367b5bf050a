using Survival.Ui;

namespace Survival.Quests;

/// <summary>Binds everything through which the player sees quests and is paid for them.</summary>
public sealed class ModernQuestsVarkonInterfaceInstaller : SimpleBaseMonoInstaller
{
    public override void InstallBindings()
    {
        Container.Single<ModernQuestsVarkonJournalManager>();
        BindWindow<ModernQuestsVarkonJournalPanel>("ModernQuestsJournal");
        Container.Single<VarkonQuestPanelManager>();
        BindWindow<VarkonQuestPanelView>("VarkonQuestPanel");
        Container.Single<ConditionQuestHintManager>().NonLazy();
        BindControllerWindow<ConditionQuestHintView>("ConditionQuestHintView");
        Container.Single<ShowQuest>();
        Container.Single<QuestGivePrizeManager>().NonLazy();
        Container.Single<DailyQuestInitializer>();
        Container.Single<QuestStatistics>().NonLazy();
        Container.Single<QuestAnalytics>().NonLazy();
        Container.Single<QuestsCounter>();
        Container.Single<SourceDataAboutSortFromExtraSettings>();
        Container.Single<StatisticsEventsSourceForQuests>();
        Container.Single<SequenceToPrizeSequenceToPrizeLinkFromExtraSettings>();
        Container.Single<ModernQuestsIncrementerSequenceToPrize>();
        Container.Single<ModernDailyQuestsExtraSettingsDataSource>();
        // The hint that a finished quest's reward waits in the journal.
        Container.Single<EndQuestHintManager>();
        BindControllerWindow<EndQuestHintView>("EndQuestHintView");
    }
}
