namespace Survival.Core.Legacy.NamedTimers;

/// <summary>When one countdown started, on the device's clock and on the server's (0 when never taken from it).</summary>
public sealed class TimerEntry
{
    public string Uid;
    public long LastTime;
    public long LastServerTime;

    public TimerEntry(JsonTimerEntry entry) =>
        (Uid, LastTime, LastServerTime) = (entry.Uid, entry.LastTime, entry.LastServerTime);

    public TimerEntry(Timer timer) => Uid = timer.Uid;
}

/// <summary>One countdown's start, as it is saved.</summary>
public struct JsonTimerEntry
{
    public string Uid;
    public long LastTime;
    public long LastServerTime;

    public JsonTimerEntry(TimerEntry entry) =>
        (Uid, LastTime, LastServerTime) = (entry.Uid, entry.LastTime, entry.LastServerTime);
}

/// <summary>The starts of all countdowns, as they are saved.</summary>
public sealed class TimerJson
{
    public JsonTimerEntry[] Timers = [];

    public TimerJson() { }

    public TimerJson(List<TimerEntry> entries) => Timers = [.. entries.Select(entry => new JsonTimerEntry(entry))];
}
