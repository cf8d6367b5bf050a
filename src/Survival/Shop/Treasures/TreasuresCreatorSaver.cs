/*
 * Records the day's choice of skull spots per location, so that a second landing shows the same
 * skulls minus those picked up. The creator asks IsGenerated first, then calls Generate for a new
 * location or RemoveAlreadyCollected for a known one. A pick-up marks its entry, and Clear forgets
 * all locations for the next day. Spots are matched by a text made from their local position.
 */
using Survival.Core;
using Survival.Locations;

namespace Survival.Shop;

/// <summary>Remembers, until the next treasure day, which spots of each location got a skull and which were collected.</summary>
public sealed class TreasuresCreatorSaver
{
    public const string SAVE_KEY = "trasures.save";

    private readonly IDataService _dataService;
    private readonly ExtraSettings _extraSettings;
    private List<TreasuresSaveValue> _list = [];

    public TreasuresCreatorSaver(IDataService dataService, ExtraSettings extraSettings)
    {
        (_dataService, _extraSettings) = (dataService, extraSettings);
        Load();
    }

    public bool IsGenerated(string locationUid) => RecordOf(locationUid) is not null;

    public bool IsGenerated(string locationUid, TreasurePlace place) => EntryOf(locationUid, place) is not null;

    /// <summary>
    /// Call only when IsGenerated is false: a record is added without a check, and lookups return
    /// the first match. The caller's list itself is cut down and returned. A location without spots
    /// still gets an empty record and counts as generated.
    /// </summary>
    public List<TreasurePlace> Generate(string locationUid, List<TreasurePlace> spots)
    {
        var record = new TreasuresSaveValue { LocationUid = locationUid };
        _list.Add(record);
        // Drops random spots until the limit is met: 8 spots with a limit of 3 lose 5. With fewer
        // spots than the limit, all stay.
        while (spots.Count > _extraSettings.TreasuresPerLocation)
            spots.RemoveAt(Rng.Range(0, spots.Count));
        foreach (var spot in spots)
            record.Entries.Add(new TreasureSaveEntry { Unique = GetComponentUnique(spot), IsCollected = false });
        Save();
        return spots;
    }

    public List<TreasurePlace> RemoveAlreadyCollected(string locationUid, List<TreasurePlace> spots)
    {
        List<TreasurePlace> left = [];
        // The result follows the order of the saved entries. An entry whose spot is no longer in
        // the location is passed over, and an unknown location gives an empty list.
        foreach (var entry in RecordOf(locationUid)?.Entries ?? [])
            if (!entry.IsCollected && spots.Find(spot => GetComponentUnique(spot) == entry.Unique) is { } spot)
                left.Add(spot);
        return left;
    }

    public void MarkAsCollected(string locationUid, TreasurePlace place)
    {
        if (EntryOf(locationUid, place) is not { } entry)
            return;
        entry.IsCollected = true;
        Save();
    }

    public void Clear()
    {
        _dataService.Delete(SAVE_KEY);
        _list.Clear();
    }

    public void Save()
    {
        _dataService.SetList(SAVE_KEY, _list);
        _dataService.Save();
    }

    /// <summary>Reads the record from the store; an absent one is empty.</summary>
    public void Load() =>
        _list = (_dataService.Has(SAVE_KEY) ? _dataService.GetList<TreasuresSaveValue>(SAVE_KEY) : null) ?? [];

    /// <summary>The spot's place in its location, in hundredths, rounded half to even: the same from run to run.</summary>
    public static string GetComponentUnique(TreasurePlace place)
    {
        // A local position of (1.234, 0, -2.5) gives "123.0.-250". Changing this format would keep
        // entries already saved from matching their spots.
        var at = place.Transform.LocalPosition * 100;
        return FormattableString.Invariant(
            $"{(int)MathF.Round(at.X)}.{(int)MathF.Round(at.Y)}.{(int)MathF.Round(at.Z)}"
        );
    }

    private TreasuresSaveValue? RecordOf(string locationUid) => _list.Find(record => record.LocationUid == locationUid);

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
