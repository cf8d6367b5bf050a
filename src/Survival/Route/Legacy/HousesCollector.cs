/*
 * Keeps the houses of each standing place, keyed by the id of the place's root, and tells whether
 * a point or the player is inside one. Places add and remove their houses through the created and
 * destroyed signals. A successful search also remembers the house, and the player's test gathers
 * the containers in it. A miss leaves both as they were, so the last house can still be asked
 * about after the player has left.
 */
namespace Survival.Route;

/// <summary>A house in a place beside the route, outlined by its box collider.</summary>
public sealed class HouseComponent(string title = "") : Component
{
    private const float DefaultSide = 5;

    private BoxCollider? _collider;

    public string DisplayName => title == "" ? SceneObject.Name : title;

    public BoxCollider? GetCollider() => _collider ??= SceneObject.Get<BoxCollider>();

    public Vector3 GetSize() => Outline()?.Size ?? new(DefaultSide);

    public Vector3 GetCenter() => Transform.Position + (Outline()?.Center ?? default);

    /// <summary>
    /// GetCollider fills the field that is returned here. A missing collider is not remembered as
    /// missing, so it is looked for, and logged, on each call; size and centre then fall back to
    /// defaults.
    /// </summary>
    private BoxCollider? Outline()
    {
        if (GetCollider() is null)
            Log.Error($"Определите коллайдер для дома {title} ({SceneObject.Name})");
        return _collider;
    }
}

/// <summary>Knows which house the player was in last, and the containers in it.</summary>
public sealed class HousesCollector : Subscriber
{
    private readonly Dictionary<int, List<HouseComponent>> _houses = [];
    private HouseComponent? _last;
    private List<SceneObject> _drops = [];

    public HousesCollector(PlaceCreated created, PlaceDestroyed destroyed) =>
        Keep(created.Subscribe(OnPlaceCreated), destroyed.Subscribe(id => _houses.Remove(id)));

    private IEnumerable<HouseComponent> All => _houses.Values.SelectMany(houses => houses);

    public HouseComponent? GetLastHouse() => _last;

    public List<SceneObject> GetDropInLastHouse() => _drops;

    /// <summary>
    /// Tests a point, not the player, so it may change the last house but leaves the containers
    /// alone.
    /// </summary>
    public bool IsInHouse(Vector3 point) =>
        Remember(All.FirstOrDefault(house => PlaceChecker.IsPointInArea(house.GetCenter(), house.GetSize(), point)));

    public bool IsPlayerInHouse() => Remember(All.FirstOrDefault(IsPlayerInHouse));

    /// <summary>
    /// A place with no recorded houses gives null here, which counts as not inside.
    /// </summary>
    public bool IsPlayerInHouse(PlaceChecker.LocationValue location) =>
        Remember(_houses.GetValueOrDefault(location.InstanceId)?.Find(IsPlayerInHouse));

    public bool IsPlayerInHouse(HouseComponent house)
    {
        if (house.GetCollider() is not { } outline || Within("Player").Count == 0)
            return false;
        // Replaced only once the player is known to be inside, so a failed test keeps the earlier
        // list.
        _drops = Within(DropContainerManager.Tag);
        return true;

        // OverlapBox takes half extents, hence the division by two.
        List<SceneObject> Within(string layer) =>
            Collisions
                .OverlapBox(
                    outline.Bounds.Center,
                    outline.Size / 2,
                    LayerMask.Of(layer),
                    rotation: house.Transform.Rotation
                )
                .ConvertAll(found => found.SceneObject);
    }

    private bool Remember(HouseComponent? house)
    {
        _last = house ?? _last;
        return house is not null;
    }

    private void OnPlaceCreated(SceneObject root, int unique)
    {
        // If the id is already there, the first list stays and the new one is dropped.
        if (!_houses.TryAdd(root.Id, root.GetAllInChildren<HouseComponent>()))
            Log.Error($"Локация {root.Name} уже в списке домов. Это как-то странно");
    }
}
