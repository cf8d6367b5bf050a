namespace Survival.Ai;

/// <summary>A bandit who walks a route and fights whoever enters its zone or hits it.</summary>
public class DynamicBanditManager : IndependentEnemyManagerWithMove
{
    protected const float AGGRESSIVE_TIME = 10;
    private const float WaitScale = 2,
        PointScale = 1.5f,
        WalkingArrival = 0.3f;

    protected float _zone,
        _waitTime,
        _endWaitTime;
    protected bool _isWaitPlayer;
    private float _pointTime,
        _endPointTime,
        _endAggressiveTime;
    private bool _isPlayerInZone,
        _isWaitOnPoint,
        _isAggressive,
        _isFirstPointTaken;
    private IndependentEnemyCustomWaypoints? _route;
    private EnemyDetectValue? _zoneRequest;

    public override void Init()
    {
        base.Init();
        _route = SceneObject.Get<IndependentEnemyCustomWaypoints>();
        _zone = Model.AdditionalEnemyData.GetAddFloatValue(nameof(StandardAddKeysForIndependent.DetectZone));
        _waitTime = Model.AdditionalEnemyData.GetAddFloatValue(nameof(StandardAddKeysForIndependent.WaitTime));
        if (Model.AdditionalEnemyData.HasKey(nameof(StandardAddKeysForIndependent.PointTime)))
            _pointTime = Model.AdditionalEnemyData.GetAddFloatValue(nameof(StandardAddKeysForIndependent.PointTime));
        ListenZone();
        _isFirstPointTaken = false;
    }

    protected virtual void ListenZone() => ListenZone(_zone, Vector3.Zero);

    /// <summary>The zone's request, measured from <paramref name="from"/>; the zero vector is the bandit itself.</summary>
    protected void ListenZone(float distance, Vector3 from)
    {
        if (Detector is not { } detector)
            return;
        // One request, moved and widened: a waiting bandit asks again at every frame.
        _zoneRequest ??= new("ZoneDetect", from, distance, OnZoneDetect, OnZoneLost);
        (_zoneRequest.FromPoint, _zoneRequest.Distance) = (from, distance);
        detector.Listen(_zoneRequest);
    }

    private void OnZoneDetect(IEnemyTarget target)
    {
        if (!IsPlayer(target))
            return;
        (_isWaitPlayer, _isPlayerInZone, _isWaitOnPoint) = (false, true, false);
    }

    private void OnZoneLost()
    {
        if (_isPlayerInZone)
        {
            _endWaitTime = Time.RealTime + _waitTime;
            Animator?.Move(false, 0);
            Mover.Stop();
            _isWaitPlayer = true;
        }
        _isPlayerInZone = false;
    }

    protected override void OnTargetDetect(IEnemyTarget target)
    {
        if (IsRecoiling || (IsPlayer(target) && !_isPlayerInZone && !_isAggressive))
            return;
        SetDistanceForAttack(true);
        base.OnTargetDetect(target);
    }

    protected virtual void OnPointDetect(IEnemyTarget? target)
    {
        // A route with no points, or none at all, gives no next point: the bandit stands where it is.
        if (target is null || _isPlayerInZone || _isWaitOnPoint || IsRecoiling)
            return;
        Mover.SetDistance(WalkingArrival);
        MoveTo(target.GetPosition(), PointReached);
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
        Animator?.Move(Mover.IsMoveNow(), Mover.Speed);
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
        if (_isAggressive && Time.RealTime > _endAggressiveTime)
            _isAggressive = false;
        if (_route is not null && !_isFirstPointTaken && _route.GetNextPoint() is { } first)
        {
            OnPointDetect(first);
            _isFirstPointTaken = true;
        }
    }

    protected virtual void OnWaitPlayerDetect()
    {
        if (!_isWaitPlayer)
            return;
        if (Time.RealTime > _endWaitTime)
        {
            _isWaitPlayer = false;
            OnPointDetect(_route?.GetNextPoint());
        }
        else
            UpZoneDetect(_endWaitTime, _waitTime, WaitScale, Vector3.Zero);
    }

    /// <summary>Widens the zone from its own radius at the start of a wait to scale times that at its end.</summary>
    protected void UpZoneDetect(float end, float baseTime, float scale, Vector3 from) =>
        ListenZone(_zone + _zone * (scale - 1) * (baseTime - (end - Time.RealTime)) / baseTime, from);

    protected override void OnPlayerDamage(SceneObject hit, float damage)
    {
        base.OnPlayerDamage(hit, damage);
        if (IsDead || hit != SceneObject)
            return;
        if (Target is { } target && IsPlayer(target) && Attacker?.IsNearTarget(target, Weapon.AttackRange) == true)
            Recoil();
        (_isAggressive, _endAggressiveTime) = (true, Time.RealTime + AGGRESSIVE_TIME);
    }

    /// <summary>Lets the anger of the last blow pass once its ten seconds are over.</summary>
    public void AggressiveTime()
    {
        if (_isAggressive && Time.RealTime > _endAggressiveTime)
            _isAggressive = false;
    }
}

/// <summary>A bandit who guards the spot where it was made, and walks back there after a fight.</summary>
public sealed class StaticBanditEnemyManager : DynamicBanditManager
{
    private const float WaitScale = 1.5f;

    private Vector3 _startPoint;

    public override void Init()
    {
        // The zone is first asked for inside the moving bandit's set-up, before the post is stored, so that first
        // zone lies round the bandit itself; only the widened ones lie round the post.
        base.Init();
        _startPoint = Transform.Position;
    }

    protected override void ListenZone() => ListenZone(_zone, _startPoint);

    protected override void OnPointDetect(IEnemyTarget? target) { }

    protected override void OnWaitPlayerDetect()
    {
        if (!_isWaitPlayer)
            return;
        if (Time.RealTime > _endWaitTime)
        {
            _isWaitPlayer = false;
            Mover.SetSpeed(Model.MovementSpeed, 1);
            MoveTo(_startPoint, StopMove);
        }
        else
            UpZoneDetect(_endWaitTime, _waitTime, WaitScale, _startPoint);
    }
}
