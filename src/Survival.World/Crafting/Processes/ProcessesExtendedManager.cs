/*
 * Keeps the count in memory and in the data service alike, as each change passes through
 * CorrectExtendedProcesses, which saves at once. ProcessesManager adds the count to its limit and
 * regularly sets it to the number of stations beyond the maximum.
 */
using Survival.Core;

namespace Survival.Crafting;

/// <summary>The saved count of extra processes bought one at a time.</summary>
public sealed class ProcessesExtendedManager(IDataService data)
{
    public const string SAVE_KEY = "processes.extended.purchased";

    public int ProcessesPurchased { get; private set; } = data.GetInt(SAVE_KEY);

    public void Load() => ProcessesPurchased = data.GetInt(SAVE_KEY);

    public void PurchaseExtendedProcess() => CorrectExtendedProcesses(ProcessesPurchased + 1);

    /// <summary>
    /// Stops at zero: ending one when none is left stores 0, not -1.
    /// </summary>
    public void EndExtendedProcess() => CorrectExtendedProcesses(Math.Max(0, ProcessesPurchased - 1));

    public void CorrectExtendedProcesses(int count)
    {
        ProcessesPurchased = count;
        data.SetInt(SAVE_KEY, count);
        data.Save();
    }
}
