namespace Survival.Route;

/// <summary>A house in a place beside the route, outlined by a box.</summary>
public sealed class HouseComponent(BoxCollider outline) : Component
{
    public List<SceneObject> Holds(string layer) =>
        Collisions.OverlapBox(outline.Bounds.Center, outline.Size / 2, LayerMask.Of(layer), rotation: Transform.Rotation).ConvertAll(found => found.SceneObject);
}

/// <summary>Knows which house the player was in last, and the containers in it.</summary>
public sealed class HousesCollector : Subscriber
{
    private readonly Dictionary<int, List<HouseComponent>> _houses = [];
    private HouseComponent? _last;

    public HousesCollector(PlaceCreated created, PlaceDestroyed destroyed) =>
        Keep(created.Subscribe((root, _) => _houses.TryAdd(root.Id, root.GetAllInChildren<HouseComponent>())), destroyed.Subscribe(id => _houses.Remove(id)));

    public bool IsPlayerInHouse()
    {
        var house = _houses.Values.SelectMany(houses => houses).FirstOrDefault(known => known.Holds("Player").Count > 0);
        _last = house ?? _last;
        return house is not null;
    }

    public List<SceneObject> GetDropInLastHouse() => _last?.Holds(DropContainerManager.Tag) ?? [];
}
