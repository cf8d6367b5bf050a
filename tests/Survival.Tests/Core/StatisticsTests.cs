namespace Survival.Tests.Core;

public sealed class StatisticsTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly StatisticsAdd _add = new();
    private readonly StatisticsInc _inc = new();
    private readonly StatisticEvent _event = new();
    private readonly StatisticsManager _statistics;

    public StatisticsTests() => _statistics = new(new MockDataService(), _add, _inc, _event, new(), new(), new());

    public void Dispose() => _run.Dispose();

    [Fact]
    public void Added_amounts_combine_and_leave_the_counter_alone()
    {
        foreach (var amount in new[] { 5, 3, 4 })
            _add.Fire("k", amount);

        Assert.Equal((12, 4, 3, 4), Numbers(_statistics.GetLocalEntry("k")));
        Assert.Equal(0, _statistics.Get("k"));
    }

    [Fact]
    public void A_cleared_entry_can_be_added_to_and_saved()
    {
        _statistics.AddPlayerTime(15);
        _statistics.ClearLocalEntry(StatisticsManager.GameTimeKey);
        _statistics.AddPlayerTime(15);
        _statistics.SaveLocal();

        var reloaded = new StatisticsManager(new MockDataService(), new(), new(), new(), new(), new(), new());
        Assert.Equal((15, 0, 1, 15), Numbers(reloaded.GetLocalEntry(StatisticsManager.GameTimeKey)));
    }

    [Fact]
    public void Each_death_folds_the_whole_history_again()
    {
        for (var i = 0; i < 3; i++)
            _inc.Fire("k");

        _statistics.SaveGlobal();
        Assert.Equal((6, 1, 4, 3), Numbers(_statistics.GetGlobalEntry("k")));
        _statistics.SaveGlobal();
        Assert.Equal((12, 1.8, 6, 3), Numbers(_statistics.GetGlobalEntry("k")));
    }

    [Fact]
    public void Events_fire_while_anyone_is_still_interested()
    {
        var events = 0;
        _event.Listen((_, _) => events++);
        _statistics.Listen("k");
        _statistics.Listen("k");

        _statistics.Unlisten("k");
        _inc.Fire("k");
        _statistics.Unlisten("k");
        _inc.Fire("k");

        Assert.Equal(1, events);
    }

    [Fact]
    public void A_reader_may_come_before_the_owner_and_both_end_with_the_scene()
    {
        var unload = new UnloadLevel();
        var observers = new ObserverManager(unload);
        List<int> heard = [];
        observers.GetObserver<int>("Hour").Update += heard.Add;

        var owner = observers.Register<int>("Hour");
        owner.SetValue(7);
        unload.Fire();
        owner.SetValue(8);

        Assert.Equal([7], heard);
        Assert.Equal(0, observers.GetObserver<int>("Hour").Value);
    }

    private static (double, double, int, double)? Numbers(StatisticEntry? entry) =>
        entry is null ? null : (entry.Total, entry.Average, entry.Count, entry.Last);
}
