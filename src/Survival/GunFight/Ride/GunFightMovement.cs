/*
 * Moves the rider along the route and halts him at the waves. GunFightMovePointManager sets a
 * point through LookAt; OnUpdate turns the rider towards it, moves him along his own forward
 * direction and calls back on arrival. Trigger events change the wanted speed, which the current
 * speed approaches gradually, and a stop also turns him to a view point for a while. Such a stop
 * ends by time or by enough kills, and both ways go through CheckTimedStop, which restores speed
 * and heading.
 */
using Survival.Player;

namespace Survival.GunFight;

/// <summary>Carries the player from point to point, slowing and stopping as the triggers say.</summary>
public sealed class GunFightMovement : Component, IGunFightEnemyTarget
{
    /// <summary>
    /// A steady downward speed applied with each move, in place of a fall that accelerates.
    /// </summary>
    private const float FallSpeed = 20;
    private const float ReachDistance = 1;

    // The designer's values.
    private readonly float _normalMovementSpeed = 1.9f;
    private readonly float _slowMovementSpeed = 1.2f;
    /// <summary>
    /// Speed gained or lost per second: from rest to 1.9 takes about 1.2 seconds.
    /// </summary>
    private readonly float _acceleration = 1.6f;
    /// <summary>
    /// In radians per second, about 29 degrees.
    /// </summary>
    private readonly float _rotateSpeed = 0.5f;
    private readonly Transform? _look;

    private readonly R3.CompositeDisposable _subscriptions = [];
    private GunFightEventSignal _gunFightEventSignal = null!;
    private GunFightScoreEventSignal _gunFightScoreEvent = null!;
    private FootStepController _footStep = null!;
    private bool _isMoveNow;
    /// <summary>
    /// Both the heading and the goal, since the rider moves only the way he faces.
    /// </summary>
    private Vector3 _lookAtPoint;
    private Action? _onReachedPoint;
    private bool _isLookAtNow;
    private float _currentSpeed;
    private float _newSpeed;
    /// <summary>
    /// The moment on Time.Now's clock at which the stop ends; 0 means that no timed stop is
    /// running.
    /// </summary>
    private float _timerStartAfterStop;
    private Vector3 _beforeStopLookAtPoint;
    /// <summary>
    /// Counts down the kills still needed to end the stop.
    /// </summary>
    private int _stopEnemiesKilled;

    // Null while no pause lasts.
    private float? _pauseStartTime;
    private int _steps;
    private float _lastTimeIncSteps;
    private readonly CharacterBody _character;
    private GunFightArmsDrawer? _armsDrawer;

    public GunFightMovement(CharacterBody character, Transform? look) => (_character, _look) = (character, look);

    /// <summary>Seconds for which the ride has run.</summary>
    public int Steps => _steps;
    public Vector3 NextPoint => _lookAtPoint;
    public Vector3 CameraForward => _look?.Forward ?? Vector3.Zero;

    /// <summary>The arms below the rider, looked up once.</summary>
    public GunFightArmsDrawer GetArmsDrawer() =>
        _armsDrawer ??=
            SceneObject.GetInChildren<GunFightArmsDrawer>()
            ?? throw new InvalidOperationException("The rider has no arms.");

    public void LookAt(Vector3 point, Action? onReached) =>
        (_lookAtPoint, _onReachedPoint, _isLookAtNow) = (point with { Y = Transform.Position.Y }, onReached, true);

    /// <summary>
    /// Also resets the wanted speed to normal and begins a new second for Steps, whichever value is
    /// passed.
    /// </summary>
    public void StartMove(bool isMoving) =>
        (_isMoveNow, _newSpeed, _lastTimeIncSteps) = (isMoving, _normalMovementSpeed, Time.RealTime);

    /// <summary>
    /// A timed stop is held back by the time spent paused. A pause told again while one lasts (the pause window is
    /// shown anew as a question over it closes) keeps the first start; taking the later one would shorten the stop by
    /// the time the window stood open before the question.
    /// </summary>
    public void Pause(bool isPause)
    {
        // Example: a stop due to end at 100, paused at 90 and resumed at 97, ends at 107.
        if (_timerStartAfterStop != 0)
        {
            if (isPause)
                _pauseStartTime ??= Time.Now;
            else if (_pauseStartTime is { } pausedAt)
                _timerStartAfterStop += Time.Now - pausedAt;
        }
        if (!isPause)
            _pauseStartTime = null;
        _isMoveNow = !isPause;
    }

    [Inject]
    private void Construct(
        GunFightEventSignal gunFightEventSignal,
        GunFightScoreEventSignal gunFightScoreEvent,
        FootStepController footStep
    ) => (_gunFightEventSignal, _gunFightScoreEvent, _footStep) = (gunFightEventSignal, gunFightScoreEvent, footStep);

    protected override void OnCreated()
    {
        _subscriptions.Add(_gunFightEventSignal.Subscribe(OnEvent));
        _subscriptions.Add(_gunFightScoreEvent.Subscribe(OnScore));
    }

    protected override void OnDestroyed() => _subscriptions.Dispose();

    protected override void OnUpdate()
    {
        // Keeps the goal level with the rider, so that height affects neither the turn nor the
        // distance to the point.
        _lookAtPoint.Y = Transform.Position.Y;
        // Comes before the check for movement, so the rider also turns while he is not being
        // moved.
        Steering.Turn(Transform, _lookAtPoint - Transform.Position, _rotateSpeed * Time.Delta);
        if (!_isMoveNow)
            return;

        _character.Move((Transform.Forward * _currentSpeed + Vector3.Down * FallSpeed) * Time.Delta);
        if (_currentSpeed != _newSpeed)
            _currentSpeed = Maths.MoveTowards(_currentSpeed, _newSpeed, _acceleration * Time.Delta);
        if (_isLookAtNow && Vector3.Distance(Transform.Position, _lookAtPoint) < ReachDistance)
        {
            // Cleared before the callback, because the callback calls LookAt, which sets it again
            // for the next point. In the other order the next arrival would go unnoticed.
            _isLookAtNow = false;
            _onReachedPoint?.Invoke();
        }
        CheckTimedStop();
        // Adds at most one per frame, however long the gap: after a pause of 30 seconds the count
        // rises by one, not by 30.
        if (Time.RealTime - _lastTimeIncSteps > 1)
            (_steps, _lastTimeIncSteps) = (_steps + 1, Time.RealTime);
        // Asked every frame of the ride, also while it stands at a stop; the controller spaces the steps itself.
        _footStep.Footstep(Transform, isOutRaft: true);
    }

    private void CheckTimedStop()
    {
        if (_timerStartAfterStop != 0 && Time.Now > _timerStartAfterStop)
            (_newSpeed, _stopEnemiesKilled, _timerStartAfterStop, _lookAtPoint) = (
                _normalMovementSpeed,
                0,
                0,
                _beforeStopLookAtPoint
            );
    }

    /// <summary>
    /// Other event types, such as Enemy and EndLevel, leave the ride as it is.
    /// </summary>
    private void OnEvent(GunFightTrigger trigger)
    {
        if (trigger.Type == GunFightEventType.NormalSpeed)
            _newSpeed = _normalMovementSpeed;
        else if (trigger.Type == GunFightEventType.SlowSpeed)
            _newSpeed = _slowMovementSpeed;
        else if (trigger.Type == GunFightEventType.Stop)
            BeginStop(trigger);
    }

    private void BeginStop(GunFightTrigger trigger)
    {
        (_newSpeed, _stopEnemiesKilled) = (0, trigger.StopCountKilledEnemies);
        if (trigger.TimerStartAfterStopInSeconds != 0)
            _timerStartAfterStop = Time.Now + trigger.TimerStartAfterStopInSeconds;
        // Saved before the view point replaces it, so that CheckTimedStop can send the rider on to
        // the same move point.
        _beforeStopLookAtPoint = _lookAtPoint;
        if (trigger.StopViewPoint is { } view)
            (_lookAtPoint, _isLookAtNow) = (view.Position with { Y = Transform.Position.Y }, true);
    }

    private void OnScore(GunFightScoreEvent scored, Vector3 position)
    {
        // The order of the conditions matters, as the last one counts down: boxes and scores
        // outside a timed stop must not use up a kill. With a count of 2, the first kill leaves 1
        // and the second releases the ride. A count that starts at 0 is never lowered, so only
        // time ends that stop.
        if (
            _timerStartAfterStop != 0
            && scored != GunFightScoreEvent.Box
            && _stopEnemiesKilled != 0
            && --_stopEnemiesKilled <= 0
        )
        {
            // Moves the end into the past, so that the check on the next line passes at once.
            _timerStartAfterStop = Time.Now - 1;
            CheckTimedStop();
        }
    }
}

/// <summary>Turning at a limited speed.</summary>
internal static class Steering
{
    public static void Turn(Transform transform, Vector3 direction, float maxRadians)
    {
        // A direction shorter than about 0.0001 gives no usable heading, so the rotation is left
        // alone.
        if (direction.LengthSquared() > 1e-8f)
            transform.Rotation = Quaternion.RotateTowards(
                transform.Rotation,
                Quaternion.LookRotation(direction),
                float.RadiansToDegrees(maxRadians)
            );
    }
}
