using Survival.Locations;
using Survival.Route;

namespace Survival.Ai;

/// <summary>Drives a navigation agent to a point, gathering speed, and says when it is there.</summary>
public sealed class IndependentEnemyMoverToTarget(NavAgent agent) : Component, IEnemyMoverToTarget
{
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

    public bool IsMoveNow() => _isMoving;

    public void SetSpeed(float speed, float acceleration) => (_targetSpeed, _acceleration) = (speed, acceleration);

    public void SetDistance(float distance) => _distance = distance;

    public void DisableRotation(bool isDisable) => agent.Rotates = !isDisable;

    public void Pause(bool isPause) => _isPaused = isPause;

    public void MoveTo(Vector3 point, Action? onReached) =>
        (_destination, _onReached, _isMoving) = (point, onReached, true);

    public void Stop()
    {
        Interlocked.Exchange(ref _onReached, null)?.Invoke();
        (Speed, _targetSpeed, agent.MaxSpeed, agent.Destination, agent.IsStopped, _isMoving) = (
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
        agent.IsStopped = !isMoving;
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
        agent.Destination = null;
    }

    protected override void OnLateUpdate()
    {
        if (_isDisabled)
            return;
        agent.CanMove = _isMoving && !_isPaused;
        if (!_isMoving)
            return;
        if (Vector3.Distance(_destination, Transform.Position) < _distance || agent.ReachedEndOfPath)
        {
            Stop();
            return;
        }
        (agent.Acceleration, agent.MaxSpeed, agent.Destination, agent.IsStopped) = (Speed, Speed, _destination, false);
        if (MathF.Abs(Speed - _targetSpeed) >= SpeedTolerance)
            Speed += MathF.Sign(_targetSpeed - Speed) * _acceleration * Time.Delta;
    }
}
