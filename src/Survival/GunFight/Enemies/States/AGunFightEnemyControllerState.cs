namespace Survival.GunFight;

/// <summary>A state that all gunmen share.</summary>
public interface IGunFightEnemyControllerState
{
    EGunFightEnemyStateType Type { get; }
    void Enter(GunFightEnemyController enemy);
    void Tick(GunFightEnemyController enemy);
    void Exit(GunFightEnemyController enemy);
    void ExitToNextState(GunFightEnemyController enemy);
}

/// <summary>A state of the fight proper: it ends for good once the rider has passed the gunman.</summary>
public abstract class AGunFightEnemyControllerState : IGunFightEnemyControllerState
{
    public abstract EGunFightEnemyStateType Type { get; }

    public abstract void Enter(GunFightEnemyController enemy);

    /// <summary>The range check; the state's own step goes on after it, whatever it did.</summary>
    public virtual void Tick(GunFightEnemyController enemy)
    {
        if (enemy.View.HasTargetLine && !IsInRange(enemy, enemy.View.TargetLine!))
            enemy.Disable();
    }

    public abstract void Exit(GunFightEnemyController enemy);

    public virtual void ExitToNextState(GunFightEnemyController enemy)
    {
        // Disabled by the range check earlier in this step, the gunman has left his state already: leaving it again
        // would fire the aim's shot a second time and, with repeats left, take him back into his sequence after the
        // rider has passed him.
        if (enemy.IsDisabled)
            return;
        Exit(enemy);
        enemy.SetNextState();
    }

    /// <summary>
    /// Turns the gunman's view point toward a point, and his body toward it along the ground, by at most his turning
    /// speed; with the vertical look, his aim follows the height of the point.
    /// </summary>
    protected static void TurnTo(GunFightEnemyController enemy, Vector3 point, bool withVerticalLook)
    {
        var (animator, movement) = (enemy.View.Animator!, enemy.View.Movement!);
        var step = movement.RotationSpeed * Time.Delta;
        var view = animator.RootViewPoint;
        var toPoint = point - view.Position;
        TurnForward(view, toPoint, step);
        var level = new Vector3(point.X, view.Position.Y, point.Z) - view.Position;
        TurnForward(movement.Transform, level, step);
        if (withVerticalLook)
            animator.SetVerticalLookAngle(Vector3.SignedAngle(toPoint, level, Vector3.UnitX));
    }

    /// <summary>Looks along the transform's forward turned toward the direction by at most the given radians.</summary>
    private static void TurnForward(Transform transform, Vector3 direction, float maxRadians)
    {
        if (direction.LengthSquared() <= 1e-12f)
            return;
        var forward = transform.Forward;
        var angle = float.DegreesToRadians(Vector3.Angle(forward, direction));
        var turned = direction.Normalized;
        if (angle > maxRadians)
        {
            var axis = Vector3.Cross(forward, direction);
            if (axis.LengthSquared() <= 1e-12f)
                axis = Vector3.Cross(forward, MathF.Abs(forward.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX);
            turned = Vector3.Transform(forward, Quaternion.CreateFromAxisAngle(axis.Normalized, maxRadians));
        }
        transform.Rotation = Quaternion.LookRotation(turned);
    }

    /// <summary>
    /// On the ground plan: the end of the gunman's line lies ahead of the rider or beside him, and the point of the
    /// line level with the gunman still lies ahead.
    /// </summary>
    private static bool IsInRange(GunFightEnemyController enemy, IGunFightEnemyTargetLine line)
    {
        static Vector2 Flat(Vector3 point) => new(point.X, point.Z);
        static float AngleBetween(Vector2 a, Vector2 b) => Vector3.Angle(new(a.X, 0, a.Y), new(b.X, 0, b.Y));
        var (rider, facing) = (Flat(enemy.Target.Transform.Position), Flat(enemy.Target.Transform.Forward));
        var end = Flat(line.EndPoint);
        if (AngleBetween(facing, end - rider) > 90)
            return false;
        var level = CrossLineUtil.GetNormalCrossFromPointToLine(
            Flat(enemy.View.Movement!.Position),
            Flat(line.StartPoint),
            end
        );
        return AngleBetween(facing, level - rider) < 90;
    }
}
