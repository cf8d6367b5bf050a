namespace Survival.Quests;

/// <summary>The signals of the older quest system; each carries a quest uid.</summary>
public sealed record QuestSignals(
    QuestAwake Awake,
    QuestStart Start,
    QuestFinish Finish,
    QuestDone Done,
    QuestChange Change,
    QuestStepStart QuestStepStart
);

public sealed class QuestAwake : Signal<string>;

public sealed class QuestStart : Signal<string>;

public sealed class QuestFinish : Signal<string>;

public sealed class QuestDone : Signal<string>;

public sealed class QuestChange : Signal<string>;

public sealed class QuestStepStart : Signal<string, int>;
