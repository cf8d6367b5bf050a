using Survival.Core;

namespace Survival.Quests;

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
