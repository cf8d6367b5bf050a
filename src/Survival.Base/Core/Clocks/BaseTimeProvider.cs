namespace Survival.Core;

/// <summary>Tells the wall-clock time, in ticks of 100 ns of the local time zone.</summary>
public interface ITimeProvider
{
    long GetTicks();
}

/// <summary>A wall clock with its unit conversions.</summary>
public abstract class BaseTimeProvider : ITimeProvider
{
    public static long GetSecond(long tick) => tick / TimeSpan.TicksPerSecond;

    public static long GetTicks(long second) => second * TimeSpan.TicksPerSecond;

    public static long GetTicks(double second) => (long)(second * TimeSpan.TicksPerSecond);

    public abstract long GetTicks();

    public long GetSeconds() => GetSecond(GetTicks());

    public DateTime GetNowDateTime() => new(GetTicks());

    public DateTime GetLocalDateTimeTime() => GetNowDateTime().ToLocalTime();
}

/// <summary>The device's own clock.</summary>
public sealed class DateTimeProvider : BaseTimeProvider
{
    public override long GetTicks() => WallClock.Now.Ticks;
}
