using Survival.Locations;
using Survival.Route;

namespace Survival.Ai;

/// <summary>
/// Asks its path requester for a way to a point, steers the navigation agent from corner to corner of it, gathering
/// speed, and says when it is there.
/// </summary>
public sealed class IndependentEnemyMoverToTarget : Component, IEnemyMoverToTarget
{
    private const float SpeedTolerance = 0.1f;

    private float _currentSpeed;
    private NavAgent? _agent;
    private PathRequester? _pathRequester;

    // The way being walked, and the one the requester fills as its answer comes: a way that does not reach the goal
    // leaves the one being walked as it was.
    private List<Vector3> _corners = [],
        _found = [];
    private bool _hasPath;
    private bool _isMoving;
    private Vector3 _lastPosition;
    private float _nextCornerDistance = 3;
    private int _currentCorner;
    private float _repathRate = 0.5f;
    private float _lastRepath = float.NegativeInfinity;
    private Vector3 _steeringTarget;
    private Vector3 _destination;
    private Action? _onReached;
    private float _distance = 0.05f;
    private bool _isCornerSet;
    private bool _isDisabled;
    private float _targetSpeed;
    private float _acceleration;
    private bool _isPaused;

    // CalculateSpeed answers 0 the first time, when there is no position to measure from yet.
    private bool _isSpeedMeasured;

    public float Speed => _currentSpeed;

    private NavAgent Agent => _agent ??= SceneObject.Get<NavAgent>()!;

    private PathRequester PathRequester => _pathRequester ??= SceneObject.Get<PathRequester>()!;

    // Made once: a walker asks for a way twice a second.
    private Action<bool> PathCompleted => field ??= OnPathComplete;

    protected override void OnCreated()
    {
        _agent ??= SceneObject.Get<NavAgent>();
        _pathRequester ??= SceneObject.Get<PathRequester>();
    }

    public bool IsMoveNow() => _isMoving;

    public void SetSpeed(float speed, float acceleration) => (_targetSpeed, _acceleration) = (speed, acceleration);

    public void SetDistance(float distance) => _distance = distance;

    public void DisableRotation(bool isDisable) => Agent.Rotates = !isDisable;

    public void Pause(bool isPause) => _isPaused = isPause;

    public void MoveTo(Vector3 point, Action? onReached)
    {
        _onReached = onReached;
        _destination = point;
        _isMoving = true;
        _isCornerSet = false;
    }

    public void Stop()
    {
        Interlocked.Exchange(ref _onReached, null)?.Invoke();
        _currentSpeed = 0;
        _targetSpeed = 0;
        Agent.MaxSpeed = 0;
        Agent.Destination = Transform.Position;
        Agent.IsStopped = true;
        _isMoving = false;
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
        if (!_isMoving)
        {
            Agent.CanMove = false;
            return;
        }
        if (!PathRequester.Enabled)
            return;
        Agent.CanMove = !_isPaused;
        Repath();
        if (Vector3.Distance(_destination, Transform.Position) < _distance || Agent.ReachedEndOfPath)
        {
            Stop();
            return;
        }
        Drive();
        if (MathF.Abs(_currentSpeed - _targetSpeed) >= SpeedTolerance)
            _currentSpeed += MathF.Sign(_targetSpeed - _currentSpeed) * _acceleration * Time.Delta;
    }

    private void Repath()
    {
        if (!_hasPath && !PathRequester.IsIdle)
            return;
        if (Time.Now > _lastRepath + _repathRate && PathRequester.IsIdle)
        {
            _lastRepath = Time.Now;
            PathRequester.Request(Transform.Position, _destination, _found, PathCompleted);
        }
        if (!_hasPath)
            return;
        var corners = _corners;
        _steeringTarget = corners[_currentCorner];
        while (
            Vector3.Distance(_steeringTarget, Transform.Position) < _nextCornerDistance
            && _currentCorner < corners.Count - 1
        )
            _steeringTarget = corners[++_currentCorner];
        _isCornerSet = true;
    }

    private void Drive()
    {
        // The agent turns as it goes by itself, unless its rotation is switched off.
        Agent.Acceleration = _currentSpeed;
        Agent.MaxSpeed = _currentSpeed;
        // Until a way has come back there is no corner to steer to, and the agent has nowhere to go: given the
        // spot where it last stopped, it would be there at once and the walk would end before it began.
        Agent.Destination = _isCornerSet ? _steeringTarget : null;
        Agent.IsStopped = false;
    }

    private void OnPathComplete(bool isComplete)
    {
        var isError = !isComplete;
        Log.Info(
            isError
                ? "A path was calculated. Did it fail with an error? True"
                : "A path was calculated. Did it fail with an error? False"
        );
        if (isError)
            return;
        (_corners, _found, _hasPath) = (_found, _corners, true);
        _currentCorner = 0;
    }
}
