namespace Survival.Building;

/// <summary>A place on a wall where a decoration can hang, facing the way its object does.</summary>
public sealed class WallMarker : Component
{
    /// <summary>Where the decoration hangs.</summary>
    public Transform? Point;
}

/// <summary>Wall decorations snap to the markers of the built walls.</summary>
public sealed class NewBuildHelperForWallDecor(NewBuildSettings settings, NewBuildData data, Transform raft)
    : AbstractBuildHelper(settings, data, raft)
{
    private List<WallDecorPoint> _points = [];

    public float LastAngle { get; private set; }

    /// <summary>The markers found when the preview took up the decoration; looked for again only when there were none.</summary>
    private List<WallDecorPoint> Known => _points.Count > 0 ? _points : _points = [.. Points()];

    public override void Init(PreviewTrigger trigger)
    {
        base.Init(trigger);
        trigger.AddExpectLayer(Settings.LayerForWall);
        _points = [.. Points()];
    }

    public override Vector3 ToGrid(Vector3 hit, NewConstructionsValue construction)
    {
        if (Known.MinBy(point => Vector3.DistanceSquared(point.Position, hit)) is not { } nearest)
            return Vector3.Zero;
        LastAngle = nearest.Angle;
        return nearest.Position;
    }

    public override bool CheckPlace(Vector3 position, Vector3 size) => Known.Count > 0 && !IsCollideByTrigger;

    private IEnumerable<WallDecorPoint> Points() =>
        Raft
            .SceneObject.GetAllInChildren<WallMarker>()
            .Select(marker => new WallDecorPoint(
                Raft.InverseTransformPoint(marker.Point!.Position),
                MathF.Round(marker.Transform.EulerAngles.Y - Raft.EulerAngles.Y + 360) % 360
            ));

    private sealed record WallDecorPoint(Vector3 Position, float Angle);
}
