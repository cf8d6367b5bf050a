using Survival.Ai;
using Survival.Interaction;
using Survival.Quests;

namespace Survival.Shop;

/// <summary>Shows the skull panel from the first skull quest on, except while the monster is up.</summary>
public sealed class TreasuresHudConditionVisible : Subscriber
{
    public const string START_QUEST = "SearchMountain";

    private const float FullAnxiety = 100;

    private bool _isMonsterUp;

    public TreasuresHudConditionVisible(AnxietyMax anxietyMax, AnxietyChange anxietyChange) =>
        Keep(
            anxietyMax.Subscribe(isMax => _isMonsterUp = isMax),
            anxietyChange.Subscribe(
                (anxiety, _) => _isMonsterUp = MonsterSummoner.IsSummonBlocked ? _isMonsterUp : anxiety >= FullAnxiety
            )
        );

    public bool IsVisible => !_isMonsterUp && IsQuestCompleted;

    /// <summary>The first skull quest runs or is done.</summary>
    public static bool IsQuestCompleted =>
        QuestsChecker.IsQuestCompleted(START_QUEST) || QuestsChecker.IsQuestRun(START_QUEST);
}
