namespace Survival.Locations;

/// <summary>The places beside the route, while the player is in none of them.</summary>
public sealed class ObjectSourceForLocations(PlaceChecker places, Movement player) : ICompassObjectsSource
{
    public IEnumerable<CompassObject> Get() =>
        places.IsPointInLocation(player.Position) ? [] : places.GetAll().Select(place => new CompassObject(CompassIconType.Location, place.Transform));
}

/// <summary>The unopened containers of the place that the player is in.</summary>
public sealed class ObjectSourceForDropOnLocation(DropContainerManager containers, Movement player, PlaceChecker places, ExtraSettings settings) : ICompassObjectsSource
{
    public IEnumerable<CompassObject> Get()
    {
        var reach = MathF.Min(settings.MaxDistanceForDropOnLocation, ((places.GetPointLocation(player.Position)?.Size ?? default) with { Y = 0 }).Length());
        return containers.GetAllDropContainers()
            .Where(pair => pair is { Key.IsDestroyed: false, Value: { IsInLocation: true, IsAlreadyOpen: false } } && Vector3.Distance(pair.Key.Transform.Position, player.Position) < reach)
            .Select(pair => new CompassObject(CompassIconType.DropOnLocation, pair.Key.Transform));
    }
}

/// <summary>The nearest unopened container of the house that the player is in, on the same floor if there is one.</summary>
public sealed class ObjectSourceForDropInHouse(DropContainerManager containers, HousesCollector houses, Movement player) : ICompassObjectsSource
{
    private const float SameFloor = 1.25f;

    public IEnumerable<CompassObject> Get() =>
        (houses.IsPlayerInHouse() ? houses.GetDropInLastHouse() : [])
            .Where(drop => containers.GetAllDropContainers().GetValueOrDefault(drop) is { IsAlreadyOpen: false })
            .OrderBy(drop => MathF.Abs(drop.Transform.Position.Y - player.Position.Y) >= SameFloor)
            .ThenBy(drop => Vector3.Distance(drop.Transform.Position, player.Position))
            .Take(1)
            .Select(drop => new CompassObject(CompassIconType.DropInHouse, drop.Transform));
}
