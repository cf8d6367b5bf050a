using Survival.Core;
using Survival.Inventory;

namespace Survival.Quests;

/// <summary>Tops the backpack up with the items that the running quests give for free.</summary>
public sealed class CheckAndAddFreeResources(PlayerBackpacksManager backpacks, IMailBox mail, Items items)
    : IFreeResources
{
    private int _forceFillCellCount;

    public void CheckAndAdd() => Add(QuestsChecker.FreeResources);

    /// <summary>Puts in what the backpack lacks of each row.</summary>
    public void Add(List<ItemForAdd> freeResources)
    {
        if (freeResources.Count == 0)
            return;
        _forceFillCellCount = 0;
        foreach (var row in freeResources)
        {
            int missing = row.Quantity - GetContainer().Count(row.Uid);
            if (missing > 0 && !IsToolAtHand(row.Uid))
                Put(row.Uid, missing);
        }
    }

    public StackContainer GetContainer() => backpacks.GetLargeBackpack();

    // A tool lives on the belt, where the backpack's count does not see it.
    private bool IsToolAtHand(string itemUid) =>
        items.Get(itemUid)?.Kind == ThingClass.Tools && backpacks.Owns(itemUid);

    /// <summary>Puts the items in, into a cell of their own when there is no room. Perk cards are never given so.</summary>
    public void Put(string itemUid, int quantity)
    {
        if (itemUid == "PerkCard")
            return;
        var backpack = GetContainer();
        if (backpack.IsEnoughSpace(new ThingType(itemUid), quantity))
        {
            backpack.Put(new ThingType(itemUid), quantity, 0);
            return;
        }

        // The quest cannot go on without its items, so they take a cell and what was there goes to the mail; the
        // backpack is told, as a put would tell it, or its panel would go on showing the item that has gone.
        var cells = backpack.Storage.Cells;
        if (cells[_forceFillCellCount] is { Thing: { } displaced } cell)
            mail.PutMessage(displaced.Uid.Uid, cell.Quantity, "Quest");
        backpack.Set(new ThingType(itemUid), quantity, _forceFillCellCount);
        backpack.Storage.Fire();
        _forceFillCellCount = Math.Min(_forceFillCellCount + 1, backpack.Storage.Length - 1);
    }
}
