/*
 * Spawns a container as a child of the raft, registers it for looting and turns the guide towards
 * it. StartQuest chooses the place through FreePlace and keeps the object in _drop, which EndQuest
 * uses to remove it.
 */
using Survival.Building;
using Survival.Core;
using Survival.Locations;
using Survival.Player;
using Survival.Route;

namespace Survival.Quests;

/// <summary>A retired tutorial step: looting a container that appears on the deck.</summary>
public sealed class TutorialDropContainerExe(
    QuestGuide guide,
    Movement player,
    FlyView raft,
    NewBuildProxyHelper raftParts,
    DropContainerManager containers
) : ITutorialExe
{
    private const string DropName = "Tutorial_Drop";
    private static readonly Vector3 PartHalfExtents = new(0.75f);

    private SceneObject? _drop;

    public string Quest => "GetDrop";

    public void StartQuest()
    {
        _drop = ResourceManager.GetPrefab(ResourceFolders.Drop, DropName)?.Instantiate(raft.Transform);
        if (_drop is null)
            return;
        _drop.Transform.Position = FreePlace();
        new QuestContainer(DropName).CreateOn(_drop, containers);
        guide.LookAt(_drop.Transform.Position + Vector3.Up * 0.85f, 1.33f);
        guide.ShowAlert("Tutorial.3");
    }

    public void EndQuest()
    {
        // The container may be gone before the step ends, so a missing or destroyed one is
        // skipped.
        if (_drop is { IsDestroyed: false })
            containers.FullDestroy(_drop);
    }

    /// <summary>
    /// The box is cast upwards without a distance limit, so a player above the place counts as
    /// touching it.
    /// </summary>
    private static bool TouchesPlayer(Vector3 place) =>
        Collisions
            .BoxCastAll(place, PartHalfExtents, Vector3.Up, float.MaxValue)
            .Any(hit => hit.Object.Tag == "Player");

    /// <summary>
    /// With no untouched part, the place is 1.5 from the player along the world's forward axis.
    /// </summary>
    private Vector3 FreePlace() =>
        raftParts
            .GetFreeWaterConstructions()
            .Select(part => part.Object)
            .OfType<SceneObject>()
            .Select(part => part.Transform.Position)
            .FirstOrDefault(place => !TouchesPlayer(place), player.Position + Vector3.Forward * 1.5f);
}
