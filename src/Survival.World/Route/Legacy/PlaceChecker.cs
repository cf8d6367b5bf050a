using Survival.Interaction;

namespace Survival.Route;

/// <summary>A place beside the route has been loaded; carries its root and its permanent number.</summary>
public sealed class PlaceCreated : Signal<SceneObject, int>;

/// <summary>The place whose root had this id is gone.</summary>
public sealed class PlaceDestroyed : Signal<int>;

/// <summary>Keeps places standing along the route, and tells when the saved ones are back.</summary>
public interface IPlaceGenerator
{
    void FirstGeneration();
    void Regeneration(int currentTile);
    void Save();
    void ListenOnEndLoadGeneration(Action callback);
    void UnListen(Action callback);
    void DestroyAll();
    void EndGenerationInvoke();
}

/// <summary>Knows the ground that each place beside the route covers.</summary>
public sealed class PlaceChecker : IDisposable
{
    private readonly List<IDisposable> _subscriptions = [];

    private readonly List<LocationValue> _places = [];

    public PlaceChecker(PlaceCreated created, PlaceDestroyed destroyed, NewLocationData table) =>
        _subscriptions.AddRange([
            created.Subscribe(
                (root, unique) =>
                    _places.Add(
                        new(
                            root.Id,
                            root.Name,
                            root.Transform.Position,
                            SizeOf(root),
                            root.Transform,
                            table.GetTypeLocation(root.Name),
                            unique
                        )
                    )
            ),
            destroyed.Subscribe(id => _places.RemoveAll(place => place.InstanceId == id)),
        ]);

    /// <summary>One place standing now; places are ordered by where they stand along the route.</summary>
    public sealed class LocationValue(
        int instanceId,
        string name,
        Vector3 center,
        Vector3 size,
        Transform transform,
        NewLocationsType type,
        int unique
    ) : IComparable<LocationValue>
    {
        public int InstanceId = instanceId;
        public string Name = name;
        public Vector3 Center = center;
        public Vector3 Size = size;
        public Transform Transform = transform;
        public NewLocationsType Type = type;
        public int Unique = unique;

        public int CompareTo(LocationValue? other) => other is null ? 1 : (int)MathF.Round(Center.X - other.Center.X);
    }

    /// <summary>The ground that a place covers: the size of its sand.</summary>
    public static Vector3 SizeOf(SceneObject root) => SizeLocation.Get(root);

    public static bool IsPointInArea(Vector3 center, Vector3 size, Vector3 point) =>
        Vector3.Abs(point - center) is var gap && gap.X <= size.X / 2 && gap.Z <= size.Z / 2;

    public List<LocationValue> GetAll() => _places;

    public LocationValue? GetPointLocation(Vector3 point) =>
        _places.Find(place => IsPointInArea(place.Center, place.Size, point));

    public bool IsPointInLocation(Vector3 point) => GetPointLocation(point) is not null;

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}
