/*
 * Groups the older system's signals so that one constructor argument gives access to them all.
 * Each has its own class although most carry the same payload, because a subscriber tells them
 * apart by type.
 */
namespace Survival.Quests;

/// <summary>The signals of the older quest system; each carries a quest uid.</summary>
public sealed class QuestSignals(
    QuestAwake awake,
    QuestStart start,
    QuestFinish finish,
    QuestDone done,
    QuestChange change,
    QuestStepStart questStepStart
)
{
    public readonly QuestAwake Awake = awake;
    public readonly QuestStart Start = start;
    public readonly QuestFinish Finish = finish;
    public readonly QuestDone Done = done;
    public readonly QuestChange Change = change;
    public readonly QuestStepStart QuestStepStart = questStepStart;
}

public sealed class QuestAwake : Signal<string>;

public sealed class QuestStart : Signal<string>;

public sealed class QuestFinish : Signal<string>;

public sealed class QuestDone : Signal<string>;

public sealed class QuestChange : Signal<string>;

/// <summary>
/// Carries an int beside the string, so its handlers take two arguments.
/// </summary>
public sealed class QuestStepStart : Signal<string, int>;
