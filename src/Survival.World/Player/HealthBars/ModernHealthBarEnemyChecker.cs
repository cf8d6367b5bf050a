/*
 * Casts through the middle of the screen at every tick and, when the nearest hit is a creature,
 * places, scales and fills the bar behind IHealthBars. Once sight is lost, the time in
 * _lastHideTime keeps the bar following _lastEnemy for a while before it is hidden. The handlers
 * registered in Initialize work on that same creature: they note whether it is underground and
 * hide the bar on a death.
 */
using Survival.Ai;
using Survival.Core;

namespace Survival.Player;

/// <summary>On a creature: where its health bar floats.</summary>
public sealed class HealthBarPositionMark : Component
{
    private readonly bool _isHidden;

    /// <summary>
    /// When true, SetScaleAndPosition returns before touching the bar, so Tick does not fill it for
    /// this creature.
    /// </summary>
    public bool IsHidden
    {
        get => _isHidden;
        init => _isHidden = value;
    }
}

/// <summary>Puts the health bar over the creature in the player's sight, and leaves it there a little after it has gone.</summary>
public sealed class ModernHealthBarEnemyChecker(
    Caster caster,
    IHealthBars bars,
    Movement player,
    MonsterUnderground underground,
    IndependentEnemyDyed independentDead,
    MortalEnemyDead mortalDead
) : IInitializable, ITickable, IDisposable
{
    public const int MAX_DIST = 50;
    /// <summary>
    /// Must stay the square of MAX_DIST (50 * 50), since Tick divides a squared distance by it.
    /// </summary>
    public const int SQR_MAX_DIST = 2500;

    private const float LeastLinger = 1.5f,
        MostLinger = 5,
        DefaultHeight = 1.5f;

    private readonly Caster _caster = caster;
    private readonly IHealthBars _healthBars = bars;
    private readonly Movement _movement = player;
    private readonly MonsterUnderground _monsterUnderground = underground;
    private readonly IndependentEnemyDyed _independentEnemyDead = independentDead;
    private readonly MortalEnemyDead _mortalEnemyDead = mortalDead;
    /// <summary>
    /// Keyed by creature Id and written only for _lastEnemy; a creature without an entry counts as
    /// above ground.
    /// </summary>
    private readonly Dictionary<int, bool> _monstersUnderground = [];
    private readonly List<RayHit> _hits = [];
    private IDisposable? _subscriptions;
    private SceneObject? _lastEnemy;
    private Vector3 _lastEnemyPos;
    /// <summary>
    /// Real time at which the lingering bar goes; 0 means that no countdown is running.
    /// </summary>
    private float _lastHideTime;

    public void Initialize() =>
        _subscriptions = R3.Disposable.Combine(
            _monsterUnderground.Subscribe(
                (isUnder, monster) =>
                {
                    if (monster == _lastEnemy)
                        _monstersUnderground[monster.Id] = isUnder;
                }
            ),
            _independentEnemyDead.Subscribe(
                (_, enemy) =>
                {
                    if (enemy == _lastEnemy)
                        _healthBars.Hide();
                }
            ),
            _mortalEnemyDead.Subscribe(_ =>
            {
                // The event's payload is ignored, so the bar goes whichever creature was last
                // seen.
                if (_lastEnemy is not null)
                    _healthBars.Hide();
            })
        );

    public void Dispose() => _subscriptions?.Dispose();

    public void Tick()
    {
        if (CastToEnemy() is not { } enemy)
        {
            if (_lastHideTime == 0)
            {
                var squared = Vector3.DistanceSquared(_lastEnemyPos, _movement.Position);
                // The nearer the lost creature, the longer the bar stays: 1.5 s at 50 units, about
                // 2.3 s at 40, and the full 5 s within about 27. A distance of zero divides to
                // infinity, which the cap turns into 5.
                _lastHideTime = Time.RealTime + MathF.Min(LeastLinger / (squared / SQR_MAX_DIST), MostLinger);
                return;
            }
            if (Time.RealTime < _lastHideTime)
            {
                // Only place and scale are renewed here; the health shown stays that of the last
                // sighting.
                if (_lastEnemy is not null)
                    SetScaleAndPosition(_lastEnemy);
                return;
            }
            _lastHideTime = 0;
            _healthBars.Hide();
            return;
        }
        if (_monstersUnderground.TryGetValue(enemy.Id, out var isUnder) && isUnder)
        {
            _healthBars.Hide();
            return;
        }
        (_lastEnemy, _lastEnemyPos) = (enemy, enemy.Transform.Position);
        // Placing comes first: when it fails, for a hidden mark or a point not in front of the
        // camera, the bar is not filled.
        if (
            SetScaleAndPosition(enemy)
            && enemy.GetInParents<IEnemyModel>()?.Model is { } model
            && enemy.GetInParents<IEnemyHealth>() is { } health
        )
            _healthBars.ShowEnemy(model, health.Health);
    }

    /// <summary>
    /// Of everything solid on the ray through the middle of the screen, the one nearest to the eye: a creature behind
    /// something else shows no bar.
    /// </summary>
    private SceneObject? CastToEnemy()
    {
        if (Camera.Main is null)
            return null;
        // Cast at every step, so into a list of its own, and the nearest found by hand rather than through a closure.
        var hits = _caster.CastAll(MAX_DIST, _hits);
        if (hits.Count == 0)
            return null;
        var centre = _caster.GetScreenCenter();
        var nearest = hits[0];
        // Squared distances sort like real ones and spare the root; on a tie the earlier hit
        // stays.
        var nearestDistance = Vector3.DistanceSquared(nearest.Collider.Transform.Position, centre);
        for (var i = 1; i < hits.Count; i++)
            if (
                Vector3.DistanceSquared(hits[i].Collider.Transform.Position, centre) is var distance
                && distance < nearestDistance
            )
                (nearest, nearestDistance) = (hits[i], distance);
        return nearest.Object.Tag.Contains("Enemy") ? nearest.Object : null;
    }

    private bool SetScaleAndPosition(SceneObject enemy)
    {
        var mark = enemy.GetInChildren<HealthBarPositionMark>();
        if (mark is { IsHidden: true })
            return false;
        var anchor = mark?.Transform.Position ?? enemy.Transform.Position + Vector3.Up * DefaultHeight;
        if (Camera.Main is null || _caster.GetScreenPosition(anchor) is not { Z: > 0 } onScreen)
            return false;
        _healthBars.SetPosition(onScreen);
        // Works out as 4 / distance capped at 1: full size up to 4 units, half at 8, 0.08 at 50.
        // Zero distance gives infinity, which the cap makes 1.
        _healthBars.SetScale(MathF.Min(2 / (Vector3.Distance(enemy.Transform.Position, _movement.Position) * 0.5f), 1));
        return true;
    }
}
