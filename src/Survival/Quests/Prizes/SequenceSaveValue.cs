namespace Survival.Quests;

/// <summary>A row of counts that ends in a prize.</summary>
public sealed class SequenceToPrizeLinkValue
{
    public string Uid = "";

    /// <summary>The kinds of quest whose completions count.</summary>
    public List<ModernQuestKind> Kinds = [];
    public int Length;

    /// <summary>An item uid.</summary>
    public string Prize = "";
    public int ReNewHours;
}

/// <summary>The saved state of one prize sequence, with the definition that it was started under.</summary>
public sealed class SequenceSaveValue
{
    public string Uid = "";
    public int Count;
    public bool IsWaitTime;
    public long EndWaitTime;
    public SequenceToPrizeLinkValue Data = new();

    public bool IsPrizeNow() => Count >= Data.Length && !IsWaitTime;

    public void Init()
    {
        Count = 0;
        IsWaitTime = false;
    }
}
