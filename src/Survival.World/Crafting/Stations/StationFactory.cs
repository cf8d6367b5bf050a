/*
 * Builds station instances from a table row and the registry's storages and entries, which are
 * looked up by the table key followed by the placement's uid. Creating a station also adjusts its
 * saved state: products it cannot make leave the output by mail, and closed cells take their table
 * value again. Forget blanks that state and removes the storages.
 */
using Survival.Core;
using Survival.Inventory;
using Survival.Services;

namespace Survival.Crafting;

/// <summary>Joins a station's table row with its saved state in the container registry.</summary>
public sealed class StationFactory(
    ContainersFactory registry,
    AnalyticsManager analytics,
    StatisticsAdd statistics,
    // Lazy: the processes count the queue stations and the raft's parts, which are made with these stations.
    Lazy<ProcessesWindowsStarter> processes,
    BaseTimeProvider time,
    AddItemGroup addItem,
    Lazy<IMailBox> mail
)
{
    public StationInstance Create(Station station, string uid)
    {
        var storages = station
            .Containers.Select(settings =>
                registry.Container(settings.Uid + uid, settings.Size, settings.UnblockedCells)
            )
            .ToList();
        // Fetched before the mailing step, which resets the entries of each cell it empties.
        var numbers = Numbers(station, uid);
        if (storages.Count >= 2)
            MailWrongProducts(station, storages[1], numbers);

        // A cell that was out of use reopens when the table now allows it.
        foreach (var (entry, template) in numbers.Zip(station.Entries))
            if (entry.Key.Contains(StationEntries.Cell) && entry.Value == -1)
                entry.Value = template.Value;
        return New(uid, station, storages, numbers, Texts(station, uid));
    }

    /// <summary>
    /// The entries are keyed by the row's own uid, while the instance gets the common BaseBuildings
    /// uid. There are no storages, so the row's kind must be one that the instance sets up without
    /// them.
    /// </summary>
    public StationInstance CreateBuilding(Station station) =>
        New(StationKinds.BaseBuildings, station, [], Numbers(station, station.Uid), Texts(station, station.Uid));

    private StationInstance New(
        string uid,
        Station station,
        IReadOnlyList<IStorage> storages,
        LongEntry[] numbers,
        StringEntry[] texts
    ) => new(uid, station, storages, numbers, texts, analytics, statistics, processes, time, addItem);

    /// <summary>
    /// Reads the registry directly, so no instance is needed; a missing entry counts as not
    /// upgrading.
    /// </summary>
    public bool IsUpgrading(Station building) =>
        registry.Entries.GetValueOrDefault(StationEntries.ProcessCount + building.Uid) is { Value: not 0 };

    /// <summary>
    /// Entries are blanked in place, so an instance that still holds them sees the zeros at once.
    /// </summary>
    public void Forget(StationInstance instance)
    {
        Array.ForEach(instance.Data, entry => entry.Value = 0);
        Array.ForEach(instance.StringData, entry => entry.Value = "");
        foreach (var storage in new[] { instance.StorageInput, instance.StorageOutput }.OfType<IStorage>())
            registry.RemoveContainer(storage.Uid);
    }

    /// <summary>
    /// Keeps the table's order, which Create needs when it pairs entries with their templates.
    /// </summary>
    private LongEntry[] Numbers(Station station, string uid) =>
        [.. station.Entries.Select(entry => registry.Entry(entry.Key + uid, entry))];

    private StringEntry[] Texts(Station station, string uid) =>
        [.. station.StringEntries.Select(entry => registry.StringEntry(entry.Key + uid, entry))];

    private void MailWrongProducts(Station station, IStorage output, LongEntry[] numbers)
    {
        foreach (var (i, cell) in output.Cells.Index())
        {
            if (cell.Thing is not { } item || station.Recipes.Any(recipe => recipe.Product.Thing == item.Uid))
                continue;
            mail.Value.PutMessage(item.Uid.Uid, cell.Quantity, "Station.WrongCraft");
            // Frees the queue cell that belongs to the output cell: for index 2, Cell2 becomes 1
            // and Timestamp2 and Duration2 become 0. Entries the station lacks are skipped.
            foreach (
                var (key, value) in new[]
                {
                    (StationEntries.Cell, 1),
                    (StationEntries.Timestamp, 0),
                    (StationEntries.Duration, 0),
                }
            )
                Array.Find(numbers, entry => entry.Key == key + i)?.Value = value;
            // Comes last, since the mail needs the item and quantity.
            cell.Reset();
        }
    }
}
