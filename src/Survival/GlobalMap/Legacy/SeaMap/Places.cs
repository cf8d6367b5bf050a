/*
 * Holds the sea map's island table and the player's record of which places are open and visited.
 * IslandsSystem answers lookups over its rows and turns them into PlaceIndex objects.
 * AvailablePlaces keeps those beside numbered anchors and regions, and finds each by uid.
 * AvailablePlacesManager owns the record: the first read of Places loads it from the data service
 * or builds a new one from the table, and quest unlocks and island visits made through the manager
 * are saved straight away. Changes made directly on AvailablePlaces last only once Save is called.
 */
using Survival.Core;

namespace Survival.GlobalMap;

/// <summary>The islands of the sea map: their anchors, regions and kinds, and the quests that open them.</summary>
public sealed class IslandsSystem : DownloadableScriptableObject
{
    public List<ModelIsland> Islands = [];

    /// <summary>
    /// A miss is logged and answered with the first row, so row order decides the fallback and the
    /// table needs at least one row.
    /// </summary>
    public ModelIsland GetModelIsland(Index index)
    {
        if (Islands.Find(row => row.Island == index) is { } row)
            return row;
        Log.Error(
            string.Format(
                "[{0}] can't find model with index == {1}\nReturn first island.",
                nameof(IslandsSystem),
                index
            )
        );
        return Islands[0];
    }

    public List<ModelIsland> GetModelsIsland(string quest) => Islands.FindAll(row => row.QuestForOpen == quest);

    /// <summary>
    /// A miss gives 0 without a log entry, so a caller can't tell it from a row whose anchor is 0.
    /// </summary>
    public int GetAnchor(Index index) => Islands.Find(row => row.Island == index)?.Anchor ?? 0;

    /// <summary>
    /// The first row with this anchor decides, so rows that share an anchor need the same region.
    /// </summary>
    public int GetRegion(int anchor)
    {
        if (Islands.Find(row => row.Anchor == anchor) is { } row)
            return row.Region;
        Log.Error($"[{nameof(IslandsSystem)}] can't find island with anchor = {anchor}");
        return 0;
    }

    /// <summary>
    /// Several islands may share an anchor, hence Distinct: anchors 1, 1 and 2 in one region give
    /// [1, 2].
    /// </summary>
    public List<int> GetAnchorsFromRegion(int region) =>
        [.. Islands.Where(row => row.Region == region).Select(row => row.Anchor).Distinct()];

    public List<PlaceIndex> GetIslandsFromAnchor(int anchor)
    {
        var rows = Islands.FindAll(row => row.Anchor == anchor);
        if (rows.Count == 0)
            Log.Error($"[{nameof(IslandsSystem)}] can't find island with anchor = {anchor}");
        return ModelToPlace(rows);
    }

    /// <summary>
    /// Makes new places with no visits on each call, so unlocking or visiting one leaves the
    /// table's rows as they are.
    /// </summary>
    public static List<PlaceIndex> ModelToPlace(IEnumerable<ModelIsland> rows) =>
        [.. rows.Select(row => new PlaceIndex(row.Island, row.Open))];

    public List<PlaceIndex> GetAllIslands() => ModelToPlace(Islands);

    public int GetMaxIslands() => Islands.Count;

    public override void Clear() => Islands.Clear();

    /// <summary>
    /// Island is a field, so Initialize works on the stored index itself even if Index is a value
    /// type.
    /// </summary>
    public void OnLoaded() => Islands.ForEach(row => row.Island.Initialize());

    /// <summary>One island's row.</summary>
    public sealed class ModelIsland
    {
        public string Header = "";
        public Index Island;
        public int Region;
        public int Anchor;
        public bool Open;
        public string QuestForOpen = "";
        public IslandTypes Type;
    }
}

public interface IPlace
{
    bool Open { get; }
    void Unlock();
}

public interface IVisit
{
    bool Visit();
}

/// <summary>An island, anchor or region: whether it is open and how often it was visited.</summary>
public abstract class PlaceBase : IPlace, IVisit
{
    public bool _open;
    public int _visitCount;
    public virtual bool Open => _open;
    public int VisitCount => _visitCount;

    public virtual void Unlock() => _open = true;

    /// <summary>Counts a visit to an open place; a closed one stays as it is.</summary>
    public virtual bool Visit()
    {
        // Tests the field and not Open, so a subclass that overrides Open alone doesn't change
        // which visits count.
        if (!_open)
            return false;
        _visitCount++;
        return true;
    }
}

/// <summary>A place named by a uid of its own kind.</summary>
public abstract class Place<T> : PlaceBase
{
    public T _uid = default!;
    public T Uid => _uid;
}

public sealed class PlaceIndex : Place<Index>
{
    public PlaceIndex() { }

    public PlaceIndex(Index uid, bool open, int visits = 0) => (_uid, _open, _visitCount) = (uid, open, visits);
}

public sealed class PlaceInt : Place<int>
{
    public PlaceInt() { }

    public PlaceInt(int uid, bool open, int visits = 0) => (_uid, _open, _visitCount) = (uid, open, visits);
}

/// <summary>The saved record of which islands, anchors and regions are open and how often each was visited.</summary>
public sealed class AvailablePlaces
{
    public List<PlaceIndex> _islands = [];
    public List<PlaceInt> _anchors = [];
    public List<PlaceInt> _regions = [];

    public AvailablePlaces() { }

    /// <summary>
    /// Keeps the given list itself, so later additions also show in the caller's list.
    /// </summary>
    public AvailablePlaces(List<PlaceIndex> islands) => _islands = islands;

    /// <summary>
    /// The first entry for a uid wins: adding an island again with 0 visits leaves a recorded count
    /// of 3 and its open state alone.
    /// </summary>
    public void AddIsland(PlaceIndex place)
    {
        if (GetIsland(place.Uid) is null)
            _islands.Add(place);
    }

    public void AddIslands(IEnumerable<PlaceIndex> places)
    {
        foreach (var place in places)
            AddIsland(place);
    }

    public void AddAnchor(PlaceInt place)
    {
        if (GetAnchor(place.Uid) is null)
            _anchors.Add(place);
    }

    public void AddRegion(PlaceInt place)
    {
        if (GetRegion(place.Uid) is null)
            _regions.Add(place);
    }

    public bool IslandIsOpen(Index index)
    {
        if (GetIsland(index) is { } place)
            return place.Open;
        Log.Error($"не найден остров {index} в доступных местах");
        return false;
    }

    /// <summary>
    /// An island without an entry is added already open with no visits, so a quest can open one the
    /// record lacks.
    /// </summary>
    public void SetIslandOpen(Index index)
    {
        if (GetIsland(index) is { } place)
            place.Unlock();
        else
            _islands.Add(new PlaceIndex(index, true));
    }

    public bool VisitIsland(Index index) => GetIsland(index)?.Visit() ?? false;

    /// <summary>
    /// Both visits are tried before the results are joined. With the anchor open and the region
    /// closed, the anchor's count still rises though the answer is false.
    /// </summary>
    public bool VisitAnchor(int anchorUid, int regionUid)
    {
        var anchor = GetAnchor(anchorUid)?.Visit() ?? false;
        var region = GetRegion(regionUid)?.Visit() ?? false;
        return anchor && region;
    }

    /// <summary>
    /// Returns the recorded object itself, or null, so a change to it changes the record.
    /// </summary>
    public PlaceIndex? GetIsland(Index index) => _islands.Find(place => place.Uid == index);

    public PlaceInt? GetAnchor(int uid) => _anchors.Find(place => place.Uid == uid);

    public PlaceInt? GetRegion(int uid) => _regions.Find(place => place.Uid == uid);

    public List<int> GetOpenRegions() => [.. _regions.Where(place => place.Open).Select(place => place.Uid)];

    public List<int> GetAvailableAnchors() => [.. _anchors.Where(place => place.Open).Select(place => place.Uid)];

    public List<int> GetVisitedAnchors() =>
        [.. _anchors.Where(place => place.Open && place.VisitCount > 0).Select(place => place.Uid)];

    /// <summary>
    /// Unlike SetIslandOpen, this ignores a region that has no entry, so the region must have been
    /// added beforehand.
    /// </summary>
    public void SetRegionOpen(int uid) => GetRegion(uid)?.Unlock();

    public override string ToString() =>
        "\n\tIslands: "
        + Line(_islands, place => place.Uid.ToString())
        + "\n\tAnchors: "
        + Line(_anchors, place => place.Uid.ToString())
        + "\n\tRegions: "
        + Line(_regions, place => place.Uid.ToString());

    /// <summary>
    /// Writes uid, open state and visits for each place: anchor 1, open and visited once, becomes
    /// "1.True.1; ".
    /// </summary>
    private static string Line<T>(List<T>? places, Func<T, string> uid)
        where T : PlaceBase =>
        places is null
            ? "null list"
            : string.Concat(
                places.Select(place => $"{uid(place)}.{(place.Open ? "True" : "False")}.{place.VisitCount}; ")
            );
}

/// <summary>Keeps the record of open and visited places, creating it for a new game.</summary>
public sealed class AvailablePlacesManager(IDataService data, IslandsSystem islands, IslandsGenerator generator)
{
    private AvailablePlaces? _places;

    public static string SaveKey => SettingsPrefs.GetKey(nameof(AvailablePlacesManager));

    /// <summary>
    /// Load leaves _places set on either path, from the store or through Clear, which is what the
    /// null-forgiving return relies on.
    /// </summary>
    public AvailablePlaces Places
    {
        get
        {
            if (_places is null)
                Load();
            return _places!;
        }
    }

    /// <summary>
    /// A stored record is taken as it stands, without merging in table rows it lacks. With none
    /// stored, Clear builds one and saves it at once.
    /// </summary>
    public void Load()
    {
        if (data.Has(SaveKey) && data.GetObject<AvailablePlaces>(SaveKey) is { } stored)
            _places = stored;
        else
            Clear();
        Log.Info($"[{nameof(AvailablePlacesManager)}] Load {_places}");
    }

    public void Save()
    {
        Log.Info($"[{nameof(AvailablePlacesManager)}] Save {_places}\n");
        // Reads the property and not the field, so saving before anything was loaded loads the
        // record first.
        data.SetObject(SaveKey, Places);
    }

    public void Clear()
    {
        // Must be assigned before Save: with the field still null and nothing stored, Save would
        // load, Load would call Clear, and so on without end.
        _places = new AvailablePlaces(islands.GetAllIslands());
        AddFirstPlaces();
        Save();
    }

    public bool IslandIsOpen(Index index) => Places.IslandIsOpen(index);

    public bool VisitIsland(Index index)
    {
        var visited = Places.VisitIsland(index);
        // Saves even when the visit was refused and nothing changed.
        Save();
        return visited;
    }

    public void TryOpenIsland(string quest)
    {
        foreach (var row in islands.GetModelsIsland(quest))
        {
            // The island is opened and saved before its marker is updated, so the record is
            // already current by then. A quest that matches no row does nothing.
            Places.SetIslandOpen(row.Island);
            Save();
            generator.UpdateMarker(row.Island);
        }
    }

    public override string ToString() => Places.ToString();

    private void AddFirstPlaces()
    {
        _places!.AddIslands(islands.GetAllIslands());
        _places.AddAnchor(new PlaceInt(1, true, 1));
        _places.AddRegion(new PlaceInt(1, true, 1));
        // Region 2 is entered closed because SetRegionOpen can only open a region that already has
        // an entry.
        _places.AddRegion(new PlaceInt(2, false));
    }
}
