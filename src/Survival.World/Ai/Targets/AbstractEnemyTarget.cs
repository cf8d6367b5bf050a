using Survival.Core;

namespace Survival.Ai;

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
