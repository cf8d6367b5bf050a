namespace Survival.Core;

/// <summary>Formats countdowns and reads the clock in other units.</summary>
public static class TimeUtil
{
    /// <summary>The start of Unix time, of no particular time zone.</summary>
    public static readonly DateTime JanFirst1970 = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    /// <summary>"mm:ss", or "hh:mm:ss" from one hour. Whole days are not shown.</summary>
    public static string GetHMS(int seconds)
    {
        var span = TimeSpan.FromSeconds(seconds);
        return span.Hours < 1
            ? $"{span.Minutes:D2}:{span.Seconds:D2}"
            : $"{span.Hours:D2}:{span.Minutes:D2}:{span.Seconds:D2}";
    }

    /// <summary>The same for a span of ticks, not seconds.</summary>
    public static string GetHMS(long ticks) => GetHMS((int)(ticks / TimeSpan.TicksPerSecond));

    public static long GetUtcSeconds() => (long)((WallClock.UtcNow - JanFirst1970).TotalSeconds + 0.5);

    /// <summary>Tenths of a second, despite the name.</summary>
    public static long GetSeconds() => WallClock.Now.Ticks / 1_000_000;

    /// <summary>Tenths of a millisecond, despite the name.</summary>
    public static long GetMilliseconds() => WallClock.Now.Ticks / 1_000;

    /// <summary>
    /// Asks the time web service for the Unix time on the component's routines: the seconds, 0 for an answer that is
    /// no number, -1 for no answer.
    /// </summary>
    public static void GetTimeByInternet(Component component, Action<long> callback)
    {
        try
        {
            component.StartRoutine(InternetTimeRoutine(callback));
        }
        catch (Exception error)
        {
            Log.Info(error.Message);
            callback(-1);
        }
    }

    /// <summary>The time service's answer, shared by both helpers that ask it.</summary>
    internal static IEnumerator InternetTimeRoutine(Action<long> callback)
    {
        var request = WebRequest.Get(TimeHosts.Current.TimeService.TrimEnd('/') + "/utc/now?format=%25s");
        while (!request.IsDone)
            yield return null;
        if (request.Text != "" || string.IsNullOrEmpty(request.Error))
            callback(int.TryParse(request.Text, out var seconds) ? seconds : 0);
        else
            callback(-1);
    }
}
