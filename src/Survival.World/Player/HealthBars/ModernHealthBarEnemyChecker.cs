using Survival.Ai;
using Survival.Core;

namespace Survival.Player;

/// <summary>On a creature: where its health bar floats.</summary>
public sealed class HealthBarPositionMark : Component
{
    public bool IsHidden { get; init; }
}

/// <summary>
/// Puts the health bar over the creature in the player's sight, and leaves it there a little after it has gone.
/// A creature the player has just hit, or that has just bitten the player, keeps its bar as if it were in sight:
/// a fight with something quick, or with something behind, still shows whom it is with and that the blows tell.
/// </summary>
public sealed class ModernHealthBarEnemyChecker(
    IHealthBars bars,
    Movement player,
    MonsterUnderground underground,
    IndependentEnemyDyed independentDead,
    MortalEnemyDead mortalDead,
    DamageWithPosition bitten
) : IInitializable, ITickable, IDisposable
{
    public const int MAX_DIST = 50;
    public const int SQR_MAX_DIST = MAX_DIST * MAX_DIST;

    private const float LeastLinger = 1.5f,
        MostLinger = 5,
        DefaultHeight = 1.5f,
        FullSizeDistance = 4;

    /// <summary>How far from where a bite came from the biter may stand: its attack is made from its body.</summary>
    private const float BiterReach = 1;

    private readonly HashSet<int> _underground = [];
    private IDisposable? _subscriptions;
    private SceneObject? _lastEnemy;
    private float _hideTime;

    public void Initialize() =>
        _subscriptions = R3.Disposable.Combine(
            underground.Subscribe(
                (isUnder, monster) =>
                {
                    if (monster.Id == _lastEnemy?.Id)
                        _ = isUnder ? _underground.Add(monster.Id) : _underground.Remove(monster.Id);
                }
            ),
            independentDead.Subscribe(
                (_, enemy) =>
                {
                    if (enemy == _lastEnemy)
                        Hide();
                }
            ),
            mortalDead.Subscribe(_ => Hide()),
            bitten.Subscribe((_, _, from) => Engage(BiterAt(from)))
        );

    public void Dispose() => _subscriptions?.Dispose();

    public void Tick()
    {
        Engage(CastToEnemy());
        if (_lastEnemy is not { } enemy)
            return;
        if (enemy.IsDestroyed || Time.RealTime >= _hideTime || _underground.Contains(enemy.Id))
            Hide();
        else if (
            enemy.GetInParents<IEnemyModel>()?.Model is { } model
            && enemy.GetInParents<IEnemyHealth>() is { } health
            && SetScaleAndPosition(enemy)
        )
            bars.ShowEnemy(model, health.Health);
        else
            bars.Hide();
    }

    /// <summary>The creature becomes the one whose bar shows, for as long as if the player had just looked at it.</summary>
    public void Engage(SceneObject? enemy)
    {
        if (enemy is null || enemy.IsDestroyed)
            return;
        var linger = LeastLinger * SQR_MAX_DIST / Vector3.DistanceSquared(enemy.Transform.Position, player.Position);
        (_lastEnemy, _hideTime) = (enemy, Time.RealTime + MathF.Min(linger, MostLinger));
    }

    // Only the creatures are looked through, not every component of the location.
    private static SceneObject? BiterAt(Vector3 from) =>
        SceneObject
            .FindAll<IEnemyHealth>()
            .OfType<Component>()
            .Where(part => Vector3.DistanceSquared(part.Transform.Position, from) < BiterReach * BiterReach)
            .MinBy(part => Vector3.DistanceSquared(part.Transform.Position, from))
            ?.SceneObject
            is { } biter
            ? Targets.EnemyOf(biter) ?? biter
            : null;

    /// <summary>Anything solid in front hides the creature.</summary>
    private static SceneObject? CastToEnemy() =>
        Crosshair.Ray is { } ray
        && Collisions.Raycast(
            ray,
            out var hit,
            MAX_DIST,
            LayerMask.Raycastable & ~LayerMask.Of("Player", "Marker", "ColliderBarier"),
            triggers: false
        )
            ? Targets.EnemyOf(hit.Object)
            : null;

    private void Hide()
    {
        _lastEnemy = null;
        bars.Hide();
    }

    private bool SetScaleAndPosition(SceneObject enemy)
    {
        var mark = enemy.GetInChildren<HealthBarPositionMark>();
        var anchor = mark?.Transform.Position ?? enemy.Transform.Position + Vector3.Up * DefaultHeight;
        if (mark is { IsHidden: true } || Camera.Main?.WorldToScreenPoint(anchor) is not { Z: > 0 } onScreen)
            return false;
        bars.SetPosition(onScreen);
        bars.SetScale(MathF.Min(1, FullSizeDistance / Vector3.Distance(enemy.Transform.Position, player.Position)));
        return true;
    }
}
