/*
 * Steers a bot through its NavAgent toward a point set from outside, and reports motion, speed and
 * climbing to its IMoveController. While the bot is in motion, each late update measures the
 * distance left, then either halts the agent or gives it speed and destination. Contact with a
 * ladder's trigger supplies the ladder that turns the walk into a climb. Motion is switched on
 * through the Pause setter, so a new point alone does not start a standing bot.
 */
using Survival.Player;
using Survival.Ui;

namespace Survival.Ai;

/// <summary>A mover that goes over the navigation graph, slowly where it climbs a ladder.</summary>
public sealed class MoverBot : Component, IMover, IPause, ITriggerListener
{
    private const float ClimbSpeed = 0.3f,
        LeastClimb = 0.1f;

    private float _speed = 1;
    private float _minDistance = 1;
    private NavAgent? _character;
    private IMoveController? _controller;
    private bool _inMove;
    private Vector3 _lastPosition;
    private LadderForBot? _botLadder;
    private Vector3 _point;
    private bool _pause;

    public Vector3 Point
    {
        set => _point = value;
    }

    public float MinDistance
    {
        set => _minDistance = value;
    }

    public bool Pause
    {
        set
        {
            _pause = value;
            SetMotion(!(value && _inMove));
        }
    }

    private NavAgent Agent => _character ??= SceneObject.Require<NavAgent>();

    private bool ChangesHeight => MathF.Abs(Agent.Velocity.Y) > LeastClimb;

    public void Initialize(IMoveController controller, float speed) => (_controller, _speed) = (controller, speed);

    public void OnTriggerStay(Collider other)
    {
        // The ladder found first is kept for as long as the height keeps changing, and is
        // forgotten at a contact on level ground.
        _botLadder = ChangesHeight ? _botLadder ?? other.SceneObject.Get<LadderForBot>() : null;
        if (_botLadder is not null)
            Agent.MaxSpeed = ClimbSpeed;
    }

    protected override void OnCreated() => _character = SceneObject.Get<NavAgent>();

    protected override void OnLateUpdate()
    {
        // Off the graph nothing is updated, not even the controller's check.
        if (NavGraph.At(Transform.Position) is null)
            return;
        _controller?.CheckMoveActity();
        if (!_pause && _inMove && Agent.Enabled)
        {
            Step();
            _controller?.SetSpeed(Mover.MeasuredSpeed(ref _lastPosition, Transform.Position));
        }
        else if (Agent.Enabled)
            (Agent.MaxSpeed, Agent.Destination) = (0, Transform.Position);
    }

    private void SetMotion(bool value)
    {
        if (_inMove == value)
            return;
        _inMove = value;
        _controller?.InMove = value;
    }

    private void Step()
    {
        var distance = Vector3.Distance(_point, Transform.Position);
        SetMotion(distance >= _minDistance);
        // The agent is stopped outright here; Walk has to clear IsStopped before it can go on.
        if (distance < _minDistance)
            (Agent.MaxSpeed, Agent.Destination, Agent.IsStopped) = (0, Transform.Position, true);
        else
            Walk();
    }

    private void Walk()
    {
        // Climbing returns before the destination is written, so the agent keeps the one it had
        // when the climb began. The sign tells the controller the direction, 1 for up and -1 for
        // down.
        if (ChangesHeight && _botLadder is not null)
        {
            _controller?.Climb(true, MathF.Sign(Agent.Velocity.Y));
            Agent.MaxSpeed = ClimbSpeed;
            return;
        }
        _controller?.Climb(false, 0);
        (Agent.Rotates, Agent.Acceleration, Agent.MaxSpeed, Agent.Destination, Agent.IsStopped) = (
            true,
            _speed,
            _speed,
            _point,
            false
        );
    }
}
