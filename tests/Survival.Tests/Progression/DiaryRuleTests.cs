namespace Survival.Tests.Progression;

public sealed class DiaryRuleTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly MockDataService _store = new();
    private readonly DiaryData _table = new()
    {
        Records = [new() { Uid = "A", Theme = "T" }, new() { Uid = "B", Theme = "T" }],
    };
    private readonly DiaryChange _change = new();
    private readonly DiaryLastTaken _lastTaken = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_new_save_awaits_every_record_and_an_older_one_gains_the_new_rows_at_the_end()
    {
        var changes = 0;
        _change.Listen(_ => changes++);
        var saver = Load();
        Assert.Equal(1, changes);
        Assert.All(saver.List, entry => Assert.Equal((DiaryValueState.Awaiting, false), (entry.State, entry.IsRead)));
        saver.Use("B");

        _table.Records.Insert(0, new() { Uid = "C", Theme = "T" });
        changes = 0;
        var reloaded = Load();

        Assert.Equal(["A", "B", "C"], reloaded.List.Select(entry => entry.Uid));
        Assert.Equal(2, changes);
    }

    [Fact]
    public void The_last_record_taken_is_told_again_on_loading_marked_new_until_read()
    {
        var saver = Load();
        saver.Use("A");
        saver.Activate("B");
        saver.SetRead("B");
        DiaryValue? told = null;
        _lastTaken.Listen(row => told = row);

        Load();

        Assert.Equal(("B", false), (told?.Uid, told?.IsNew));
    }

    private DiarySaver Load()
    {
        var saver = new DiarySaver(_store, _table, _change, _lastTaken);
        saver.Load();
        return saver;
    }
}
