using Extra = Survival.Ai.StandardAddKeysForIndependent;

namespace Survival.Ai;

/// <summary>
/// A bandit who walks a route and fights whoever enters its zone or hits it. One whose place gives it no route
/// guards the spot where it was made instead, and walks back there after a fight: our locations put the same bandit
/// both on routes and on posts, so the one template carries both ways.
/// </summary>
public sealed class DynamicBanditManager(IEnemyAnimator animator, IEnemySounds sounds, IEnemyMoverToTarget mover)
    : IndependentEnemyManagerWithMove(animator, sounds, mover)
{
    private const float AGGRESSIVE_TIME = 10,
        WaitScale = 2,
        GuardScale = 1.5f,
        PointScale = 1.5f;

    private float _zone,
        _waitTime,
        _pointTime,
        _endWaitTime,
        _endPointTime,
        _endAggressiveTime;
    private bool _isWaitPlayer,
        _isPlayerInZone,
        _isWaitOnPoint,
        _isAggressive,
        _isFirstPointTaken;
    private IEnemyCustomWaypoints? _route;
    private Vector3 _startPoint;

    /// <summary>A bandit whose place gave it no route of its own.</summary>
    private bool IsStanding => _route is not { Unique.Length: > 0 };

    public override void Init(EnemyModel model)
    {
        base.Init(model);
        _route = SceneObject.Get<IEnemyCustomWaypoints>();
        _zone = Model.Extra(Extra.DetectZone);
        _waitTime = Model.Extra(Extra.WaitTime);
        if (Model.ExtraIfAny(Extra.PointTime) is { } pointTime)
            _pointTime = pointTime;
        // The guard's post is stored after its zone is first asked for, so that first zone lies round the bandit.
        ListenZone();
        _isFirstPointTaken = false;
        _startPoint = Transform.Position;
    }

    private void ListenZone() => ListenZone(_zone, IsStanding ? _startPoint : Vector3.Zero);

    private void ListenZone(float distance, Vector3 from) =>
        Detector?.Listen(new("ZoneDetect", distance, OnZoneDetect, OnZoneLost, from == Vector3.Zero ? null : from));

    private void OnZoneDetect(IEnemyTarget target)
    {
        if (target is not PlayerEnemyTarget)
            return;
        (_isWaitPlayer, _isPlayerInZone, _isWaitOnPoint) = (false, true, false);
    }

    private void OnZoneLost()
    {
        if (_isPlayerInZone)
        {
            _endWaitTime = Time.RealTime + _waitTime;
            Animator.Move(false, 0);
            Mover.Stop();
            _isWaitPlayer = true;
        }
        _isPlayerInZone = false;
    }

    protected override void OnTargetDetect(IEnemyTarget target)
    {
        if (IsRecoiling || (target is PlayerEnemyTarget && !_isPlayerInZone && !_isAggressive))
            return;
        SetDistanceForAttack(true);
        base.OnTargetDetect(target);
    }

    private void OnPointDetect(IEnemyTarget? target)
    {
        // A guard has no route, and a patrol whose route has no points stands where it is.
        if (IsStanding || target is null || _isPlayerInZone || _isWaitOnPoint || IsRecoiling)
            return;
        SetDistanceForAttack(false);
        Mover.MoveTo(target.GetPosition(), PointReached);
    }

    private void PointReached()
    {
        if (_isPlayerInZone || _isWaitPlayer || _isWaitOnPoint)
            return;
        (_isWaitOnPoint, _endPointTime) = (true, Time.RealTime + _pointTime);
        StopMove();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        OnWaitPlayerDetect();
        if (_isWaitOnPoint)
        {
            if (Time.RealTime > _endPointTime)
            {
                _isWaitOnPoint = false;
                OnPointDetect(_route?.GetNextPoint());
            }
            else
                UpZoneDetect(_endPointTime, _pointTime, PointScale, Vector3.Zero);
        }
        AggressiveTime();
        if (!IsStanding && !_isFirstPointTaken && _route?.GetNextPoint() is { } first)
        {
            OnPointDetect(first);
            _isFirstPointTaken = true;
        }
    }

    private void OnWaitPlayerDetect()
    {
        if (!_isWaitPlayer)
            return;
        if (Time.RealTime > _endWaitTime)
        {
            _isWaitPlayer = false;
            if (IsStanding)
            {
                Mover.SetSpeed(Model.MovementSpeed, 1);
                Mover.MoveTo(_startPoint, StopMove);
            }
            else
                OnPointDetect(_route?.GetNextPoint());
        }
        else if (IsStanding)
            UpZoneDetect(_endWaitTime, _waitTime, GuardScale, _startPoint);
        else
            UpZoneDetect(_endWaitTime, _waitTime, WaitScale, Vector3.Zero);
    }

    /// <summary>Widens the zone from its own radius at the start of a wait to scale times that at its end.</summary>
    private void UpZoneDetect(float endTime, float baseTime, float scale, Vector3 from) =>
        ListenZone(_zone + _zone * (scale - 1) * (baseTime - (endTime - Time.RealTime)) / baseTime, from);

    protected override void TakeHit(float damage)
    {
        base.TakeHit(damage);
        if (IsDead)
            return;
        if (HasInReach(Target))
            Recoil();
        (_isAggressive, _endAggressiveTime) = (true, Time.RealTime + AGGRESSIVE_TIME);
    }

    private void AggressiveTime()
    {
        if (_isAggressive && Time.RealTime > _endAggressiveTime)
            _isAggressive = false;
    }
}
