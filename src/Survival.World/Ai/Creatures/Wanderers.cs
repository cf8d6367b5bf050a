/*
 * Drives wandering and pursuit from two independent timers. PlayerIdler looks for stations around
 * the creature and raises its controller's Locate flag, while Persecutor writes points near the
 * player to an INavigatorController. Both do nothing useful until their controller has been
 * supplied.
 */
using Survival.Player;

namespace Survival.Ai;

/// <summary>Keeps a creature moving between the stations nearby.</summary>
public sealed class PlayerIdler : PeriodicComponent, ILocator, IPause, IBotLocator
{
    private readonly float _timeInterval = 1;
    private ILocatorController? _locatorController;
    private Vector3 _target;

    public bool Pause
    {
        set => Enabled = !value;
    }

    protected override float Period => _timeInterval;

    public void InitializeLocator(ILocatorController controller, float radius) => _locatorController = controller;

    public void SetBotAsActive(bool active) { }

    protected override void Run()
    {
        if (
            _locatorController is not { Locate: false } controller
            || Collisions.OverlapSphere(Transform.Position, 50, LayerMask.Of("Station")) is not { Count: > 0 } stations
        )
            return;
        _target = stations[Rng.Range(0, stations.Count)].Transform.Position;
        // A station closer than 1 unit leaves the flag down, so the next second draws again.
        controller.Locate = Vector3.Distance(_target, Transform.Position) >= 1;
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
        // The point lies 0.25 divided by the distance short of the player: 0.125 at 2 units, 0.25
        // at 1. Within half a unit no point is given, which also keeps the division away from
        // zero.
        if (player - Transform.Position is var way && way.LengthSquared() > SqrStopDistance)
            _controller?.Point = player - way / way.LengthSquared() * SqrStopDistance;
    }
}
