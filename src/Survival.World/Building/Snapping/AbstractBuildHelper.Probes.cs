namespace Survival.Building;

// Tests of a place that no kind of part needs at present.
public abstract partial class AbstractBuildHelper
{
    private static readonly Vector3 s_slack = new(0.05f, 0.2f, 0.05f);

    public static List<Vector3> FillPoints(IEnumerable<SceneObject> objects) =>
        [.. objects.Select(target => target.Transform.Position)];

    public static bool IsNotFoundationAbove() => false;

    /// <summary>Whether something of the layer, other than the player's head, is in the box or within its height above it.</summary>
    public bool IsCollideWithLayer2(Vector3 position, Vector3 size, string layer) =>
        SweepUp(position, size, size / 2, size.Y)
            .Any(target => target.Layer == Layers.Get(layer) && !target.Name.Contains("Head"));

    /// <summary>Whether anything is in the box or anywhere above it.</summary>
    public bool IsCollide(Vector3 position, Vector3 size) =>
        SweepUp(position, size, Vector3.Max(size / 2 - s_slack, Vector3.Zero), float.PositiveInfinity).Any();

    /// <summary>With no trigger to ask, the place counts as taken; likewise below.</summary>
    public bool IsCollideByTriggerOnLayer(string layer) =>
        _trigger is null || (_trigger.IsCollide && _trigger.CollideLayer == layer);

    public bool IsCollideByTriggerExceptLayer(string layer) => IsCollideByTriggerExceptLayers(layer);

    public bool IsCollideByTriggerExceptLayers(params string[] layers)
    {
        _trigger?.AddExpectLayers(layers);
        return _trigger?.IsCollide ?? true;
    }

    public bool IsDataCollideWithResult(
        Vector3 size,
        Vector3 position,
        out List<NewBuildValue>? parts,
        params NewConstructionTypes[] types
    ) => Data.IsDataCollide(size, position, out parts, types);

    public bool IsWallNear(Vector3 position, Vector3 size) =>
        Data.IsDataCollide(size, position, NewConstructionTypes.Wall);

    private IEnumerable<SceneObject> SweepUp(Vector3 position, Vector3 size, Vector3 halfExtents, float distance) =>
        Collisions
            .BoxCastAll(
                Raft.TransformPoint(position + Vector3.Up * size.Y / 2),
                halfExtents,
                Raft.Up,
                distance,
                rotation: Raft.Rotation
            )
            .Select(hit => hit.Collider.SceneObject);
}
