namespace Survival.GunFight;

/// <summary>Where a gunman is and how quickly he moves.</summary>
public abstract class AGunFightEnemyMovement : Component
{
    /// <summary>Added each second to his step per frame.</summary>
    public float Acceleration { get; set; } = 0.07f;

    /// <summary>Radians per second.</summary>
    public float RotationSpeed { get; set; } = 5;

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }
}

/// <summary>A gunman whom the states move themselves.</summary>
public sealed class GunFightEnemyMovementComponent : AGunFightEnemyMovement;
