namespace Survival.GunFight;

/// <summary>Hurrying to a point of the cover, while rising or ducking to the height wanted there.</summary>
public abstract class AMoveToTargetEnemyControllerState : AGunFightEnemyControllerState
{
    private const float HeightTolerance = 0.1f;

    // Far down the lane a step along an axis can be smaller than the rounding of a position.
    private const float Rounding = 1e-4f;

    public override void Enter(GunFightEnemyController enemy)
    {
        if (enemy.View.Cover is not { } cover)
            return;
        Choose(enemy.Model, cover);
        enemy.EnableOutline(true);
        if (IsWrongBodyHeight(enemy.Model))
            enemy.View.Animator.SetCombat(false);
        enemy.Model.Velocity = Vector3.Zero;
    }

    public override void Exit(GunFightEnemyController enemy) =>
        enemy.View.Animator.SetBodyHeight(GetTargetHeight(enemy.Model));

    protected abstract void Choose(GunFightEnemyModel model, GunFightCover cover);

    protected abstract GunFightCoverPoint? GetTargetPoint(GunFightEnemyModel model);

    protected abstract float GetTargetHeight(GunFightEnemyModel model);

    protected override void Act(GunFightEnemyController enemy)
    {
        var (model, animator, movement) = (enemy.Model, enemy.View.Animator, enemy.View.Movement);
        if (IsWrongBodyHeight(model))
            animator.SetBodyHeight(
                model.BodyHeight += MathF.Sign(GetTargetHeight(model) - model.BodyHeight) * animator.CrouchSpeed
            );
        if (GetTargetPoint(model)?.Position is not { } target)
            return;

        if (target != movement.Position)
            model.Velocity += Vector3.Normalize(target - movement.Position) * movement.Acceleration * Time.Delta;
        var next = movement.Position + model.Velocity;
        var hasArrived = Vector3.LessThanOrEqualAll(
            Vector3.Abs(next - target),
            Vector3.Abs(model.Velocity) + new Vector3(Rounding)
        );
        animator.SetVelocity(hasArrived ? Vector3.Zero : model.Velocity * -animator.WalkScale);
        if (hasArrived)
            ExitToNextState(enemy);
        else
            movement.Position = next;
    }

    private bool IsWrongBodyHeight(GunFightEnemyModel model) =>
        MathF.Abs(GetTargetHeight(model) - model.BodyHeight) > HeightTolerance;
}

/// <summary>Going back behind the cover.</summary>
public sealed class HideGunFightEnemyControllerState : AMoveToTargetEnemyControllerState
{
    public override EGunFightEnemyStateType Type => EGunFightEnemyStateType.Hide;

    protected override void Choose(GunFightEnemyModel model, GunFightCover cover) =>
        model.TargetHidePoint = cover.HidePoints[Rng.Range(0, cover.HidePoints.Count)];

    protected override GunFightCoverPoint? GetTargetPoint(GunFightEnemyModel model) => model.TargetHidePoint;

    protected override float GetTargetHeight(GunFightEnemyModel model) =>
        model.TargetHidePoint?.BodyHeight ?? model.BodyHeight;

    protected override void Act(GunFightEnemyController enemy)
    {
        if (enemy.View.Cover is { } cover)
            TurnTo(enemy, cover.Position, withVerticalLook: false);
        base.Act(enemy);
    }
}

/// <summary>Coming out to shoot. Every attack point is used once before any is used again.</summary>
public sealed class PeekGunFightEnemyControllerState : AMoveToTargetEnemyControllerState
{
    public override EGunFightEnemyStateType Type => EGunFightEnemyStateType.Peek;

    protected override void Choose(GunFightEnemyModel model, GunFightCover cover)
    {
        if (model.AttackPoints.Count == 0)
            model.AttackPoints.AddRange(cover.AttackPoints);
        model.TargetAttackPoint = model.AttackPoints[Rng.Range(0, model.AttackPoints.Count)];
        model.AttackPoints.Remove(model.TargetAttackPoint);
    }

    protected override GunFightCoverPoint? GetTargetPoint(GunFightEnemyModel model) => model.TargetAttackPoint;

    protected override float GetTargetHeight(GunFightEnemyModel model) => 0;

    protected override void Act(GunFightEnemyController enemy)
    {
        TurnTo(enemy, enemy.Target.Transform.Position, withVerticalLook: true);
        base.Act(enemy);
    }
}
