using Survival.Core;
using Survival.Player;
using Survival.Route;

namespace Survival.Locations;

/// <summary>The unopened containers of the place that the player is in.</summary>
public sealed class ObjectSourceForDropOnLocation(
    DropContainerManager containers,
    Movement player,
    PlaceChecker places,
    ExtraSettings settings
) : ICompassObjectsSource
{
    public IEnumerable<CompassObject> Get(PlayerPlaceType place)
    {
        if (place != PlayerPlaceType.Location || places.GetPointLocation(player.Position) is not { } around)
            return [];
        var diagonal = (around.Size with { Y = 0 }).Length();
        return containers
            .GetAllDropContainers()
            .Where(pair => pair is { Key.IsDestroyed: false, Value: { IsInLocation: true, IsAlreadyOpen: false } })
            .Where(pair =>
                Vector3.Distance(pair.Key.Transform.Position, player.Position) is var distance
                && distance < diagonal
                && distance <= settings.MaxDistanceForDropOnLocation
            )
            .Select(pair => new CompassObject(CompassIconType.DropOnLocation, pair.Key.Transform));
    }
}

/// <summary>The nearest unopened container of the house that the player is in, on the same floor if there is one.</summary>
public sealed class ObjectSourceForDropInHouse(DropContainerManager containers, HousesCollector houses, Movement player)
    : ICompassObjectsSource
{
    private const float SameFloor = 1.25f;

    public IEnumerable<CompassObject> Get(PlayerPlaceType place)
    {
        if (place != PlayerPlaceType.House || houses.GetLastHouse() is null)
            return [];
        List<DropInHouse> drops =
        [
            .. containers
                .GetAllDropContainers()
                .Where(pair => houses.GetDropInLastHouse().Contains(pair.Key))
                .Select(pair => new DropInHouse(pair.Key, pair.Value)),
        ];
        return drops
            .Where(drop => !drop.Container.IsAlreadyOpen)
            .Select(drop => drop.Go.Transform)
            .OrderByDescending(IsOnMyFloor)
            .ThenBy(drop => Vector3.Distance(drop.Position, player.Position))
            .Take(1)
            .Select(drop => new CompassObjectForDropInHouse(drop, drops, IsOnMyFloor(drop)));
    }

    private bool IsOnMyFloor(Transform drop) => MathF.Abs(drop.Position.Y - player.Position.Y) < SameFloor;
}
