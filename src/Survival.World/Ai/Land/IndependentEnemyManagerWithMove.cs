namespace Survival.Ai;

/// <summary>A location enemy that runs at its prey and stops to strike.</summary>
public class IndependentEnemyManagerWithMove : IndependentEnemyManager
{
    private const float WalkingArrival = 0.3f,
        AttackArrival = 0.75f,
        ChaseFactor = 2,
        ChaseAcceleration = 2.5f,
        RecoilDistance = 0.75f,
        RecoilTime = 1.5f,
        CrowdShare = 0.6f,
        CircleStep = 45,
        CircleShare = 0.9f;

    private IEnemyMoverToTarget _mover = null!;
    private bool _isRecoil;
    private float _circleSide = 1;

    protected IEnemyMoverToTarget Mover => _mover;
    protected bool IsRecoiling => _isRecoil;

    public override void Init()
    {
        base.Init();
        _mover = SceneObject.Get<IEnemyMoverToTarget>()!;
        Stroll();
        SetDistanceForAttack(true);
    }

    protected void Stroll() => _mover.SetSpeed(Model.MovementSpeed, 1);

    protected void SetDistanceForAttack(bool isForAttack) =>
        _mover.SetDistance(isForAttack ? AttackArrival * Weapon.AttackRange : WalkingArrival);

    private bool HasInReach(IEnemyTarget target) =>
        IsPlayer(target) && Attacker?.IsNearTarget(target, Weapon.AttackRange) == true;

    protected static bool IsPlayer(IEnemyTarget target) => target is PlayerEnemyTarget;

    /// <summary>Sets off walking at the speed it has, towards <paramref name="position"/>.</summary>
    protected void MoveTo(Vector3 position, Action? onReached)
    {
        Animator?.Move(true, _mover.Speed);
        _mover.MoveTo(position, onReached);
    }

    protected void StopMove()
    {
        if (IsRecoiling)
            return;
        _mover.MoveTo(Transform.Position, null);
        _mover.Stop();
        Animator?.Move(false, 0);
        Animator?.IdleRandom(true);
    }

    protected void Recoil()
    {
        _mover.DisableRotation(true);
        SetDistanceForAttack(false);
        Animator?.Move(false, 1);
        // The stop that comes before a recoil has taken the speed to 0, and at 0 the step back would not be taken.
        Stroll();
        MoveTo(Transform.Position - Transform.Forward * RecoilDistance, OnRecoilFinish);
        Delay.RealSeconds(RecoilTime, OnRecoilFinish, this);
        _isRecoil = true;
    }

    protected override void OnTargetDetect(IEnemyTarget target)
    {
        base.OnTargetDetect(target);
        var stands = !IsRecoiling && HasInReach(target);
        if (stands || IsRecoiling)
            StopMove();
        if (!stands)
            Animator?.ShowAttackStance(false, IsMelee);
        if (stands)
        {
            Animator?.ShowAttackStance(true, IsMelee);
            Transform.LookAt(target.GetPosition() with { Y = Transform.Position.Y });
            // A beast the player has walked into would bite from under the camera, unseen: it steps back into view.
            if (IsMelee && FlatDistance(target) < CrowdShare * Weapon.AttackRange)
                Recoil();
        }
        else if (!IsRecoiling && IsMelee && IsBlockedWithinReach(target))
            CircleToClearLine(target);
        else if (!IsRecoiling)
        {
            // A gunman whose line of fire is blocked has to come closer than its range; teeth and blades stop at
            // their own reach, in front of the player rather than under the camera.
            _mover.SetDistance(
                AttackArrival
                    * (
                        IsMelee
                            ? Weapon.AttackRange
                            : MathF.Min(Weapon.AttackRange, Vector3.Distance(Transform.Position, target.GetPosition()))
                    )
            );
            _mover.SetSpeed(ChaseFactor * Model.MovementSpeed, ChaseAcceleration);
            MoveTo(target.GetPosition(), StopMove);
        }
    }

    protected override void OnTargetLost() => Stroll();

    /// <summary>Close enough to bite, but something lies between its jaws and the prey.</summary>
    private bool IsBlockedWithinReach(IEnemyTarget target) =>
        target is PlayerEnemyTarget
        && FlatDistance(target) <= Weapon.AttackRange
        && MathF.Abs(target.GetPosition().Y - Transform.Position.Y) < Weapon.AttackRange;

    /// <summary>
    /// A beast whose bite is blocked (a sack, a rock) walks round its prey at its biting distance until the way is
    /// clear, rather than standing idle or creeping in under the player's eyes. It keeps to one side, and turns to
    /// the other when that side is blocked too.
    /// </summary>
    private void CircleToClearLine(IEnemyTarget target)
    {
        var prey = target.GetPosition();
        var away = (Transform.Position - prey) with { Y = 0 };
        away = away.LengthSquared() > 0.01f ? Vector3.Normalize(away) : -Transform.Forward;
        // Round at the distance it stood at, which is where the player has already seen it.
        var radius = Math.Clamp(
            FlatDistance(target),
            AttackArrival * Weapon.AttackRange,
            CircleShare * Weapon.AttackRange
        );
        Vector3 Around(float side) =>
            prey with
            {
                Y = Transform.Position.Y,
            }
            + Vector3.Transform(away, Quaternion.Euler(0, side * CircleStep, 0)) * radius;
        if (
            Attacker is { } attacker
            && !attacker.IsLineClearFrom(Around(_circleSide), target)
            && attacker.IsLineClearFrom(Around(-_circleSide), target)
        )
            _circleSide = -_circleSide;
        _mover.SetDistance(WalkingArrival);
        _mover.SetSpeed(ChaseFactor * Model.MovementSpeed, ChaseAcceleration);
        _mover.MoveTo(Around(_circleSide), StopMove);
    }

    /// <summary>Shot from beyond its sight, it runs at the shooter rather than standing to take the next arrow.</summary>
    protected override void OnPlayerDamage(SceneObject hit, float damage)
    {
        base.OnPlayerDamage(hit, damage);
        if (
            hit == SceneObject
            && !IsDead
            && Target is null
            && !IsRecoiling
            && TryResolve<IEnemyTargetsManager>() is { } targets
        )
            if (targets.GetAll().OfType<PlayerEnemyTarget>().FirstOrDefault() is { } player)
                OnTargetDetect(player);
    }

    private bool IsMelee => Weapon.Type == 0;

    private float FlatDistance(IEnemyTarget target) =>
        ((target.GetPosition() - Transform.Position) with { Y = 0 }).Length();

    protected override void OnPause(bool isPause)
    {
        base.OnPause(isPause);
        _mover.Pause(isPause);
    }

    protected override void EnemyIsDead()
    {
        base.EnemyIsDead();
        _mover.Disable(true);
    }

    protected override void OnUpdate()
    {
        if (_mover is not null)
            Animator?.Move(_mover.IsMoveNow(), _mover.Speed);
    }

    private void OnRecoilFinish()
    {
        if (!_isRecoil)
            return;
        _isRecoil = false;
        _mover.DisableRotation(false);
        SetDistanceForAttack(true);
    }
}
