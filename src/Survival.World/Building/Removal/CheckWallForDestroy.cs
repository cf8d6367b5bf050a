namespace Survival.Building;

/// <summary>A wall or pillar stays while something hangs on it.</summary>
public sealed class CheckWallForDestroy(NewBuildData data, NewBuildSettings settings) : ICheckForDestroy
{
    private const float ProbeHalfSize = 0.2f,
        ProbeLength = 0.25f,
        TestSize = 0.5f;

    public bool IsCan(NewBuildValue value, NewConstructionsValue construction, SceneObject? building) =>
        building is null
        || building
            .GetAllInChildren<WallMarker>()
            .All(marker =>
                Collisions
                    .BoxCastAll(
                        marker.Point.Position,
                        new Vector3(ProbeHalfSize),
                        marker.Transform.Forward,
                        ProbeLength,
                        triggers: false
                    )
                    .TrueForAll(hit => hit.Object.Layer == Layers.Get(settings.LayerForWall))
            );

    /// <summary>True when no floor lies one storey above a position.</summary>
    public bool CheckFoundation(Vector3 position) =>
        !data.IsDataCollide(new Vector3(TestSize), position + settings.Storey, [.. settings.FloorGroup]);

    /// <summary>True when no floor touches the box of the wall's head, if it has one, taken at the part's place.</summary>
    public bool CheckHead(NewBuildValue value, SceneObject building) =>
        building.Tree().FirstOrDefault(part => part.Name.ToLowerInvariant().Contains("head"))?.Get<BoxCollider>()
            is not { } head
        || Collisions
            .OverlapBox(
                value.Position + head.Center,
                head.Size / 2 - new Vector3(0.1f, 0, 0.1f),
                LayerMask.Of(settings.LayerForFloor)
            )
            .Count == 0;
}
