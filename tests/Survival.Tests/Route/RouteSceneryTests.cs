using System.Numerics;
using Ostrel.Engine;
using Ostrel.Engine.Rendering;
using Survival.Core;
using Survival.Route;

namespace Survival.Tests.Route;

public sealed class RouteSceneryTests
{
    [Fact]
    public void Strip_kinds_go_round_and_one_with_a_condition_waits_for_it_across_a_restart()
    {
        using var run = Runtime.Headless();
        var table = new GardenbedData
        {
            Res =
            [
                new() { Index = 0 },
                new() { Index = 1 },
                new() { Index = 2, Condition = "axe" },
                new() { Index = 3 },
            ],
        };
        var kinds = new GardenbedsDataManager(table, new MockDataService());
        Assert.Equal([1, 3, 1], [kinds.NextIndex(), kinds.NextIndex(), kinds.NextIndex()]);

        kinds.OnStatisticsChange("axe");

        Assert.Equal(2, new GardenbedsDataManager(table, new MockDataService()).NextIndex());
    }

    [Fact]
    public void A_pooled_effect_is_reused_at_its_new_place_and_removed_in_the_end()
    {
        using var run = Runtime.Headless();
        var pool = new FxEntity.Pool(new(() => new("Puff")));
        var first = pool.Spawn(new(Vector3.Zero, Quaternion.Identity, null));
        pool.Despawn(first);

        Assert.Same(first, pool.Spawn(new(Vector3.One, Quaternion.Identity, null)));
        Assert.Equal(Vector3.One, first.Transform.Position);
        run.Step(400);
        Assert.True(first.IsDestroyed);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.25f, 0.5f)]
    [InlineData(1, 0)]
    public void A_gradient_colours_the_named_property_by_the_hour(float sinceMidnight, float red)
    {
        var material = new Material();

        new GradientForMaterial([Color.Black, Color.White, Color.Black], material, "Emission").TryApply(sinceMidnight);

        Assert.Equal((red, Color.White), (material.Emission.R, material.Color));
    }
}
