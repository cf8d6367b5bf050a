/*
 * Checks Grow and ChristmasTreeView as components of one station object, each changing a different
 * object from the one that holds it.
 */
using Ostrel.Engine;
using Survival.Route;

namespace Survival.Tests.Route;

public sealed class DecorationsTests
{
    [Fact]
    public void Growing_plants_scale_with_the_work_and_hide_at_none_and_the_tree_shows_its_toys()
    {
        using var run = Runtime.Headless();
        SceneObject plant = new("Plant"),
            toy = new("Toy");
        plant.Transform.LocalScale = new Vector3(2);
        var grow = new Grow(plant);
        var tree = new ChristmasTreeView(new SceneObject("Other"), toy);
        new SceneObject("Station") { grow, tree };

        grow.Change(50);
        // Half of the starting scale of 2 is 1.
        Assert.Equal((true, new Vector3(1)), (plant.ActiveSelf, plant.Transform.LocalScale));
        grow.Change(0);
        // Nought switches the plant off and keeps the last scale, 1.
        Assert.Equal((false, new Vector3(1)), (plant.ActiveSelf, plant.Transform.LocalScale));

        tree.Hide(1);
        Assert.False(toy.ActiveSelf);
        tree.Show(1);
        Assert.True(toy.ActiveSelf);
    }
}
