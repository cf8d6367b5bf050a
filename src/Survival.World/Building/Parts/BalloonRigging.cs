using Survival.Art;

namespace Survival.Building;

/// <summary>Ties the balloon down to the corners of the deck around the burner, and ties it anew as the deck changes. Looks only.</summary>
public sealed class BalloonRigging : Component
{
    private const float Reach = 5,
        CornerOffset = 0.9f;

    private static readonly IReadOnlyList<Vector3> Diagonals = RaftGrid.Corners(Vector3.Zero, CornerOffset);

    private readonly MeshRenderer _ropes = new();
    private (int Parts, Vector3 Place, Quaternion Turn) _tiedFor;

    protected override void OnCreated() => SceneObject.Add(new SceneObject("Rigging") { _ropes });

    protected override void OnUpdate()
    {
        // A preview of the burner is not among the built parts, and gets no ropes.
        if (Transform.Parent is not { } raft || raft.SceneObject.Get<NewBuildConstructionsView>() is null)
            return;
        var now = (raft.Children.Count, Transform.LocalPosition, Transform.LocalRotation);
        if (now == _tiedFor)
            return;
        _tiedFor = now;
        Tie();
    }

    // Apart from the step's check, whose every call would otherwise make the closures' state.
    private void Tie()
    {
        var burner = Transform.LocalPosition;
        var floors = Resolve<NewBuildData>()
            .GetAllType(NewConstructionTypes.Floor, NewConstructionTypes.SupportFloor)
            .Select(floor => floor.Position - burner)
            .Where(offset => MathF.Abs(offset.Y) < 1 && offset.Length() < Reach)
            .ToList();
        var toBurner = Quaternion.Conjugate(Transform.LocalRotation);
        Vector3[] anchors =
            floors.Count == 0
                ? []
                :
                [
                    .. Diagonals.Select(corner =>
                        Vector3.Transform(floors.MaxBy(offset => Vector3.Dot(offset, corner)) + corner, toBurner)
                    ),
                ];
        _ropes.Mesh = BalloonRopes.To(anchors);
    }
}
