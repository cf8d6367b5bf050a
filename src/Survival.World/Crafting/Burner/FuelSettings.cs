using Survival.Core;

namespace Survival.Crafting;

/// <summary>What burns and for how long, and the constants of the flight energy.</summary>
public sealed class FuelSettings : DownloadableScriptableObject
{
    public int Max { get; set; }
    public int MAXEnergy { get; set; }
    public int EnergyPerClick { get; set; }
    public int EnergyPerSecond { get; set; }

    /// <summary>The price in dublons of a full refill.</summary>
    public int CostHint { get; set; }
    public List<FuelValue> Res { get; set; } = [];

    public int GetMaxFuel() => Max;

    /// <summary>Seconds of fuel from one such item; 0 when it does not burn.</summary>
    public int GetFuel(string? itemUid)
    {
        // Asked for every loaded cell at each step, so without a closure.
        foreach (var row in Res)
            if (row.ItemUid == itemUid)
                return row.Time;
        return 0;
    }
}

/// <summary>One fuel item and the seconds it gives.</summary>
public sealed class FuelValue
{
    public string ItemUid { get; set; } = "";
    public int Time { get; set; }
}
