using Survival.Ui;

namespace Survival.Quests;

/// <summary>The music that accompanies stretches of the story in the start location.</summary>
public sealed class QuestMusicData
{
    private List<QuestMusicValue> _values = [];

    /// <summary>The rows in table order; the files name the list "Values".</summary>
    public List<QuestMusicValue> Values
    {
        get => _values;
        set => _values = value;
    }
}

public sealed class QuestMusicValue
{
    private MusicType _type;
    private QuestCondition _questConditionStart = new();
    private QuestCondition _questConditionEnd = new();

    public MusicType Type
    {
        get => _type;
        set => _type = value;
    }

    public QuestCondition QuestConditionStart
    {
        get => _questConditionStart;
        set => _questConditionStart = value;
    }

    /// <summary>The quest whose completion ends the stretch.</summary>
    public QuestCondition QuestConditionEnd
    {
        get => _questConditionEnd;
        set => _questConditionEnd = value;
    }
}

public sealed class QuestCondition
{
    private string _uid = "";
    private PlayOn _playOn;

    public string Uid
    {
        get => _uid;
        set => _uid = value;
    }

    public PlayOn PlayOn
    {
        get => _playOn;
        set => _playOn = value;
    }
}

public enum PlayOn
{
    Start,
    End,
}
