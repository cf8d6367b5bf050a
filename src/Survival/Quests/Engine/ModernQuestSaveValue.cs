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
public sealed record FullInfoQuest
{
    public ModernQuestSaveValue SaveValue;
    public ModernQuest DbValue;

    public FullInfoQuest(ModernQuestSaveValue saveValue, ModernQuest dbValue) =>
        (SaveValue, DbValue) = (saveValue, dbValue);

    public string Uid => DbValue.Uid;

    internal ModernQuestState State => SaveValue.State;

    /// <summary>How much of the condition at <paramref name="index"/> has been counted, and how much it asks for.</summary>
    internal (int Done, int Total) Progress(int index)
    {
        var remaining = SaveValue.Remaining[index];
        int total = DbValue.EndConditions.Find(row => row.Event == remaining.Event)?.Count ?? remaining.Count;
        return (total - remaining.Count, total);
    }
}
