using Survival.Core;

namespace Survival.Ai;

/// <summary>A target on a scene object, which announces itself when it starts.</summary>
public abstract class AbstractEnemyTarget : Component, IEnemyTarget
{
    private EnemyTargetCreate? _iWasBorn = null;
    private Action<IEnemyTarget>? _onDestroy = null;
    private bool _isDestroyed = false;
    private Vector3 _lastPosition = Vector3.Zero;
    private Quaternion _lastRotation = new(0, 0, 0, 0);
    private float _angleView = 60;

    /// <summary>A scene without the registry gives none, and the target then tells no one of itself.</summary>
    [Inject]
    public void Initialize(EnemyTargetCreate? iWasBorn = null) => _iWasBorn = iWasBorn;

    public abstract int Priority { get; }

    /// <summary>The creatures it is meant for; empty means all.</summary>
    public virtual List<string> OnlyForSpecialEnemies { get; init; } = [];
    public abstract bool IsDamageable { get; }
    public new virtual bool IsDestroyed => _isDestroyed;

    public abstract void DoDamage(int damage, string enemyName);

    public virtual void DoDamage(int damage, string enemyName, Vector3 from) => DoDamage(damage, enemyName);

    public virtual Vector3 GetPosition() => _isDestroyed ? _lastPosition : Transform.Position;

    public virtual Quaternion GetRotation() => _isDestroyed ? _lastRotation : Transform.Rotation;

    public virtual float GetAngleView() => _angleView;

    public virtual void ListenOnDestroy(Action<IEnemyTarget> callback) => _onDestroy += callback;

    /// <summary>Sorting by this puts the highest priority first.</summary>
    public virtual int CompareTo(IEnemyTarget? other) => (other?.Priority ?? 0) - Priority;

    protected override void OnStart() => _iWasBorn?.Fire(this);

    protected override void OnDestroyed()
    {
        _isDestroyed = true;
        (_lastPosition, _lastRotation) = (Transform.Position, Transform.Rotation);
        _onDestroy?.Invoke(this);
    }
}
