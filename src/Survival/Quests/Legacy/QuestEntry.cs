namespace Survival.Quests;

/// <summary>The running state of one awakened quest of the older system.</summary>
public sealed class QuestEntry
{
    public QuestEntry(Quest quest)
    {
        Uid = quest.Uid;
        Conditions = [.. quest.Conditions.Select(condition => new ConditionEntry(condition))];
        State = QuestState.Awake;
        EventStart = quest.EventStart;
        QuestTypes = [.. quest.QuestTypes.Select(type => new QuestType(type))];
        Icon = quest.QuestIcon;
        InterObjects = [.. quest.InteractionObjects];
    }

    public QuestEntry(
        string uid,
        QuestState state,
        List<ConditionEntry> conditions,
        List<QuestType> types,
        List<string> interObjects,
        bool isShowed,
        string icon
    ) =>
        (Uid, State, Conditions, QuestTypes, InterObjects, IsShowed, Icon) = (
            uid,
            state,
            conditions,
            types,
            interObjects,
            isShowed,
            icon
        );

    public string Uid { get; }
    public QuestState State { get; set; }
    public List<ConditionEntry> Conditions { get; }
    public List<QuestType> QuestTypes { get; }
    public List<string> InterObjects { get; }
    public bool IsShowed { get; set; }
    public string Icon { get; set; } = "";
    public string EventStart { get; set; } = "";

    public bool IsMain => QuestTypes.Exists(type => type.Type == Quest.Type.Main);
}

/// <summary>One condition of a running quest: the figure it counts from, and the progress last measured.</summary>
public sealed class ConditionEntry
{
    public ConditionEntry(string key, string icon) => (Key, Icon) = (key, icon);

    public ConditionEntry(QuestConditionEntry condition)
        : this(condition.Key, "") { }

    public string Key { get; }
    public string Icon { get; set; }

    /// <summary>The statistics figure when the quest awoke.</summary>
    public double Value { get; set; }
    public bool IsAnalized { get; set; }

    /// <summary>The progress found by the last evaluation.</summary>
    public double Count { get; set; }
}

public enum QuestState
{
    None,
    Awake,
    Start,
    Finished,
    Done,
}

/// <summary>How far a running quest has come, condition by visible condition.</summary>
public readonly record struct QuestProgress
{
    public readonly string? Uid;
    public readonly StepProgress[] Steps;

    public QuestProgress(string? uid, StepProgress[] steps) => (Uid, Steps) = (uid, steps);

    public static QuestProgress Empty => new(null, []);
}

public readonly record struct StepProgress
{
    public readonly string Key;
    public readonly int Now;
    public readonly int Need;
    public readonly bool IsFinish;

    public StepProgress(string key, int now, int need, bool isFinish) =>
        (Key, Now, Need, IsFinish) = (key, now, need, isFinish);
}

/// <summary>A quest's walk-through waiting to become the current one.</summary>
public sealed class InteractableInfo(string uid, List<SelectSteps> steps, int delay)
{
    public string Uid = uid;
    public List<SelectSteps> Steps = steps;
    public int Delay = delay;
}
