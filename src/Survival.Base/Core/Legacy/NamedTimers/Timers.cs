namespace Survival.Core.Legacy.NamedTimers;

/// <summary>A duration as a designer enters it.</summary>
public sealed class TimeDHMS
{
    public int Days;
    public int Hours;
    public int Minutes;
    public int Seconds;
}

/// <summary>A named countdown of the designer's table.</summary>
public sealed class Timer
{
    public string Uid = "";
    public TimeDHMS Time = new();

    /// <summary>The duration in whole seconds.</summary>
    public long GetTime() => Time.Days * 86_400L + Time.Hours * 3_600L + Time.Minutes * 60L + Time.Seconds;
}

/// <summary>The designer's table of named countdowns.</summary>
public sealed class Timers
{
    public List<Timer> Items = [];

    public IReadOnlyList<Timer> GetAll() => Items;

    /// <summary>The timer of that uid, or null.</summary>
    /// <exception cref="InvalidOperationException">Two timers have that uid.</exception>
    public Timer? Get(string uid) => Items.SingleOrDefault(timer => timer.Uid == uid);
}
