using Survival.Ai;
using Survival.Core;
using Survival.Interaction;
using Survival.Quests;

namespace Survival.Shop;

/// <summary>Shows the skull panel once the first skull quest has begun, and hides it while the monster is up.</summary>
public sealed class TreasuresHudConditionVisible(
    TutorialDone tutorialDone,
    ModernQuestStart modernQuestStart,
    AnxietyMax anxietyMax,
    AnxietyChange anxietyChange
) : IInitializable, IDisposable
{
    private const float FullAnxiety = 100;

    private readonly R3.ReactiveProperty<bool> _isVisible = new(false);
    private readonly TutorialDone _tutorialDone = tutorialDone;
    private readonly ModernQuestStart _modernQuestStart = modernQuestStart;
    private readonly AnxietyMax _anxietyMax = anxietyMax;
    private readonly AnxietyChange _anxietyChange = anxietyChange;
    private IDisposable? _subscriptions;

    /// <summary>Told at once to a new listener.</summary>
    public R3.ReadOnlyReactiveProperty<bool> IsVisible => _isVisible;

    /// <summary>The first skull quest runs or is done.</summary>
    public static bool IsQuestCompleted =>
        QuestsChecker.IsQuestCompleted(TreasuresHudManager.START_QUEST)
        || QuestsChecker.IsQuestRun(TreasuresHudManager.START_QUEST);

    public void Initialize() =>
        _subscriptions = R3.Disposable.Combine(
            // Whatever the tutorial's state: it is told as done at the start of every game past it, and hiding the
            // panel then left a calm game without its skull count and arrow until the monster stirred.
            _tutorialDone.Subscribe(_ => _isVisible.Value = IsQuestCompleted),
            _modernQuestStart.Subscribe(quest =>
            {
                if (quest.Uid == TreasuresHudManager.START_QUEST)
                    _isVisible.Value = true;
            }),
            _anxietyMax.Subscribe(isMax => _isVisible.Value = !isMax && IsQuestCompleted),
            _anxietyChange.Subscribe(
                (anxiety, _) =>
                {
                    if (!MonsterSummoner.IsSummonBlocked)
                        _isVisible.Value = anxiety < FullAnxiety && IsQuestCompleted;
                }
            )
        );

    public void Dispose() => _subscriptions?.Dispose();
}
