namespace Survival.GunFight;

/// <summary>Where a gunman is and how quickly he moves.</summary>
public interface IGunFightEnemyMovement
{
    float RotationSpeed { get; set; }
    float Acceleration { get; set; }
    Vector3 Position { get; set; }
    Vector3 StartPosition { get; }
    Transform Transform { get; }
    float StartSpeed { get; }
    float Speed { get; }
    void SetSpeed(float speed, float acceleration);
    void MoveTo(Vector3 point, Action? onReached);
    void Stop();
}

/// <summary>A gunman's place in the level, taken as his start when he starts.</summary>
public abstract class AGunFightEnemyMovement : Component, IGunFightEnemyMovement
{
    private float _acceleration = 0.07f;
    private float _rotationSpeed = 5;

    /// <summary>Radians per second.</summary>
    public float RotationSpeed
    {
        get => _rotationSpeed;
        set => _rotationSpeed = value;
    }

    /// <summary>Added each second to his step per frame.</summary>
    public float Acceleration
    {
        get => _acceleration;
        set => _acceleration = value;
    }

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public Vector3 StartPosition { get; private set; }
    public virtual float StartSpeed => 0;
    public virtual float Speed => 0;

    public abstract void SetSpeed(float speed, float acceleration);
    public abstract void MoveTo(Vector3 point, Action? onReached);
    public abstract void Stop();

    protected override void OnStart() => StartPosition = Position;
}

/// <summary>A gunman whom the states move themselves.</summary>
public sealed class GunFightEnemyMovementComponent : AGunFightEnemyMovement
{
    public override void SetSpeed(float speed, float acceleration) { }

    public override void MoveTo(Vector3 point, Action? onReached) { }

    public override void Stop() { }
}
