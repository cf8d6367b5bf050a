using Survival.Ui;

namespace Survival.Quests;

/// <summary>The music that accompanies stretches of the story in the start location.</summary>
public sealed class QuestMusicData
{
    public List<QuestMusicValue> Values = [];
}

public sealed class QuestMusicValue
{
    public MusicType Type;
    public QuestCondition QuestConditionStart = new();

    /// <summary>The quest whose completion ends the stretch.</summary>
    public QuestCondition QuestConditionEnd = new();
}

public sealed class QuestCondition
{
    public string Uid = "";
    public PlayOn PlayOn;
}

public enum PlayOn
{
    Start,
    End,
}
