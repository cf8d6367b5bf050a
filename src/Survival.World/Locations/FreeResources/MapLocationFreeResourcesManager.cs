/*
 * Sets up a location's pick-ups and handles their collection. CreateResources destroys those the
 * saver reports as collected, fills the others from the table, gives markers to those with an icon
 * and tells the listener which location is current. On a hit the listener tries the belt, then the
 * general add request, and only on success saves the pick-up as taken and destroys it. DestroyAll
 * removes the markers and clears the location, after which hits are ignored.
 */
using Survival.Core;
using Survival.Interaction;
using Survival.Inventory;
using Survival.Services;

namespace Survival.Locations;

/// <summary>Lays out the pick-ups of a location that have not been taken.</summary>
public sealed class MapLocationFreeResourcesManager(
    FreeResData table,
    MapLocationFreeResourcesSaver saver,
    MapLocationFreeResourcesCollectListener listener,
    SceneMarkerSystem markers,
    GardenBedMarkerAction action
)
{
    private const float MarkerDistance = 5;

    private SceneObject? _root;

    public void CreateResources(string locationUid, SceneObject root)
    {
        (listener.LastLocationUid, _root) = (locationUid, root);
        // Copied to a list first, since the loop destroys some of the objects it walks.
        foreach (var pickUp in root.GetAllInChildren<FreeResComponentMarker>().ToList())
        {
            var made = pickUp.SceneObject;
            if (saver.GetIsCollected(locationUid, pickUp))
            {
                made.Destroy();
                continue;
            }
            // With no row for the uid the pick-up keeps the item and durability it already has,
            // and can still get a marker.
            if (table.Get(pickUp.Uid) is { } row)
                (pickUp.Item, pickUp.Durability) = (row.Item, row.Durability);
            if (made.Get<MarkerIconName>() is { } icon)
                markers.Add(
                    new(made, made.Transform.Position, () => action.Action(made), icon.Icon, true)
                    {
                        Distance = MarkerDistance,
                    },
                    false,
                    0
                );
        }
    }

    public void DestroyAll()
    {
        // Only the markers go here, the pick-ups themselves are left; with no location laid out
        // the loop runs over nothing.
        foreach (var pickUp in _root?.GetAllInChildren<FreeResComponentMarker>() ?? [])
            markers.Delete(pickUp.SceneObject);
        (listener.LastLocationUid, _root) = ("", null);
    }
}

/// <summary>Puts a picked-up item on the belt, on the body or in the backpack; with no room it stays where it lies.</summary>
public sealed class MapLocationFreeResourcesCollectListener(
    MapLocationFreeResourcesSaver saver,
    AddItemGroup addItems,
    Lazy<InventoryInfoManagerNEW> character,
    Items items,
    VavizavidIvur analytics,
    StatisticsAdd statistics
) : IDisposable
{
    private readonly List<IDisposable> _subscriptions = [];

    public string LastLocationUid = "";

    [Inject]
    private void Subscribe(FreeResHit hit) => _subscriptions.Add(hit.Subscribe(OnHit));

    private void OnHit(FreeResComponentMarker pickUp, int quantity)
    {
        // What finds no room at all stays where it lies, not taken: thrown away and saved as taken, it would be lost
        // with nothing given for it.
        if (quantity == 0 || LastLocationUid == "" || !Give(pickUp, quantity))
            return;
        // The save key is taken from the scene object, so the record is written before the object
        // is destroyed.
        saver.SaveChanges(LastLocationUid, pickUp, true);
        pickUp.SceneObject.Destroy();
    }

    private bool Give(FreeResComponentMarker pickUp, int quantity)
    {
        var placement = $"Locations.{LastLocationUid}.{pickUp.Item}";
        if (
            items.Get(pickUp.Item) is not { } item
            || !character.Value.DistributionItemOnBelt(item, pickUp.Durability, "FreeRes")
        )
        {
            var stored = false;
            // The callbacks have to run within Fire, as stored is returned right after it; a
            // NoSpace call with a non-empty part also counts as success, so the pick-up is then
            // taken whole.
            addItems.Fire(
                new AddItemData(pickUp.Item, quantity, pickUp.Durability)
                {
                    Placement = placement,
                    OnSpaceEnough = _ => stored = true,
                    NoSpace = part => stored = part.Items.Count > 0,
                }
            );
            return stored;
        }
        // A backpack accepted by the belt call returns here, before the statistics and analytics
        // below.
        if (item.Kind == ThingClass.Backpack)
            return true;
        statistics.Fire("item.add." + pickUp.Item, quantity);
        statistics.Fire("achi.collect." + pickUp.Item, quantity);
        analytics.GetItem(placement, pickUp.Item, quantity);
        analytics.ResourcesGet(pickUp.Item, quantity);
        return true;
    }

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}
