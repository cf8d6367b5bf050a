/*
 * Checks how a set of resources becomes a price: the values of its lines are added up, and the
 * first band that contains the sum names the product to sell it as. The test replaces both the
 * bands and the resource values with small ones of its own, so the sums can be followed by hand
 * and do not depend on the game's tables.
 */
using Varkon.Journeys.Inventory;

namespace Varkon.Journeys.Shop;

/// <summary>A set of resources priced as the one product of its band of value.</summary>
public sealed class ResourceSaleJourneys
{
    [Fact]
    public void A_set_is_priced_by_the_first_band_that_holds_its_value_and_an_unknown_resource_leaves_it_unpriced()
    {
        using var game = Camp.Start();
        var table = Tables.Get<ResourcesCategory>();
        table.Categories =
        [
            new()
            {
                CategoryId = ResourceCategoryManager.VIDEO,
                Min = 0,
                Max = 100,
            },
            new()
            {
                CategoryId = "Coins50",
                Min = 100,
                Max = 200,
            },
        ];
        table.Resources = [new() { Uid = "Log", Value = 10 }, new() { Uid = "Stone", Value = 30 }];
        var (sale, items) = (game.Get<ResourceCategoryManager>(), game.Get<Items>());
        Ingredient[] Set(params (string Uid, int Amount)[] lines) =>
            [.. lines.Select(line => new Ingredient(items.Get(line.Uid)!, line.Amount))];

        // 4 logs and 2 stones make 40 + 60 = 100. Ten logs make 100 too, which both bands include,
        // and the earlier one wins.
        Assert.Equal(
            (100, "Video"),
            (sale.GetSummValue(Set(("Log", 4), ("Stone", 2))), sale.GetPrice(Set(("Log", 10))))
        );
        Assert.Equal(game.Get<MarketProxy>().Price("Coins50"), sale.GetPrice(Set(("Stone", 5))));
        Assert.Equal(
            (-1, ""),
            (sale.GetSummValue(Set(("Log", 1), ("Fiber", 1))), sale.GetPrice(Set(("Log", 1), ("Fiber", 1))))
        );
        // Ten stones make 300, above both bands, so there is neither price nor category.
        Assert.Equal(("", null), (sale.GetPrice(Set(("Stone", 10))), sale.GetCategory(300)));
    }
}
