namespace Survival.Building;

/// <summary>Snaps an aimed point for one kind of part and decides whether such a part may stand there.</summary>
public interface INewBuildHelper
{
    void Init(PreviewTrigger trigger);
    Vector3 ToGrid(Vector3 hit, NewConstructionsValue construction);
    bool CheckPlace(Vector3 position, Vector3 size);
}

/// <summary>The tests that the snapping helpers share. Positions are in the frame of <paramref name="raft"/>.</summary>
public abstract partial class AbstractBuildHelper(NewBuildSettings settings, NewBuildData data, Transform raft)
    : INewBuildHelper
{
    protected readonly NewBuildSettings _settings = settings;
    protected readonly NewBuildData _data = data;
    private PreviewTrigger? _trigger;

    /// <summary>Left, right, forward and back.</summary>
    protected static readonly IReadOnlyList<Vector3> _near = NewBuildData.Near;

    /// <summary>The four sides, then the four corners: left and right of forward, then of back.</summary>
    protected static readonly IReadOnlyList<Vector3> _extendedNear = RaftGrid.ExtendedNear;

    protected NewBuildSettings Settings => _settings;
    protected NewBuildData Data => _data;
    protected Transform Raft => raft;
    protected bool IsCollideByTrigger => _trigger is { IsCollide: true };

    public virtual void Init(PreviewTrigger trigger)
    {
        _trigger = trigger;
        trigger.AddExpectTag("Head");
    }

    public void AddExpectTagsInTrigger(params string[] texts) => _trigger?.AddExpectTags(texts);

    public void AddExpectLayersInTrigger(params string[] layers) => _trigger?.AddExpectLayers(layers);

    public abstract Vector3 ToGrid(Vector3 hit, NewConstructionsValue construction);

    public abstract bool CheckPlace(Vector3 position, Vector3 size);

    protected bool TouchesTag(params string[] tags) =>
        _trigger is { IsCollide: true } && tags.Contains(_trigger.CollideTag);

    protected bool IsDataCollideWithLadder(Vector3 size, Vector3 position) =>
        _data.IsDataCollide(size, position, NewConstructionTypes.Ladder)
        || _data.IsDataCollide(size, position + new Vector3(0, _settings.Height, 0), NewConstructionTypes.Ladder);

    protected bool IsCollideWithLayer(Vector3 position, Vector3 size, string layer) =>
        Collisions
            .OverlapBox(
                raft.TransformPoint(position - new Vector3(0, size.Y / 2, 0)),
                new Vector3(size.X / 2 - 0.05f, 3 * size.Y, size.Z / 2 - 0.05f),
                LayerMask.Of(layer),
                rotation: raft.Rotation
            )
            .Count > 0;

    protected int Level(float y) => (int)MathF.Round(y / _settings.Height);

    /// <summary>Which of the four quarter turns a half floor has; none when it is askew.</summary>
    protected static int? Quarter(NewBuildValue half) =>
        (int)MathF.Round(half.Angle.Y / 90) is >= 0 and < 4 and var quarter
        && RaftGrid.IsAngle(half.Angle.Y, quarter * 90)
            ? quarter
            : null;
}
