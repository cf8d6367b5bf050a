namespace Survival.Core.Legacy;

/// <summary>The older clock helpers, kept beside the ones of the core.</summary>
public static class TimeUtil
{
    /// <summary>The start of Unix time, of no particular time zone.</summary>
    public static readonly DateTime JanFirst1970 = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    /// <summary>Tenths of a second, despite the name.</summary>
    public static long getSeconds() => WallClock.Now.Ticks / 1_000_000;

    /// <summary>Tenths of a millisecond, despite the name.</summary>
    public static long getMilliseconds() => WallClock.Now.Ticks / 1_000;

    public static int getUTCSeconds() => (int)((WallClock.UtcNow - JanFirst1970).TotalSeconds + 0.5);

    public static void getTimeByInternet(Component component, Action<long> callback)
    {
        try
        {
            component.StartRoutine(Survival.Core.TimeUtil.InternetTimeRoutine(callback));
        }
        catch (Exception error)
        {
            Log.Info(error.Message);
            callback(-1);
        }
    }
}
