/*
 * Puts loot containers on the objects of a loaded place and keeps their saved records in step.
 * LocationDropGenerator looks the place up by its root's name and hands it to the generator for
 * places with or without houses; BaseDropGenerator then rebuilds the containers that
 * DropGeneratorSaver holds or draws new ones. A record is tied to its object by two keys: the
 * object's GetComponentUnique value, which finds it again after a load, and SessionUnique, the id
 * it has now. When a container closes, OnClosed uses both keys to refresh its record.
 */
using Survival.Interaction;
using Survival.Inventory;
using Survival.Locations;

namespace Survival.Route;

/// <summary>
/// Fills the places beside the route by turning their objects into loot containers, chosen by name: first the own
/// loot of each kind of house, then the loot scattered over the whole place. A place seen before gets its saved
/// containers back.
/// </summary>
public sealed class LocationDropGenerator : IDisposable, IDropGenerator
{
    private readonly List<IDisposable> _subscriptions = [];

    private readonly LocationDropData _table;
    private readonly LocationWithHousesDropGenerator _withHouses;
    private readonly LocationWithoutHousesDropGenerator _withoutHouses;
    private readonly DropGeneratorSaver _saver;
    /// <summary>
    /// Places filled through this generator; OnClosed searches the records of these alone.
    /// </summary>
    private readonly HashSet<string> _filled = [];

    public LocationDropGenerator(
        LocationDropData table,
        DropContainersData rows,
        DropContainerManager containers,
        DropGeneratorSaver saver,
        CloseDropContainer closed
    )
    {
        (_table, _saver) = (table, saver);
        _withHouses = new(table, rows, containers, saver);
        _withoutHouses = new(table, rows, containers, saver);
        _subscriptions.Add(closed.Subscribe(OnClosed));
    }

    public void Generate(SceneObject root, string unique)
    {
        var row = _table.Get(root.Name);
        // A place with no row, or a row without houses, gets no loot and does not enter _filled.
        // Past this check Houses[0] exists, which both generators rely on.
        if (row is null || row.Houses.Count == 0)
        {
            Log.Error($"Локации {root.Name} нет в таблице! Срочно добавьте или удалите локацию");
            return;
        }
        // Just one entry, of type None, means a place without houses. A row of None plus another
        // type goes to the house generator.
        BaseDropGenerator generator = row.Houses is [{ HouseType: LocationHouseType.None }]
            ? _withoutHouses
            : _withHouses;
        _filled.Add(unique);
        generator.Generate(root, unique, row);
    }

    public void Destroy() { }

    public void SetDropContainerState(SceneObject holder, Container container) { }

    // The record is found by the container's object and its place in the scene.
    private void OnClosed(SceneObject holder, Container container)
    {
        // A container that matches no record is ignored. Records() is lazy, so returning right
        // after the refresh also ends the walk over the saver's records before a change to them
        // could disturb it.
        foreach (var (unique, saved) in Records())
            if (saved.SessionUnique == holder.Id && saved.Unique == DropGeneratorSaver.GetComponentUnique(holder))
            {
                _saver.Refresh(holder.Id, saved.Unique, container);
                _saver.RefreshOpenParameter(
                    holder.Id,
                    saved.Unique,
                    container.IsAlreadyOpen,
                    container.CloseDropAlreadyOpened
                );
                return;
            }
    }

    private IEnumerable<(string Unique, DropGeneratorContainerSaveValue Saved)> Records() =>
        _filled.SelectMany(unique => (_saver.GetLocationContainers(unique) ?? []).Select(saved => (unique, saved)));

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}

/// <summary>What both kinds of place do with their loot: choose objects, make containers and restore them.</summary>
public abstract class BaseDropGenerator(
    LocationDropData table,
    DropContainersData rows,
    DropContainerManager containers,
    DropGeneratorSaver saver
)
{
    private const float MarkerDistance = 10;

    protected LocationDropData Table => table;

    /// <summary>Gives a place seen before its saved containers back, and draws a new one's loot.</summary>
    public void Generate(SceneObject location, string unique, LocationWithHousesDropValue data)
    {
        // A saved place ignores data, so its loot is not drawn again even when its row in the
        // table has changed.
        if (saver.Has(unique))
            GenerateAfterLoad(location, unique);
        else
            GenerateNew(location, unique, data);
    }

    /// <summary>Puts the saved containers of a place back on the objects that held them.</summary>
    public void GenerateAfterLoad(SceneObject location, string unique)
    {
        foreach (var record in saver.GetLocationContainers(unique)?.ToList() ?? [])
        {
            var holder = location
                .Tree()
                .FirstOrDefault(found => DropGeneratorSaver.GetComponentUnique(found) == record.Unique);
            // The scene may no longer have this object; its record then stays in the saver and no
            // container is made.
            if (holder is null)
                continue;
            if (saver.GetContainer(unique, record.Unique) is not { } saved)
            {
                Log.Error("Не найден");
                continue;
            }
            // The loaded object has its own id, so the record takes it over. Without this OnClosed
            // would not match the restored container.
            saved.SessionUnique = holder.Id;
            var container = Create(holder, saved.Uid, saved.Items);
            (container.IsAlreadyOpen, container.CloseDropAlreadyOpened) = (
                saved.IsAlreadyOpen,
                saved.CloseDropAlreadyOpen
            );
        }
        saver.Save();
    }

    public abstract void GenerateNew(SceneObject location, string unique, LocationWithHousesDropValue data);

    /// <summary>Makes the scattered loot of one entry over the whole place.</summary>
    protected void GenerateSimpleDrop(SceneObject location, string unique, HouseDropValue entry)
    {
        // Each drop is repeated by its quantity: A with 2 and B with 1 give A, A, B, and each of
        // the three looks for its own object. A drop that finds no free object is left out.
        foreach (var uid in entry.SimpleDrop.SelectMany(drop => Enumerable.Repeat(drop.DropUid, drop.Quantity)))
            if (Choose(location, uid) is { } holder)
                CreateAndSave(holder, uid, unique);
        saver.Save();
    }

    /// <summary>One object of the search root that may hold this loot and holds none yet.</summary>
    protected SceneObject? Choose(SceneObject within, string dropUid)
    {
        var names = table.GetNamesForDrop(dropUid);
        // A name fits when it contains one of the table's names, case included, so "Box" fits "Box
        // (2)" but not "box". Names with "LOD" are left out, as are objects that already have a
        // DropContainerComponent, so one draw cannot take the object of another.
        List<SceneObject> candidates =
        [
            .. within
                .Tree()
                .Where(found =>
                    !found.Name.Contains("LOD", StringComparison.Ordinal)
                    && names.Exists(name => found.Name.Contains(name, StringComparison.Ordinal))
                    && found.Get<DropContainerComponent>() is null
                ),
        ];
        return candidates.Count == 0 ? null : candidates[Rng.Range(0, candidates.Count)];
    }

    protected void CreateAndSave(SceneObject holder, string dropUid, string unique)
    {
        // The container comes first because its Uid goes into the record. After that the open
        // flags pass from the record to the container, and the drawn items from the container to
        // the record.
        var container = Create(holder, dropUid, null);
        var key = DropGeneratorSaver.GetComponentUnique(holder);
        if (saver.Create(unique, key, holder.Id, container.Uid, null) is not { } saved)
            return;
        (container.IsAlreadyOpen, container.CloseDropAlreadyOpened) = (saved.IsAlreadyOpen, saved.CloseDropAlreadyOpen);
        (saved.Items, saved.VideoRequired) = (container.GetItemsFromStorage().Items, container.VideoRequired);
    }

    private Container Create(SceneObject holder, string dropUid, List<ItemForAdd>? items)
    {
        var row = rows.Get(dropUid);
        // This component marks the object as taken for later calls of Choose, so it must be added
        // before the next drop is placed.
        holder.Add(new DropContainerComponent(row.Uid));
        holder.Layer = Layers.Get(DropContainerManager.Tag);
        var container = containers.CreateContainer(holder, row, items, MarkerDistance);
        container.IsInLocation = true;
        return container;
    }
}

/// <summary>A place with no houses: only its scattered loot.</summary>
public sealed class LocationWithoutHousesDropGenerator(
    LocationDropData table,
    DropContainersData rows,
    DropContainerManager containers,
    DropGeneratorSaver saver
) : BaseDropGenerator(table, rows, containers, saver)
{
    /// <summary>
    /// Generate sends only rows with a single entry here, so Houses[0] is the whole row.
    /// </summary>
    public override void GenerateNew(SceneObject location, string unique, LocationWithHousesDropValue data) =>
        GenerateSimpleDrop(location, unique, data.Houses[0]);
}

/// <summary>A place with houses: each house of the row gets a house of its type and loot inside it, then the rest.</summary>
public sealed class LocationWithHousesDropGenerator(
    LocationDropData table,
    DropContainersData rows,
    DropContainerManager containers,
    DropGeneratorSaver saver
) : BaseDropGenerator(table, rows, containers, saver)
{
    public override void GenerateNew(SceneObject location, string unique, LocationWithHousesDropValue data)
    {
        var houses = location
            .GetAllInChildren<HouseComponent>()
            .FindAll(house => Table.GetHouseNames().Contains(house.Name));
        HashSet<HouseComponent> used = [];
        foreach (var entry in data.Houses)
        {
            // Names are tried in the table's order, and the first with a free house wins. Two
            // entries of one type thus get two different houses; with only one such house, the
            // second entry is logged and skipped.
            var house = Table
                .GetNeedHousesByType(entry.HouseType)
                .Select(name =>
                    houses.Find(free =>
                        !used.Contains(free) && free.SceneObject.Name.Contains(name, StringComparison.Ordinal)
                    )
                )
                .FirstOrDefault(found => found is not null);
            if (house is null)
            {
                Log.Error($"В локации {location.Name} не найден дом под тип {entry.HouseType}. Проверьте таблицу");
                continue;
            }
            GenerateHouseDrop(house, entry.HouseType, data, unique);
            used.Add(house);
        }
        // Scattered loot comes last, so house loot has first pick of the objects; it may still
        // land on free objects inside houses. Only the first entry's SimpleDrop is used. This call
        // also saves the house containers, as GenerateHouseDrop does not save by itself.
        GenerateSimpleDrop(location, unique, data.Houses[0]);
    }

    private void GenerateHouseDrop(
        HouseComponent house,
        LocationHouseType type,
        LocationWithHousesDropValue data,
        string unique
    )
    {
        // The type comes from an entry of this same row, so Find cannot return null.
        var entry = data.Houses.Find(house => house.HouseType == type)!;
        var rows = Table.GetUniqueDropByType(type);
        // Draws with repetition: with rows A and B and a quantity of 3, A, A, B is possible. A
        // type without rows gives no loot.
        List<string> uids =
            rows.Count == 0
                ? []
                : [.. Enumerable.Range(0, entry.UniqueQuantity).Select(_ => rows[Rng.Range(0, rows.Count)])];
        var count = 0;
        // count may end below UniqueQuantity, since a drop without a free object in the house is
        // passed over.
        foreach (var uid in uids)
            if (Choose(house.SceneObject, uid) is { } holder)
            {
                CreateAndSave(holder, uid, unique);
                count++;
            }
        Log.Info($"В доме {house.Name} типа {type} создано {count} дропконтейнеров");
    }
}
