/*
 * Checks when CraftingQueue allows a recipe and what making it takes and adds. Queue joins a belt
 * and a backpack into one SuperStorage, and the order of its Add calls puts the belt's cells
 * first. The tests write both bags as text, call Check or Apply, and read the two storages back.
 */
using Survival.Inventory;

namespace Survival.Tests.Inventory;

public sealed class CraftingQueueTests
{
    private readonly Items _items = Stock.Table();
    private readonly Recipe _plank = new()
    {
        Uid = "Stone",
        Tools = [new ThingType("Axe"), new ThingType("Hammer")],
        Ingredients = [new(new ThingType("Wood"), 3)],
        Result = new(new ThingType("Stone"), 2),
    };

    /// <summary>
    /// Room is judged on the cells as they stand: in the last case taking three wood would free a
    /// cell, yet the craft is refused because none is free beforehand. The fourth case is one wood
    /// short.
    /// </summary>
    [Theory]
    [InlineData("Wood2 Axe1", "Wood1 _", true)]
    [InlineData("Wood2 Hammer1", "Wood1 _", true)]
    [InlineData("Wood2 _", "Wood1 _", false)]
    [InlineData("Wood2 Axe1", "_ _", false)]
    [InlineData("Wood2 Axe1", "Wood1 Wood9", false)]
    public void A_craft_needs_one_of_its_tools_every_ingredient_across_the_bags_and_room_for_the_product(
        string belt,
        string backpack,
        bool possible
    )
    {
        var (queue, _, _) = Queue(belt, backpack);
        Assert.Equal(possible, queue.Check(_plank, 1));
    }

    [Fact]
    public void A_craft_takes_from_the_belt_first_and_adds_the_whole_result()
    {
        var (queue, belt, backpack) = Queue("Wood2 Axe1", "Wood1 _");

        queue.Apply(_plank, 1);

        // The product goes to the first free cell, which the belt's wood has just left.
        Assert.Equal(("Stone2 Axe1", "_ _"), (Stock.Text(belt), Stock.Text(backpack)));
    }

    private (CraftingQueue, IStorage, IStorage) Queue(string belt, string backpack)
    {
        var (first, second) = (Stock.Parse(_items, belt), Stock.Parse(_items, backpack));
        var carried = new SuperStorage("Carried");
        carried.Add(first);
        carried.Add(second);
        return (new CraftingQueue(new StackContainer(carried, _items)), first, second);
    }
}
