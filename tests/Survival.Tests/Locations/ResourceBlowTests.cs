using Survival.Inventory;
using Survival.Locations;

namespace Survival.Tests.Locations;

public sealed class ResourceBlowTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();

    public void Dispose() => _run.Dispose();

    // Spent whatever the answer, a blow whose log finds no room at all would lose the log and the blow with it: a tree
    // cut down with a full backpack would give nothing and be gone.
    [Fact]
    public void A_blow_whose_item_finds_no_room_keeps_the_blow_and_the_next_one_with_room_spends_it()
    {
        var room = false;
        var add = new AddItemGroup();
        using var answering = add.Subscribe(request =>
        {
            if (room)
                request.OnSpaceEnough?.Invoke(true);
            else
                request.NoSpace?.Invoke(new ItemsForAdd());
        });
        var spent = new List<int>();
        var audio = SceneManager.Active.Add(new SceneObject("Audio") { new AudioPlayer() }).Require<AudioPlayer>();
        using var drop = new GardenbedDrop(
            Tables.Get<GardenbedObjectsData>(),
            add,
            null!,
            new AddExperience(),
            audio,
            new NoiseHappened(),
            new StatisticsAdd(),
            new ResHit()
        );
        var tree = new ResComponentMarker { Uid = "PalmTree", BlowCount = 5 };
        SceneManager.Active.Add(new SceneObject("PalmTree") { tree });
        drop.Create([], resource => spent.Add(resource.BlowCount), "");

        drop.Click(tree, 1);
        Assert.Equal((5, 0), (tree.BlowCount, spent.Count));

        room = true;
        drop.Click(tree, 1);
        Assert.Equal([4], spent);
    }
}
