/*
 * Keeps one island's gatherable resources, from placing them to using them up. Create loads the
 * saved places and take counts, sets objects on places and gives a marker to those with takes
 * left. A tap passes from PressOnMarker, which checks tool and distance, to OpenMarker, AddRes
 * and, once the drop has found space, Taken. Rows, objects, markers and taps share one index, so
 * their order must hold between Create and Destroy. Destroy has to come before the next Create,
 * which starts new lists without removing earlier objects. Tree planting and the tallies by type
 * work apart from these lists.
 */
using Survival.Core;
using Survival.Interaction;
using Survival.Inventory;
using Survival.Locations;
using Survival.Player;
using Survival.Ui;

namespace Survival.GlobalMap;

/// <summary>
/// Places an island's big resources on their places when the player lands, counts taps and takes, saves where each
/// stands and how often it was taken, plants the island's trees, and makes everything full again once the island's
/// respawn time has passed.
/// </summary>
public sealed class SpawningResOnIslandManager(
    ResOnIslandData table,
    ListenMarker listenMarker,
    UnlistenMarker unlistenMarker,
    IDataService data,
    UnloadLevel unloadLevel,
    SpawningResOnIslandManager.PickaxeHit pickaxeHit,
    MovementController movement,
    PlayerBackpacksManager backpacks,
    AutoMove autoMove,
    ActivityController activities,
    IslandDropData drops,
    DestroyTimeStorage destroyTimes,
    AddItemGroup addItemGroup,
    AlertsShow alerts,
    IslandContainersSaver containers
)
{
    public const string SAVE_KEY = "saved.resonisland.with.timelive";
    public const string Placement = "PickupResOnIsland";
    public const float AUTO_MOVE_DISTANCE = 2.0f;
    public const float AUTO_MOVE_DISTANCE_FOR_BIG_RES = 2.0f;
    public static readonly ResType[] BIG_RES =
    [
        ResType.Bauxite,
        ResType.Copper,
        ResType.Iron,
        ResType.Plumbum,
        ResType.Oil,
        ResType.Sulfur,
        ResType.Water,
    ];

    private const float MarkerHeight = 1.25f,
        MarkerDistance = 7,
        RayLength = 50,
        SinkResource = 0.35f,
        SinkTree = 0.1f,
        OverlayRadius = 1.8f;

    /// <summary>
    /// The island last given to Create; it forms the save keys and lets Taken recognise a take that
    /// belongs to another island.
    /// </summary>
    private string _index = "";
    private List<Res> _rows = [];
    private List<SceneObject?> _objects = [];
    private Marker?[] _markers = [];
    /// <summary>
    /// Taps since the last take, by row index. They are not saved, so a half-finished round starts
    /// again from zero at the next Create.
    /// </summary>
    private int[] _taps = [];
    /// <summary>
    /// Both are indexed by row and hold entries only below SavedResources.Capacity; a place of -1
    /// means none has been chosen yet.
    /// </summary>
    private SavedResources _saved = new(),
        _savedScene = new();
    private bool _isListen;
    private readonly Dictionary<ResType, int> _tally = [];

    /// <summary>The objects of the current island's resources; a spent one is null.</summary>
    public IReadOnlyList<SceneObject?> Objects => _objects;

    /// <summary>
    /// Has a slot for each row and can therefore be longer than Objects; a slot is null where a
    /// resource has no takes left or was not placed.
    /// </summary>
    public IReadOnlyList<Marker?> Markers => _markers;

    public static string KeyOf(string islandIndex) => SAVE_KEY + islandIndex;

    public void Create(IslandModel island, EnvironmentModel? places)
    {
        // The flag keeps a second Create from adding the same handlers again; Unlisten resets it.
        if (!_isListen)
        {
            pickaxeHit.Listen(PressOnObject);
            unloadLevel.Listen(Unlisten);
            _isListen = true;
        }
        _objects = [];
        _index = island.Index.ToString();
        _saved = data.GetObject(KeyOf(_index), new SavedResources());
        _savedScene = data.GetObject(KeyOf(_index) + ".2", new SavedResources());
        if (places is null || places.GetMaxResOnIslandPlaces() == 0)
            return;
        _rows = table.GetResForIsland(_index);
        _markers = new Marker?[_rows.Count];
        var count = places.GetMaxResOnIslandPlaces();
        var n = _rows.Count;
        // With 5 places and 7 rows, only rows 0 to 4 are set out; the remaining rows get no object
        // and their marker slots stay null.
        if (count < n)
        {
            Log.Error("На острове " + _index + " не хватает мест для спауна ресурсов");
            n = count;
        }
        _taps = new int[n];
        var taken = new bool[count];
        // Read before the loop because the answer decides which counters are zeroed there, and
        // Respawn resets the destroy time afterwards.
        var respawn = destroyTimes.IsNeedRespawn(_index);
        for (var i = 0; i < n; i++)
        {
            // A saved place is reused so that a resource stands where it stood on the last visit.
            // Rows at or past Capacity have no saved place and draw a new one each time.
            var place = i < SavedResources.Capacity && _saved.Places[i] != -1 ? _saved.Places[i] : -1;
            if (place == -1)
            {
                place = Rng.Range(0, count);
                // A draw that hits a taken place falls back to the lowest free index: with places
                // 0 and 2 taken, drawing 2 gives 1.
                if (taken[place] && Array.IndexOf(taken, false) is var free and >= 0)
                    place = free;
                if (i < SavedResources.Capacity)
                    _saved.Places[i] = place;
            }
            if (CreateResOnPlace(places.GetPlaceForResOnIsland(place), _rows[i]) is not { } created)
                return;
            _objects.Add(created);
            // The counter must be zeroed before the check below, or a resource spent on an earlier
            // visit would come back without its marker.
            if (respawn && i < SavedResources.Capacity)
                _saved.Used[i] = 0;
            // A resource already spent on landing stays in the list without a marker and is
            // switched by Act, unlike one spent during the visit, whose slot becomes null. Rows
            // past Capacity have no counter and take the same branch.
            if (i < SavedResources.Capacity && _saved.Used[i] < _rows[i].SummaryResForTake)
                CreateResMarker(i, created);
            else
                created.Get<ResChangerView>()?.Act();
            taken[place] = true;
        }
        if (respawn)
            Respawn();
        Save();
    }

    public void CreateTrees(IslandModel model, EnvironmentModel? environment, Vector3 islandCenter)
    {
        // Drops the counts of all types, not only trees, so MoreTrees below returns the island's
        // full maximum.
        _tally.Clear();
        var trees = MoreTrees(model.Index.ToString());
        if (trees < 1 || environment?.GetPlacesForTrees() is not [_, ..])
            return;
        var templates = ResourceManager.GetSameUidPrefabs(ResourceFolders.Trees, "Tree");
        if (templates.Count == 0)
            return;
        var planted = 0;
        foreach (var place in environment.GetPlacesForTrees())
        {
            if (planted >= trees)
                break;
            // The ray runs down from the place for at most RayLength. A miss, or a first hit on
            // something other than the island layer, skips the place without using up one of the
            // trees to plant.
            if (
                !Collisions.Raycast(place.Position, -Vector3.UnitY, out var hit, RayLength, LayerMask.Raycastable)
                || Layers.NameOf(hit.Collider.SceneObject.Layer) != IslandLayers.Island
            )
                continue;
            var tree = Rng.Pick(templates).Instantiate(place);
            tree.Transform.Position = hit.Point - Vector3.UnitY * SinkTree;
            tree.Transform.LocalScale = Vector3.One * Rng.Range(0.7f, 1f);
            tree.Transform.LocalEulerAngles = tree.Transform.LocalEulerAngles with { Y = Rng.Range(0, 360) };
            planted++;
        }
    }

    public void Destroy()
    {
        foreach (var marker in _markers)
            if (marker is not null)
                unlistenMarker.Fire(marker);
        foreach (var created in _objects)
            if (created is { IsDestroyed: false })
            {
                // The name is read before the object is destroyed and cut at the first bracket, so
                // "Iron(Clone)" is disposed under "Iron", the name the prefab was loaded by.
                var name = created.Name.Split('(')[0];
                created.Destroy();
                ResourceManager.Dispose(ResourceFolders.ResOnGardenbed, name);
            }
        (_objects, _markers) = ([], []);
        Unlisten();
    }

    /// <summary>A tap on the marker of the created resource or the scene resource that is this object.</summary>
    public void PressOnAnyMarker(SceneObject obj)
    {
        // An object that is not in the list gives -1 and the tap is ignored.
        var i = _objects.IndexOf(obj);
        if (i >= 0)
            PressOnMarker(i);
    }

    /// <summary>Resources that stand in the island's own scene are not gathered this way.</summary>
    public void CreateResFromObjectsOnScene(string islandIndex, Vector3 islandCenter) { }

    /// <summary>Blows of a tool reach the resource through the player's activities, not here.</summary>
    public void PressOnObject(SceneObject obj) { }

    /// <summary>The trees the island may still have: its maximum less those counted since the last planting.</summary>
    public int MoreTrees(string index) => drops.GetMaxResByType(index, ResType.Tree) - Tally(ResType.Tree);

    /// <summary>
    /// Reaching the maximum already counts as excess: with a maximum of 3, a tally of 2 gives false
    /// and 3 gives true.
    /// </summary>
    public bool ResIsExcess(string index, ResType type) => Tally(type) >= drops.GetMaxResByType(index, type);

    public StackContainer GetContainer() => backpacks.GetLargeBackpack();

    public static List<ResComponentMarker> GetResComponents(Transform parent) =>
        parent.SceneObject.GetAllInChildren<ResComponentMarker>(true);

    /// <summary>Destroys the object when a big resource already stands within reach of it.</summary>
    public static bool CheckOverlayWithRes(SceneObject obj)
    {
        if (
            Collisions
                .OverlapSphere(obj.Transform.Position, OverlayRadius, LayerMask.Of(IslandLayers.ResOnIsland))
                .Count == 0
        )
            return false;
        obj.Destroy();
        return true;
    }

    /// <summary>
    /// The filter has a side effect: the object of each collider it leaves out has been destroyed
    /// by CheckOverlayWithRes.
    /// </summary>
    public static List<Collider> DeleteOverlayWithRes(List<Collider> colliders) =>
        [.. colliders.Where(collider => !CheckOverlayWithRes(collider.SceneObject))];

    /// <summary>A copy without the later colliders of an object already met.</summary>
    public static List<Collider> DeleteDublicate(List<Collider> colliders)
    {
        var seen = new HashSet<SceneObject>();
        // Add returns false for an object already in the set, so the first collider of each object
        // stays and the order is kept.
        return [.. colliders.Where(collider => seen.Add(collider.SceneObject))];
    }

    public void IncCountRes(ResType type) => _tally[type] = Tally(type) + 1;

    /// <summary>
    /// Nothing stops the tally at zero; at -1, a tree maximum of 5 makes MoreTrees return 6.
    /// </summary>
    public void SubtractiontCountRes(ResType type) => _tally[type] = Tally(type) - 1;

    public int GetCurrentAmountCreatedRes(ResType type) => Tally(type);

    /// <summary>
    /// A type not met before is stored as 0 on its first reading, so callers need no check for a
    /// missing key.
    /// </summary>
    private int Tally(ResType type) => _tally.TryGetValue(type, out var count) ? count : _tally[type] = 0;

    /// <summary>
    /// Returns null when the type has no prefab, which makes Create stop. The object is first put
    /// on its place and then lowered to the island ground; if the ray finds none, it stays at the
    /// place's own height.
    /// </summary>
    private static SceneObject? CreateResOnPlace(Transform place, Res row)
    {
        if (ResourceManager.GetPrefab(ResourceFolders.ResOnGardenbed, row.Type.ToString()) is not { } template)
            return null;
        var created = template.Instantiate(place);
        created.Transform.LocalPosition = Vector3.Zero;
        created.Transform.LocalScale = Vector3.One * Rng.Range(0.85f, 1.15f);
        created.Transform.LocalEulerAngles = created.Transform.LocalEulerAngles with { Y = Rng.Range(0, 360) };
        if (
            Collisions.Raycast(
                created.Transform.Position,
                -Vector3.UnitY,
                out var hit,
                RayLength,
                LayerMask.Of(IslandLayers.Island)
            )
        )
            created.Transform.Position = hit.Point - Vector3.UnitY * SinkResource;
        // A prefab may carry its own marker component, which is kept; otherwise one is added with
        // the type's name as its Uid.
        if (created.Get<ResComponentMarker>() is null)
            created.Add(new ResComponentMarker { Uid = row.Type.ToString() });
        return created;
    }

    /// <summary>
    /// Needs the object at its final height, since the marker position is computed once here. The
    /// click handler holds the row index, and the marker is stored so that Taken and Destroy can
    /// unlisten the same instance.
    /// </summary>
    private void CreateResMarker(int i, SceneObject created)
    {
        var marker = new Marker(
            created.Id.ToString(),
            "icon_box",
            created.Transform.Position + Vector3.UnitY * MarkerHeight,
            MarkerDistance
        )
        {
            IconColor = Color.White,
            IsPulse = false,
            Less = true,
            IsAlwaysVisible = false,
            OnClick = () => PressOnMarker(i),
        };
        listenMarker.Fire(marker);
        _markers[i] = marker;
    }

    /// <summary>
    /// Without a needed tool the tap itself counts as a hit; with one, the tap presses activity
    /// button 0. Out of reach, the same action is handed to autoMove along with the target.
    /// </summary>
    private void PressOnMarker(int i)
    {
        if (i >= _objects.Count || _objects[i] is not { IsDestroyed: false } target)
            return;
        var tool = NeededTool(_rows[i].Type);
        if (tool is { } use && !HasTool(use))
        {
            alerts.Fire(use.ToString());
            return;
        }
        var near = Vector3.Distance(target.Transform.Position, movement.GetPosition()) <= AUTO_MOVE_DISTANCE;
        Action act = tool is null ? () => OpenMarker(i) : () => activities.PressButton(0);
        if (near)
            act();
        else
            autoMove.Fire(target.Transform, AUTO_MOVE_DISTANCE, 0.5f, act);
    }

    /// <summary>
    /// The first row of the type decides. An empty or unknown tool name, or None, gives null,
    /// meaning the resource is gathered by hand.
    /// </summary>
    private ThingUse? NeededTool(ResType type) =>
        _rows.Find(row => row.Type == type) is { Tools: var name }
        && Enum.TryParse<ThingUse>(name, out var use)
        && use != ThingUse.None
            ? use
            : null;

    private bool HasTool(ThingUse use) =>
        backpacks.GetBelt().Storage.Cells.Any(cell => cell.Thing?.Use == use)
        || backpacks.GetLargeBackpack().Storage.Cells.Any(cell => cell.Thing?.Use == use);

    private void OpenMarker(int i)
    {
        // A spent resource has no marker, so a tap that still reaches it through PressOnAnyMarker
        // counts nothing.
        if (_markers.ElementAtOrDefault(i) is null)
            return;
        // With HitsForTake at 3, two taps only raise the counter and the third calls AddRes, which
        // sets it back to zero.
        if (++_taps[i] >= _rows[i].HitsForTake)
            AddRes(i);
        Save();
    }

    // A take counts only once its drop is in the backpack; a drop that does not fit leaves the resource as it was.
    private void AddRes(int i)
    {
        var drop = _rows[i].GetRandomRes();
        // The island is captured now because the callback may run after another Create, when index
        // i would mean a different resource.
        var index = _index;
        _taps[i] = 0;
        addItemGroup.Fire(
            new AddItemData(drop.Item, drop.Quantity) { Placement = Placement, OnSpaceEnough = _ => Taken(i, index) }
        );
    }

    private void Taken(int i, string index)
    {
        if (index != _index || i >= SavedResources.Capacity)
            return;
        // With SummaryResForTake at 5, the first four takes end here; the fifth removes the
        // marker, empties the slot and sets the island's destroy time.
        if (++_saved.Used[i] < _rows[i].SummaryResForTake)
            return;
        if (_markers[i] is { } marker)
            unlistenMarker.Fire(marker);
        if (_objects[i] is { IsDestroyed: false } spent)
        {
            spent.Get<ResChangerView>()?.Act();
            (_objects[i], _markers[i]) = (null, null);
        }
        else
            Log.Error($"[SpawningResOnIslandManager] _resObjectsOnIsland[{i}] = nulll");
        destroyTimes.SetDestroyTime(_index);
    }

    /// <summary>
    /// Covers what the loop in Create does not: the containers, the destroy time and the second set
    /// of counters. Create saves afterwards, so the cleared counters are stored.
    /// </summary>
    private void Respawn()
    {
        containers.Respawn(_index);
        destroyTimes.ResetDestroyTime(_index);
        Array.Clear(_savedScene.Used);
    }

    private void Save()
    {
        data.SetObject(KeyOf(_index), _saved);
        data.SetObject(KeyOf(_index) + ".2", _savedScene);
    }

    private void Unlisten()
    {
        if (!_isListen)
            return;
        pickaxeHit.Unlisten(PressOnObject);
        unloadLevel.Unlisten(Unlisten);
        _isListen = false;
    }

    /// <summary>A blow of a tool on a scene object.</summary>
    public sealed class PickaxeHit : Signal<SceneObject>;
}

/// <summary>The layers of the island world.</summary>
public static class IslandLayers
{
    public const string Island = "Island";
    public const string ResOnIsland = "ResOnIsland";
    public const string ResOnIslandExisting = "ResOnIslandExisting";
    public const string ColliderBarier = "ColliderBarier";
}
