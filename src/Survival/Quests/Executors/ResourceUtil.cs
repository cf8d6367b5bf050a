/*
 * Searches the objects under a location's root for a quest's resources and marks them with arrows.
 * GetResources sorts its finds by distance, and SetArrows takes from the front of what it is
 * given, so passing it that list marks the nearest ones. Nothing is kept between calls: the caller
 * holds the list and hands it to DestroyArrows later.
 */
using Survival.Locations;
using Survival.Player;

namespace Survival.Quests;

/// <summary>Finds a quest's resources in a location.</summary>
public static class ResourceUtil
{
    private const float ArrowLift = 1;

    public static List<QuestResource> GetResourcesForQuest(SceneObject root, string questName) =>
        [.. root.GetAllInChildren<QuestResource>().Where(resource => resource.QuestName == questName)];

    /// <summary>
    /// Takes the first marker with exactly this uid; a miss is logged and returned as null, so the
    /// caller must check.
    /// </summary>
    public static FreeResComponentMarker? GetFreeResource(SceneObject root, string uid)
    {
        var resource = root.GetAllInChildren<FreeResComponentMarker>().FirstOrDefault(item => item.Uid == uid);
        if (resource is null)
            Log.Error($"[ResourceUtil] cannot find free resource [{uid}] on location [{root.Name}]");
        return resource;
    }

    public static List<ResComponentMarker> SortAroundPoint(IEnumerable<ResComponentMarker> resources, Vector3 point) =>
        [.. resources.OrderBy(resource => Vector3.DistanceSquared(resource.Transform.Position, point))];

    /// <summary>The resources whose uid contains the name, nearest to the point first.</summary>
    public static List<ResComponentMarker> GetResources(string namePart, SceneObject root, Vector3 point)
    {
        // Only the item's uid is lowered, so namePart must already be in lower case: "tree" finds
        // "Tree_1", but "Tree" finds nothing. A resource without an IResDestroyer counts as
        // standing.
        var found = root.GetAllInChildren<ResComponentMarker>()
            .Where(item =>
                item.Uid.ToLowerInvariant().Contains(namePart)
                && item.SceneObject.Get<IResDestroyer>()?.IsDestroy != true
            );
        var sorted = SortAroundPoint(found, point);
        if (sorted.Count == 0)
            Log.Error("[ResourceUtil] no trees was found");
        return sorted;
    }

    public static void SetArrows(IEnumerable<ResComponentMarker> resources, int arrowsRequired)
    {
        foreach (var resource in resources.Take(arrowsRequired))
            QuestArrows.PlaceOver(resource.SceneObject, ArrowLift);
    }

    /// <summary>
    /// Resources without an arrow are passed over, so the list may hold more than were marked.
    /// </summary>
    public static void DestroyArrows(IEnumerable<ResComponentMarker> resources)
    {
        foreach (var resource in resources)
            QuestArrows.Find(resource.SceneObject)?.SceneObject.Destroy();
    }
}
