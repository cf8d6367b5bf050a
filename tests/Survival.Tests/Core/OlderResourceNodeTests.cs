/*
 * Follows one resource node through its whole cycle: wrong tool, three hits, payout into the bag,
 * empty look, refill. ResourcesManager joins the database row to the node by the uid Heap and pays
 * into a StackContainer over the bag, whose text form the test compares.
 */
using Survival.Tests.Inventory;

namespace Survival.Tests.Core;

public sealed class OlderResourceNodeTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_node_takes_its_hits_from_the_right_tool_pays_out_shows_empty_and_fills_again_after_its_time()
    {
        var items = Stock.Table();
        var bag = Stock.Parse(items, "_ _");
        var db = new ResourcesDataBase
        {
            Resources =
            [
                new()
                {
                    // Min equals Max so the payout is exactly 2, and a Health of 3 means three
                    // counted hits.
                    Uid = "Heap",
                    Item = "Wood",
                    Types = ThingUse.Axe,
                    Min = 2,
                    Max = 2,
                    Refresh = 3,
                    Health = 3,
                },
            ],
        };
        var (full, empty) = (new SceneObject("Full"), new SceneObject("Empty"));
        var node = new ResourcesId("Heap", full, empty);
        var root = Scene.Active.Add(new SceneObject("Node") { node });
        root.Add(full);
        root.Add(empty);
        var manager = new ResourcesManager(db, new StackContainer(bag, items));

        // Were the hammer counted, the second axe hit would already pay out.
        manager.Take(node, ThingUse.Hammer);
        manager.Take(node, ThingUse.Axe);
        manager.Take(node, ThingUse.Axe);
        Assert.Equal("_ _", Stock.Text(bag));
        manager.Take(node, ThingUse.Axe);
        Assert.Equal(("Wood2 _", false, true), (Stock.Text(bag), full.IsActive, empty.IsActive));
        manager.Take(node, ThingUse.Axe);
        Assert.Equal("Wood2 _", Stock.Text(bag));

        // Four seconds outlast the Refresh of 3, and the manager is stepped by hand beside the
        // runtime.
        for (var frame = 0; frame < 4 * Time.StepsPerSecond; frame++)
        {
            _run.Step();
            manager.Step();
        }

        Assert.Equal((true, false), (full.IsActive, empty.IsActive));
    }
}
