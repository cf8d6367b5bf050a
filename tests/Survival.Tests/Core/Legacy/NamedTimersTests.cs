/*
 * Tests TimersManager, which keeps named countdowns and measures them against a server time
 * obtained over the web. That time arrives while the runtime is stepped, so tests wait with
 * Answered or Play before relying on it. Start installs OfflineWeb on each runtime, and some tests
 * then replace TimeHosts to reach their own address. Progress is saved in a folder that survives
 * Restart, after which new managers must be built.
 */
using Survival.Core.Legacy;
using Survival.Core.Legacy.NamedTimers;
using Survival.Tests.Startup;
using Varkon.Offline;

namespace Survival.Tests.Core;

/// <summary>Named countdowns anchored to the server's clock, saved in a real data folder.</summary>
public sealed class NamedTimersTests : IDisposable
{
    private const string Caravan = "Caravan";
    private const string Expedition = "Expedition";

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("timers-");
    private static Timers Table => Tables.Get<Timers>();
    private Runtime _run;

    public NamedTimersTests() => _run = Start();

    public void Dispose()
    {
        _run.Dispose();
        _folder.Delete(recursive: true);
    }

    [Fact]
    public void A_countdown_started_after_the_server_answered_counts_down_from_its_full_length()
    {
        var timers = Answered(new TimersManager(Table, new MockDataService()));
        // The table's length for Expedition is 1 day, 2 hours, 3 minutes and 4 seconds: 86,400 +
        // 7,200 + 180 + 4.
        Assert.Equal(93_784, Table.Get(Expedition)!.GetTime());
        // A timer that was never activated has a remaining time far below zero, so it counts as
        // finished.
        Assert.True(
            timers.GetTime(Expedition) < -1_000_000_000 && timers.IsFinish(Expedition),
            $"time is {timers.GetTime(Expedition)}, finished is {timers.IsFinish(Expedition)}"
        );

        timers.ActiveTimer(Caravan, 0);
        // The second argument of ActiveTimer is the time already used up, here 0, so nearly the
        // full 3,600 seconds remain. The ranges allow for a second passing between the calls.
        Assert.InRange(timers.GetTime(Caravan), 3_599, 3_600);
        Assert.InRange(timers.GetTimePassed(Caravan), 0, 1);

        _run.Step(3 * Time.StepsPerSecond);
        Assert.InRange(timers.GetTimePassed(Caravan), 2, 4);
        Assert.False(timers.IsFinish(Caravan));

        // Starting with the full length already used leaves nothing, so the timer is finished at
        // once.
        timers.ActiveTimer(Expedition, 93_784);
        Assert.True(timers.IsFinish(Expedition));
    }

    [Fact]
    public void An_answer_that_is_no_number_leaves_the_server_time_unknown_and_a_later_check_asks_again()
    {
        // The handler captures this variable and not its value, so assigning it later changes what
        // the server replies.
        var answer = "soon";
        using var server = new LoopbackServer(request =>
        {
            LoopbackServer.WriteHead(request.Stream, "200 OK", answer.Length);
            request.Stream.Write(System.Text.Encoding.ASCII.GetBytes(answer));
        });
        // Replaces the time address before the manager is built, so that its requests go to this
        // server.
        _run.Services.Set(new TimeHosts { TimeFile = server.Address });
        var timers = new TimersManager(Table, new MockDataService());
        List<string> calls = [];

        timers.CheckFinish(() => calls.Add("done"), () => calls.Add("no time"));
        Play(() => calls.Count > 0);
        Assert.Equal(["no time"], calls);
        Assert.False(timers.IsServerTime);
        Assert.Contains("Нет времени с сервера", Assert.Single(Log.Errors).Message?.ToString());
        Log.Errors.Clear();

        answer = "1700000000";
        // The failed answer was not remembered as final: this check sends a new request, and the
        // number it gets becomes ServerTime.
        timers.CheckFinish(() => calls.Add("done"), () => calls.Add("no time"));
        Play(() => calls.Count > 1);
        Assert.Equal(["no time", "done"], calls);
        Assert.Equal(1_700_000_000, timers.ServerTime);
    }

    [Fact]
    public void Without_the_server_a_countdown_runs_on_the_device_clock()
    {
        _run.Services.Set(new TimeHosts { TimeFile = "http://127.0.0.1:9/" });
        var timers = new TimersManager(Table, new MockDataService());
        var failed = false;
        timers.CheckFinish(() => { }, () => failed = true);
        // Waits for the failure to be reported, so that the timer below starts with the server
        // time known to be missing.
        Play(() => failed);

        timers.ActiveTimer(Caravan, 600);

        // Without server time the 600 seconds passed in are not taken off, unlike in a start made
        // after the server has answered.
        Assert.InRange(timers.GetTime(Caravan), 3_599, 3_600);
        // A stored server time of 0 marks a start that was made without the server.
        Assert.Equal(
            0,
            new MockDataService().GetObject<TimerJson>(TimersManager.TimersProgressEntry)!.Timers[0].LastServerTime
        );
    }

    [Fact]
    public void Starts_outlive_the_run_and_a_timer_added_to_the_table_after_a_save_starts_as_never_activated()
    {
        // This table knows only Caravan, so the saved progress has no entry for Expedition when
        // the full table is used later.
        var older = new Timers { Items = [Table.Get(Caravan)!] };
        var timers = Answered(new TimersManager(older, new MockDataService()));
        timers.ActiveTimer(Caravan, 60);
        Assert.StartsWith(
            """{"Timers":[{"Uid":"Caravan","LastTime":""",
            new MockDataService().GetString(TimersManager.TimersProgressEntry)
        );

        Restart();
        var later = Answered(new TimersManager(Table, new MockDataService()));

        // From 3,600 seconds 60 were already used at the start, which leaves about 3,540 after the
        // restart.
        Assert.InRange(later.GetTime(Caravan), 3_539, 3_541);
        Assert.True(later.IsFinish(Expedition));
        later.ActiveTimer(Expedition, 0);
        Restart();
        // The timer missing from the first save can be started and saved like the others, so it is
        // still running in a third run.
        Assert.False(Answered(new TimersManager(Table, new MockDataService())).IsFinish(Expedition));
    }

    [Fact]
    public void The_older_time_service_is_asked_at_its_configured_host()
    {
        // Zero stands for no answer yet, and Play below waits until both have changed.
        var (seconds, older) = (0L, 0L);
        var host = new RoutineHost();
        Scene.Active.Add(new SceneObject("Routines") { host });

        Survival.Core.TimeUtil.GetTimeByInternet(host, answer => seconds = answer);
        Survival.Core.Legacy.TimeUtil.getTimeByInternet(host, answer => older = answer);
        Play(() => seconds != 0 && older != 0);

        // A tolerance of one second covers the clock moving on between the answer and this
        // comparison.
        Assert.Equal(Survival.Core.TimeUtil.GetUtcSeconds(), seconds, tolerance: 1);
        Assert.Equal(Survival.Core.Legacy.TimeUtil.getUTCSeconds(), older, tolerance: 1);
    }

    /// <summary>
    /// Steps the runtime until the server's time has arrived, then returns the same manager so that
    /// the call can wrap its construction.
    /// </summary>
    private TimersManager Answered(TimersManager timers)
    {
        Play(() => timers.IsServerTime);
        return timers;
    }

    /// <summary>
    /// Steps the runtime until the condition holds, sleeping briefly so that web requests can
    /// advance. The limit is 30 seconds of real time, after which the assertion fails.
    /// </summary>
    private void Play(Func<bool> until)
    {
        for (var deadline = DateTime.UtcNow.AddSeconds(30); !until() && DateTime.UtcNow < deadline; )
        {
            _run.Step();
            Thread.Sleep(1);
        }
        Assert.True(until());
    }

    private Runtime Start()
    {
        var run = Runtime.Headless(new RuntimeOptions { DataFolder = _folder.FullName });
        OfflineWeb.Install(run, new ServiceAddresses());
        return run;
    }

    /// <summary>
    /// The old runtime must be closed before another opens the same folder. Managers from before
    /// the call must not be used after it.
    /// </summary>
    private void Restart()
    {
        _run.Dispose();
        _run = Start();
    }
}
