/*
 * Moves a creature's CharacterBody in a straight line, and chooses points for creatures to wander
 * to. Mover does nothing until Initialize gives it a controller; after that each late update
 * either takes a step or only presses the body down. Setting Point also decides whether motion
 * starts, and WaterAvoidance can refuse it there, from the last signal about the player leaving
 * the raft and the body's height. WalkerRandom works on its own timer and writes its points to an
 * INavigatorController. The static helpers of Mover hold no state, so the caller keeps the last
 * position between measurements.
 */
using Survival.Core;
using Survival.Interaction;

namespace Survival.Ai;

/// <summary>Walks a creature's body straight to a point, twice as fast while it has noticed its prey.</summary>
public sealed class Mover(bool waterAvoidanceOn = false) : Component, IMover, IPause
{
    private const float GRAVITY = 9.8f;

    private float _speed = 1;
    private float _minDistance = 1;
    private readonly bool _waterAvoidanceOn = waterAvoidanceOn;
    private PlayerOutRaft? _playerOutRaft;
    private WaterAvoidance? _waterAvoidance;
    private CharacterBody? _character;
    private IMoveController? _controller;
    private ILocatorController? _locator;
    private bool _inMove;
    private Vector3 _point;
    private bool _pause;
    private Vector3 _lastPosition;

    public Vector3 Point
    {
        set
        {
            // Arriving ends the motion, so each new point has to start it again. The water is
            // checked only here, not during the walk, and a missing WaterAvoidance counts as
            // permission.
            SetMotion(!_waterAvoidanceOn || (_waterAvoidance?.Check() ?? true));
            _point = value;
        }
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
            if (value && _inMove)
                SetMotion(false);
        }
    }

    protected override void OnCreated() => _character = SceneObject.Get<CharacterBody>();

    public void Initialize(IMoveController controller, float speed)
    {
        // A controller that is no ILocatorController leaves this null, and the creature then keeps
        // to its single speed.
        _locator = controller as ILocatorController;
        _controller = controller;
        _speed = speed;
        // A repeated call must drop the former subscription first, or it would go on listening
        // beside the new one.
        _waterAvoidance?.Dispose();
        _waterAvoidance = new(_playerOutRaft ??= Resolve<PlayerOutRaft>(), SceneObject);
    }

    protected override void OnDestroyed() => _waterAvoidance?.Dispose();

    protected override void OnLateUpdate()
    {
        if (_controller is null)
            return;
        _controller.CheckMoveActity();
        if (!_pause && _inMove && _character is { Enabled: true })
            Step();
        else
            _character?.Move(Vector3.Down * GRAVITY * Time.Delta);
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
        // The way includes the difference in height, so a point far above or below is not reached
        // by standing under or over it. On arrival the step ends before any movement, and the pull
        // downwards resumes with the next frame.
        var way = _point - Transform.Position;
        SetMotion(way.Length() >= _minDistance);
        if (way.Length() < _minDistance)
            return;
        MoveTowards(Transform, _character!, way, _point, _speed * (_locator is { Locate: true } ? 2 : 1));
        _controller!.SetSpeed(MeasuredSpeed(ref _lastPosition, Transform.Position));
    }

    /// <summary>One frame's walk along the way, with gravity, the body looking at the point at its own height.</summary>
    internal static void MoveTowards(Transform body, CharacterBody character, Vector3 way, Vector3 point, float speed)
    {
        // The fall is a constant 9.8 units a second and does not build up. The way must not be
        // zero, since it is normalized to a direction.
        var velocity = Vector3.Normalize(way) * speed + new Vector3(0, -GRAVITY, 0);
        body.LookAt(point with { Y = body.Position.Y });
        character.Move(velocity * Time.Delta);
    }

    /// <summary>
    /// How fast the body went since the last measurement, 1 being 2 units a second or more; 0 at the first, which has
    /// nothing to measure from.
    /// </summary>
    internal static float MeasuredSpeed(ref Vector3 lastPosition, Vector3 position)
    {
        // The zero vector stands for no measurement yet. For example, 0.05 units covered in 0.05
        // seconds is 1 unit a second, which gives 0.5.
        var speed =
            lastPosition == Vector3.Zero
                ? 0
                : Math.Clamp(Vector3.Distance(lastPosition, position) / Time.Delta * 0.5f, 0, 1);
        lastPosition = position;
        return speed;
    }
}

/// <summary>Keeps a creature that stands below sea level from following a player who has left the raft.</summary>
public sealed class WaterAvoidance : IDisposable, ICheck
{
    private readonly List<IDisposable> _subscriptions = [];

    private readonly SceneObject _body;
    private bool _playerSwiming;

    public WaterAvoidance(PlayerOutRaft playerOutRaft, SceneObject body)
    {
        _body = body;
        _subscriptions.AddRange([playerOutRaft.Subscribe(isOut => _playerSwiming = isOut)]);
    }

    public bool Check()
    {
        // The body is checked first because its Transform is read next; a destroyed body is logged
        // and does not forbid motion.
        if (!_body.IsDestroyed)
            return !(_playerSwiming && _body.Transform.Position.Y < 0);
        Log.Error("[WaterAvoidance] The body is missing");
        return true;
    }

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        // Clearing the list makes a second Dispose do nothing.
        _subscriptions.Clear();
    }
}

/// <summary>Hands a creature a new point nearby every so often.</summary>
public sealed class WalkerRandom : PeriodicComponent
{
    private const float MinDistance = 2;

    private INavigatorController? _controller;
    private float _maxDistance = 10,
        _interval = 10;
    private Random _random = new();

    protected override float Period => _interval;
    /// <summary>
    /// The first run falls on a random whole second, 0 to 9 for an interval of 10, so that
    /// creatures made together do not all turn at once.
    /// </summary>
    protected override float FirstDelay => _random.Next(0, (int)_interval);

    /// <summary>
    /// The seed comes from the finely scaled clock, so creatures made a moment apart draw different
    /// points.
    /// </summary>
    protected override void OnCreated() => _random = new((int)MathF.Round(Time.RealTime * 16384));

    public void Initialize(INavigatorController controller, float maxDistance, float interval) =>
        (_controller, _maxDistance, _interval) = (controller, maxDistance, interval);

    protected override void Run() =>
        _controller?.Point = PointOnLayer.RandomInCircle(
            "Default",
            Transform.Position,
            _maxDistance,
            MinDistance,
            10,
            100
        );
}
