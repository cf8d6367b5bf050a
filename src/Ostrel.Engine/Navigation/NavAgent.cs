using Ostrel.Engine.Physics;

namespace Ostrel.Engine.Navigation;

/// <summary>Walks its object, whose origin is at its feet, over the navigation graph to <see cref="Destination"/>.</summary>
public sealed class NavAgent : Component
{
    private const float RepathPeriod = 0.25f,
        RepathDistance = 0.2f,
        CornerDistance = 0.15f,
        GroundProbe = 1;

    // Filled again at each plan: a walker plans several times a second.
    private readonly List<Vector3> _corners = [];
    private Vector3? _plannedFor;
    private int _next;
    private float _planTime = float.NegativeInfinity,
        _speed;

    public Vector3? Destination { get; set; }
    public float MaxSpeed { get; set; } = 3;
    public float Acceleration { get; set; } = 10;

    /// <summary>Degrees a second.</summary>
    public float TurnSpeed { get; set; } = 540;

    /// <summary>A stopped agent loses its speed; one that may not move is only frozen.</summary>
    public bool IsStopped { get; set; }
    public bool CanMove { get; set; } = true;

    /// <summary>Whether it turns to face the way it goes.</summary>
    public bool Rotates { get; set; } = true;

    public Vector3 Velocity { get; private set; }

    /// <summary>It has come as near to its present destination as it can. Never true while stopped.</summary>
    public bool ReachedEndOfPath => !IsStopped && IsPlanned && _next >= _corners.Count;

    private bool IsPlanned =>
        Destination is { } goal && _plannedFor is { } planned && Vector3.Distance(goal, planned) < RepathDistance;

    protected override void OnUpdate()
    {
        Velocity = Vector3.Zero;
        if (IsStopped)
        {
            (_speed, _plannedFor) = (0, null);
            _corners.Clear();
        }
        if (IsStopped || !CanMove || Destination is not { } goal || Time.Delta <= 0)
            return;

        var position = Transform.Position;
        if (!IsPlanned && (_next >= _corners.Count || Time.Now >= _planTime + RepathPeriod))
        {
            NavPath.Between(position, goal, _corners);
            (_next, _plannedFor, _planTime) = (1, goal, Time.Now);
        }
        while (_next < _corners.Count && ((_corners[_next] - position) with { Y = 0 }).Length() < CornerDistance)
            _next++;
        if (_next >= _corners.Count)
            return;

        var way = _corners[_next] - position;
        var flat = (way with { Y = 0 }).Length();
        _speed = MathF.Min(MaxSpeed, _speed + Acceleration * Time.Delta);
        var moved = position + way * MathF.Min(1, _speed * Time.Delta / flat);
        var ground = NavGraph.At(moved)?.Mask ?? LayerMask.Of("Default");
        if (
            Collisions.Raycast(
                moved + new Vector3(0, GroundProbe, 0),
                -Vector3.UnitY,
                out var hit,
                2 * GroundProbe,
                ground,
                triggers: false
            )
        )
            moved = hit.Point;
        Transform.Position = moved;
        Velocity = (moved - position) / Time.Delta;
        if (Rotates)
            Transform.Rotation = Quaternion.RotateTowards(
                Transform.Rotation,
                Quaternion.LookRotation(way with { Y = 0 }),
                TurnSpeed * Time.Delta
            );
    }
}
