/*
 * Resolves the player's storages from the persistent context and compares their cells by
 * reference, so that a copy with equal contents would not pass.
 */
namespace Varkon.Journeys.Core;

public sealed class StorageBindingJourneys
{
    [Fact]
    public void Every_container_of_the_belt_is_a_view_of_the_one_belt_and_the_shared_stack_is_backpack_then_belt()
    {
        using var game = Game.StartAt("SawPlanks");
        var run = SceneManager.Persistent.Context!;
        var belt = run.Resolve<IStorage>("belt");
        var (backpack, combined, cells) = (
            run.Resolve<IStorage>("backpack").Cells,
            run.Resolve<StackContainer>().Storage.Cells,
            run.Resolve<CellContainer>().Storage.Cells
        );

        Assert.Same(belt, run.Resolve<IStorage>("belt"));
        Assert.Same(backpack[0], combined[0]);
        // The belt follows straight after the pockets: with a backpack of 10 cells, index 10 of
        // the joined storage would be the belt's cell 0.
        Assert.Same(belt.Cells[0], combined[backpack.Length]);
        Assert.Same(belt.Cells[0], cells[backpack.Length]);
        // A stack known by a storage's uid serves only the consumers named for it.
        Assert.Throws<InvalidOperationException>(() => run.Resolve<StackContainer>("Belt"));
    }
}
