/*
 * Covers the older shop's rules: which product is offered for missing ingredients, how a rubric is
 * laid out in lines and coloured, which items of a big cell explain themselves, and which
 * catalogue rewards name no item. Small tables are parsed or built in place, so the expected
 * values can be read beside them.
 */
using Survival.Shop;

namespace Survival.Tests.Shop;

public sealed class OlderShopTests
{
    /// <summary>
    /// The order of ingredients goes before the order of products: for "Clay Log" Clay is tried
    /// first and gives PackMason, though PackTimber is listed earlier and supplies Log. Gold is
    /// supplied by neither, so the search goes on to Log, or ends in null.
    /// </summary>
    [Theory]
    [InlineData("Clay Log", "PackMason")]
    [InlineData("Stone", "PackTimber")]
    [InlineData("Gold Log", "PackTimber")]
    [InlineData("Gold", null)]
    public void The_first_ingredient_that_a_product_supplies_chooses_the_product(string missing, string? product)
    {
        using var run = Runtime.Headless();
        // The first uid is in no catalogue and must be passed over without an error.
        var needs = Tables.Parse<IapForNeeds>("Iaps: [NoSuchProduct, PackTimber, PackMason]", "test")!;

        Assert.Equal(product, needs.GetIap(missing.Split(' ').Select(uid => new Ingredient(new ThingType(uid), 1))));
    }

    [Fact]
    public void A_rubric_has_as_many_lines_as_its_last_cell_needs_and_at_least_one()
    {
        var shop = new ModernShopData
        {
            ModernShop =
            [
                new("Best", "star", TypeModernShopRubric.Ordinary)
                {
                    Cells =
                    [
                        new() { Uid = "A", Line = 0 },
                        new() { Uid = "B", Line = 2 },
                        new() { Uid = "C", Line = 0 },
                    ],
                },
                new("Mail", "mail", TypeModernShopRubric.Mail),
            ],
            RibbonColorses = [new() { Type = TypeRibbon.New, Color = new(1, 0, 0, 1) }],
        };

        Assert.Equal((3, 1), (shop.GetAmountLinesInRubric("Best"), shop.GetAmountLinesInRubric("Mail")));
        Assert.Equal(["A", "C"], shop.GetCells("Best", 0).Select(cell => cell.Uid));
        Assert.Equal("Mail", shop.GetRubricName(TypeModernShopRubric.Mail));
        Assert.Equal(-1, shop.GetRubricPosition("Soon"));
        // Best has no colour in the list and falls back to opaque black.
        Assert.Equal(
            (new Color(1, 0, 0, 1), new Color(0, 0, 0, 1)),
            (shop.GetRibbonColor(TypeRibbon.New), shop.GetRibbonColor(TypeRibbon.Best))
        );
    }

    [Theory]
    [InlineData(false, "Plank,Stone,,")]
    [InlineData(true, ",,,")]
    public void A_big_cell_explains_its_items_when_tapped_except_in_the_crafting_window(bool isCraft, string explained)
    {
        using var run = Runtime.Headless();
        var items = Tables.Get<Items>();
        var cell = new ModernShopBigCellView();

        cell.MainSet(
            new()
            {
                Items = [items.Get("Plank")!, items.Get("Stone")!],
                Quantity = [3, 5],
                IsCraft = isCraft,
            }
        );

        // The cell has four places, hence three commas: places without an item have an empty uid,
        // as all four do when crafting.
        Assert.Equal(
            explained,
            string.Join(',', cell.SceneObject.GetAllInChildren<HintStatusComponent>(true).Select(hint => hint.Uid))
        );
    }

    [Fact]
    public void A_catalogue_row_whose_reward_names_no_item_is_found_out()
    {
        using var run = Runtime.Headless();
        var catalogue = Tables.Parse<IAPsDataBase>(
            """
            Iaps:
              - { Uid: Fine, Rewards: [{ Product: Rope, Amount: 3 }, { Product: Dublon, Amount: 10 }] }
              - { Uid: Broken, Rewards: [{ Product: Rope, Amount: 1 }, { Product: Ropee, Amount: 5 }] }
            """,
            "test"
        )!;

        // Only the misspelt reward is reported, paired with its product's uid; the good reward
        // beside it is not.
        Assert.Equal([("Broken", "Ropee")], catalogue.RewardsWithoutItem(Tables.Get<Items>()));
        Assert.Empty(Tables.Get<IAPsDataBase>().RewardsWithoutItem(Tables.Get<Items>()));
    }
}
