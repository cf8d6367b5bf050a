using Survival.Ai;

namespace Survival.GunFight;

/// <summary>A gunman who finds his own way to a point, as the enemies on land do.</summary>
public sealed class GunFightEnemyAStartMovementComponent(IndependentEnemyMoverToTarget aStarMover, float startSpeed)
    : AGunFightEnemyMovement
{
    private readonly float _startSpeed = startSpeed;
    private readonly IndependentEnemyMoverToTarget _aStarMover = aStarMover;

    public override float StartSpeed => _startSpeed;
    public override float Speed => _aStarMover.Speed;

    public override void SetSpeed(float speed, float acceleration) => _aStarMover.SetSpeed(speed, acceleration);

    public override void MoveTo(Vector3 point, Action? onReached) => _aStarMover.MoveTo(point, onReached);

    public override void Stop() => _aStarMover.Stop();
}
