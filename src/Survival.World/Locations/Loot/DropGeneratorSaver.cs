using Survival.Core;
using Survival.Inventory;

namespace Survival.Locations;

/// <summary>Keeps the contents of every visited location's containers until it respawns.</summary>
public sealed class DropGeneratorSaver
{
    public const string SAVE_KEY = "drop.generator.saver";

    private readonly SavedList<DropGeneratorSaveValue> _list;
    private readonly MapLocationTimeRespawnSaver _respawn;

    public DropGeneratorSaver(IDataService data, MapLocationTimeRespawnSaver respawn)
    {
        try
        {
            _list = new(data, SAVE_KEY);
        }
        catch (Exception error) when (error is ArgumentException or System.Text.Json.JsonException)
        {
            Log.Error($"error in load drop generator saver. can't parse json\n{error}");
            data.Delete(SAVE_KEY);
            _list = new(data, SAVE_KEY);
        }
        (_respawn = respawn).Listen(OnRespawn);
    }

    public static string GetComponentUnique(SceneObject thing) => PositionKey.Of(thing.Transform.LocalPosition);

    public bool Has(string unique) => GetLocationContainers(unique) is not null;

    public List<DropGeneratorContainerSaveValue>? GetLocationContainers(string unique) =>
        _list.Items.Find(location => location.Unique == unique)?.Containers;

    public DropGeneratorContainerSaveValue? GetContainer(string unique, string dropUnique) =>
        GetLocationContainers(unique)?.Find(saved => saved.Unique == dropUnique);

    public DropGeneratorContainerSaveValue Create(string unique, string dropUnique, Container container)
    {
        var saved = new DropGeneratorContainerSaveValue { Unique = dropUnique, Uid = container.Uid };
        _list.FindOrAdd(location => location.Unique == unique, () => new() { Unique = unique }).Containers.Add(saved);
        Copy(container, saved);
        return saved;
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
    public void RefreshSessionUnique(string unique, string dropUnique, int sessionUnique) =>
        Find(unique, dropUnique)?.SessionUnique = sessionUnique;

    public void ActivateRespawn(string unique) => _respawn.Activate(unique);

    public void Save() => _list.Save();

    private DropGeneratorSaveValue? LocationOf(int sessionUnique) =>
        _list.Items.Find(location => location.Containers.Exists(saved => saved.SessionUnique == sessionUnique));

    private DropGeneratorContainerSaveValue? Find(string unique, string dropUnique)
    {
        if (_list.Items.Find(location => location.Unique == unique) is not { } location)
        {
            Log.Error("не найден уникальный " + unique);
            return null;
        }
        var saved = location.Containers.Find(known => known.Unique == dropUnique);
        if (saved is null)
            Log.Error($"не найден уникальный {unique}.{dropUnique}");
        return saved;
    }

    private static void Copy(Container container, DropGeneratorContainerSaveValue saved) =>
        (saved.Items, saved.VideoRequired, saved.IsAlreadyOpen, saved.CloseDropAlreadyOpen) = (
            container.GetItemsFromStorage().Items,
            container.VideoRequired,
            container.IsAlreadyOpen,
            container.CloseDropAlreadyOpened
        );

    private void OnRespawn(List<string> due)
    {
        _list.Items.RemoveAll(location => due.Contains(location.Unique));
        Save();
    }
}
