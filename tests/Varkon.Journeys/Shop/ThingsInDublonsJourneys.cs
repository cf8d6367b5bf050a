using Varkon.Journeys.Inventory;

namespace Varkon.Journeys.Shop;

public sealed class ThingsInDublonsJourneys
{
    [Fact]
    public void Missing_things_are_priced_in_whole_coins_and_paid_for_as_the_stock_runs_down()
    {
        using var game = Camp.Start();
        var coins = game.Get<ThingsInDublons>();
        game.Bags().GetLargeBackpack().Put(new ThingType("Log"), 2);

        Ingredient[] twoLogs = [Line("Log", 2, 1)];
        Assert.Equal((false, 1), (coins.IsEnough(twoLogs), coins.GetCost(twoLogs)));
        // Halves go to the even coin: 1.5 is 2, and so is 2.5.
        Assert.Equal(
            (2, 2, 2),
            (
                coins.GetCost([Line("Rope", 3, 0.5f)]),
                coins.GetCost([Line("Rope", 5, 0.5f)]),
                coins.GetCost([Line("Log", 1, 10), Line("Rope", 2, 1)])
            )
        );

        // The first payment costs the minimum of 1, the second all that the emptied stock no longer covers.
        game.WithDublons(2);
        Assert.Equal(2, coins.Count(twoLogs));
        game.WithDublons(0);
        Assert.Equal(1, coins.Count(twoLogs));
        // The stock is copied, never taken from the backpack.
        Assert.Equal([2], coins.GetInContainer(twoLogs).Select(line => line.Amount));
        Assert.Equal(2, coins.GetAmountThing(twoLogs[0]));
    }

    private static Ingredient Line(string uid, int amount, float price) =>
        new(new Item { Uid = new(uid), PurchaseCost = price }, amount);
}
