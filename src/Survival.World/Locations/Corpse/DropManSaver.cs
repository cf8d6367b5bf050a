using Survival.Core;
using Survival.Inventory;

namespace Survival.Locations;

/// <summary>The body that the player left behind, and what it carries.</summary>
public sealed class DropManSaveValue
{
    public string locationUid = "";
    public Vector3 Position;
    public long CreateTime;
    public int Pose;
    public float Angle;
    public List<ItemForAdd> Items = [];
}

/// <summary>The player respawned for free and left these items on the body.</summary>
public sealed class CreateDropFromPlayer : Signal<ItemsForAdd>;

/// <summary>Keeps the record of the player's last body.</summary>
public sealed class DropManSaver(IDataService data)
{
    public const string SAVE_KEY = "drop.map.value";

    private readonly IDataService _dataService = data;

    private DropManSaveValue? _value;

    public DropManSaveValue? Get() => _value;

    public bool Load() => (_value = _dataService.GetObject<DropManSaveValue>(SAVE_KEY)) is not null;

    public void Create(string locationUid, List<ItemForAdd> items, Vector3 position, int pose, float angle)
    {
        _value = new()
        {
            locationUid = locationUid,
            Items = items,
            Position = position,
            Pose = pose,
            Angle = angle,
            CreateTime = WallClock.Now.Ticks,
        };
        Save();
    }

    public void Refresh(List<ItemForAdd> items)
    {
        _value?.Items = items;
        Save();
    }

    public void Save()
    {
        if (_value is null)
            return;
        _dataService.SetObject(SAVE_KEY, _value);
        _dataService.Save();
    }

    public void Delete() => _dataService.Delete(SAVE_KEY);
}
