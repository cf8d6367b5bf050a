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

    public SetAsideItemsToMail(IDataService data, Items items, MailManager mail, ContainersFactory containers)
    {
        if (data.GetList<CellData>(ContainersFactory.SetAsideKey) is not { Count: > 0 } aside)
            return;
        var (known, unknown) = (
            aside.Where(cell => items.Contains(cell.U) && cell.Q > 0).ToList(),
            aside.Where(cell => !items.Contains(cell.U)).ToList()
        );
        // Into the mail before out of the list: a quit in between gives twice rather than nothing.
        if (known.Count > 0)
            mail.PutMessages(known.Select(cell => new MailMessage(cell.U!, cell.Q, Placement)));
        if (unknown.Count > 0)
            data.SetList(ContainersFactory.SetAsideKey, unknown);
        else
            data.Delete(ContainersFactory.SetAsideKey);
        if (known.Count == 0)
            return;
        Log.Info(
            $"[{nameof(SetAsideItemsToMail)}] sent to the mail: {string.Join(", ", known.Select(cell => $"{cell.Q} {cell.U}"))}"
        );
        // This start's load has told of what it kept aside; what an earlier start kept aside, when that start went no
        // further than the menu, has not been told in play yet. The list holds the earlier starts' cells first.
        var earlier = aside
            .Take(Math.Max(0, aside.Count - containers.SetAside.Count))
            .Where(cell => items.Contains(cell.U) && cell.Q > 0)
            .GroupBy(cell => cell.U)
            .Select(group => $"{group.Sum(cell => cell.Q)} {group.Key}")
            .ToList();
        if (earlier.Count > 0)
            Notices.Add("Notice.SetAsideMailed", string.Join(", ", earlier));
    }
}
