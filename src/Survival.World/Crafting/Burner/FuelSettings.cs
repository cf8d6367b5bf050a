using Survival.Core;

namespace Survival.Crafting;

/// <summary>What burns and for how long, and the constants of the flight energy.</summary>
public sealed class FuelSettings : DownloadableScriptableObject
{
#pragma warning disable CS0649 // The table file sets these by name.
    [Stored]
    private int _max;

    [Stored]
    private int _maxEnergy;

    [Stored]
    private int _energyPerClick;

    [Stored]
    private int _energyPerSecond;

    /// <summary>The price in dublons of a full refill.</summary>
    [Stored]
    private int _costHint;

#pragma warning restore CS0649

    [Stored]
    private List<FuelValue> _res = [];

    [NotStored]
    public int MAXEnergy => _maxEnergy;

    [NotStored]
    public int EnergyPerClick => _energyPerClick;

    [NotStored]
    public int EnergyPerSecond => _energyPerSecond;

    [NotStored]
    public int CostHint => _costHint;

    [NotStored]
    public List<FuelValue> Res => _res;

    public int GetMaxFuel() => _max;

    /// <summary>Seconds of fuel from one such item; 0 when it does not burn.</summary>
    public int GetFuel(string? itemUid)
    {
        // Asked for every loaded cell at each step, so without a closure.
        foreach (var row in _res)
            if (row.ItemUid == itemUid)
                return row.Time;
        return 0;
    }
}

/// <summary>One fuel item and the seconds it gives; the longer burning sorts first.</summary>
public sealed class FuelValue : IComparable<FuelValue>
{
    public string ItemUid = "";
    public int Time;

    public int CompareTo(FuelValue? other) => other is null ? -1 : other.Time.CompareTo(Time);
}
