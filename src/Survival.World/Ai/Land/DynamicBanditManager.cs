using Extra = Survival.Ai.StandardAddKeysForIndependent;

namespace Survival.Ai;

/// <summary>A bandit who walks a route, or guards the spot where it has none, and fights whoever enters its zone or hits it.</summary>
public sealed class DynamicBanditManager(IEnemyAnimator animator, IEnemySounds sounds, IEnemyMoverToTarget mover)
    : IndependentEnemyManagerWithMove(animator, sounds, mover)
{
    private const float AGGRESSIVE_TIME = 10,
        PatrolAlertness = 2,
        Alertness = 1.5f;

    private Vector3 _startPoint;
    private float _aggressiveUntil;
    private (float Start, float Length, float Alertness)? _wait;
    private bool _playerInZone,
        _hasSetOut;

    private IEnemyCustomWaypoints? Route => SceneObject.Get<IEnemyCustomWaypoints>();

    private bool Patrols => Route?.Unique is { Length: > 0 };

    public override void Init(EnemyModel model)
    {
        base.Init(model);
        _startPoint = Transform.Position;
        ListenZone(1);
    }

    protected override void OnTargetDetect(IEnemyTarget target)
    {
        if (IsRecoiling || (target is PlayerEnemyTarget && !_playerInZone && Time.RealTime > _aggressiveUntil))
            return;
        _wait = null;
        base.OnTargetDetect(target);
    }

    protected override void TakeHit(float damage)
    {
        base.TakeHit(damage);
        if (IsDead)
            return;
        if (HasInReach(Target))
            Recoil();
        _aggressiveUntil = Time.RealTime + AGGRESSIVE_TIME;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (IsDead)
            return;
        if (_wait is var (start, length, alertness) && Time.RealTime <= start + length)
            ListenZone(1 + (alertness - 1) * (Time.RealTime - start) / MathF.Max(length, Time.Delta));
        else if (_wait is not null || (Patrols && !_hasSetOut))
            SetOut();
        else if (_aggressiveUntil > 0 && Time.RealTime > _aggressiveUntil && !_playerInZone)
            GiveUp();
    }

    private void ListenZone(float scale) =>
        Detector?.Listen(
            new(
                "ZoneDetect",
                Model.Extra(Extra.DetectZone) * scale,
                OnZoneDetect,
                OnZoneLost,
                Patrols || !_hasSetOut ? null : _startPoint
            )
        );

    private void OnZoneDetect(IEnemyTarget target)
    {
        if (target is PlayerEnemyTarget)
            (_wait, _playerInZone) = (null, true);
    }

    private void OnZoneLost()
    {
        if (_playerInZone)
            GiveUp();
    }

    private void GiveUp()
    {
        (_playerInZone, _hasSetOut) = (false, true);
        if (Time.RealTime <= _aggressiveUntil)
            return;
        _aggressiveUntil = 0;
        StopMove();
        Animator.ShowAttackStance(false, Weapon.Type == EnemyWeaponEntity.Melee);
        _wait = (Time.RealTime, Model.Extra(Extra.WaitTime), Patrols ? PatrolAlertness : Alertness);
    }

    private void SetOut()
    {
        if (_playerInZone || IsRecoiling)
            return;
        var next = Patrols ? Route?.GetNextPoint() : null;
        // A route's points may be announced after its bandit: the first point is asked for again next frame.
        if (Patrols && !_hasSetOut && next is null)
            return;
        (_wait, _hasSetOut) = (null, true);
        Stroll();
        SetDistanceForAttack(false);
        if (next is null)
            Mover.MoveTo(_startPoint, StopMove);
        else
            Mover.MoveTo(
                next.GetPosition(),
                () => _wait = (Time.RealTime, Model.ExtraIfAny(Extra.PointTime) ?? 0, Alertness)
            );
    }
}
