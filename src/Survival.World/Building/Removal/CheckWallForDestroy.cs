namespace Survival.Building;

/// <summary>A wall or pillar stays while something hangs on it.</summary>
public sealed class CheckWallForDestroy(NewBuildData data, NewBuildSettings settings) : ICheckForDestroy
{
    private const float ProbeHalfSize = 0.2f,
        ProbeLength = 0.25f,
        TestSize = 0.5f;

    /// <remarks>
    /// Our walls hang a decoration on either face, from a marker on a child of the wall turned to face out of that
    /// face; the wall's object carries none. Probing only from a marker of the wall's own object let a wall go with a
    /// decoration on it, which was left hanging in the air, so every marker of the wall is probed.
    /// </remarks>
    public bool IsCan(NewBuildValue value, NewConstructionsValue construction, SceneObject? building) =>
        building is null
        || building
            .GetAllInChildren<WallMarker>()
            .All(marker =>
                marker.Point is not { } point
                || Collisions
                    .BoxCastAll(point.Position, new Vector3(ProbeHalfSize), building.Transform.Forward, ProbeLength)
                    .TrueForAll(hit => hit.Object.Layer == Layers.Get(settings.LayerForWall))
            );

    /// <summary>True when no floor lies one storey above a position.</summary>
    public bool CheckFoundation(Vector3 position) =>
        !data.IsDataCollide(new Vector3(TestSize), position + new Vector3(0, settings.Height, 0), settings.FloorGroup);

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
