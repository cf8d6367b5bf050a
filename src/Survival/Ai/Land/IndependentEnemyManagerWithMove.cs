namespace Survival.Ai;

/// <summary>A location enemy that runs at its prey and stops to strike.</summary>
public class IndependentEnemyManagerWithMove(
    IEnemyAnimator animator,
    IndependentEnemySounds sounds,
    IndependentEnemyMoverToTarget mover
) : IndependentEnemyManager(animator, sounds)
{
    private const float WalkingArrival = 0.3f,
        AttackArrival = 0.75f,
        ChaseFactor = 2,
        ChaseAcceleration = 2.5f,
        RecoilDistance = 0.75f,
        RecoilTime = 1.5f;

    protected IndependentEnemyMoverToTarget Mover => mover;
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
        }
        else if (!IsRecoiling)
        {
            // A gunman whose line of fire is blocked has to come closer than its range.
            mover.SetDistance(
                AttackArrival
                    * MathF.Min(Weapon.AttackRange, Vector3.Distance(Transform.Position, target.GetPosition()))
            );
            mover.SetSpeed(ChaseFactor * Model.MovementSpeed, ChaseAcceleration);
            mover.MoveTo(target.GetPosition(), StopMove);
        }
    }

    protected override void OnTargetLost() => Stroll();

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
