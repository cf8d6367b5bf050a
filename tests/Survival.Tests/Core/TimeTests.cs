namespace Survival.Tests.Core;

public sealed class TimeTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly Pause _pause = new();
    private readonly List<int> _ended = [];

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData(0, 0)]
    [InlineData(60, 1)]
    [InlineData(61, 2)]
    [InlineData(1800, 21)]
    [InlineData(7200, 61)]
    [InlineData(604800, 2000)]
    public void Skipping_costs_more_the_longer_is_left(int seconds, int coins) =>
        Assert.Equal(coins, Cost.GetInt(seconds));

    [Theory]
    [InlineData(3599, "59:59")]
    [InlineData(3600, "01:00:00")]
    [InlineData(90000, "01:00:00")]
    public void A_countdown_shows_hours_only_from_one_hour(int seconds, string text) =>
        Assert.Equal(text, TimeUtil.GetHMS(seconds));

    [Fact]
    public void A_pause_holds_back_only_the_countdowns_that_asked_for_it()
    {
        var timer = NewTimer();
        var (held, running) = (timer.Start(10, withPause: true), timer.Start(10));

        _pause.Fire(true);
        Pass(timer, 60);
        _pause.Fire(false);
        Assert.Equal([running], _ended);
        Assert.Equal(10, timer.GetRemainingTime(held));

        Pass(timer, 11);
        Assert.Equal([running, held], _ended);
    }

    [Fact]
    public void Only_saved_countdowns_end_in_the_next_run_and_only_once()
    {
        var first = NewTimer();
        var saved = first.Start(10);
        first.StartWithoutSave(10);

        Pass(NewTimer(), 60);
        Pass(NewTimer(), 60);

        Assert.Equal([saved], _ended);
    }

    [Fact]
    public void A_nested_routine_runs_to_its_end_before_its_parent_goes_on()
    {
        List<string> steps = [];
        Assert.Equal(7, CoRoutineUtil.SyncWaitGet<int>(Outer()));
        Assert.Equal(["inner", "outer"], steps);

        System.Collections.IEnumerator Outer()
        {
            yield return Inner();
            steps.Add("outer");
            yield return 7;
        }

        System.Collections.IEnumerator Inner()
        {
            yield return null;
            steps.Add("inner");
        }
    }

    private static void Pass(GameTimer timer, int seconds)
    {
        WallClock.Jump(TimeSpan.FromSeconds(seconds));
        timer.Tick();
    }

    private GameTimer NewTimer()
    {
        var end = new EndGameTimer();
        var timer = new GameTimer(new MockDataService(), _pause, end, new());
        timer.Initialize();
        end.Listen(_ended.Add);
        return timer;
    }
}
