/*
 * Checks two rules on table rows: whether StationRecipe.CanCreate finds its ingredients in a set
 * of cells, and that a station row with a repeated key is refused when placed. Cells are written
 * as text, an item name followed by its amount, with "-" for an empty cell.
 */
using Ostrel.Engine;
using Survival.Crafting;
using Survival.Inventory;

namespace Survival.Tests.Crafting;

public sealed class StationTableTests
{
    /// <summary>
    /// Amounts add up across cells: 3 + 4 covers 7, while 3 + 3 around an empty cell does not.
    /// </summary>
    [Theory]
    [InlineData("Wood3 Wood4", 7, true)]
    [InlineData("Wood3 Stone4", 7, false)]
    [InlineData("Wood3 - Wood3", 7, false)]
    // An ingredient counts only when its item is there at all, whatever the amount asked.
    [InlineData("Stone4", 0, false)]
    [InlineData("Wood1", 0, true)]
    public void A_recipe_can_be_made_when_the_cells_hold_each_ingredient_together(
        string cells,
        int wood,
        bool canCreate
    )
    {
        var items = Inventory.Stock.Table();
        var recipe = new StationRecipe { Consume = [new(items.All["Wood"], wood)] };
        var held = cells
            .Split(' ')
            .Select(text =>
            {
                var cell = new Cell();
                // Only the last character is read as the amount, so test amounts must stay below
                // ten.
                if (text != "-")
                    cell.Set(items.All[text.TrimEnd("0123456789".ToCharArray())], int.Parse(text[^1..]));
                return cell;
            });

        Assert.Equal(canCreate, recipe.CanCreate(held));
    }

    [Fact]
    public void A_row_that_names_its_clock_twice_is_refused_as_it_is_placed()
    {
        using var run = Runtime.Headless();
        var row = new Survival.Crafting.Station
        {
            Uid = "Box",
            Kind = StationKinds.LotteryBox,
            Entries = Placed.Numbers("Timestamp", "Duration", "Timestamp"),
        };

        Assert.Throws<InvalidOperationException>(() => Placed.Station(row));
    }
}
