using Survival.Core;

namespace Survival.Crafting;

/// <summary>The stations of the trial ground, which it adds to the station table.</summary>
public sealed class SlotStationTrials
{
    public List<Station> List { get; set; } = [];
    public List<string> Gifts { get; set; } = [];
}
