using Survival.Player;

namespace Survival.GunFight;

/// <summary>Carries the player from point to point, slowing and stopping as the triggers say.</summary>
public sealed class GunFightMovement(CharacterBody character, Transform? look) : Component, IGunFightEnemyTarget
{
    private const float NormalSpeed = 1.9f;
    private const float SlowSpeed = 1.2f;
    private const float Acceleration = 1.6f;
    private const float RotateSpeed = 0.5f;
    private const float FallSpeed = 20;
    private const float ReachDistance = 1;

    private readonly R3.CompositeDisposable _subscriptions = [];
    private Action? _onReachedPoint;
    private Vector3 _lookAtPoint;
    private Vector3 _beforeStopLookAtPoint;
    private bool _isMoveNow;
    private bool _isLookAtNow;
    private float _newSpeed;
    private float? _stopEndsAt;
    private float? _pausedAt;
    private int _stopEnemiesKilled;
    private float _lastTimeIncSteps;
    private GunFightArmsDrawer? _armsDrawer;

    public float CurrentSpeed { get; private set; }

    /// <summary>Seconds for which the ride has run.</summary>
    public int Steps { get; private set; }
    public Vector3 NextPoint => _lookAtPoint;
    public Vector3 CameraForward => look?.Forward ?? Vector3.Zero;

    /// <summary>The arms below the rider, looked up once.</summary>
    public GunFightArmsDrawer GetArmsDrawer() =>
        _armsDrawer ??=
            SceneObject.GetInChildren<GunFightArmsDrawer>()
            ?? throw new InvalidOperationException("The rider has no arms.");

    public void LookAt(Vector3 point, Action? onReached) =>
        (_lookAtPoint, _onReachedPoint, _isLookAtNow) = (point with { Y = Transform.Position.Y }, onReached, true);

    public void StartMove(bool isMoving) =>
        (_isMoveNow, _newSpeed, _lastTimeIncSteps) = (isMoving, NormalSpeed, Time.RealTime);

    /// <summary>
    /// A timed stop is held back by the time spent paused. A pause told again while one lasts (the pause window is
    /// shown anew as a question over it closes) keeps the first start; taking the later one would shorten the stop by
    /// the time the window stood open before the question.
    /// </summary>
    public void Pause(bool isPause)
    {
        if (!isPause)
            _stopEndsAt += Time.Now - (_pausedAt ?? Time.Now);
        _pausedAt = isPause ? _pausedAt ?? Time.Now : null;
        _isMoveNow = !isPause;
    }

    protected override void OnCreated()
    {
        _subscriptions.Add(Resolve<GunFightEventSignal>().Subscribe(OnEvent));
        _subscriptions.Add(Resolve<GunFightScoreEventSignal>().Subscribe(OnScore));
    }

    protected override void OnDestroyed() => _subscriptions.Dispose();

    protected override void OnUpdate()
    {
        _lookAtPoint.Y = Transform.Position.Y;
        Steering.Turn(Transform, _lookAtPoint - Transform.Position, RotateSpeed * Time.Delta);
        if (!_isMoveNow)
            return;

        character.Move((Transform.Forward * CurrentSpeed + Vector3.Down * FallSpeed) * Time.Delta);
        CurrentSpeed = Maths.MoveTowards(CurrentSpeed, _newSpeed, Acceleration * Time.Delta);
        if (_isLookAtNow && Vector3.Distance(Transform.Position, _lookAtPoint) < ReachDistance)
        {
            _isLookAtNow = false;
            _onReachedPoint?.Invoke();
        }
        if (Time.Now > _stopEndsAt)
            EndStop();
        if (Time.RealTime - _lastTimeIncSteps > 1)
            (Steps, _lastTimeIncSteps) = (Steps + 1, Time.RealTime);
        // Asked every frame of the ride, also while it stands at a stop; the controller spaces the steps itself.
        Resolve<FootStepController>().Footstep(Transform, isOutRaft: true);
    }

    private void OnEvent(GunFightTrigger trigger)
    {
        if (trigger.Type == GunFightEventType.NormalSpeed)
            _newSpeed = NormalSpeed;
        else if (trigger.Type == GunFightEventType.SlowSpeed)
            _newSpeed = SlowSpeed;
        else if (trigger.Type == GunFightEventType.Stop)
            BeginStop(trigger);
    }

    private void BeginStop(GunFightTrigger trigger)
    {
        (_newSpeed, _stopEnemiesKilled, _beforeStopLookAtPoint) = (0, trigger.StopCountKilledEnemies, _lookAtPoint);
        if (trigger.TimerStartAfterStopInSeconds != 0)
            _stopEndsAt = Time.Now + trigger.TimerStartAfterStopInSeconds;
        if (trigger.StopViewPoint is { } view)
            LookAt(view.Position, _onReachedPoint);
    }

    private void EndStop() =>
        (_newSpeed, _stopEnemiesKilled, _stopEndsAt, _lookAtPoint) = (NormalSpeed, 0, null, _beforeStopLookAtPoint);

    private void OnScore(GunFightScoreEvent scored, Vector3 position)
    {
        if (
            _stopEndsAt is not null
            && scored != GunFightScoreEvent.Box
            && _stopEnemiesKilled != 0
            && --_stopEnemiesKilled <= 0
        )
            EndStop();
    }
}

/// <summary>Turning at a limited speed.</summary>
internal static class Steering
{
    public static void Turn(Transform transform, Vector3 direction, float maxRadians)
    {
        if (direction.LengthSquared() > 1e-8f)
            transform.Rotation = Quaternion.RotateTowards(
                transform.Rotation,
                Quaternion.LookRotation(direction),
                float.RadiansToDegrees(maxRadians)
            );
    }
}
