using Survival.Core;
using Survival.Player;
using Survival.Route;
using Survival.Ui;

namespace Survival.Locations;

/// <summary>
/// The compass icons of the older route's places and houses, which its world adds to the compass's views: the live
/// game's own list cannot name the views of a world it does not fly through.
/// </summary>
public sealed class RouteCompassIcons
{
    public RouteCompassIcons(IconViewsPrefabs prefabs)
    {
        IconViewPrefab[] route =
        [
            new(CompassIconType.Location, () => new IconViewForLocation()),
            new(CompassIconType.SmallLocation, () => new IconViewForSmallLocation()),
            new(CompassIconType.DropInHouse, () => new IconViewForDropInHouse()),
        ];
        foreach (var prefab in route)
            if (!prefabs.IconViews.Exists(known => known.Type == prefab.Type))
                prefabs.IconViews.Add(prefab);
    }
}

/// <summary>The icon of a place beside the route; it grows as the player nears the place's edge.</summary>
public class IconViewForLocation(CompassIconType type = CompassIconType.Location)
    : AbstractCompassIconView(type, Icons.Pin)
{
    internal static float SizeAt(List<SettingsForLocationIcon> rows, float distance, Vector3 placeSize) =>
        (
            rows.FindLast(row =>
                MathF.Round(distance) - MathF.Max(placeSize.X, placeSize.Z) / 2 < row.DistanceFrom
            )?.PercentView
            ?? 0
        ) / 100;

    /// <summary>Nothing is updated for a thing that no known place is.</summary>
    public override void Show(CompassObject thing)
    {
        Caption.Visible = false;
        if (
            Resolve<PlaceChecker>().GetAll().Find(known => known.InstanceId == thing.Transform.SceneObject.Id)
            is not { } place
        )
            return;
        Picture.Scale = SizeAt(
            Resolve<ExtraSettings>().LocationIconSettings!,
            Vector3.Distance(thing.Transform.Position, Resolve<Movement>().Position),
            place.Size
        );
        base.Show(thing);
    }
}

/// <summary>The icon of a small place beside the route, sized as the large ones are.</summary>
public sealed class IconViewForSmallLocation() : IconViewForLocation(CompassIconType.SmallLocation);

/// <summary>The icon of a house's loot: how many containers are still shut, faded when none is on this floor.</summary>
public sealed class IconViewForDropInHouse() : AbstractCompassIconView(CompassIconType.DropInHouse, Icons.Pin)
{
    public override void Show(CompassObject thing)
    {
        base.Show(thing);
        if (thing is CompassObjectForDropInHouse { DropInHouse: var drops } house)
            (Caption.Text, Alpha) = (
                $"{drops.Count(drop => !drop.Container.IsAlreadyOpen)}/{drops.Count}",
                house.IsOnMyFloor ? 1 : Faded
            );
    }
}
