using Survival.Core;
using Survival.Inventory;

namespace Survival.Crafting;

/// <summary>
/// Turns the saved numbers of a placed station that is now a queue but was saved with four slots into the queue's
/// own: opened slots become queue cells, and what was in them becomes ready to take.
/// </summary>
public sealed class SequenceStationConverter(ContainersFactory registry, Stations stations)
{
    private const int OldSlots = 4;
    private const long Waiting = 2;
    private const long ReadyStatus = (long)SequenceStationCellState.Ready;
    private const long EmptyStatus = (long)SequenceStationCellState.Empty;

    /// <summary>Does nothing unless the station's row is a queue and its saved numbers still have slots.</summary>
    public void Convert(string stationUid, string stationName)
    {
        if (stations.Find(stationName) is not { Kind: StationKinds.Sequence })
            return;
        var entries = registry.Entries.Where(pair => pair.Key.Contains(stationUid)).ToList();
        if (!entries.Exists(pair => pair.Key.Contains(StationEntries.Cell)))
            return;
        ConvertCells(stationUid);
        RemoveOldKeys(stationUid);
    }

    private void ConvertCells(string uid)
    {
        var old = Enumerable
            .Range(0, OldSlots)
            .Select(i => registry.Entries.GetValueOrDefault(StationEntries.Cell + i + uid)?.Value ?? 0)
            .ToArray();
        var (busy, opened) = (old.Count(value => value > 1), old.Count(value => value > 0));
        var output = registry.Storages.GetValueOrDefault("Output." + uid);
        var ordinary = 0;
        for (var i = 0; i < OldSlots; i++)
        {
            if (old[i] <= 0)
                continue;
            if (i == 0)
            {
                if (busy == opened && old[i] >= Waiting && RecipeIn(output, 0) is { } main)
                {
                    SetText(StationEntries.MainRecipe + uid, StationEntries.MainRecipe, main.Uid);
                    SetNumber(StationEntries.MainStatus + uid, StationEntries.MainStatus, ReadyStatus);
                }
                continue;
            }
            if (ordinary >= OldSlots - 1)
                break;
            var n = ordinary++;
            SetNumber(StationEntries.Status + n + uid, StationEntries.Status + n, EmptyStatus);
            // A slot's product lies in its own output cell: reading cell n would hand the first slot's product to
            // the first queue cell as well, and lose the last slot's.
            if (old[i] >= Waiting && RecipeIn(output, i) is { } recipe)
            {
                SetText(StationEntries.Recipe + n + uid, StationEntries.Recipe + n, recipe.Uid);
                SetNumber(StationEntries.Status + n + uid, StationEntries.Status + n, ReadyStatus);
            }
        }
    }

    private StationRecipe? RecipeIn(IStorage? output, int cell) =>
        output?.Cells.ElementAtOrDefault(cell)?.Thing is { } item ? stations.GetRecipeWithResult(item.Uid.Uid) : null;

    private void SetNumber(string id, string key, long value) =>
        registry.Entries[id] = new LongEntry { Key = key, Value = value };

    private void SetText(string id, string key, string value) =>
        registry.StringEntries[id] = new StringEntry { Key = key, Value = value };

    private void RemoveOldKeys(string uid)
    {
        for (var i = 0; i < OldSlots; i++)
            foreach (var key in new[] { StationEntries.Cell, StationEntries.Timestamp, StationEntries.Duration })
                registry.Entries.Remove(key + i + uid);
        registry.Entries.Remove(StationEntries.CurrentRecipe + uid);
    }
}
