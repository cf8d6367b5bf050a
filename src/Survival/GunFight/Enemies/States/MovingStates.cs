namespace Survival.GunFight;

/// <summary>Hurrying to a point of the cover, while rising or ducking to the height wanted there.</summary>
public abstract class AMoveToTargetEnemyControllerState : AGunFightEnemyControllerState
{
    // Far down the lane a step along an axis can be smaller than the rounding of a position.
    private const float Rounding = 1e-4f;

    public override void Enter(GunFightEnemyController enemy)
    {
        if (enemy.View.Cover is not { } cover)
            return;
        Choose(enemy.Model, cover);
        enemy.EnableOutline(true);
        if (enemy.View.HasAnimator && HeightUtil.IsWrongBodyHeight(enemy.Model, GetTargetHeight(enemy.Model)))
            enemy.View.Animator.SetCombat(false);
        enemy.Model.Velocity = Vector3.Zero;
    }

    public override void Exit(GunFightEnemyController enemy) =>
        enemy.View.Animator.SetBodyHeight(GetTargetHeight(enemy.Model));

    protected abstract void Choose(IGunFightEnemyModel model, IGunFightCover cover);

    protected abstract GunFightCoverPoint? GetTargetPoint(IGunFightEnemyModel model);

    protected abstract float GetTargetHeight(IGunFightEnemyModel model);

    protected override void Act(GunFightEnemyController enemy)
    {
        var (model, animator, movement) = (enemy.Model, enemy.View.Animator, enemy.View.Movement);
        if (HeightUtil.IsWrongBodyHeight(model, GetTargetHeight(model)))
            HeightUtil.UpdateBodyHeight(model, enemy.View, GetTargetHeight(model));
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
}

/// <summary>Rising and ducking: one step of the body's height a frame, until it is near enough.</summary>
public static class HeightUtil
{
    private const float HeightTolerance = 0.1f;

    public static bool IsWrongBodyHeight(IGunFightEnemyModel model, float requiredBodyHeight) =>
        MathF.Abs(requiredBodyHeight - model.BodyHeight) > HeightTolerance;

    public static bool IsWrongBodyHeight(IGunFightEnemyModel model, GunFightCoverPoint point) =>
        IsWrongBodyHeight(model, point.BodyHeight);

    /// <summary>One step of the animator's crouch speed toward the target; not scaled by the frame's time.</summary>
    public static void UpdateBodyHeight(IGunFightEnemyModel model, IGunFightEnemyComponent view, float targetBodyHeight)
    {
        if (!view.HasAnimator)
            return;
        if (targetBodyHeight > model.BodyHeight)
            model.BodyHeight += view.Animator.CrouchSpeed;
        else if (targetBodyHeight < model.BodyHeight)
            model.BodyHeight -= view.Animator.CrouchSpeed;
        view.Animator.SetBodyHeight(model.BodyHeight);
    }

    public static void UpdateBodyHeight(
        IGunFightEnemyModel model,
        IGunFightEnemyComponent view,
        GunFightCoverPoint point
    ) => UpdateBodyHeight(model, view, point.BodyHeight);
}

/// <summary>Going back behind the cover.</summary>
public sealed class HideGunFightEnemyControllerState : AMoveToTargetEnemyControllerState
{
    public override EGunFightEnemyStateType Type => EGunFightEnemyStateType.Hide;

    protected override void Choose(IGunFightEnemyModel model, IGunFightCover cover) =>
        model.TargetHidePoint = cover.HidePoints[Rng.Range(0, cover.HidePoints.Count)];

    protected override GunFightCoverPoint? GetTargetPoint(IGunFightEnemyModel model) => model.TargetHidePoint;

    protected override float GetTargetHeight(IGunFightEnemyModel model) =>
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

    protected override void Choose(IGunFightEnemyModel model, IGunFightCover cover)
    {
        if (model.AttackPoints.Count == 0)
            model.AttackPoints.AddRange(cover.AttackPoints);
        model.TargetAttackPoint = model.AttackPoints[Rng.Range(0, model.AttackPoints.Count)];
        model.AttackPoints.Remove(model.TargetAttackPoint);
    }

    protected override GunFightCoverPoint? GetTargetPoint(IGunFightEnemyModel model) => model.TargetAttackPoint;

    protected override float GetTargetHeight(IGunFightEnemyModel model) => 0;

    protected override void Act(GunFightEnemyController enemy)
    {
        TurnTo(enemy, enemy.Target.Transform.Position, withVerticalLook: true);
        base.Act(enemy);
    }
}
