/*
 * Checks the prize that a video cell draws from a purchase's rewards and then remembers. Each call
 * to Prizes builds a new manager over the same mock store, which stands for a restart, so whatever
 * two managers agree on must have come through the saved list.
 */
using Ostrel.Engine;
using Survival.Core;
using Survival.Inventory;
using Survival.Shop;

namespace Survival.Tests.Shop;

public sealed class VideoPrizeTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly MockDataService _data = new();
    private readonly IAPsDataBase _catalogue = Tables.Parse<IAPsDataBase>(
        """
        Iaps:
          - Uid: Many
            Rewards:
              - { Product: Log, Amount: 3 }
              - { Product: Stone, Amount: 4 }
              - { Product: Fiber, Amount: 5 }
              - { Product: Rope, Amount: 6 }
          - { Uid: One, Rewards: [{ Product: Log, Amount: 2 }] }
        """,
        "test"
    )!;

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_prize_is_drawn_once_and_stays_the_same_after_a_restart()
    {
        var first = Prizes().GetMyItem("Many")!;
        // Many has four rewards with different amounts, so a manager that drew again instead of
        // loading the saved prize could show another item.
        var again = Enumerable.Range(0, 5).Select(_ => Prizes().GetMyItem("Many")!);

        Assert.All(again, item => Assert.Equal((first.Uid, first.Quantity), (item.Uid, item.Quantity)));
        Assert.Equal(("Log", 2), (Prizes().GetMyItem("One")!.Uid, Prizes().GetMyItem("One")!.Quantity));
    }

    [Fact]
    public void A_saved_prize_without_an_icon_takes_the_items_and_an_unknown_purchase_gives_nothing()
    {
        // The saved amount of 7 differs from the catalogue's 2, which shows that the stored prize
        // is used and not drawn again.
        _data.SetList(
            AdvancedShopDefinedVideoCellManager.SAVE_KEY,
            new List<AdvancedShopDefinedVideoValue>
            {
                new() { Uid = "One", Item = new("Log", 7, "") },
            }
        );

        Assert.Equal(
            (7, Tables.Get<Items>().All["Log"].Icon),
            (Prizes().GetMyItem("One")!.Quantity, Prizes().GetMyItem("One")!.Icon)
        );
        // The looked-up icon is not kept: a later save still stores the prize as it was.
        var prizes = Prizes();
        prizes.GetMyItem("One");
        // Drawing a prize for Many makes the manager save its whole list, including the entry for
        // One whose icon was just looked up.
        prizes.GetMyItem("Many");
        Assert.Equal(
            "",
            _data
                .GetList<AdvancedShopDefinedVideoValue>(AdvancedShopDefinedVideoCellManager.SAVE_KEY)!
                .Single(prize => prize.Uid == "One")
                .Item.Icon
        );
        Assert.Null(Prizes().GetMyItem("Missing"));
        // The purchase missing from the catalogue gives null and leaves one logged error, which is
        // cleared once it has been counted.
        Assert.Single(Log.Errors);
        Log.Errors.Clear();
    }

    private AdvancedShopDefinedVideoCellManager Prizes() => new(_data, _catalogue, Tables.Get<Items>());
}
