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

    /// <summary>The state's own turn and height step come first; the move's step, with the range check, after.</summary>
    public override void Tick(GunFightEnemyController enemy)
    {
        TurnAndCrouch(enemy);
        base.Tick(enemy);
    }

    /// <summary>Turning to what the state looks at, and one step of the body's height toward the point's.</summary>
    protected virtual void TurnAndCrouch(GunFightEnemyController enemy)
    {
        if (HeightUtil.IsWrongBodyHeight(enemy.Model, GetTargetHeight(enemy.Model)))
            HeightUtil.UpdateBodyHeight(enemy.Model, enemy.View, GetTargetHeight(enemy.Model));
    }

    protected override void Act(GunFightEnemyController enemy)
    {
        var (model, animator, movement) = (enemy.Model, enemy.View.Animator, enemy.View.Movement);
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

    protected override void TurnAndCrouch(GunFightEnemyController enemy)
    {
        if (enemy.View.Cover is { } cover)
            TurnTo(enemy, cover.Position, withVerticalLook: false);
        base.TurnAndCrouch(enemy);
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

    protected override void TurnAndCrouch(GunFightEnemyController enemy)
    {
        TurnTo(enemy, enemy.Target.Transform.Position, withVerticalLook: true);
        base.TurnAndCrouch(enemy);
    }
}
