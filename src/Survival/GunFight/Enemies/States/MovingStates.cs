/*
 * Walks a gunman between the points of his cover by writing his position directly each frame. Hide
 * and peek choose a point on entry and keep it in the model; their ticks then turn him, step his
 * body height and finish with the shared tick, which checks the range, takes one step and leaves
 * the state on arrival. The state objects are shared by the gunmen, so whatever belongs to one man
 * is held in his model. Enter has to come before Tick, which reads the chosen point without a null
 * check.
 */
namespace Survival.GunFight;

/// <summary>Hurrying to a point of the cover.</summary>
public abstract class AMoveToTargetEnemyControllerState : AGunFightEnemyControllerState
{
    /// <summary>
    /// The velocity stays in the model after an arrival, so without this reset he would set off at
    /// the speed of his last move.
    /// </summary>
    public override void Enter(GunFightEnemyController enemy) => enemy.Model.Velocity = Vector3.Zero;

    /// <summary>
    /// The range check, then one step toward the point. The speed grows by the acceleration every second and is never
    /// damped; he has arrived once the next step would carry him past the point on every axis.
    /// </summary>
    public override void Tick(GunFightEnemyController enemy)
    {
        // This may disable the gunman, yet the step below still runs in the same frame;
        // ExitToNextState then returns early for him.
        base.Tick(enemy);
        if (!enemy.View.HasCover || !enemy.View.HasMovement)
            return;
        var (model, view, movement) = (enemy.Model, enemy.View, enemy.View.Movement!);
        var target = GetTargetPoint(model).Position;
        var position = movement.Position;
        // The velocity is a distance per frame, since it is added to the position without the
        // frame's time. With an acceleration of 0.07 and frames of 0.02 seconds, each frame
        // lengthens the step by 0.0014.
        model.Velocity += (target - position).Normalized * (movement.Acceleration * Time.Delta);
        var next = position + model.Velocity;
        // Passes once the next step would end within one step's length of the point on each axis.
        // With 0.07 to go and a step of 0.04, the next position is 0.03 short, so he has arrived.
        // That position is not written: he stays where he stood, up to two steps short.
        if (Vector3.LessThanOrEqualAll(Vector3.Abs(next - target), Vector3.Abs(model.Velocity)))
        {
            if (view.HasAnimator)
                view.Animator!.SetVelocity(Vector3.Zero);
            ExitToNextState(enemy);
            return;
        }
        movement.Position = next;
        if (view.HasAnimator)
            view.Animator!.SetVelocity(model.Velocity * -view.Animator!.WalkScale);
    }

    protected abstract GunFightCoverPoint GetTargetPoint(IGunFightEnemyModel model);
}

/// <summary>Rising and ducking: one step of the body's height a frame, until it is near enough.</summary>
public static class HeightUtil
{
    private const float HeightTolerance = 0.1f;

    /// <summary>
    /// A difference of exactly the tolerance counts as near enough: for a required height of 0,
    /// 0.15 is still wrong and 0.08 is not.
    /// </summary>
    public static bool IsWrongBodyHeight(IGunFightEnemyModel model, float requiredBodyHeight) =>
        MathF.Abs(requiredBodyHeight - model.BodyHeight) > HeightTolerance;

    public static bool IsWrongBodyHeight(IGunFightEnemyModel model, GunFightCoverPoint point) =>
        IsWrongBodyHeight(model, point.BodyHeight);

    /// <summary>One step of the animator's crouch speed toward the target; not scaled by the frame's time.</summary>
    public static void UpdateBodyHeight(IGunFightEnemyModel model, IGunFightEnemyComponent view, float targetBodyHeight)
    {
        // The size of the step comes from the animator, so without one the model's height stays as
        // it is.
        if (!view.HasAnimator)
            return;
        if (targetBodyHeight > model.BodyHeight)
            model.BodyHeight += view.Animator!.CrouchSpeed;
        else if (targetBodyHeight < model.BodyHeight)
            model.BodyHeight -= view.Animator!.CrouchSpeed;
        view.Animator!.SetBodyHeight(model.BodyHeight);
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

    public override void Enter(GunFightEnemyController enemy)
    {
        if (!enemy.View.HasCover)
            return;
        var (model, view) = (enemy.Model, enemy.View);
        // Drawn afresh from the full list on each entry, so the same hide point can come up twice
        // running. It must be set before the height check below, which reads it.
        model.TargetHidePoint = view.Cover!.HidePoints[Rng.Range(0, view.Cover.HidePoints.Count)];
        enemy.EnableOutline(true);
        if (view.HasAnimator && HeightUtil.IsWrongBodyHeight(model, model.TargetHidePoint))
            view.Animator!.SetCombat(false);
        base.Enter(enemy);
    }

    public override void Tick(GunFightEnemyController enemy)
    {
        var (model, view) = (enemy.Model, enemy.View);
        TurnTo(enemy, view.Cover!.Position, withVerticalLook: false);
        if (HeightUtil.IsWrongBodyHeight(model, model.TargetHidePoint!))
            HeightUtil.UpdateBodyHeight(model, view, model.TargetHidePoint!);
        // Comes last because it can leave the state: a height step after it would overwrite the
        // exact height that Exit gives the animator.
        base.Tick(enemy);
    }

    public override void Exit(GunFightEnemyController enemy)
    {
        // Stepping stops within the tolerance, and he may arrive before it is done, so the
        // animator is given the exact height here. The model keeps the last stepped height, which
        // later checks compare against.
        if (enemy.View.HasAnimator)
            enemy.View.Animator!.SetBodyHeight(enemy.Model.TargetHidePoint!.BodyHeight);
    }

    protected override GunFightCoverPoint GetTargetPoint(IGunFightEnemyModel model) => model.TargetHidePoint!;
}

/// <summary>Coming out to shoot, always standing. Every attack point is used once before any is used again.</summary>
public sealed class PeekGunFightEnemyControllerState : AMoveToTargetEnemyControllerState
{
    public override EGunFightEnemyStateType Type => EGunFightEnemyStateType.Peek;

    public override void Enter(GunFightEnemyController enemy)
    {
        if (!enemy.View.HasCover)
            return;
        var (model, view) = (enemy.Model, enemy.View);
        model.TargetAttackPoint = NextAttackPoint(model, view.Cover!);
        enemy.EnableOutline(true);
        if (view.HasAnimator && HeightUtil.IsWrongBodyHeight(model, 0))
            view.Animator!.SetCombat(false);
        base.Enter(enemy);
    }

    public override void Tick(GunFightEnemyController enemy)
    {
        TurnTo(enemy, enemy.Target.Transform.Position, withVerticalLook: true);
        if (HeightUtil.IsWrongBodyHeight(enemy.Model, 0))
            HeightUtil.UpdateBodyHeight(enemy.Model, enemy.View, 0);
        base.Tick(enemy);
    }

    public override void Exit(GunFightEnemyController enemy)
    {
        if (enemy.View.HasAnimator)
            enemy.View.Animator!.SetBodyHeight(0);
    }

    protected override GunFightCoverPoint GetTargetPoint(IGunFightEnemyModel model) => model.TargetAttackPoint!;

    private static GunFightCoverPoint NextAttackPoint(IGunFightEnemyModel model, IGunFightCover cover)
    {
        // The model's list holds the points not yet used, and is filled on first use and again
        // when it runs out. With three points, three peeks use each once and the fourth refills
        // it, so the last point of one round may open the next. Removing from this copy leaves the
        // cover's own list whole.
        if (model.AttackPoints.Count == 0)
            model.AttackPoints.AddRange(cover.AttackPoints);
        var index = Rng.Range(0, model.AttackPoints.Count);
        var point = model.AttackPoints[index];
        model.AttackPoints.RemoveAt(index);
        return point;
    }
}
