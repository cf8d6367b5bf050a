/*
 * Populates an island from its model and writes back what the player changes there. Create loads
 * or draws the container records, spawns containers and creatures, and then subscribes to the
 * signals that report pickups and deaths; Destroy undoes this. Trash and small resources have
 * their own create and destroy calls, kept per island id, so they do not depend on Create. Each
 * container spawned from a record is tied to it in _records, and through that link SaveContainers
 * and the two removal handlers find what to change in the model. Random choices are stored in the
 * records, so a later visit restores the same containers.
 */
using Survival.Ai;
using Survival.Core;
using Survival.Interaction;
using Survival.Locations;
using Survival.Player;
using Survival.Quests;
using Survival.Services;

namespace Survival.GlobalMap;

/// <summary>
/// Fills the island the player lands on: its saved loot containers, its creatures, trash and grass, a crab or two,
/// and small pickable resources; and follows what becomes of them.
/// </summary>
public sealed class SpawingObjectsManagerForIsland : IDisposable
{
    public const string ContainersGot = "island.dropcontainers.get";
    public const string ResourceCollected = "island.collect.resource";
    private const int PlaceDraws = 100,
        TutorialContainers = 3,
        GrassCount = 25;
    private const float RayLength = 50,
        Height = 100;

    private readonly MarkerInstaller _markers;
    private readonly EnemySpawingManagerForIsland _enemies;
    private readonly DropContainerManager _drops;
    private readonly OnPickupDropContainer _pickup;
    private readonly RemoveDropContainer _remove;
    private readonly EnemyDestroy _enemyDestroy;
    private readonly StatisticsInc _statistics;
    private readonly UnloadLevel _unloadLevel;
    private readonly GetPickable _getPickable;
    private readonly DoPickup _doPickup;
    private readonly CloseDropContainer _closeDrop;
    private readonly ListenMarker _listenMarker;
    private readonly UnlistenMarker _unlistenMarker;
    private readonly AnalyticsManager _analytics;
    private readonly IslandsFabric _fabric;
    private readonly ItemGenerator _generator;
    private readonly EnemiesOnIslands _enemyTable;
    private readonly IslandRequired _required;
    private readonly IslandContainersSaver _saver;
    private readonly DestroyTimeStorage _destroyTimes;
    private readonly UseFulDropManager _useful;

    private IslandModel? _model;
    private EnvironmentModel? _places;
    /// <summary>
    /// Places taken in the current pass. Containers and creatures number their places separately,
    /// so each pass clears the list before drawing.
    /// </summary>
    private readonly List<int> _used = [];
    /// <summary>
    /// Every container on the island, the template's own included, whereas _records holds just
    /// those spawned from a saved record.
    /// </summary>
    private List<SceneObject> _containers = [];
    private readonly Dictionary<SceneObject, DropContainersForIsland> _records = [];
    /// <summary>
    /// Set when a pickup is reported and consumed by RemoveMarkedContainer, since the signal that
    /// confirms the removal carries no container.
    /// </summary>
    private DropContainersForIsland? _marked;
    /// <summary>
    /// A key that is present, even with an empty list, means the island's trash was already made;
    /// DestroyTrash has to remove it before CreateTrash works again.
    /// </summary>
    private readonly Dictionary<string, List<SceneObject>> _trash = [];
    private readonly Dictionary<string, List<PickableComponent>> _resources = [];
    /// <summary>
    /// Keyed by the scene object's id, the same number that GetResource receives.
    /// </summary>
    private readonly Dictionary<int, Marker> _resourceMarkers = [];
    private bool _isListen;

    public SpawingObjectsManagerForIsland(
        MarkerInstaller markers,
        EnemySpawingManagerForIsland enemies,
        DropContainerManager drops,
        OnPickupDropContainer pickup,
        RemoveDropContainer remove,
        EnemyDestroy enemyDestroy,
        StatisticsInc statistics,
        UnloadLevel unloadLevel,
        GetPickable getPickable,
        DoPickup doPickup,
        CloseDropContainer closeDrop,
        ListenMarker listenMarker,
        UnlistenMarker unlistenMarker,
        AnalyticsManager analytics,
        IslandsFabric fabric,
        ItemGenerator generator,
        EnemiesOnIslands enemyTable,
        IslandRequired required,
        IslandContainersSaver saver,
        DestroyTimeStorage destroyTimes,
        UseFulDropManager useful
    )
    {
        (_markers, _enemies, _drops, _pickup, _remove, _enemyDestroy, _statistics) = (
            markers,
            enemies,
            drops,
            pickup,
            remove,
            enemyDestroy,
            statistics
        );
        (_unloadLevel, _getPickable, _doPickup, _closeDrop, _listenMarker, _unlistenMarker, _analytics) = (
            unloadLevel,
            getPickable,
            doPickup,
            closeDrop,
            listenMarker,
            unlistenMarker,
            analytics
        );
        (_fabric, _generator, _enemyTable, _required, _saver, _destroyTimes, _useful) = (
            fabric,
            generator,
            enemyTable,
            required,
            saver,
            destroyTimes,
            useful
        );
        // These two subscriptions last until Dispose. The other four are switched on and off by
        // Listen and Unlisten.
        unloadLevel.Listen(Unlisten);
        closeDrop.Listen(SaveContainers);
    }

    public IReadOnlyList<SceneObject> Containers => _containers;

    public IslandModel? GetModel() => _model;

    public int GetGeneratedCountContainers() => _containers.Count;

    /// <summary>
    /// Spawned containers less the records still in the model. With 2 of the template's own and 3
    /// recorded it gives 5 - 3 = 2, and after one record is removed 5 - 2 = 3.
    /// </summary>
    public int GetSeeObjects() => _model is null ? 0 : _containers.Count - _model.Containers.Count;

    public IReadOnlyList<PickableComponent> ResourcesOf(string islandId) =>
        _resources.TryGetValue(islandId, out var list) ? list : [];

    /// <summary>The saved record of a container spawned on the island, or none for the template's own.</summary>
    public DropContainersForIsland? RecordOf(SceneObject container) => _records.GetValueOrDefault(container);

    public IReadOnlyList<SceneObject> TrashOf(string islandId) =>
        _trash.TryGetValue(islandId, out var list) ? list : [];

    public void Create(EnvironmentModel? places, IslandModel model)
    {
        _model = model;
        model.Containers = _saver.Load(model.Index.ToString());
        // Load gives an empty list both for an island never saved and for one whose containers are
        // gone, and in both cases the table supplies new ones.
        if (model.Containers.Count == 0)
            model.Containers = _fabric.CreateContainersFromTable(model);
        // Without places the model still has its containers, but nothing is spawned and no signal
        // is listened to.
        if (places is null)
            return;
        _places = places;
        try
        {
            CreateDropContainers();
        }
        catch (InvalidCastException error)
        {
            Log.Error(error.ToString());
            model.Containers = _fabric.CreateContainersFromTable(model);
            CreateDropContainers();
        }
        CreateEnemies();
        // Subscribing comes last, so signals sent during the spawning do not reach the handlers.
        Listen();
    }

    public void CreateTrash(IslandModel model, EnvironmentModel? places)
    {
        if (places is null || _trash.ContainsKey(model.id))
            return;
        List<SceneObject> made = [];
        foreach (var piece in model.Trash)
        {
            if (ResourceManager.GetPrefab(ResourceFolders.Trash, piece.Uid) is not { } template)
                continue;
            var trash = template.Instantiate(places.GetPlaceForTrash(piece.Place));
            trash.Transform.LocalPosition = Vector3.Zero;
            // With ground within 50 units below, the piece is sunk 0.1 into it and turned at
            // random. Without a hit it stays at its place, unturned.
            if (Ground(trash.Transform.Position, out var hit))
            {
                trash.Transform.Position = hit - Vector3.UnitY * 0.1f;
                trash.Transform.LocalEulerAngles = trash.Transform.LocalEulerAngles with { Y = Rng.Range(0, 359) };
            }
            made.Add(trash);
        }
        // Place 0 is read only to reach the parent of the trash places, which serves as the centre
        // for the grass, so at least one place must exist.
        if (!places.DisableGrass && places.GetMaxTrashPlaces() > 0 && places.GetPlaceForTrash(0).Parent is { } parent)
        {
            var grass = new SceneObject("Grass");
            (parent.Parent ?? parent).SceneObject.Add(grass);
            var templates = ResourceManager.GetSameUidPrefabs(ResourceFolders.Grass, "Grass");
            for (var i = 0; i < GrassCount && templates.Count > 0; i++)
            {
                var point = PointOnLayer.RandomInCircle(
                    LayerMask.Of(IslandLayers.Island),
                    parent.Position,
                    50,
                    3,
                    10,
                    (int)Height
                );
                var tuft = Rng.Pick(templates).Instantiate(grass.Transform);
                tuft.Transform.Position = point - Vector3.UnitY * 0.01f;
                tuft.Transform.LocalEulerAngles = tuft.Transform.LocalEulerAngles with { Y = Rng.Range(0, 359) };
                made.Add(tuft);
            }
            // The holder joins the list with its tufts, so DestroyTrash removes the empty holder
            // too.
            made.Add(grass);
        }
        _trash[model.id] = made;
    }

    public void DestroyTrash(string id)
    {
        if (!_trash.Remove(id, out var made))
            return;
        made.ForEach(piece => piece.Destroy());
        // This releases the templates of the whole folder, not just those this island used.
        ResourceManager.DisposeAllFolder(ResourceFolders.Trash);
        ResourceManager.DisposeAllFolder(ResourceFolders.Grass);
    }

    // A generator of its own, seeded from the wall clock: the run's random source is left as it was.
    public void CreateAnimals(Vector3 spawnCentr)
    {
        var own = new Random(WallClock.Now.GetHashCode());
        // The upper bound of Next is excluded, so this gives 1 or 2 crabs.
        var count = own.Next(1, 3);
        for (var i = 0; i < count; i++)
        {
            // NextSingle lies in 0 to 1, so each axis runs from -20 up to 20: a draw of 0.75
            // becomes 0.5 and then 10.
            var offset = new Vector2(own.NextSingle() * 2 - 1, own.NextSingle() * 2 - 1) * 20;
            var point =
                PointOnLayer.Get(
                    spawnCentr.X + offset.X,
                    spawnCentr.Z + offset.Y,
                    spawnCentr.Y + Height,
                    IslandLayers.Island
                ) ?? spawnCentr;
            // The point is sought downwards from 100 above the centre; where the island has no
            // ground there, the crab appears at the centre itself.
            _enemies.CreateCrab(point);
        }
    }

    public void CreateResources(IslandModel island, EnvironmentModel? places)
    {
        if (places is null || _resources.ContainsKey(island.id))
            return;
        var templates = GetResources();
        var p = places.GetMaxResourcesPlaces();
        if (p == 0 || templates.Count == 0)
            return;
        // The upper bound is excluded, so 4 places give 0 to 3 resources. As n stays below p, the
        // loop that looks for an unused place can finish.
        var n = Rng.Range(0, p);
        Log.Info($"[SpawingObjectsManagerForIsland] dropped {n} resources in island {island.Index}");
        List<PickableComponent> made = [];
        HashSet<int> chosen = [];
        for (var i = 0; i < n; i++)
        {
            int place;
            do place = Rng.Range(0, p);
            while (!chosen.Add(place));
            var at = places.GetPlaceForResources(place);
            // A place above something on the resource layer is skipped, and so is one without
            // ground below. Neither is redrawn, so fewer than n resources may appear.
            if (
                Collisions.Raycast(
                    at.Position,
                    -Vector3.UnitY,
                    out _,
                    RayLength,
                    LayerMask.Of(IslandLayers.ResOnIsland)
                )
            )
                continue;
            if (!Ground(at.Position, out var hit))
                continue;
            var resource = GetRandomResourceByWeight(templates).Instantiate(at);
            resource.Transform.Position = hit;
            resource.Name += "OnIsland";
            if (resource.Get<PickableComponent>() is not { } pickable)
                continue;
            made.Add(pickable);
            CreateResourceMarker(pickable, false);
        }
        // The list is stored even when it is empty, so a draw of 0 also holds until
        // DestroyResourcesOnIsland is called.
        _resources[island.id] = made;
    }

    /// <summary>
    /// Keeps only templates that build an object with a PickableComponent.
    /// GetRandomResourceByWeight relies on this, because it demands the component from each
    /// template.
    /// </summary>
    public static List<Template> GetResources()
    {
        List<Template> found = [];
        foreach (var template in ResourceManager.GetSameUidPrefabs(ResourceFolders.ResourcesOnIsland, "Res"))
            if (template.Build().Get<PickableComponent>() is not null)
                found.Add(template);
            else
                Log.Error("[DropPrefabs] can't get PickableComponent in resource " + template.Name);
        return found;
    }

    public void DestroyResourcesOnIsland(string islandId)
    {
        if (!_resources.Remove(islandId, out var list))
            return;
        // Destroyed resources are passed over, because their scene object is no longer there to be
        // used. For the others the marker goes first, while the id that finds it can still be
        // read.
        foreach (var resource in list.Where(resource => !resource.IsDestroyed))
        {
            if (_resourceMarkers.Remove(resource.SceneObject.Id, out var marker))
                _unlistenMarker.Fire(marker);
            resource.SceneObject.Destroy();
        }
    }

    public void Destroy()
    {
        // Unsubscribing comes first, so that signals caused by clearing the island cannot take
        // creatures or containers out of the model.
        Unlisten();
        _enemies.RemoveAllEnemies();
        ResourceManager.DisposeAllFolder(ResourceFolders.Drop);
        _containers.ForEach(_drops.FullDestroy);
        _containers = [];
        // SaveContainers stays subscribed after this, but without records it finds nothing to
        // save.
        _records.Clear();
    }

    public void Dispose()
    {
        ResourceManager.DisposeAllFolder(ResourceFolders.Drop);
        _closeDrop.Unlisten(SaveContainers);
        _unloadLevel.Unlisten(Unlisten);
    }

    public void Save() { }

    public void LogsLoad() { }

    /// <summary>
    /// Draws at random up to 100 times, then takes the first free place in order, so a nearly full
    /// island still gets its last place. When all are taken, or max is 0, it logs an error and
    /// returns 0, which may be occupied.
    /// </summary>
    private int GetRandomPlace(int max)
    {
        for (var draw = 0; draw < PlaceDraws && max > 0; draw++)
        {
            var place = Rng.Range(0, max);
            if (_used.Contains(place))
                continue;
            _used.Add(place);
            return place;
        }
        for (var place = 0; place < max; place++)
            if (!_used.Contains(place))
            {
                _used.Add(place);
                return place;
            }
        Log.Error("Не найдено свободное место!");
        return 0;
    }

    private void CreateDropContainers()
    {
        var model = _model!;
        var places = _places!;
        _used.Clear();
        _containers = [];
        var prize = _required.GetRequirements(model.Index);
        // The template's own containers get no record: they are created without stored items and
        // are not written to the save.
        foreach (var own in places.GetMyDropContainers())
        {
            _containers.Add(own.SceneObject);
            _drops.CreateContainer(
                own,
                prize?.Prize ?? "",
                prize?.ProbalityPrize ?? 0,
                TypeDropContainers.Standart,
                null
            );
        }
        if (model.Containers.Count == 0)
        {
            Log.Info("[SpawingObjectsManagerForIsland] Null containers! Create new.");
            model.Containers = _fabric.CreateContainersFromTable(model);
        }
        _records.Clear();
        // This has to run before the loop, because it may replace the first record that the loop
        // then spawns.
        CreateUsefulContainer(model);
        foreach (var record in model.Containers.ToList())
        {
            if (record.Container is null)
            {
                Log.Warning("[SpawingObjectsManagerForIsland] One of containers is null! ");
                continue;
            }
            if (record.Container == "")
                continue;
            // The catch sits inside the loop, so a record with unreadable items costs only itself
            // and the rest are still spawned.
            try
            {
                PlaceContainer(record, places, prize);
            }
            catch (InvalidCastException error)
            {
                Log.Error("Ошибка при создании контейнеров! " + error.Message);
            }
        }
        // Saved after the loop, when the drawn template, place and items have been written into
        // the records; saving earlier would lose those choices.
        _saver.Save(model.Index.ToString(), model.Containers);
        if (!QuestsChecker.TutorialDone)
        {
            Log.Info("Containers=" + model.Containers.Count);
            // During the tutorial the shortfall below three is reported as already collected: one
            // container on the island fires the statistic twice, three or more fire nothing.
            for (var missing = model.Containers.Count; missing < TutorialContainers; missing++)
                _statistics.Fire(ContainersGot);
        }
        if (_containers.Count > 0)
            _markers.CreateMarkers(_containers.Select(held => held.Require<DropContainerComponent>()), false);
    }

    private void PlaceContainer(
        DropContainersForIsland record,
        EnvironmentModel places,
        IslandRequired.IslandRequiredModel? prize
    )
    {
        var uid = record.Container!;
        // In PrefabIndex and in Place, -1 means not drawn yet. Once drawn, the number stays in the
        // record and is reused on later visits.
        if (record.PrefabIndex == -1)
            record.PrefabIndex = Rng.Range(0, IslandsFabric.GetDropContainersPrefabsCount(uid));
        if (IslandsFabric.GetContainer(uid, record.PrefabIndex) is not { } component)
            return;
        component.SceneObject.Transform.SetParent(places.Transform, false);
        if (record.Place == -1)
            record.Place = GetRandomPlace(places.GetMaxDropPlaces());
        var place = places.GetPlaceForDropContainer(record.Place);
        component.Transform.Position =
            PointOnLayer.Get(place.Position.X, place.Position.Z, Height, IslandLayers.Island) ?? place.Position;
        component.Transform.Rotation = place.Rotation;
        if (
            _drops.CreateContainer(
                component,
                prize?.Prize ?? "",
                prize?.ProbalityPrize ?? 0,
                record.Type,
                record.Items
            ) is
            { } container
        )
        {
            container.IsDoubled = record.IsDoubled;
            // The container may have filled itself when the record had no items, so its contents
            // are copied back for the save.
            record.Items = container.GetItemsFromStorage().Items;
            record.Type = container.TypeDropContainers;
        }
        _records[component.SceneObject] = record;
        _containers.Add(component.SceneObject);
    }

    /// <summary>
    /// Replaces the first record when the player is found to need something, so the number of
    /// containers does not change. An empty list, a first record that is already of this sort and
    /// an empty answer leave the list as it is.
    /// </summary>
    private void CreateUsefulContainer(IslandModel model)
    {
        if (model.Containers is not [var first, ..] || first.Container == DropContainersForIsland.Useful)
            return;
        var items = _useful.GetIfNeededUsefulItems();
        if (items.Count > 0)
            model.Containers[0] = new(DropContainersForIsland.Useful)
            {
                Type = TypeDropContainers.Standart,
                Items = items,
            };
    }

    private void CreateEnemies()
    {
        var model = _model!;
        // A single creature with an empty uid is enough to have the whole list drawn again from
        // the table.
        if (model.Enemies.Exists(enemy => enemy.Uid == ""))
        {
            Log.Warning($"[CreateEnemies] enemies is corrupt in Model {model.Index}. Regenerate enemies");
            model.Enemies = _enemyTable.GetEnemies(model.Index);
        }
        Log.Info($"{model.Enemies.Count} enemies: {string.Join(", ", model.Enemies.Select(enemy => enemy.Index))}");
        _used.Clear();
        // Until the tutorial is done only the first creature appears, and at place 0, so nothing
        // about it is random.
        var enemies = QuestsChecker.TutorialDone ? model.Enemies : model.Enemies.Take(1).ToList();
        foreach (var enemy in enemies)
        {
            var place = QuestsChecker.TutorialDone ? GetRandomPlace(_places!.GetMaxEnemyPlaces()) : 0;
            if (_enemies.Spawn(enemy, _places!.GetPlaceForEnemy(place)) is { } creature)
                enemy.UniqueUid = creature.GetUid;
        }
    }

    private void Listen()
    {
        // The flag keeps a repeated Create from subscribing the handlers twice, which would run
        // each of them twice per signal.
        if (_isListen)
            return;
        _pickup.Listen(OnRemoveContainer);
        _remove.Listen(RemoveMarkedContainer);
        _enemyDestroy.Listen(OnEnemyDestroy);
        _getPickable.Listen(GetResource);
        _isListen = true;
    }

    private void Unlisten()
    {
        // Both the unloading of the level and Destroy come here, so the second call must do
        // nothing.
        if (!_isListen)
            return;
        _pickup.Unlisten(OnRemoveContainer);
        _remove.Unlisten(RemoveMarkedContainer);
        _enemyDestroy.Unlisten(OnEnemyDestroy);
        _getPickable.Unlisten(GetResource);
        _isListen = false;
    }

    // The record is found through the object it was spawned as: the marker list also counts the template's own
    // containers and those of other places, so its index names another record.
    private void OnRemoveContainer(DropContainerComponent? drop)
    {
        if (drop is null)
        {
            Log.Warning("[SpawingObjectsManagerForIsland] can't remove containet couse drop == null");
            return;
        }
        if (_records.TryGetValue(drop.SceneObject, out var record))
            _marked = record;
    }

    private void RemoveMarkedContainer()
    {
        // The mark may date from an island whose model has since been replaced; the Contains check
        // then leaves the present model untouched.
        if (_marked is null || _model is null || !_model.Containers.Contains(_marked))
            return;
        _analytics.Event(
            "travel.collect",
            new Dictionary<string, object>
            {
                ["location"] = _model.GetDescription(),
                ["item"] = _marked.Container ?? "",
            }
        );
        _model.Containers.Remove(_marked);
        _marked = null;
    }

    private void SaveContainers(SceneObject obj, Locations.Container container)
    {
        // Containers that were not spawned from a record, such as the template's own or those of
        // other places, are ignored.
        if (_model is null || !_records.TryGetValue(obj, out var record))
            return;
        record.Items = container.GetItemsFromStorage().Items;
        (record.Type, record.IsDoubled) = (container.TypeDropContainers, container.IsDoubled);
        _saver.Save(_model.Index.ToString(), _model.Containers);
        // Runs at each closing, but the storage keeps the first time, so the wait for respawn
        // counts from the first container closed.
        _destroyTimes.SetDestroyTime(_model.Index.ToString());
    }

    private void OnEnemyDestroy(IEnemyManager enemy, bool unloadLevel)
    {
        // A creature removed because the level unloads has not been killed, so it stays in the
        // model.
        if (unloadLevel || _model is null)
            return;
        if (_model.Enemies.Find(index => index.UniqueUid == enemy.GetUid) is { } gone)
            _model.Enemies.Remove(gone);
    }

    private void GetResource(int id)
    {
        foreach (var list in _resources.Values)
            if (list.Find(resource => !resource.IsDestroyed && resource.SceneObject.Id == id) is { } taken)
            {
                if (_resourceMarkers.Remove(id, out var marker))
                    _unlistenMarker.Fire(marker);
                // The marker has been taken down before this, so none is left pointing at a
                // destroyed object. The search ends with the first match, since an id belongs to
                // one scene object.
                taken.SceneObject.Destroy();
                _statistics.Fire(ResourceCollected);
                list.Remove(taken);
                return;
            }
    }

    private Template GetRandomResourceByWeight(List<Template> templates)
    {
        var weights = templates
            .Select(template =>
                _generator
                    ._generators.Find(row => row.Id == template.Build().Require<PickableComponent>().Uid)
                    ?.ChanceToSpawn
                ?? 0
            )
            .ToList();
        var r = Rng.Range(0f, weights.Sum());
        float total = 0;
        for (var i = 0; i < templates.Count; i++)
        {
            // Each template owns a stretch as long as its weight. Weights 2, 0 and 3 give 0 to 2,
            // nothing, and 2 to 5, so a draw of exactly 2 picks the third.
            if (total <= r && r < total + weights[i])
                return templates[i];
            total += weights[i];
        }
        // Reached when no stretch contains the draw, as when all weights are 0; the first template
        // is then used. The list must not be empty, which CreateResources checks.
        return templates[0];
    }

    private void CreateResourceMarker(PickableComponent resource, bool withArrow)
    {
        // The marker itself carries the id as text, while _resourceMarkers uses the number.
        // Clicking it asks for the pickup of this very resource.
        var marker = new Marker(resource.Id(), "icon_box", resource.Transform.Position + Vector3.UnitY * 0.5f, 7)
        {
            IconColor = Color.White,
            Less = true,
            WithArrow = withArrow,
            OnClick = () => _doPickup.Fire(resource),
        };
        _listenMarker.Fire(marker);
        _resourceMarkers[resource.SceneObject.Id] = marker;
    }

    /// <summary>
    /// Looks for the island layer up to 50 units below the given point. Use the resulting point
    /// only when the method returns true.
    /// </summary>
    private static bool Ground(Vector3 from, out Vector3 point)
    {
        var found = Collisions.Raycast(from, -Vector3.UnitY, out var hit, RayLength, LayerMask.Of(IslandLayers.Island));
        point = hit.Point;
        return found;
    }
}

internal static class IslandObjectIds
{
    /// <summary>
    /// The id is that of the scene object, so all components on one object give the same text.
    /// </summary>
    public static string Id(this Component component) => component.SceneObject.Id.ToString();
}
