namespace Survival.Shop;

/// <summary>Shows the skull panel from the first skull quest on, except while the monster is up.</summary>
public sealed class TreasuresHudConditionVisible(TutorialDone tutorialDone, ModernQuestStart questStart, AnxietyMax anxietyMax, AnxietyChange anxietyChange) : Subscriber, IInitializable
{
    public const string START_QUEST = "SearchMountain";

    private const float FullAnxiety = 100;

    public R3.ReactiveProperty<bool> IsVisible { get; } = new(false);
    public static bool IsQuestCompleted => QuestsChecker.IsQuestCompleted(START_QUEST) || QuestsChecker.IsQuestRun(START_QUEST);

    public void Initialize()
    {
        HideWhile(false);
        Keep(
            tutorialDone.Subscribe(_ => HideWhile(false)),
            questStart.Subscribe(quest => IsVisible.Value |= quest.Uid == START_QUEST),
            anxietyMax.Subscribe(HideWhile),
            anxietyChange.Subscribe((anxiety, _) =>
            {
                if (!MonsterSummoner.IsSummonBlocked)
                    HideWhile(anxiety >= FullAnxiety);
            })
        );
    }

    private void HideWhile(bool isHidden) => IsVisible.Value = !isHidden && IsQuestCompleted;
}
