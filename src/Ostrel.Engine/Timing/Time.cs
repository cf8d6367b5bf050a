namespace Ostrel.Engine.Timing;

/// <summary>The clocks that advance with the steps, in seconds. Game time follows <see cref="Scale"/>; real time does not.</summary>
public static class Time
{
    public const int StepsPerSecond = 60;
    public const float FixedDelta = 1f / StepsPerSecond;

    private static readonly RunLocal<Clock> State = new(() => new Clock());

    public static long Frame => State.Value.Frame;
    public static float Now => (float)State.Value.Now;
    public static float RealTime => (float)((double)Frame / StepsPerSecond);
    public static float Delta => FixedDelta * Scale;
    public static float RealDelta => FixedDelta;

    public static float Scale
    {
        get => State.Value.Scale;
        set => State.Value.Scale = value;
    }

    internal static void Advance()
    {
        var clock = State.Value;
        clock.Frame++;
        clock.Now += (double)clock.Scale / StepsPerSecond;
    }

    private sealed class Clock
    {
        public long Frame;
        public double Now;
        public float Scale = 1;
    }
}

/// <summary>The local date and time. Without a window it advances with the steps.</summary>
public static class WallClock
{
    private static readonly RunLocal<TimeSpan> Jumped = new();

    public static DateTime Now =>
        (
            Runtime.Current.Options is { UsesSystemClock: false } options
                ? options.StartTime.AddTicks(Time.Frame * TimeSpan.TicksPerSecond / Time.StepsPerSecond)
                : DateTime.Now
        ) + Jumped.Value;

    public static DateTime UtcNow => Now.ToUniversalTime();
    public static long Ticks => Now.Ticks;

    /// <summary>Moves the clock without running any steps.</summary>
    public static void Jump(TimeSpan span) => Jumped.Value += span;
}
