/*
 * Gathers the resource objects of a quest when its location is created, and can make them minable.
 * Initialize subscribes to location creation, and Dispose ends that subscription. For the matching
 * location, OnLocationCreated stores the found objects in Resources and then calls the
 * OnLocationForQuestCreated hook. Subclasses name the quest and the location, and pass
 * CreateResources the objects to convert.
 */
using Survival.Core;
using Survival.Locations;

namespace Survival.Quests;

/// <summary>An executor whose quest has resources of its own in one location.</summary>
public abstract class ATutorialWithResourcesExe(
    MapLocationResourcesManager resourcesManager,
    MapLocationCreated mapLocationCreated
) : ITutorialExe, IInitializable, IDisposable
{
    protected readonly MapLocationResourcesManager ResourcesManager = resourcesManager;
    protected readonly MapLocationCreated MapLocationCreated = mapLocationCreated;
    protected List<QuestResource> Resources = [];
    private IDisposable? _listening;

    public abstract string Quest { get; }

    public abstract string Location { get; }

    public abstract void StartQuest();

    public abstract void EndQuest();

    public virtual void OnLocationForQuestCreated(SceneObject root) { }

    public void Initialize() => _listening = MapLocationCreated.Subscribe(OnLocationCreated);

    public void Dispose()
    {
        _listening?.Dispose();
        _listening = null;
    }

    public void OnLocationCreated(string locationUid, SceneObject root)
    {
        if (locationUid != Location)
            return;
        // Filled before the hook runs, so an override can already read Resources. Each new
        // creation of the location replaces the list, which is empty until the first one.
        Resources = ResourceUtil.GetResourcesForQuest(root, Quest);
        OnLocationForQuestCreated(root);
    }

    /// <summary>Turns the quest's resource objects into ones that can be mined.</summary>
    public List<ResComponentMarker> CreateResources(List<QuestResource> resources)
    {
        var markers = new List<ResComponentMarker>();
        foreach (var resource in resources)
        {
            var marker = new ResComponentMarker();
            resource.SceneObject.Add(marker);
            resource.SceneObject.Add(new MarkerIconName(resource.MarkerType));
            marker.Uid = resource.ResourceUid;
            // Copies the tools, so that a change to the marker's collection leaves the resource's
            // own list as it was.
            marker.Tools = [.. resource.Tools];
            marker.BlowCount = resource.BlowCount;
            // The manager is given the scene object and not the marker, so the marker is attached
            // and filled in first.
            ResourcesManager.CreateMarker(resource.SceneObject, resource.Transform.Position);
            markers.Add(marker);
        }
        return markers;
    }
}

/// <summary>A scene object that a quest turns into a minable resource.</summary>
public sealed class QuestResource : Component
{
    public string QuestName = "";
    public string ResourceUid = "";
    public List<string> Tools = [];
    public int BlowCount;
    public MarkerIconNameType MarkerType;
}
