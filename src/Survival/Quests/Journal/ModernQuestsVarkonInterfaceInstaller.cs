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
        Container.Single<EndQuestHintManager>();
        BindControllerWindow<EndQuestHintView>("EndQuestHintView");
        Container.Single<QuestDescriptionWindowManager>();
        BindControllerWindow<QuestDescriptionWindowView>("QuestDescriptionWindow");
        Container.Single<SpecialQuestDescription>();
        Container.Single<ShowQuest>();
        Container.Single<QuestGivePrizeManager>().NonLazy();
        Container.Single<DailyQuestInitializer>();
        Container.Single<QuestsCounter>();
    }
}
