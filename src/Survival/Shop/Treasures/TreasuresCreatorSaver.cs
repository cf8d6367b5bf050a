using Survival.Core;
using Survival.Locations;

namespace Survival.Shop;

/// <summary>Remembers, until the next treasure day, which spots of each location got a skull and which were collected.</summary>
public sealed class TreasuresCreatorSaver(IDataService data, ExtraSettings settings)
{
    public const string SAVE_KEY = "trasures.save";

    private SavedList<TreasuresSaveValue> _locations = new(data, SAVE_KEY);

    public static string GetComponentUnique(TreasurePlace place)
    {
        var at = place.Transform.LocalPosition * 100;
        return FormattableString.Invariant(
            $"{(int)MathF.Round(at.X)}.{(int)MathF.Round(at.Y)}.{(int)MathF.Round(at.Z)}"
        );
    }

    public bool IsGenerated(string locationUid) => RecordOf(locationUid) is not null;

    public bool IsGenerated(string locationUid, TreasurePlace place) => EntryOf(locationUid, place) is not null;

    public List<TreasurePlace> Generate(string locationUid, List<TreasurePlace> spots)
    {
        while (spots.Count > settings.TreasuresPerLocation)
            spots.RemoveAt(Rng.Range(0, spots.Count));
        _locations.Items.Add(
            new()
            {
                LocationUid = locationUid,
                Entries = spots.ConvertAll(spot => new TreasureSaveEntry { Unique = GetComponentUnique(spot) }),
            }
        );
        Save();
        return spots;
    }

    public List<TreasurePlace> RemoveAlreadyCollected(string locationUid, List<TreasurePlace> spots) =>
        [
            .. (RecordOf(locationUid)?.Entries ?? [])
                .Where(entry => !entry.IsCollected)
                .Select(entry => spots.Find(spot => GetComponentUnique(spot) == entry.Unique))
                .OfType<TreasurePlace>(),
        ];

    public void MarkAsCollected(string locationUid, TreasurePlace place)
    {
        if (EntryOf(locationUid, place) is not { } entry)
            return;
        entry.IsCollected = true;
        Save();
    }

    public void Save() => _locations.Save();

    /// <summary>Reads the record again from the store; an absent one is empty.</summary>
    public void Load() => _locations = new(data, SAVE_KEY);

    public void Clear()
    {
        data.Delete(SAVE_KEY);
        _locations.Items.Clear();
    }

    private TreasuresSaveValue? RecordOf(string locationUid) =>
        _locations.Items.Find(record => record.LocationUid == locationUid);

    private TreasureSaveEntry? EntryOf(string locationUid, TreasurePlace place) =>
        RecordOf(locationUid)?.Entries.Find(entry => entry.Unique == GetComponentUnique(place));
}

/// <summary>The spots chosen on one location.</summary>
public sealed class TreasuresSaveValue
{
    public string LocationUid = "";
    public List<TreasureSaveEntry> Entries = [];
}

/// <summary>One chosen spot.</summary>
public sealed class TreasureSaveEntry
{
    public string Unique = "";
    public bool IsCollected;
}
