/*
 * Checks the funded box against the real tables: how many slots a player's level opens, what lies
 * in them and which catalogue product is sold at that level. The level reaches the box through a
 * small IPlayerLevel, while the shop is handed the level as an argument.
 */
namespace Survival.Tests.Shop;

public sealed class FundedBoxTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly MockDataService _data = new();

    public void Dispose() => _run.Dispose();

    private sealed class Level(int level) : IPlayerLevel
    {
        public int PlayerLevel => level;
    }

    /// <summary>
    /// Open slots follow the level up to 12, so level 30 opens no more than level 12.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0)]
    [InlineData(2, 2, 0)]
    [InlineData(3, 3, 1)]
    [InlineData(5, 5, 1)]
    [InlineData(8, 8, 2)]
    [InlineData(9, 9, 3)]
    [InlineData(12, 12, 3)]
    [InlineData(30, 12, 3)]
    public void A_level_opens_as_many_slots_in_table_order_and_picks_its_price_tier(int level, int open, int tier)
    {
        var (loot, items) = (Tables.Get<DropContainersData>(), Tables.Get<Items>());
        var rows = loot.GetAllEntries("FundedBox");
        var factory = new ContainersFactory(items, _data);
        var box = new FundedBoxContainer(loot, items, new Level(level), factory);

        var storage = box.GetContainer();

        Assert.Equal(rows.Count, storage.Length);
        // Comparing the sequences pins number and order together: unblocked cells must be exactly
        // the first rows of the table.
        Assert.Equal(
            [.. rows.Take(open).Select(row => row.Name)],
            storage.Cells.Where(cell => !cell.IsBlocked).Select(cell => cell.Thing?.Uid.ToString())
        );
        Assert.All(
            storage.Cells.Zip(rows).Take(open),
            pair => Assert.InRange(pair.First.Quantity, pair.Second.Min, pair.Second.Max)
        );
        Assert.All(storage.Cells.Skip(open), cell => Assert.True(cell.IsBlocked && cell.Thing is null));
        // The box is one storage, asked again for each showing.
        Assert.Same(storage, box.GetContainer());
        // The box's storage is registered with the factory under the same name as its table.
        Assert.Same(storage, factory.GetSavedContainer("FundedBox"));

        // Only the catalogue is asked for a tier.
        var shop = new FundedBoxShop(_data, Tables.Get<IAPsDataBase>(), null!, null!, null!, null!, box);
        // The tier counts from zero among the FundedBox rows in catalogue order, so level 8 gives
        // the third row.
        Assert.Equal(
            Tables.Get<IAPsDataBase>().GetAll.Where(row => row.Type == IAPsType.FundedBox).ElementAt(tier).Uid,
            shop.GetIapUid(level)
        );
    }
}
