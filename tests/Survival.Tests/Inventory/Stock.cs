/*
 * Supplies the inventory tests with items and with a text form for storages. Table builds the
 * items, Parse turns words into cells and Text turns cells back into words, so a test can compare
 * whole storages as strings.
 */
using Ostrel.Engine.Storage;
using Survival.Inventory;

namespace Survival.Tests.Inventory;

/// <summary>A small item table and storages written as text: "Wood7 _ #" is seven wood, an empty cell and a locked one.</summary>
internal static class Stock
{
    public static Items Table()
    {
        var items = Tables.Parse<Items>(
            """
            List:
              - { Uid: Wood }
              - { Uid: Stone }
              - Uid: Axe
                Kind: Tools
                StackSize: 1
                Durability: 100
                IngredientsForRepair: [{ Thing: Wood, Amount: 10 }, { Thing: Stone, Amount: 3 }]
              - { Uid: Hammer, Kind: Tools, StackSize: 1, Durability: 50 }
              - { Uid: Floor, Kind: Build, StackSize: 4 }
              - { Uid: Relic, IsSpecial: true }
            """,
            "stock"
        )!;
        items.OnLoaded();
        return items;
    }

    public static IStorage Parse(Items items, string cells, string name = "Test")
    {
        // One word makes one cell, so words are parted by exactly one space.
        var words = cells.Split(' ');
        var storage = new Storage(new() { Uid = name, Size = words.Length });
        foreach (var (cell, word) in storage.Cells.Zip(words))
        {
            // The leading letters are the uid and the rest is the quantity, so "Wood7" gives Wood
            // and 7. Neither "_" nor "#" starts with a letter, so both leave the cell empty. A uid
            // without a number fails in int.Parse, and a quantity above the stack size, such as
            // Floor9, is kept.
            var uid = string.Concat(word.TakeWhile(char.IsLetter));
            cell.IsBlocked = word == "#";
            if (uid.Length > 0)
                cell.Set(items.All[uid], int.Parse(word[uid.Length..]));
        }
        return storage;
    }

    /// <summary>
    /// A filled cell is written without its lock, and durability is left out, so tests that care
    /// about it must read the cell itself.
    /// </summary>
    public static string Text(IStorage storage) =>
        string.Join(
            ' ',
            storage.Cells.Select(cell =>
                cell.Thing is null
                    ? cell.IsBlocked
                        ? "#"
                        : "_"
                    : $"{cell.Thing}{cell.Quantity}"
            )
        );
}
