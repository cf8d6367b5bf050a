namespace Survival.Route;

/// <summary>The landing places of a location.</summary>
public sealed class NonStopZonesPointCollector : Component
{
    public const string ZoneTag = "NonStop",
        PlaceTag = "LandingPlace";

    private List<Vector3> _positions = [];

    public void Collect() => _positions = [.. Places(Transform)];

    public Vector3 GetNearest(Vector3 position)
    {
        if (_positions.Count == 0)
            Collect();
        // The first of the nearest, or the position itself where the location has none. The raft asks whenever one of
        // its floors crosses a zone's edge, so this takes nothing from the heap.
        var (nearest, least) = (position, float.PositiveInfinity);
        foreach (var place in _positions)
            if (Vector3.Distance(place, position) is var distance && distance < least)
                (nearest, least) = (place, distance);
        return nearest;
    }

    private static IEnumerable<Vector3> Places(Transform node) =>
        node.SceneObject.Tag == PlaceTag
            ? node.Children.SelectMany(Places).Prepend(node.Position)
            : node.Children.SelectMany(Places);
}

/// <summary>Moves a spot for the raft off rocks and out of no-landing zones.</summary>
public sealed class CorrectorPositionIfNonStopZone
{
    private const float HalfSize = 7.5f,
        ProbeHeight = 2000,
        ProbeLength = 2500;

    public Vector3 CorrectPositionIfNeed(SceneObject locationRoot, Vector3 position) =>
        CheckNonStopZone(position) ? NonStopPoint(position, locationRoot) : position;

    public bool CheckNonStopZone(Vector3 position) =>
        Collisions
            .BoxCastAll(
                position + Vector3.Up * ProbeHeight,
                new Vector3(HalfSize),
                Vector3.Down,
                ProbeLength,
                LayerMask.All
            )
            .Exists(hit => hit.Object.Tag is "Rock" or NonStopZonesPointCollector.ZoneTag);

    public Vector3 NonStopPoint(Vector3 position, SceneObject locationRoot)
    {
        if (locationRoot.GetInChildren<NonStopZonesPointCollector>() is { } collector)
            return collector.GetNearest(position);
        Log.Error("Добавьте на локацию скрипт NonStopZonesPointCollector!");
        return position;
    }
}
