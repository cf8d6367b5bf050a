namespace Survival.Ai;

/// <summary>A location enemy that runs at its prey and stops to strike.</summary>
public class IndependentEnemyManagerWithMove(IEnemyAnimator animator, IEnemySounds sounds, IEnemyMoverToTarget mover)
    : IndependentEnemyManager(animator, sounds)
{
    private const float WalkingArrival = 0.3f,
        AttackArrival = 0.75f,
        ChaseFactor = 2,
        ChaseAcceleration = 2.5f,
        RecoilDistance = 0.75f,
        RecoilTime = 1.5f,
        CrowdShare = 0.6f;

    protected IEnemyMoverToTarget Mover => mover;
    protected bool IsRecoiling { get; private set; }

    public override void Init(EnemyModel model)
    {
        base.Init(model);
        Stroll();
        SetDistanceForAttack(true);
    }

    protected void Stroll() => mover.SetSpeed(Model.MovementSpeed, 1);

    protected void SetDistanceForAttack(bool isForAttack) =>
        mover.SetDistance(isForAttack ? AttackArrival * Weapon.AttackRange : WalkingArrival);

    protected bool HasInReach(IEnemyTarget? target) =>
        target is PlayerEnemyTarget && Attacker.IsNearTarget(target, Weapon.AttackRange);

    protected void StopMove()
    {
        if (IsRecoiling)
            return;
        mover.MoveTo(Transform.Position, null);
        mover.Stop();
    }

    protected void Recoil()
    {
        mover.DisableRotation(IsRecoiling = true);
        SetDistanceForAttack(false);
        Stroll();
        mover.MoveTo(Transform.Position - Transform.Forward * RecoilDistance, OnRecoilFinish);
        Delay.RealSeconds(RecoilTime, OnRecoilFinish, this);
    }

    protected override void OnTargetDetect(IEnemyTarget target)
    {
        base.OnTargetDetect(target);
        var stands = !IsRecoiling && HasInReach(target);
        Animator.ShowAttackStance(stands, Weapon.Type == EnemyWeaponEntity.Melee);
        if (stands)
        {
            StopMove();
            Transform.LookAt(target.GetPosition() with { Y = Transform.Position.Y });
            // A beast the player has walked into would bite from under the camera, unseen: it steps back into view.
            if (IsMelee && FlatDistance(target) < CrowdShare * Weapon.AttackRange)
                Recoil();
        }
        else if (!IsRecoiling)
        {
            // A gunman whose line of fire is blocked has to come closer than its range; teeth and blades stop at
            // their own reach, in front of the player rather than under the camera.
            mover.SetDistance(
                AttackArrival
                    * (
                        IsMelee
                            ? Weapon.AttackRange
                            : MathF.Min(Weapon.AttackRange, Vector3.Distance(Transform.Position, target.GetPosition()))
                    )
            );
            mover.SetSpeed(ChaseFactor * Model.MovementSpeed, ChaseAcceleration);
            mover.MoveTo(target.GetPosition(), StopMove);
        }
    }

    protected override void OnTargetLost() => Stroll();

    /// <summary>Shot from beyond its sight, it runs at the shooter rather than standing to take the next arrow.</summary>
    protected override void TakeHit(float damage)
    {
        base.TakeHit(damage);
        if (!IsDead && Target is null && !IsRecoiling && TryResolve<IEnemyTargetsManager>() is { } targets)
            if (targets.GetAll().OfType<PlayerEnemyTarget>().FirstOrDefault() is { } player)
                OnTargetDetect(player);
    }

    private bool IsMelee => Weapon.Type == EnemyWeaponEntity.Melee;

    private float FlatDistance(IEnemyTarget target) =>
        ((target.GetPosition() - Transform.Position) with { Y = 0 }).Length();

    protected override void OnPause(bool isPause)
    {
        base.OnPause(isPause);
        mover.Pause(isPause);
    }

    protected override void EnemyIsDead()
    {
        base.EnemyIsDead();
        mover.Disable(true);
    }

    protected override void OnUpdate() => Animator.Move(mover.IsMoveNow() && !IsPaused, mover.Speed);

    private void OnRecoilFinish()
    {
        if (!IsRecoiling)
            return;
        mover.DisableRotation(IsRecoiling = false);
        SetDistanceForAttack(true);
    }
}
