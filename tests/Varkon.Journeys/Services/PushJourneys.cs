/*
 * Checks what the native notification class is asked when the app is paused and resumed, and how
 * long each scheduled reminder is told to wait. Both tests start at the camp, count the calls
 * already logged, act, and compare only the calls added after that count. A helper reads the calls
 * back from a log file in the data folder.
 */
using Ostrel.Engine.Platform;
using Ostrel.Engine.Timing;
using Survival.Services;
using Varkon.Journeys.Ui;

namespace Varkon.Journeys.Services;

public sealed class PushJourneys
{
    [Fact]
    public void Leaving_the_app_and_coming_back_each_cancel_every_notification_and_the_return_ends_a_showing()
    {
        using var game = Start.AtCamp();
        var ads = game.Get<AdvertiseShow>();
        int before = Calls().Count;
        ads.IsAdvertiseShowNow = true;

        App.SetPaused(true);
        // Pausing alone leaves the flag up; it falls on the return.
        Assert.True(ads.IsAdvertiseShowNow);
        App.SetPaused(false);

        Assert.Equal(["stopAll", "stopAll"], Calls()[before..]);
        Assert.False(ads.IsAdvertiseShowNow);
    }

    [Fact]
    public void Come_back_reminders_and_one_for_a_passed_hour_are_due_at_the_next_time_the_clock_shows_it()
    {
        using var game = Start.AtCamp();
        var now = WallClock.Now;
        // 19:25 on the seventh day of the year: past the reminders' 18:00 and 25 minutes into the hour.
        WallClock.Jump(new DateTime(now.Year + 1, 1, 7, 19, 25, 0) - now);
        int before = Calls().Count;

        game.Get<StationPushListener>().CreateBackPushes();
        game.Get<PushManager>().Controller.SendPushInHour(7, "Hour", "Text", 19);

        // At 19:25 the 18:00 mark is 5100 seconds gone, so the reminder for day 1 waits 86400 -
        // 5100 = 81300 seconds.
        const long Late = 3600 + 25 * 60;
        long At(int day) => day * TimeSpan.SecondsPerDay - Late;
        var started = Calls()[before..]
            .Where(call => call.StartsWith("startPush"))
            .Select(call => call.Split(' ')[1..3]);
        // Compared in the order started, as id and delay. 19:00 passed 25 minutes ago, so id 7
        // waits 86400 - 1500 = 84900 seconds.
        Assert.Equal(
            [
                .. new[] { 3, 8, 4, 9, 5, 10, 1, 6, 2, 7 }.Select(day => new[] { $"{200 + day}", $"{At(day)}" }),
                ["7", $"{TimeSpan.SecondsPerDay - 25 * 60}"],
            ],
            started
        );
        Assert.Contains(Calls(), call => call.StartsWith("startPush 203 ") && call.Contains("Your stations are idle"));
    }

    /// <summary>What the native notification class was asked, in order, without the times they were asked at.</summary>
    private static List<string> Calls()
    {
        string path = Path.Combine(App.DataFolder, "reports", "notifications.log");
        return File.Exists(path) ? [.. File.ReadAllLines(path).Select(line => line[(line.IndexOf(' ') + 1)..])] : [];
    }
}
