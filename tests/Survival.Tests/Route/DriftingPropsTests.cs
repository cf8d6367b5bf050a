using Ostrel.Engine;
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
        var generator = new EnvironmentMobileGenerator(table, null!, null!, new(null!, null!));
        generator.SetTimers();
        generator.SetNextTime();

        Assert.True(generator.GetIndexMinTime());
        Assert.Equal("Quick", generator.Current?.Uid);
        generator.UpdateTimer();
        Assert.True(generator.GetIndexMinTime());
        Assert.Equal("Quick", generator.Current?.Uid);

        Log.Errors.Clear();
        var empty = new EnvironmentMobileGenerator(new(), null!, null!, new(null!, null!));
        empty.SetTimers();
        Assert.False(empty.GetIndexMinTime());
        Assert.Equal(
            ["EnvironmentMobileGenerator.GetIndexMinTime() timers is null"],
            Log.Errors.Select(e => e.Message)
        );
        Log.Errors.Clear();
    }
}
