namespace Survival.Crafting;

/// <summary>How many stations may work at once.</summary>
public sealed class ProcessesSettings
{
    public int Start = 5;

    /// <summary>Both always added to <see cref="Start"/>.</summary>
    public int StartAddition1 = 6;
    public int StartAddition2 = 6;

    /// <summary>The limit up to which timed processes could be added.</summary>
    public int Finish = 8;
    public List<ProcessTimer> Timers = [];

    /// <summary>Kept with the table, but read by nothing: a second timer list and the limits of another store.</summary>
    public List<ProcessTimer> SecondTimers = [];
    public int StartIos = 3;
    public int FinishIos = 8;
}

/// <summary>A timed additional process: its length in seconds and its price.</summary>
public sealed class ProcessTimer
{
    public int Time;
    public int Cost;
}
