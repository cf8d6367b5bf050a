namespace Survival.Crafting;

/// <summary>How many stations may work at once.</summary>
public sealed class ProcessesSettings
{
    public int Start { get; set; } = 5;

    /// <summary>Always added to <see cref="Start"/>.</summary>
    public int[] StartAdditions { get; set; } = [6, 6];

    /// <summary>The limit up to which timed processes could be added.</summary>
    public int Finish { get; set; } = 8;
    public List<ProcessTimer> Timers { get; set; } = [];
}

/// <summary>A timed additional process: its length in seconds and its price.</summary>
public sealed class ProcessTimer
{
    public int Time { get; set; }
    public int Cost { get; set; }
}
