using Survival.Core;
using Survival.Inventory;

namespace Survival.Locations;

/// <summary>Keeps the contents of every visited location's containers until it respawns.</summary>
public sealed class DropGeneratorSaver
{
    public const string SAVE_KEY = "drop.generator.saver";

    private readonly IDataService _data;
    private readonly MapLocationTimeRespawnSaver _respawn;
    private List<DropGeneratorSaveValue> _list = [];

    public DropGeneratorSaver(IDataService data, MapLocationTimeRespawnSaver respawn)
    {
        (_data, _respawn) = (data, respawn);
        Load();
    }

    public void Load()
    {
        if (_data.Has(SAVE_KEY))
            try
            {
                _list = _data.GetList<DropGeneratorSaveValue>(SAVE_KEY) ?? [];
            }
            catch (Exception error) when (error is ArgumentException or System.Text.Json.JsonException)
            {
                Log.Error("error in load drop generator saver. can't parse json");
                Log.Error(error.Message);
                Log.Error(error.StackTrace ?? "");
                _list = [];
            }
        else
            _list = [];
        _respawn.Listen(OnRespawn);
    }

    public void Save()
    {
        _data.SetList(SAVE_KEY, _list);
        _data.Save();
    }

    public static string GetComponentUnique(SceneObject thing) => PositionKey.Of(thing.Transform.LocalPosition);

    public bool Has(string unique) => GetLocationContainers(unique) is not null;

    /// <summary>A new record for a container of the location; none when the location has one with that key.</summary>
    public DropGeneratorContainerSaveValue? Create(
        string unique,
        string dropUnique,
        int sessionUnique,
        string dropUid,
        SceneObject? house
    )
    {
        if (GetContainer(unique, dropUnique) is not null)
            return null;
        var saved = new DropGeneratorContainerSaveValue
        {
            Unique = dropUnique,
            Uid = dropUid,
            SessionUnique = sessionUnique,
        };
        _list.FindOrAdd(location => location.Unique == unique, () => new() { Unique = unique }).Containers.Add(saved);
        Save();
        return saved;
    }

    public DropGeneratorContainerSaveValue? GetContainer(string unique, string dropUnique) =>
        GetLocationContainers(unique)?.Find(saved => saved.Unique == dropUnique);

    public List<DropGeneratorContainerSaveValue>? GetLocationContainers(string unique) =>
        _list.Find(location => location.Unique == unique)?.Containers;

    public void RefreshItems(string unique, string dropUnique, List<ItemForAdd> items)
    {
        if (Find(unique, dropUnique) is not { } saved)
            return;
        saved.Items = items;
        Save();
    }

    public void RefreshVideoWatchCounter(string unique, string dropUnique, int videoRequired)
    {
        if (Find(unique, dropUnique) is not { } saved)
            return;
        saved.VideoRequired = videoRequired;
        Save();
    }

    /// <summary>Links a record to its object of this run; saved with the next change.</summary>
    public void RefreshSessionUnique(string unique, string dropUnique, int sessionUnique)
    {
        if (Find(unique, dropUnique) is { } saved)
            saved.SessionUnique = sessionUnique;
    }

    /// <summary>
    /// Stores what a closed container holds and the videos it still asks for, in the location whose records know its
    /// object. A corpse, an enemy's loot or a box of the route has no record there, and is passed over.
    /// </summary>
    public void Refresh(int sessionUnique, string dropUnique, Container container)
    {
        if (LocationOf(sessionUnique) is not { } location)
            return;
        RefreshItems(location.Unique, dropUnique, container.GetItemsFromStorage().Items);
        RefreshVideoWatchCounter(location.Unique, dropUnique, container.VideoRequired);
    }

    /// <summary>Stores whether a container has been opened and whether its lock was paid for.</summary>
    public void RefreshOpenParameter(
        int sessionUnique,
        string dropUnique,
        bool isAlreadyOpen,
        bool closeDropAlreadyOpen
    )
    {
        if (LocationOf(sessionUnique) is not { } location)
        {
            Log.Error("не найден уникальный " + sessionUnique);
            return;
        }
        if (Find(location.Unique, dropUnique) is not { } saved)
            return;
        (saved.IsAlreadyOpen, saved.CloseDropAlreadyOpen) = (isAlreadyOpen, closeDropAlreadyOpen);
        Save();
    }

    public void ActivateRespawn(string unique) => _respawn.Activate(unique);

    public void OnRespawn(List<string> due)
    {
        _list.RemoveAll(location => due.Contains(location.Unique));
        Save();
    }

    private DropGeneratorSaveValue? LocationOf(int sessionUnique) =>
        _list.Find(location => location.Containers.Exists(saved => saved.SessionUnique == sessionUnique));

    private DropGeneratorContainerSaveValue? Find(string unique, string dropUnique)
    {
        if (_list.Find(location => location.Unique == unique) is not { } location)
        {
            Log.Error("не найден уникальный " + unique);
            return null;
        }
        var saved = location.Containers.Find(known => known.Unique == dropUnique);
        if (saved is null)
            Log.Error($"не найден уникальный {unique}.{dropUnique}");
        return saved;
    }
}
