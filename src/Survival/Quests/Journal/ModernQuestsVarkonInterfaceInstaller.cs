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
        Container.Bind<ISourceDataAboutSort, SourceDataAboutSortFromExtraSettings>();
        // Each of these two exists once under both of its contracts: a second events source would count twice.
        Container.Bind<IEventsSourceForQuests, StatisticsEventsSourceForQuests>();
        Container.Bind<IDisposable, StatisticsEventsSourceForQuests>();
        Container.Bind<ISequenceToPrizeLinkData, SequenceToPrizeSequenceToPrizeLinkFromExtraSettings>();
        Container.Bind<IIncrementerSequenceToPrize, ModernQuestsIncrementerSequenceToPrize>();
        Container.Bind<IDisposable, ModernQuestsIncrementerSequenceToPrize>();
        Container.Bind<IModernDailyQuestsDataSource, ModernDailyQuestsExtraSettingsDataSource>();
    }
}
