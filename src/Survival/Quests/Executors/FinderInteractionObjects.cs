namespace Survival.Quests;

/// <summary>Finds interaction objects: in the current location also those that are switched off.</summary>
public sealed class FinderInteractionObjects : MarkerFinder<InteractionObjectComponent>
{
    private SceneObject? _currentLocation;

    public FinderInteractionObjects(MapLocationCreated created, MapLocationDestroyed destroyed) =>
        Keep(
            created.Subscribe((_, root) => _currentLocation = root),
            destroyed.Subscribe(_ => _currentLocation = null)
        );

    protected override IEnumerable<InteractionObjectComponent> Candidates() =>
        _currentLocation?.GetAllInChildren<InteractionObjectComponent>(includeInactive: true)
        ?? SceneObject.FindAll<InteractionObjectComponent>();

    protected override string UidOf(InteractionObjectComponent candidate) => candidate.Uid;
}
