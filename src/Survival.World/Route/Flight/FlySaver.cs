using System.Diagnostics.CodeAnalysis;
using Survival.Core;
using Survival.Locations;

namespace Survival.Route;

/// <summary>Where the raft last stood in one location.</summary>
public sealed class FlySaveValue
{
    public string LocationUid = "";
    public SerializeVector3 Position = new();
    public float Angle;

    /// <summary>The raft left across the border, so the spot must not be used.</summary>
    public bool DeleteMark;
}

/// <summary>Keeps the raft's spot in every location.</summary>
public sealed class FlySaver(IDataService data)
{
    private readonly SavedList<FlySaveValue> _spots = new(data, "fly.position.value");

    public FlySaveValue? Get(string uid) => _spots.Items.Find(spot => spot.LocationUid == uid);

    public bool Get(string uid, [NotNullWhen(true)] out FlySaveValue? value) => (value = Get(uid)) is not null;

    public void Set(string uid, Vector3 position, float angle)
    {
        var spot = _spots.FindOrAdd(s => s.LocationUid == uid, () => new() { LocationUid = uid });
        (spot.Position.Vector, spot.Angle) = (position, angle);
        _spots.Save();
    }

    public void Delete(string uid) => Mark(uid, true);

    public void UnDelete(string uid) => Mark(uid, false);

    public void HardClear() => _spots.Items.Clear();

    private void Mark(string uid, bool deleted)
    {
        // An older save may hold the same place twice; every copy takes the mark.
        foreach (var spot in _spots.Items.Where(spot => spot.LocationUid == uid))
            spot.DeleteMark = deleted;
        _spots.Save();
    }
}
