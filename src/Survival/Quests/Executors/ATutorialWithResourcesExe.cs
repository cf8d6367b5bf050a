using Survival.Core;
using Survival.Locations;

namespace Survival.Quests;

/// <summary>An executor whose quest has resources of its own in one location.</summary>
public abstract class ATutorialWithResourcesExe(
    string quest,
    string location,
    MapLocationResourcesManager resourcesManager
) : QuestExe(quest)
{
    protected List<QuestResource> Resources { get; private set; } = [];

    protected virtual void OnLocationForQuestCreated(SceneObject root) { }

    /// <summary>Turns the quest's resource objects into ones that can be mined.</summary>
    protected List<ResComponentMarker> CreateResources(IEnumerable<QuestResource> resources) =>
        [.. resources.Select(Create)];

    [Inject]
    private void ListenToLocations(MapLocationCreated created) => Keep(created.Subscribe(OnLocationCreated));

    private void OnLocationCreated(string uid, SceneObject root)
    {
        if (uid != location)
            return;
        Resources = ResourceUtil.GetResourcesForQuest(root, Quest);
        OnLocationForQuestCreated(root);
    }

    private ResComponentMarker Create(QuestResource resource)
    {
        var marker = new ResComponentMarker
        {
            Uid = resource.ResourceUid,
            Tools = [.. resource.Tools],
            BlowCount = resource.BlowCount,
        };
        resource.SceneObject.Add(marker);
        resource.SceneObject.Add(new MarkerIconName(resource.MarkerType));
        resourcesManager.CreateMarker(resource.SceneObject, resource.Transform.Position);
        return marker;
    }
}

/// <summary>A scene object that a quest turns into a minable resource.</summary>
public sealed class QuestResource : Component
{
    public string QuestName { get; init; } = "";
    public string ResourceUid { get; init; } = "";
    public List<string> Tools { get; init; } = [];
    public int BlowCount { get; init; }
    public MarkerIconNameType MarkerType { get; init; }
}
