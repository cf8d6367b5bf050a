/*
 * Tracks the houses of the places that currently exist and answers whether the player or a point
 * is inside one. Place signals add and remove houses by the id of the place's root object. A
 * successful query also remembers its house, and a player query renews the list of containers
 * found there, so the getters must be called after a query. A failed query leaves the earlier
 * answers standing.
 */
using Survival.Interaction;
using Survival.Locations;

namespace Survival.Route;

/// <summary>A house in a place beside the route, outlined by its box collider.</summary>
public sealed class HouseComponent(string title = "") : Component
{
    private const float DefaultSide = 5;

    private BoxCollider? _collider;

    public string Name => title == "" ? SceneObject.Name : title;

    /// <summary>
    /// A collider that is not found is looked for again on the next call.
    /// </summary>
    public BoxCollider? GetCollider() => _collider ??= SceneObject.Get<BoxCollider>();

    /// <summary>
    /// Without a collider the house counts as a cube with sides of 5.
    /// </summary>
    public Vector3 GetSize() => Outline()?.Size ?? new(DefaultSide);

    public Vector3 GetCenter() => Transform.Position + (Outline()?.Center ?? default);

    /// <summary>
    /// GetCollider fills _collider as a side effect, so the field is current when it is returned.
    /// </summary>
    private BoxCollider? Outline()
    {
        if (GetCollider() is null)
            Log.Error($"Определите коллайдер для дома {title} ({SceneObject.Name})");
        return _collider;
    }
}

/// <summary>Knows which house the player was in last, and the containers in it.</summary>
public sealed class HousesCollector : IDisposable
{
    private readonly List<IDisposable> _subscriptions = [];

    // One house box sees at most this many colliders.
    private const int MaxColliders = 2048;

    private readonly Dictionary<int, List<HouseComponent>> _placesWithHouses = [];
    private HouseComponent? _lastHouse;
    private List<SceneObject> _dropsInHouse = [];

    public HousesCollector(PlaceCreated created, PlaceDestroyed destroyed) =>
        _subscriptions.AddRange([created.Subscribe(OnPlaceCreated), destroyed.Subscribe(OnPlaceDestroyed)]);

    private IEnumerable<HouseComponent> All => _placesWithHouses.Values.SelectMany(houses => houses);

    public HouseComponent? GetLastHouse() => _lastHouse;

    public List<SceneObject> GetDropInLastHouse() => _dropsInHouse;

    public bool IsInHouse(Vector3 point) =>
        Remember(All.FirstOrDefault(house => IsPointInArea(house.GetCenter(), house.GetSize(), point)));

    public bool IsPointInArea(Vector3 center, Vector3 size, Vector3 point) =>
        PlaceChecker.IsPointInArea(center, size, point);

    public bool IsPlayerInHouse() => Remember(All.FirstOrDefault(IsPlayerInHouse));

    /// <summary>
    /// Searches only the given place; an unknown place gives false.
    /// </summary>
    public bool IsPlayerInHouse(PlaceChecker.LocationValue location) =>
        Remember(_placesWithHouses.GetValueOrDefault(location.Transform.SceneObject.Id)?.Find(IsPlayerInHouse));

    /// <summary>
    /// One overlap query serves both purposes: the player's layer decides the answer, and the
    /// container layer fills the list. OverlapBox takes half extents, hence the size halved. The
    /// list is replaced only when the player is inside.
    /// </summary>
    public bool IsPlayerInHouse(HouseComponent house)
    {
        if (house.GetCollider() is not { } outline)
            return false;
        var found = Collisions
            .OverlapBox(
                outline.Bounds.Center,
                outline.Size / 2,
                LayerMask.Of("Player", DropContainerManager.Tag),
                rotation: house.Transform.Rotation
            )
            .Take(MaxColliders)
            .Select(collider => collider.SceneObject)
            .ToList();
        if (!found.Exists(thing => thing.Layer == Layers.Get("Player")))
            return false;
        _dropsInHouse = found.FindAll(thing => thing.Layer == Layers.Get(DropContainerManager.Tag));
        return true;
    }

    public void OnPlaceCreated(SceneObject root, int unique)
    {
        // On a repeated id the first list of houses is kept and the new one is only logged.
        if (!_placesWithHouses.TryAdd(root.Id, root.GetAllInChildren<HouseComponent>()))
            Log.Error($"Локация {root.Name} уже в списке домов. Это как-то странно");
    }

    public void OnPlaceDestroyed(int instanceId) => _placesWithHouses.Remove(instanceId);

    /// <summary>
    /// A miss keeps the previous house, so GetLastHouse still answers after the player has left,
    /// and after the place is removed.
    /// </summary>
    private bool Remember(HouseComponent? house)
    {
        _lastHouse = house ?? _lastHouse;
        return house is not null;
    }

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}
