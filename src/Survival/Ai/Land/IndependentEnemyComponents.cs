using Survival.Art;
using Survival.Locations;
using Survival.Player;
using Survival.Route;

namespace Survival.Ai;

/// <summary>A standing request to be told of targets near a point, or near the enemy itself.</summary>
public sealed record EnemyDetectValue(
    string Uid,
    float Distance,
    Action<IEnemyTarget> OnDetect,
    Action NoTargets,
    Vector3? FromPoint = null
);

/// <summary>Tells an enemy of the targets near it.</summary>
public interface IEnemyTargetDetector
{
    /// <summary>Whose targets to look for; by default those of the enemy's own row.</summary>
    void SetUid(string uid);
    void Listen(EnemyDetectValue request);
    void UnListen(string uid);
    void UnListenAll();
}

/// <summary>Takes an enemy along the navigation graph to a point.</summary>
public interface IEnemyMoverToTarget
{
    float Speed { get; }

    bool IsMoveNow();
    void SetSpeed(float speed, float acceleration);
    void SetDistance(float distance);
    void DisableRotation(bool isDisable);
    void MoveTo(Vector3 point, Action? onReached);
    void Stop();
    void Disable(bool isDisable);
    void Pause(bool isPause);
}

/// <summary>Decides when an enemy may strike its target, and strikes.</summary>
public interface IEnemyAttacker
{
    bool IsNearTarget(IEnemyTarget target, float range);
    bool NeedAttack(IEnemyTarget target, EnemyModel model);
    void Attack(IEnemyTarget target, EnemyModel model);

    /// <summary>Whether a beast standing at a point would have a clear bite at the target.</summary>
    bool IsLineClearFrom(Vector3 point, IEnemyTarget target);
}

/// <summary>An enemy's voice.</summary>
public interface IEnemySounds
{
    void PlayAttack();
    void PlayLocate();
    void PlayDeath();
    void PlayGetHit();
}

/// <summary>Walks the route points of one name.</summary>
public interface IEnemyCustomWaypoints
{
    string Unique { get; set; }

    /// <summary>The next point of the route, round and round; none while the route has no points.</summary>
    CustomWayPointEnemyTarget? GetNextPoint();
}

/// <summary>Turns a dead enemy into loot.</summary>
public interface IEnemyDropContainer
{
    void Create(string containerUid);
}

/// <summary>Looks, every few frames, for targets that are near and can be walked to.</summary>
public sealed class IndependentEnemyTargetsDetector : Component, IEnemyTargetDetector
{
    private readonly List<EnemyDetectValue> _requests = [];

    // What a search walks, copied, since the answers may change the lists; kept from one search to the next.
    private readonly List<IEnemyTarget> _searchedTargets = [];
    private readonly List<EnemyDetectValue> _searchedRequests = [];
    private string? _uid;
    private int _framesLeft;

    public void SetUid(string uid) => _uid = uid;

    public void Listen(EnemyDetectValue request)
    {
        UnListen(request.Uid);
        _requests.Add(request);
    }

    public void UnListen(string uid) => _requests.RemoveAll(request => request.Uid == uid);

    public void UnListenAll() => _requests.Clear();

    protected override void OnUpdate()
    {
        if (--_framesLeft > 0)
            return;
        _framesLeft = Rng.Range(5, 15);
        var uid = _uid ?? SceneObject.Get<IEnemyModel>()?.Model.Uid ?? "";
        _searchedTargets.Clear();
        _searchedTargets.AddRange(Resolve<IEnemyTargetsManager>().GetSomeMorePriority(uid));
        foreach (var target in _searchedTargets)
        {
            _searchedRequests.Clear();
            _searchedRequests.AddRange(_requests);
            foreach (var request in _searchedRequests)
                Search(request, target);
        }
    }

    private void Search(EnemyDetectValue request, IEnemyTarget target)
    {
        var (from, to) = (request.FromPoint ?? Transform.Position, target.GetPosition());
        if (Vector3.Distance(from, to) < request.Distance && NavGraph.CanReach(from, to))
            request.OnDetect(target);
        else
            request.NoTargets();
    }
}

/// <summary>The route points of one name, handed out in turn.</summary>
public sealed class IndependentEnemyCustomWaypoints : Component, IEnemyCustomWaypoints
{
    private List<CustomWayPointEnemyTarget>? _route;
    private int _index;

    public string Unique { get; set; } = "";

    public CustomWayPointEnemyTarget? GetNextPoint()
    {
        // Gathered once it has points: a route may be announced after its enemy, whose first call then finds none.
        if (_route is null or [])
            _route =
            [
                .. Resolve<IEnemyTargetsManager>()
                    .GetAll()
                    .OfType<CustomWayPointEnemyTarget>()
                    .Where(point => point.Unique == Unique),
            ];
        if (_route is [])
            return null;
        var point = _route[_index];
        _index = (_index + 1) % _route.Count;
        return point;
    }
}

/// <summary>Makes a dead enemy's body the loot container of its row.</summary>
public sealed class IndependentEnemyDropContainer : Component, IEnemyDropContainer
{
    public void Create(string containerUid)
    {
        var loot = SceneObject
            .On(DropContainerManager.Tag, DropContainerManager.Tag)
            .Add(new DropContainerComponent(containerUid));
        GetInChildren<RigidBody>()?.IsKinematic = true;
        GetAllInChildren<Collider>().ForEach(collider => collider.IsTrigger = true);
        Resolve<DropContainerManager>().CreateContainer(loot, true, DropContainerManager.MarkerDistance, null, true);
    }
}

/// <summary>Shows, of the weapons that an enemy could hold, the one that its row names.</summary>
public sealed class EnemyWeaponChanger : Component
{
    private List<WeaponObject>? _weapons;

    public void Show(string weapon) =>
        (_weapons ??= GetAllInChildren<WeaponObject>(includeInactive: true)).ForEach(held =>
            held.SceneObject.SetActive(held.Weapon == weapon)
        );
}

/// <summary>A weapon in an enemy's hand, shown when its row names it.</summary>
public sealed class WeaponObject(string weapon) : Component
{
    public string Weapon => weapon;
}

/// <summary>Decides when an enemy may strike, and deals the blow.</summary>
public sealed class IndependentEnemyAttack : Component, IEnemyAttacker
{
    private static readonly float[] BiteHeights = [0.25f, 0.35f, 0.45f];

    private float _nextAttack;

    public bool IsNearTarget(IEnemyTarget target, float range) =>
        target.GetPosition() - Transform.Position is var way
        && (way with { Y = 0 }).Length() <= range
        && MathF.Abs(way.Y) < range
        && IsLineClear(target.GetPosition());

    public bool NeedAttack(IEnemyTarget target, EnemyModel model)
    {
        var weapon = model.GetFirstWeapon();
        if (!target.IsDamageable || Time.Now < _nextAttack || !IsNearTarget(target, weapon.AttackRange))
            return false;
        _nextAttack = Time.Now + weapon.AttackTime;
        return true;
    }

    public void Attack(IEnemyTarget target, EnemyModel model)
    {
        var weapon = model.GetFirstWeapon();
        var shoots = weapon.Type == EnemyWeaponEntity.LongRange;
        // A miss deals nothing at all; even a hit of 0 would cost the player the least damage.
        if (!shoots || weapon.MissChance <= Rng.Range(0, 100))
            target.DoDamage(
                (int)MathF.Round(Rng.Range(weapon.MinDamage, weapon.MaxDamage)),
                model.Uid,
                Transform.Position
            );
    }

    /// <summary>
    /// Whether the enemy, standing at a point, would have a clear line at the target: by the same rule as its
    /// strike, so from the weapon in its hand (held as it holds it now) when it has one, else from its jaws.
    /// </summary>
    public bool IsLineClearFrom(Vector3 point, IEnemyTarget target) => IsLineClear(point, target.GetPosition());

    private bool IsLineClear(Vector3 target) => IsLineClear(Transform.Position, target);

    private bool IsLineClear(Vector3 from, Vector3 target) =>
        GetInChildren<WeaponObject>() is { } held
            ? IsClear(from + (held.Transform.Position - Transform.Position), target)
            : BiteHeights.All(height => IsClear(from + Vector3.Up * height, target));

    private static bool IsClear(Vector3 from, Vector3 target) =>
        !Collisions.Linecast(
            from,
            target,
            out _,
            ~LayerMask.Of("Player", "Enemy", "Ignore Raycast").Bits,
            triggers: false
        );
}

/// <summary>An enemy's voice, which does not repeat itself too soon.</summary>
public sealed class IndependentEnemySounds(
    AudioSource source,
    string attack,
    string locate,
    string[] hits,
    string death
) : Component, IEnemySounds
{
    private const float LocatePause = 7,
        HitPause = 0.4f;

    private float _nextLocate,
        _nextHit;

    public void PlayAttack()
    {
        Play(attack);
        _nextLocate = Time.Now + LocatePause;
    }

    public void PlayLocate()
    {
        if (Time.Now <= _nextLocate)
            return;
        Play(locate);
        _nextLocate = Time.Now + LocatePause;
    }

    public void PlayGetHit()
    {
        if (Time.Now < _nextHit)
            return;
        if (hits is not [])
            Play(hits[Rng.Range(0, Math.Max(1, hits.Length - 1))]);
        _nextHit = Time.Now + HitPause;
    }

    public void PlayDeath() => Play(death);

    private void Play(string sound) => source.PlayOneShot(sound == "" ? null : Sounds.Get(sound));
}

/// <summary>Drives a navigation agent to a point, gathering speed, and says when it is there.</summary>
public sealed class IndependentEnemyMoverToTarget(NavAgent agent) : Component, IEnemyMoverToTarget
{
    private const float SpeedTolerance = 0.1f;

    private Vector3 _destination;
    private Action? _onReached;
    private float _targetSpeed,
        _acceleration,
        _distance = 0.05f;
    private bool _isMoving,
        _isDisabled,
        _isPaused;

    public float Speed { get; private set; }

    public bool IsMoveNow() => _isMoving;

    public void SetSpeed(float speed, float acceleration) => (_targetSpeed, _acceleration) = (speed, acceleration);

    public void SetDistance(float distance) => _distance = distance;

    public void DisableRotation(bool isDisable) => agent.Rotates = !isDisable;

    public void Pause(bool isPause) => _isPaused = isPause;

    public void MoveTo(Vector3 point, Action? onReached) =>
        (_destination, _onReached, _isMoving) = (point, onReached, true);

    public void Stop()
    {
        Interlocked.Exchange(ref _onReached, null)?.Invoke();
        (Speed, _targetSpeed, agent.MaxSpeed, agent.Destination, agent.IsStopped, _isMoving) = (
            0,
            0,
            0,
            Transform.Position,
            true,
            false
        );
    }

    public void Disable(bool isDisable)
    {
        Stop();
        _isDisabled = isDisable;
    }

    protected override void OnLateUpdate()
    {
        if (_isDisabled)
            return;
        agent.CanMove = _isMoving && !_isPaused;
        if (!_isMoving)
            return;
        if (Vector3.Distance(_destination, Transform.Position) < _distance || agent.ReachedEndOfPath)
        {
            Stop();
            return;
        }
        (agent.Acceleration, agent.MaxSpeed, agent.Destination, agent.IsStopped) = (Speed, Speed, _destination, false);
        if (MathF.Abs(Speed - _targetSpeed) >= SpeedTolerance)
            Speed += MathF.Sign(_targetSpeed - Speed) * _acceleration * Time.Delta;
    }
}
