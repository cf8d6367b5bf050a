namespace Survival.Quests;

/// <summary>The saved progress of one quest.</summary>
public sealed class ModernQuestSaveValue
{
    public string Uid = "";
    public ModernQuestState State;
    public List<Condition> Remaining = [];
    public bool IsDoubled;
    public bool IsTookReward;
}

public enum ModernQuestState
{
    PendingStart,
    Run,
    Completed,
}

/// <summary>A quest's live progress together with its row of the table.</summary>
public sealed class FullInfoQuest
{
    public ModernQuestSaveValue SaveValue;
    public ModernQuest DbValue;

    public FullInfoQuest(ModernQuestSaveValue saveValue, ModernQuest dbValue) =>
        (SaveValue, DbValue) = (saveValue, dbValue);

    public string Uid => DbValue.Uid;
}
