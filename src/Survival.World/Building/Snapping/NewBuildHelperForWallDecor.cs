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
    private readonly List<WallDecorPoint> _points = [];

    public float LastAngle;

    public override void Init(PreviewTrigger trigger)
    {
        base.Init(trigger);
        trigger.AddExpectLayer(Settings.LayerForWall);
        InitPoints();
    }

    /// <summary>Finds the markers of the walls built now.</summary>
    public void InitPoints()
    {
        _points.Clear();
        _points.AddRange(
            SceneObject
                .FindAll<WallMarker>()
                .Select(marker => new WallDecorPoint(
                    Raft.InverseTransformPoint(marker.Point!.Position),
                    (marker.Transform.EulerAngles.Y - Raft.EulerAngles.Y + 360) % 360
                ))
        );
    }

    public override Vector3 ToGrid(Vector3 hit, NewConstructionsValue construction)
    {
        if (_points.Count == 0)
            InitPoints();
        if (_points.MinBy(point => Vector3.DistanceSquared(point.Position, hit)) is not { } nearest)
            return Vector3.Zero;
        LastAngle = nearest.Angle;
        return nearest.Position;
    }

    public override bool CheckPlace(Vector3 position, Vector3 size) => _points.Count > 0 && !IsCollideByTrigger;
}

/// <summary>A place where a wall decoration may hang, and the way it faces.</summary>
public sealed class WallDecorPoint(Vector3 position, float angle)
{
    public Vector3 Position = position;
    public float Angle = angle;
}
