/*
 * Checks StatisticsManager, which is driven by signals: _add and _inc are fired, the manager
 * updates its entries and counters, and _event, change and happened tell the listeners. Local
 * entries can be saved and folded into global ones. Two tests look at Observable and
 * ObserverManager instead, which link the owner of a value with its readers by name and type.
 */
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

        // 5, 3 and 4 give total 12, average 4, count 3 and last 4; the counter read by Get is
        // moved by _inc, not by _add.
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

        // A new MockDataService must see what the first one saved, so the instances are expected
        // to share their stored values.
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
        // No increment lies between the two saves, yet the total goes from 6 to 12, so an extra
        // call of SaveGlobal changes the result.
        _statistics.SaveGlobal();
        Assert.Equal((12, 1.8, 6, 3), Numbers(_statistics.GetGlobalEntry("k")));
    }

    [Fact]
    public void Events_fire_while_anyone_is_still_interested()
    {
        var events = 0;
        _event.Listen((_, _) => events++);
        _statistics.Listen("k");
        // Interest is counted: after two Listen calls one Unlisten still leaves the events on, and
        // the second turns them off.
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

        var owner = new Observable<int>("Hour", true);
        // Passed by ref, so owner may be another instance afterwards and has to be used through
        // the variable.
        observers.RegisterObservable(ref owner);
        owner.SetValue(7);
        unload.Fire();
        owner.SetValue(8);

        Assert.Equal([7], heard);
        Assert.Equal(0, observers.GetObserver<int>("Hour").Value);
    }

    [Fact]
    public void An_increment_is_announced_before_its_counter_moves()
    {
        var (change, happened, set) = (new StatisticsChange(), new StatisticsHappened(), new StatisticsSet());
        var inc = new StatisticsInc();
        var statistics = new StatisticsManager(new MockDataService(), _add, inc, _event, change, happened, set);
        List<string> heard = [];
        // On the increment the counter is still 0 here while the local total is already 1, so a
        // listener that reads both sees two different states.
        change.Listen(key => heard.Add($"change {statistics.Get(key)} {statistics.GetLocalEntry(key).Total}"));
        happened.Listen((key, amount) => heard.Add($"happened {amount}"));
        _event.Listen((key, entry) => heard.Add($"event {entry.Total}"));
        statistics.Listen("k");

        inc.Fire("k");
        set.Fire("k", 7);
        _add.Fire("k", 2.9);
        _add.Fire("k", -2.9);
        _add.Fire("k", 0.5);

        Assert.Equal(["change 0 1", "happened 1", "event 1", "change 1 7", "happened 7", "event 7"], heard.Take(6));
        // The amounts are cut towards zero, so 2.9, -2.9 and 0.5 arrive as 2, -2 and 0, while the
        // entry keeps the fractions.
        Assert.Equal(["happened 2", "happened -2", "happened 0"], heard.Where(x => x.StartsWith("happened")).Skip(2));
        Assert.Equal((1, (7.5, 7 / 3.0, 4, 0.5)), (statistics.Get("k"), Numbers(statistics.GetLocalEntry("k"))!.Value));
    }

    [Fact]
    public void A_value_tells_its_subscribers_each_time_it_is_set_but_not_of_nothing()
    {
        var observers = new ObserverManager(new UnloadLevel());
        List<string?> heard = [];
        var text = new Observable<string>("QuestStartUid", true);
        observers.RegisterObservable(ref text);
        text.Update += heard.Add;
        var flag = new Observable<bool>("QuestStartUid", true);
        // The name is taken already, but by a string, so a bool beside it is not logged as a
        // duplicate.
        observers.RegisterObservable(ref flag);

        text.SetValue("a");
        // Setting the same value again is announced, a null is not, and assigning Value stores b
        // without telling the subscriber.
        text.SetValue("a");
        text.SetValue(null!);
        text.Value = "b";
        flag.SetValue(true);

        Assert.Equal(["a", "a"], heard);
        Assert.Equal(
            ("b", true),
            (observers.GetObserver<string>("QuestStartUid").Value, observers.GetObserver<bool>("QuestStartUid").Value)
        );
        Assert.DoesNotContain(Log.Errors, x => x.Message.Contains("Dublicate"));
    }

    private static (double, double, int, double)? Numbers(StatisticEntry? entry) =>
        entry is null ? null : (entry.Total, entry.Average, entry.Count, entry.Last);
}
