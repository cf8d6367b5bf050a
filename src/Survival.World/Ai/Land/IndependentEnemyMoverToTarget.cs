using Survival.Locations;
using Survival.Route;

namespace Survival.Ai;

/// <summary>Drives a navigation agent to a point, gathering speed, and says when it is there.</summary>
public sealed class IndependentEnemyMoverToTarget : Component, IEnemyMoverToTarget
{
    private NavAgent? _agent;

    private const float SpeedTolerance = 0.1f;

    private Vector3 _destination,
        _lastPosition;
    private Action? _onReached;
    private float _targetSpeed,
        _acceleration,
        _distance = 0.05f;
    private bool _isMoving,
        _isDisabled,
        _isPaused,
        _isSpeedMeasured;

    public float Speed { get; private set; }

    // The navigation agent on the enemy's own object, which finds its way by itself.
    private NavAgent Agent => _agent ??= SceneObject.Get<NavAgent>()!;

    protected override void OnCreated() => _agent ??= SceneObject.Get<NavAgent>();

    public bool IsMoveNow() => _isMoving;

    public void SetSpeed(float speed, float acceleration) => (_targetSpeed, _acceleration) = (speed, acceleration);

    public void SetDistance(float distance) => _distance = distance;

    public void DisableRotation(bool isDisable) => Agent.Rotates = !isDisable;

    public void Pause(bool isPause) => _isPaused = isPause;

    public void MoveTo(Vector3 point, Action? onReached) =>
        (_destination, _onReached, _isMoving) = (point, onReached, true);

    public void Stop()
    {
        Interlocked.Exchange(ref _onReached, null)?.Invoke();
        (Speed, _targetSpeed, Agent.MaxSpeed, Agent.Destination, Agent.IsStopped, _isMoving) = (
            0,
            0,
            0,
            Transform.Position,
            true,
            false
        );
    }

    public void Disable(bool isDisable)
    {
        Stop();
        _isDisabled = isDisable;
    }

    public void SetMotion(bool isMoving)
    {
        _isMoving = isMoving;
        Agent.IsStopped = !isMoving;
    }

    /// <summary>Half the distance walked since the last call over the frame's time, from 0 to 1; 0 the first time.</summary>
    public float CalculateSpeed()
    {
        var position = Transform.Position;
        var speed =
            _isSpeedMeasured && Time.Delta > 0
                ? Math.Clamp(Vector3.Distance(position, _lastPosition) / Time.Delta * 0.5f, 0, 1)
                : 0;
        (_lastPosition, _isSpeedMeasured) = (position, true);
        return speed;
    }

    /// <summary>Puts the walker back where its parent stands, forgetting the way it was going.</summary>
    public void TeleportIfError()
    {
        Transform.Position = Transform.Parent?.Position ?? Transform.Position;
        Agent.Destination = null;
    }

    protected override void OnLateUpdate()
    {
        if (_isDisabled)
            return;
        Agent.CanMove = _isMoving && !_isPaused;
        if (!_isMoving)
            return;
        if (Vector3.Distance(_destination, Transform.Position) < _distance || Agent.ReachedEndOfPath)
        {
            Stop();
            return;
        }
        (Agent.Acceleration, Agent.MaxSpeed, Agent.Destination, Agent.IsStopped) = (Speed, Speed, _destination, false);
        if (MathF.Abs(Speed - _targetSpeed) >= SpeedTolerance)
            Speed += MathF.Sign(_targetSpeed - Speed) * _acceleration * Time.Delta;
    }
}
