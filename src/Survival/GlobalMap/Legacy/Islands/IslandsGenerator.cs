/*
 * Keeps the managers of the islands around the raft and builds the models they run on.
 * IslandsGenerator owns the list and finds managers by the index in their model; for each new
 * island it calls IslandsFabric, which works out the position, draws creatures and trash, and
 * hands the model to a fresh manager. Loot containers are not part of that step:
 * CreateContainersFromTable is called separately with a finished model. The static helpers of the
 * fabric pick and instantiate container templates.
 */
using Survival.Ai;
using Survival.Core;
using Survival.Locations;

namespace Survival.GlobalMap;

/// <summary>The islands of the current anchor: creates, finds, rebuilds and removes their managers.</summary>
public sealed class IslandsGenerator(IslandsFabric fabric, IslandsSystem islands) : IInitializable
{
    public List<IslandManager> IslandManagers { get; } = [];

    public void Initialize()
    {
        if (!SaveGameManager.SandboxEnabled && IslandManagers.Count > 0)
            CheckSwimToIsland();
    }

    /// <summary>Resumes a move to an island that was under way.</summary>
    public void CheckSwimToIsland()
    {
        // Only the first manager in motion is looked at, and it moves on only if IsNorm holds.
        if (IslandManagers.Find(manager => manager.GetModel().InMoving) is { } moving && moving.IsNorm())
            moving.MoveToIsland();
    }

    public void CreateIslandsForAnchor(int anchor)
    {
        var places = islands.GetIslandsFromAnchor(anchor);
        if (
            IslandManagers.Count > 0
            && IslandManagers.TrueForAll(manager => places.Exists(place => place.Uid == manager.GetModel().Index))
        )
            return;
        DestroyAllIslands();
        foreach (var place in places)
            CreateIsland(place.Uid);
    }

    public void CreateAbsentIslands(int islandNumber)
    {
        foreach (var place in islands.GetIslandsFromAnchor(islands.GetAnchor(new Index(1, islandNumber))))
            CreateIsland(place.Uid);
    }

    public void CreateIsland(Index index) => IslandManagers.Add(fabric.CreateIsland(index, null));

    public void RegenerateIsland(Index index)
    {
        if (Find(index) is not { } manager)
        {
            Log.Error($"[{nameof(IslandsGenerator)}] can't find manager for island {index}");
            return;
        }
        // The old manager has to leave the list before the new one is added, or Find would go on
        // returning the old one. The new model gets freshly drawn creatures and trash.
        manager.DestroyIsland();
        IslandManagers.Remove(manager);
        CreateIsland(index);
    }

    public void StartIsland(Index index)
    {
        if (Find(index) is { } manager)
            manager.OnIslandClick();
        else
        {
            // A missing island is created here, but the click is not passed on to it.
            Log.Warning("Island not found " + index);
            CreateIsland(index);
        }
    }

    /// <summary>
    /// The match is by exact position, so the argument has to be the island's own position and not
    /// a point near it.
    /// </summary>
    public void StartIsland(Vector3 position) =>
        IslandManagers.Find(manager => manager.Island?.Transform.Position == position)?.OnIslandClick();

    public void UpdateMarker(Index index) => Find(index)?.UpdateMarker();

    public void UpdateMarkers() => IslandManagers.ForEach(manager => manager.UpdateMarker());

    public void GoVisible() => IslandManagers.ForEach(manager => manager.MarkerOn());

    public void DestroyAllIslands()
    {
        IslandManagers.ForEach(manager => manager.DestroyIsland());
        IslandManagers.Clear();
    }

    /// <summary>
    /// Pass a separate list, not IslandManagers itself: removing from a list while foreach walks it
    /// throws.
    /// </summary>
    public void DestroyIslands(List<IslandManager> managers)
    {
        foreach (var manager in managers)
        {
            manager.DestroyIsland();
            IslandManagers.Remove(manager);
        }
    }

    public IslandManager? GetIsland(IslandView view) => IslandManagers.Find(manager => manager.IslandView == view);

    public IslandManager? GetTutorialIsland() => Find(Index.GetTutorial());

    private IslandManager? Find(Index index) => IslandManagers.Find(manager => manager.GetModel().Index == index);
}

/// <summary>Makes an island's manager and model: where it stands, its creatures, trash and containers.</summary>
public sealed class IslandsFabric(
    Injector container,
    IslandsEnvironmentObjects environment,
    EnemiesOnIslands enemies,
    IslandDropData drops,
    MapIslandGenerator map,
    IslandsSystem islands,
    SeaWater sea
)
{
    public const float MAX_DISTANCE = 400;
    /// <summary>
    /// About 266.7, so bunkers stand nearer to the centre than other islands.
    /// </summary>
    private const float BunkerDistance = MAX_DISTANCE * 2 / 3;

    private SceneObject? _parent;

    /// <summary>The islands stand around the sea's centre, where the raft lies.</summary>
    public SceneObject Parent => _parent is { IsDestroyed: false } parent ? parent : _parent = Place();

    public IslandManager CreateIsland(Index index, Action<IslandModel>? save)
    {
        var manager = container.Create<IslandManager>();
        // The save callback is set before the manager receives its model, here and in
        // CreateFromModel.
        manager.SetSave(save);
        var type = islands.GetModelIsland(index).Type;
        var model = new IslandModel(type, index, GetPosition(index))
        {
            Enemies = CreateEnemies(index, type),
            Trash = CreateTrash(environment.GetAvailableTrash(), environment.GetMaxTrashPlacesForIsland(type)),
        };
        manager.CreateIsland(model, Parent);
        return manager;
    }

    /// <summary>
    /// Uses the model as it is: unlike CreateIsland it draws no creatures or trash and computes no
    /// position.
    /// </summary>
    public IslandManager CreateFromModel(IslandModel model, Action<IslandModel>? save)
    {
        var manager = container.Create<IslandManager>();
        manager.SetSave(save);
        manager.CreateIsland(model, Parent);
        return manager;
    }

    /// <summary>
    /// Takes only the direction from the anchor to the island on the map and puts the island at a
    /// fixed distance that way. A map offset of (3, 5, 4) is flattened to (3, 0, 4), normalised to
    /// (0.6, 0, 0.8) and scaled to (240, 0, 320).
    /// </summary>
    public Vector3 GetPosition(Index index)
    {
        var a = map.GetTransform(new(MapPointType.PlayerAnchor, islands.GetAnchor(index)), PlacementType.Center);
        var b = map.GetTransform(new(MapPointType.Island, index.Island), PlacementType.Center);
        var d = (b.Position - a.Position) with { Y = 0 };
        // A zero vector has no direction, and normalising it would give NaN coordinates.
        if (d == Vector3.Zero)
            return Vector3.Zero;
        d = Vector3.Normalize(d);
        return d * (islands.GetModelIsland(index).Type == IslandTypes.Bunker ? BunkerDistance : MAX_DISTANCE);
    }

    public List<EnemyIndex> CreateEnemies(Index index, IslandTypes type)
    {
        var list = enemies.GetEnemies(index);
        var max = environment.GetMaxEnemiesPlacesForIsland(type);
        // A kind of island without places for creatures stays empty whatever the table drew, and
        // nothing is logged.
        if (max == 0)
            return [];
        if (list.Count > max)
        {
            Log.Error(
                string.Format(
                    "Врагов больше чем мест для них !!! Для острова '{0}', и индекса = {1}\n Врагов - {2}, мест - {3}\nИспользуем только первые {3}",
                    type,
                    index,
                    list.Count,
                    max
                )
            );
            // With 5 drawn and 3 places, the first 3 are kept.
            list = list[..max];
        }
        Log.Info($"[IslandFabric] Create {list.Count} enemies\n for island {index}");
        return list;
    }

    public static List<TrashForIsland> CreateTrash(List<IslandsEnvironmentObjects.Trashes> kinds, int maxTrash)
    {
        // Each uid enters the pool as often as its weight says: weights 3 and 1 make a pool of
        // four, so the first is drawn three times in four. Enumerable.Repeat throws on a negative
        // count, hence the floor of zero.
        var pool = kinds.SelectMany(kind => Enumerable.Repeat(kind.Uid, Math.Max(0, kind.Probability))).ToList();
        List<TrashForIsland> placed = [];
        if (pool.Count == 0)
            return placed;
        // A draw that hits a taken place is lost, so the tries are limited to three per place:
        // with 4 places there are at most 12, and fewer than 4 pieces may result. Places do not
        // repeat.
        for (var attempt = 0; attempt < 3 * maxTrash && placed.Count < maxTrash; attempt++)
        {
            var uid = pool[Rng.Range(0, pool.Count)];
            var place = Rng.Range(0, maxTrash);
            if (!placed.Exists(piece => piece.Place == place))
                placed.Add(new(uid, place));
        }
        return placed;
    }

    public List<DropContainersForIsland> CreateContainersFromTable(IslandModel model)
    {
        var uids = drops.GetDropContainers(model.Index.ToString());
        var max = environment.GetMaxContainerPlacesForIsland(model.IslandType);
        return [.. uids.Take(Math.Min(uids.Count, max)).Select(uid => new DropContainersForIsland(uid))];
    }

    /// <summary>
    /// Rows listed under the uid are counted first. With none, a single template found by name
    /// counts as 1, and no template at all gives 0.
    /// </summary>
    public static int GetDropContainersPrefabsCount(string uid) =>
        ResourceManager.GetListPrefabs(ResourceFolders.Drop).Count(row => row.Uid == uid) is var count and > 0 ? count
        : ResourceManager.GetPrefab(ResourceFolders.Drop, uid) is null ? 0
        : 1;

    public static DropContainerComponent? GetContainer(string uid, int prefab)
    {
        var templates = ResourceManager.GetSameUidPrefabs(ResourceFolders.Drop, uid);
        if (templates.Count == 0)
        {
            Log.Error($"[{nameof(IslandsFabric)}] no drop templates for {uid}");
            return null;
        }
        // An index out of range is pulled to the nearest template: with 3 templates, 7 becomes 2
        // and -1 becomes 0. A saved index thus still works when the number of templates has
        // shrunk.
        var template = templates[Math.Clamp(prefab, 0, templates.Count - 1)];
        var made = template.Instantiate();
        if (made.Get<DropContainerComponent>() is { } container)
            return container;
        Log.Error($"[{nameof(IslandsFabric)}] {template.Name} ({prefab}) has no container");
        // The copy is already in existence when the component turns out to be missing, so it is
        // destroyed before null is returned.
        made.Destroy();
        return null;
    }

    /// <summary>
    /// The upper bound of the range is included through the + 1. For a range of 2 to 5 and a max of
    /// 3, draws of 3, 4 and 5 all give 3.
    /// </summary>
    public static int CheckMax(int max, Core.Range range, int archipelago, int island) =>
        Math.Min(max, Rng.Range(range.Min, range.Max + 1));

    public static int CheckMax(int max, int count, int archipelago, int island) => Math.Min(max, count);

    private SceneObject Place()
    {
        var parent = new SceneObject("Islands");
        sea.SceneObject.Add(parent);
        parent.Transform.LocalPosition = Vector3.Zero;
        return parent;
    }
}
