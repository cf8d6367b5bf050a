/*
 * On Initialize, reads the belt cells and then the backpack cells from the shared static arrays,
 * and sends each group to the shop delivery as its own batch. Whoever moves items aside has to
 * fill those arrays before Initialize runs.
 */
using Survival.Inventory;

namespace Survival.Quests;

/// <summary>Hands back the items that a change of the inventory's layout moved aside.</summary>
public sealed class AddItemAfterSetNewInterface(IShopDelivery modernShop) : IInitializable
{
    private const int BeltCells = 5;
    private const int BackpackCells = 60;

    /// <summary>
    /// An item's uid and its amount share one index across the two arrays, so both have the same
    /// length.
    /// </summary>
    private static readonly RunLocal<(string?[] Items, int[] Quantities)> Belt = new(() =>
        (new string?[BeltCells], new int[BeltCells])
    );
    private static readonly RunLocal<(string?[] Items, int[] Quantities)> Backpack = new(() =>
        (new string?[BackpackCells], new int[BackpackCells])
    );

    public static string?[] Item => Belt.Value.Items;
    public static int[] Quantity => Belt.Value.Quantities;
    public static string?[] ItemFromBackpack => Backpack.Value.Items;
    public static int[] QuantityFromBackpack => Backpack.Value.Quantities;

    public void Initialize()
    {
        HandBack(Item, Quantity);
        HandBack(ItemFromBackpack, QuantityFromBackpack);
    }

    private void HandBack(string?[] uids, int[] quantities)
    {
        // Cells with a null or empty uid are skipped, and with none left no delivery is made.
        var lines = new ItemsForAdd();
        foreach (var (uid, quantity) in uids.Zip(quantities))
            if (!string.IsNullOrEmpty(uid))
                lines.Put(uid, quantity);
        if (lines.Items.Count > 0)
            modernShop.AddItems(lines);
    }
}
