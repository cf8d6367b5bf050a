using Survival.Core;

namespace Survival.Route;

/// <summary>One place standing beside the route, as saved.</summary>
public sealed class PlaceValue
{
    /// <summary>The id of its root during this run; it changes when the place is rebuilt after a load.</summary>
    public int SessionUnique;

    /// <summary>Its permanent number.</summary>
    public int Unique;
    public string PlaceUid = "";
    public Vector3 Position;
}

/// <summary>
/// Keeps the places beside the route relative to the raft: every change writes them with the raft's x of the moment,
/// and a load moves them back by it.
/// </summary>
public sealed class PlaceSaver(IDataService data, FlyView raft)
{
    public const string PLACES_KEY = "places.save.on.location",
        SHIFT_KEY = "current.shift",
        UNIQUE_KEY = "last.unique.code.place";

    private List<PlaceValue>? _places;
    private int _nextUnique;

    public IReadOnlyList<PlaceValue> Places => _places ?? [];

    /// <summary>Reads the saved places, moved back by the shift; false when none were saved.</summary>
    public bool Load()
    {
        if (!data.Has(PLACES_KEY))
        {
            _places = [];
            return false;
        }
        var shift = data.GetFloat(SHIFT_KEY);
        (_places, _nextUnique) = (data.GetList<PlaceValue>(PLACES_KEY) ?? [], data.GetInt(UNIQUE_KEY));
        _places.ForEach(place => place.Position -= new Vector3(shift, 0, 0));
        Save();
        return true;
    }

    public int Add(SceneObject root)
    {
        var value = new PlaceValue
        {
            SessionUnique = root.Id,
            Unique = _nextUnique++,
            PlaceUid = root.Name,
            Position = root.Transform.Position,
        };
        (_places ??= []).Add(value);
        Save();
        return value.Unique;
    }

    public void Remove(int sessionUnique)
    {
        _places?.RemoveAll(place => place.SessionUnique == sessionUnique);
        Save();
    }

    public PlaceValue? Get(int sessionUnique) => _places?.Find(place => place.SessionUnique == sessionUnique);

    public void Save()
    {
        if (_places is null)
            return;
        data.SetFloat(SHIFT_KEY, raft.Position.X);
        data.SetInt(UNIQUE_KEY, _nextUnique);
        data.SetList(PLACES_KEY, _places);
        data.Save();
    }
}
