using Survival.Core;
using Survival.Inventory;

namespace Survival.Shop;

/// <summary>
/// Gives back, by way of the mail, what the saved game held that the player's cells could not: a count beyond its
/// stack, or an item that an older version did not know and this one does. What is still unknown stays aside.
/// </summary>
public sealed class SetAsideItemsToMail
{
    public const string Placement = "set_aside";

    /// <summary>
    /// The most stacks sent at one start. A damaged count can run to billions, and the mail keeps a message a stack:
    /// what is beyond this waits aside for the next start.
    /// </summary>
    public const int MostStacks = 100;

    public SetAsideItemsToMail(IDataService data, Items items, MailManager mail, ContainersFactory containers)
    {
        if (data.GetList<CellData>(ContainersFactory.SetAsideKey) is not { Count: > 0 } aside)
            return;
        List<CellData> sent = [],
            kept = [],
            told = [];
        var room = MostStacks;
        // This start's load has told of what it kept aside; what an earlier start kept aside, when that start went no
        // further than the menu, has not been told in play yet. The list holds the earlier starts' cells first.
        var earlier = Math.Max(0, aside.Count - containers.SetAside.Count);
        foreach (var (cell, at) in aside.Select((cell, at) => (cell, at)))
        {
            if (!items.Contains(cell.U))
                kept.Add(cell);
            else if (cell.Q > 0 && room > 0)
            {
                var stack = Math.Max(1, items.Get(cell.U)!.StackSize);
                var fits = (int)Math.Min(cell.Q, (long)room * stack);
                sent.Add(new CellData { U = cell.U, Q = fits });
                if (at < earlier)
                    told.Add(sent[^1]);
                room -= (int)((fits + (long)stack - 1) / stack);
                if (cell.Q > fits)
                    kept.Add(
                        new CellData
                        {
                            U = cell.U,
                            Q = cell.Q - fits,
                            D = cell.D,
                        }
                    );
            }
            else if (cell.Q > 0)
                kept.Add(cell);
        }
        // Into the mail before out of the list: a quit in between gives twice rather than nothing.
        if (sent.Count > 0)
            sent.ForEach(cell => mail.PutMessage(new MailMessage(cell.U!, cell.Q, Placement)));
        if (kept.Count > 0)
            data.SetList(ContainersFactory.SetAsideKey, kept);
        else
            data.Delete(ContainersFactory.SetAsideKey);
        if (sent.Count == 0)
            return;
        Log.Info(
            $"[{nameof(SetAsideItemsToMail)}] sent to the mail: {string.Join(", ", sent.Select(cell => $"{cell.Q} {cell.U}"))}"
        );
        if (told.Count > 0)
            Notices.Add("Notice.SetAsideMailed", Counts(told));
        if (kept.Where(cell => items.Contains(cell.U)).ToList() is { Count: > 0 } later)
            Notices.Add("Notice.SetAsideLater", Counts(later), $"{MostStacks}");
    }

    private static string Counts(IEnumerable<CellData> cells) =>
        string.Join(
            ", ",
            cells.GroupBy(cell => cell.U).Select(group => $"{group.Sum(cell => (long)cell.Q)} {group.Key}")
        );
}
