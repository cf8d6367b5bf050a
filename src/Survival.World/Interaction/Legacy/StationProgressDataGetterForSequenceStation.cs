using Survival.Core;
using Survival.Crafting;
using Survival.Inventory;

namespace Survival.Interaction;

/// <summary>
/// Would put a queue station's entries into the per-cell keys that the station icons read. Nothing makes it: the
/// queue's icons have a data source of their own.
/// </summary>
public sealed class StationProgressDataGetterForSequenceStation(Stations stations, Items items)
{
    private const int CellsCount = 4;

    private readonly Stations _stations = stations;
    private readonly Items _items = items;

    /// <summary>The start goes to the first cell only; each cell has its duration and its state.</summary>
    public List<LongEntry> GetData(StationInstance station)
    {
        long start = Array.Find(station.Data, entry => entry.Key == "Timestamp")?.Value ?? 0;
        var durations = GetDurations(station);
        var cells = GetCells([.. station.Data.Where(entry => entry.Key.Contains("Status"))]);
        List<LongEntry> data = [];
        for (var i = 0; i < CellsCount; i++)
        {
            data.Add(new() { Key = $"Timestamp{i}", Value = i == 0 ? start : 0 });
            data.Add(new() { Key = $"Duration{i}", Value = durations.ElementAtOrDefault(i) });
            data.Add(new() { Key = $"Cell{i}", Value = cells.ElementAtOrDefault(i) });
        }
        return data;
    }

    public List<Recipe>? GetRecipes(StationInstance station) => null;

    private List<long> GetDurations(StationInstance station) =>
        throw new NotSupportedException($"The durations of {station.Name}'s queue are not read");

    private List<long> GetCells(List<LongEntry> statuses) =>
        throw new NotSupportedException($"The states of {statuses.Count} queued cells are not read");
}
