using Survival.Core;
using Survival.Interaction;

namespace Survival.Quests;

/// <summary>Finds interaction objects: in the current location also those that are switched off.</summary>
public sealed class FinderInteractionObjects : MarkerFinder<InteractionObjectComponent>
{
    private SceneObject? _currentLocation;

    public FinderInteractionObjects(MapLocationCreated created, MapLocationDestroyed destroyed) =>
        Keep(created.Subscribe(OnMapLocationCreated), destroyed.Subscribe(OnMapLocationDestroyed));

    private void OnMapLocationCreated(string uid, SceneObject root) => _currentLocation = root;

    private void OnMapLocationDestroyed(string uid) => _currentLocation = null;

    protected override IEnumerable<InteractionObjectComponent> Candidates() =>
        _currentLocation?.GetAllInChildren<InteractionObjectComponent>(includeInactive: true)
        ?? SceneObject.FindAll<InteractionObjectComponent>();

    protected override string UidOf(InteractionObjectComponent candidate) => candidate.Uid;

    protected override bool AnswersFirst => true;
}
