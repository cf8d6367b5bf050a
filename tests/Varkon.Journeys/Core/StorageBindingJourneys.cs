namespace Varkon.Journeys.Core;

public sealed class StorageBindingJourneys
{
    [Fact]
    public void Every_container_of_the_belt_is_a_view_of_the_one_belt_and_the_shared_stack_is_backpack_then_belt()
    {
        using var game = Game.StartAt("SawPlanks");
        var run = SceneManager.Persistent.Context!;
        var (belt, stack) = (run.Resolve<IStorage>("belt"), run.Resolve<StackContainer>("Belt"));
        int Held() => belt.Cells.Where(cell => cell.Contains("Fiber")).Sum(cell => cell.Quantity);
        var before = Held();

        Assert.True(stack.Put("Fiber", 1));

        Assert.Equal(before + 1, Held());
        Assert.Same(belt, run.Resolve<IStorage>("belt"));
        var (backpack, combined) = (
            run.Resolve<IStorage>("backpack").Cells,
            run.Resolve<StackContainer>().Storage.Cells
        );
        Assert.Same(backpack[0], combined[0]);
        Assert.Same(belt.Cells[0], combined[backpack.Length]);
    }
}
