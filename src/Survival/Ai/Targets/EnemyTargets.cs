using Survival.Core;

namespace Survival.Ai;

/// <summary>Something that creatures may walk to or attack.</summary>
public interface IEnemyTarget : IComparable<IEnemyTarget>
{
    int Priority { get; }

    /// <summary>The creatures it is meant for; empty means all.</summary>
    List<string> OnlyForSpecialEnemies { get; }
    bool IsDamageable { get; }
    bool IsDestroyed { get; }
    void DoDamage(int damage, string enemyName);

    /// <summary>A blow dealt from a known place, so that the one hurt can tell which side it came from.</summary>
    void DoDamage(int damage, string enemyName, Vector3 from);
    Vector3 GetPosition();
    Quaternion GetRotation();
    float GetAngleView();
    void ListenOnDestroy(Action<IEnemyTarget> callback);
}

/// <summary>A target has appeared.</summary>
public sealed class EnemyTargetCreate : Signal<IEnemyTarget>;

/// <summary>A target on a scene object, which announces itself when it starts.</summary>
public abstract class AbstractEnemyTarget : Component, IEnemyTarget
{
    private const float AngleView = 60;

    private Action<IEnemyTarget>? _onDestroy;
    private (Vector3 Position, Quaternion Rotation)? _last;

    public abstract int Priority { get; }
    public virtual bool IsDamageable => true;
    public List<string> OnlyForSpecialEnemies { get; init; } = [];

    public virtual void DoDamage(int damage, string enemyName) { }

    public virtual void DoDamage(int damage, string enemyName, Vector3 from) => DoDamage(damage, enemyName);

    public Vector3 GetPosition() => _last?.Position ?? Transform.Position;

    public Quaternion GetRotation() => _last?.Rotation ?? Transform.Rotation;

    public float GetAngleView() => AngleView;

    public void ListenOnDestroy(Action<IEnemyTarget> callback) => _onDestroy += callback;

    public int CompareTo(IEnemyTarget? other) => (other?.Priority ?? 0) - Priority;

    protected override void OnStart() => TryResolve<EnemyTargetCreate>()?.Fire(this);

    protected override void OnDestroyed()
    {
        _last = (Transform.Position, Transform.Rotation);
        _onDestroy?.Invoke(this);
    }
}

/// <summary>A thrown bait, which the monster prefers to the player. Each blow costs it one point.</summary>
public sealed class BaitEnemyTarget : AbstractEnemyTarget
{
    private int _hp;

    public BaitEnemyTarget() => OnlyForSpecialEnemies = [MonsterManager.MonsterUID];

    public override int Priority => 1000;

    public void SetHp(int hp) => _hp = hp;

    public void DestroyBait() => SceneObject.Destroy();

    public override void DoDamage(int damage, string enemyName)
    {
        if (--_hp <= 0)
            DestroyBait();
    }
}

/// <summary>The player.</summary>
public sealed class PlayerEnemyTarget : AbstractEnemyTarget
{
    public override int Priority => 100;

    public override void DoDamage(int damage, string enemyName) => DoDamage(damage, enemyName, GetPosition());

    /// <summary>The screen's edge flashes on the side of <paramref name="from"/>; a blow from nowhere, in front.</summary>
    public override void DoDamage(int damage, string enemyName, Vector3 from)
    {
        Resolve<Damage>().Fire(true, enemyName, damage);
        Resolve<DamageWithPosition>().Fire(enemyName, damage, from);
    }
}

/// <summary>A point to wander to.</summary>
public class WayPointEnemyTarget : AbstractEnemyTarget
{
    public override int Priority => 10;
    public override bool IsDamageable => false;
}

/// <summary>A point of the route named <see cref="Unique"/>; points are walked in order of priority.</summary>
public sealed class CustomWayPointEnemyTarget(string unique, int priority) : WayPointEnemyTarget
{
    public string Unique => unique;
    public override int Priority => priority;
}
