using System.Numerics;
using Ostrel.Engine;
using Ostrel.Engine.Scenes;
using Survival.Route;

namespace Survival.Tests.Route;

public sealed class DriftingPropsTests
{
    [Fact]
    public void The_kind_due_soonest_comes_next_and_a_table_without_kinds_has_no_timers()
    {
        using var run = Runtime.Headless();
        var table = new EnvironmentMobileData
        {
            Data = [new() { Uid = "Slow", Cooldown = 50 }, new() { Uid = "Quick", Cooldown = 1 }],
        };
        var generator = new EnvironmentMobileGenerator(table, null!, null!, new(null!, null!), new());
        generator.SetTimers();
        generator.SetNextTime();

        Assert.True(generator.GetIndexMinTime());
        Assert.Equal("Quick", Due(generator)?.Uid);
        generator.UpdateTimer();
        Assert.True(generator.GetIndexMinTime());
        Assert.Equal("Quick", Due(generator)?.Uid);

        Log.Errors.Clear();
        var empty = new EnvironmentMobileGenerator(new(), null!, null!, new(null!, null!), new());
        empty.SetTimers();
        Assert.False(empty.GetIndexMinTime());
        Assert.Equal(
            ["EnvironmentMobileGenerator.GetIndexMinTime() timers is null"],
            Log.Errors.Select(e => e.Message)
        );
        Log.Errors.Clear();
    }

    // The kind due next is the generator's own business; the test looks at it all the same.
    private static EnvironmentMobileDataValue? Due(EnvironmentMobileGenerator generator) =>
        (EnvironmentMobileDataValue?)
            typeof(EnvironmentMobileGenerator)
                .GetField("_row", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
                .GetValue(generator);

    [Theory]
    [InlineData(0.6f, 0.9f, 0.95f)]
    [InlineData(0, 1, 1)]
    public void A_geyser_rises_from_its_depth_until_it_is_within_a_tenth_of_its_place_and_then_stops(
        float depth,
        float lowest,
        float highest
    )
    {
        using var run = Runtime.Headless();
        var burst = new SceneObject("Burst") { new Geyser(lifeTime: 60, speed: 2, depth) };
        burst.Transform.Position = Vector3.UnitY;
        SceneManager.Active.Add(burst);

        for (var frame = 0; frame < 2 * Time.StepsPerSecond; frame++)
            run.Step();

        Assert.InRange(burst.Transform.Position.Y, lowest, highest);
    }
}
