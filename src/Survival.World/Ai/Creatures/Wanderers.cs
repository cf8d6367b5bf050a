using Survival.Player;

namespace Survival.Ai;

/// <summary>Keeps a creature moving between the stations nearby.</summary>
public sealed class PlayerIdler : AbstractLocator
{
    protected override void Run()
    {
        if (
            Controller is { Locate: false }
            && Collisions.OverlapSphere(Transform.Position, 50, LayerMask.Of("Station")) is { Count: > 0 } stations
        )
            Controller.Locate =
                Vector3.Distance(stations[Rng.Range(0, stations.Count)].Transform.Position, Transform.Position) >= 1;
    }
}

/// <summary>Keeps handing a creature a point just short of the player.</summary>
public sealed class Persecutor : PeriodicComponent
{
    private const float SqrStopDistance = 0.25f;

    private INavigatorController? _controller;
    private float _reaction;

    protected override float Period => 0.5f;
    protected override float FirstDelay => _reaction;

    public void Initialize(INavigatorController controller, float reaction) =>
        (_controller, _reaction) = (controller, reaction);

    protected override void Run()
    {
        var player = Resolve<Movement>().Position;
        if (player - Transform.Position is var way && way.LengthSquared() > SqrStopDistance)
            _controller?.Point = player - way / way.LengthSquared() * SqrStopDistance;
    }
}

/// <summary>The two ways the monster got about before it had a behaviour tree.</summary>
public enum ActiveMover
{
    Mover,
    Digger,
}

/// <summary>Switches between walking and digging.</summary>
public sealed class MoversComposite : IMover
{
    private readonly MoverMonster _walker;
    private readonly Digger _digger;
    private IMover _current;

    public MoversComposite(SceneObject root, IMoveController controller, float moveSpeed, float digSpeed)
    {
        (_current = _walker = root.Require<MoverMonster>()).Initialize(controller, moveSpeed);
        (_digger = root.Require<Digger>()).Initialize(controller, digSpeed);
        _digger.Pause = true;
    }

    public Vector3 Point
    {
        set => _current.Point = value;
    }
    public float MinDistance
    {
        set => _current.MinDistance = value;
    }
    public bool Pause
    {
        set => _current.Pause = value;
    }

    void IMover.Initialize(IMoveController controller, float speed) { }

    /// <summary>A change of mover pauses the one left and starts the one taken; the same mover again changes nothing.</summary>
    public void SetMover(ActiveMover mover)
    {
        IMover next = mover == ActiveMover.Digger ? _digger : _walker;
        if (next == _current)
            return;
        _current.Pause = true;
        (_current = next).Pause = false;
    }

    public void DigIn()
    {
        SetMover(ActiveMover.Digger);
        _digger.StartDig();
    }
}
