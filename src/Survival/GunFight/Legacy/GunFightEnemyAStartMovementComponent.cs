using Survival.Ai;

namespace Survival.GunFight;

/// <summary>A gunman who finds his own way to a point, as the enemies on land do.</summary>
public sealed class GunFightEnemyAStartMovementComponent(IndependentEnemyMoverToTarget aStarMover, float startSpeed)
    : AGunFightEnemyMovement
{
    public override float StartSpeed => startSpeed;
    public override float Speed => aStarMover.Speed;

    public override void SetSpeed(float speed, float acceleration) => aStarMover.SetSpeed(speed, acceleration);

    public override void MoveTo(Vector3 point, Action? onReached) => aStarMover.MoveTo(point, onReached);

    public override void Stop() => aStarMover.Stop();
}
