namespace Survival.GunFight;

/// <summary>A state that all gunmen share.</summary>
public interface IGunFightEnemyControllerState
{
    EGunFightEnemyStateType Type { get; }
    void Enter(GunFightEnemyController enemy);
    void Tick(GunFightEnemyController enemy) { }
    void Exit(GunFightEnemyController enemy) { }
    void ExitToNextState(GunFightEnemyController enemy) { }
}

/// <summary>A state of the fight proper: it ends for good once the rider has passed the gunman.</summary>
public abstract class AGunFightEnemyControllerState : IGunFightEnemyControllerState
{
    public abstract EGunFightEnemyStateType Type { get; }

    public abstract void Enter(GunFightEnemyController enemy);

    // A gunman disabled here does nothing more this frame: the rest of his state's step would leave the state a second
    // time, firing the aim's shot again and taking him back into his sequence after the rider has passed him.
    public virtual void Tick(GunFightEnemyController enemy)
    {
        if (enemy.View.TargetLine is { } line && !IsInRange(enemy, line))
            enemy.Disable();
        else
            Act(enemy);
    }

    public virtual void Exit(GunFightEnemyController enemy) { }

    public void ExitToNextState(GunFightEnemyController enemy)
    {
        Exit(enemy);
        enemy.SetNextState();
    }

    protected abstract void Act(GunFightEnemyController enemy);

    protected static void TurnTo(GunFightEnemyController enemy, Vector3 point, bool withVerticalLook)
    {
        var (animator, movement) = (enemy.View.Animator, enemy.View.Movement);
        var step = movement.RotationSpeed * Time.Delta;
        var toPoint = point - animator.RootViewPoint.Position;
        var level = toPoint with { Y = 0 };
        Steering.Turn(animator.RootViewPoint, toPoint, step);
        Steering.Turn(movement.Transform, level, step);
        if (withVerticalLook)
            animator.SetVerticalLookAngle(
                Vector3.Angle(toPoint, level) * (Vector3.Cross(toPoint, level).X < 0 ? -1 : 1)
            );
    }

    private static bool IsInRange(GunFightEnemyController enemy, IGunFightEnemyTargetLine line)
    {
        static Vector2 Flat(Vector3 point) => new(point.X, point.Z);
        var (rider, facing) = (Flat(enemy.Target.Transform.Position), Flat(enemy.Target.Transform.Forward));
        var level = CrossLineUtil.GetNormalCrossFromPointToLine(
            Flat(enemy.View.Movement.Position),
            Flat(line.StartPoint),
            Flat(line.EndPoint)
        );
        return Vector2.Dot(facing, Flat(line.EndPoint) - rider) >= 0 && Vector2.Dot(facing, level - rider) > 0;
    }
}
