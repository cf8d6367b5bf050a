/*
 * Checks the two lookups made at each step, a station level's time cut for a recipe and the burn
 * time of a fuel item, both for their answers and for allocating nothing. Duplicate, unknown and
 * null keys go through the same measured closure.
 */
using Ostrel.Engine;
using Survival.Crafting;

namespace Survival.Tests.Crafting;

/// <summary>The lookups that working stations and the burner make at every step.</summary>
public sealed class StepLookupTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_level_s_time_cut_and_an_item_s_fuel_are_the_first_listed_and_take_nothing_from_the_heap()
    {
        var upgrade = new StationUpgrade
        {
            Recipes =
            [
                new() { Recipe = "Rope", TimeCoef = 20 },
                new() { Recipe = "Plank", TimeCoef = 30 },
                new() { Recipe = "Rope", TimeCoef = 50 },
            ],
        };
        var fuel = new FuelSettings();
        fuel.Res.AddRange([new() { ItemUid = "Log", Time = 60 }, new() { ItemUid = "Log", Time = 5 }]);
        string? nothing = null;

        // One call of each lookup before measuring keeps first-call costs, such as JIT work, out
        // of the count.
        upgrade.CutFor("Rope");
        fuel.GetFuel("Log");
        (int?, int?, int?, int?) found = default;
        (int, int, int) burns = default;
        // The results go into value tuples declared outside the closure, so storing them adds
        // nothing to the heap being measured.
        var allocated = HeapUse.Least(() =>
        {
            found = (upgrade.CutFor("Rope"), upgrade.CutFor("Plank"), upgrade.CutFor("Nail"), upgrade.CutFor(nothing));
            burns = (fuel.GetFuel("Log"), fuel.GetFuel("Stone"), fuel.GetFuel(nothing));
        });

        Assert.Equal((20, 30, null, null), found);
        Assert.Equal((60, 0, 0), burns);
        Assert.Equal(0, allocated);
    }
}
