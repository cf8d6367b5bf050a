using Survival.Ui;

namespace Survival.Quests;

/// <summary>The music that accompanies stretches of the story in the start location.</summary>
public sealed class QuestMusicData
{
    [Stored]
    private List<QuestMusicValue> _values = [];

    /// <summary>The rows in table order.</summary>
    public IReadOnlyList<QuestMusicValue> Values => _values;
}

// The manager reads a row's fields through read-only accessors: a private field is its class's own.
public sealed class QuestMusicValue
{
    [Stored]
    private MusicType _type = MusicType.None;

    [Stored]
    private QuestCondition _questConditionStart = new();

    /// <summary>The quest whose completion ends the stretch.</summary>
    [Stored]
    private QuestCondition _questConditionEnd = new();

    public MusicType Type => _type;
    public QuestCondition QuestConditionStart => _questConditionStart;
    public QuestCondition QuestConditionEnd => _questConditionEnd;
}

public sealed class QuestCondition
{
    [Stored]
    private string _uid = "";

    [Stored]
    private PlayOn _playOn = PlayOn.Start;

    public string Uid => _uid;
    public PlayOn PlayOn => _playOn;
}

public enum PlayOn
{
    Start,
    End,
}
