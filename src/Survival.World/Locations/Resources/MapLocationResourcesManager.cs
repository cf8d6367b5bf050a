/*
 * Rebuilds a location's resources from saved blow counts and keeps those counts current.
 * CreateResources destroys used-up resources, marks the rest and hands them to the drop, which
 * calls OnHit after each counted blow. DestroyAll removes the markers and forgets the root and uid
 * held since CreateResources.
 */
using Survival.Interaction;
using Survival.Route;

namespace Survival.Locations;

/// <summary>Restores a location's trees and rocks as the player left them.</summary>
public sealed class MapLocationResourcesManager(
    MapLocationResourcesSaver saver,
    GardenbedDrop drop,
    SceneMarkerSystem markers,
    GardenBedMarkerAction action
)
{
    private const float MarkerDistance = 5,
        MarkerLift = 0.25f,
        StickHeight = 0.7f;

    private SceneObject? _root;
    private string? _uid;

    public void CreateResources(string locationUid, SceneObject root)
    {
        (_root, _uid) = (root, locationUid);
        List<GardenbedFabric.Value> standing = [];
        foreach (
            var resource in root.GetAllInChildren<ResComponentMarker>().Where(resource => resource.Uid != "").ToList()
        )
        {
            var blows = saver.GetBlowCount(locationUid, resource);
            if (blows < 1)
            {
                resource.SceneObject.Destroy();
                continue;
            }
            standing.Add(new(resource.Uid, resource.Transform.Position, blows, resource.SceneObject));
            CreateMarker(resource.SceneObject, resource.Transform.Position);
        }
        drop.Create(standing, OnHit, locationUid);
    }

    public void CreateMarker(SceneObject resource, Vector3 position)
    {
        if (resource.Get<MarkerIconName>() is { } icon)
            markers.Add(
                new(resource, position + Vector3.Up * MarkerLift, () => action.Action(resource), icon.Icon, true)
                {
                    Distance = MarkerDistance,
                },
                true,
                StickHeight
            );
    }

    public void DestroyAll()
    {
        // With no root the loop runs over nothing; clearing the uid afterwards makes later OnHit
        // calls save nothing.
        foreach (var resource in _root?.GetAllInChildren<ResComponentMarker>() ?? [])
            markers.Delete(resource.SceneObject);
        (_root, _uid) = (null, null);
    }

    private void OnHit(ResComponentMarker resource)
    {
        // The drop has already lowered BlowCount and destroys the resource only after this call,
        // so the last blow passes 0 to the saver, a count that CreateResources treats as used up.
        if (_uid is { } uid)
            saver.SaveChanges(uid, resource, resource.BlowCount);
    }
}
