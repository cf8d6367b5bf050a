/*
 * Keeps one creature at a time as the target of the health bar. Each Tick casts the crosshair's
 * ray, and a creature it finds becomes _lastEnemy with a new hide time. The bar then follows it
 * until that time, its death, its destruction or its going underground. Initialize has to run
 * first, since its subscriptions report deaths and maintain the _underground ids that Tick tests;
 * Dispose ends them.
 */
using Survival.Ai;

namespace Survival.Player;

/// <summary>On a creature: where its health bar floats.</summary>
public sealed class HealthBarPositionMark : Component
{
    public bool IsHidden { get; init; }
}

/// <summary>Puts the health bar over the creature in the player's sight, and leaves it there a little after it has gone.</summary>
public sealed class ModernHealthBarEnemyChecker(
    IHealthBars bars,
    Movement player,
    MonsterUnderground underground,
    IndependentEnemyDyed independentDead,
    MortalEnemyDead mortalDead
) : IInitializable, ITickable, IDisposable
{
    public const int MAX_DIST = 50;
    public const int SQR_MAX_DIST = MAX_DIST * MAX_DIST;

    private const float LeastLinger = 1.5f,
        MostLinger = 5,
        DefaultHeight = 1.5f,
        FullSizeDistance = 4;

    private readonly HashSet<int> _underground = [];
    private IDisposable? _subscriptions;
    private SceneObject? _lastEnemy;
    private float _hideTime;

    public void Initialize() =>
        _subscriptions = R3.Disposable.Combine(
            underground.Subscribe(
                (isUnder, monster) => _ = isUnder ? _underground.Add(monster.Id) : _underground.Remove(monster.Id)
            ),
            independentDead.Subscribe(
                (_, enemy) =>
                {
                    // The signal can name a creature other than the one shown, whose death must
                    // not clear the bar.
                    if (enemy == _lastEnemy)
                        Hide();
                }
            ),
            mortalDead.Subscribe(_ => Hide())
        );

    public void Dispose() => _subscriptions?.Dispose();

    public void Tick()
    {
        if (CastToEnemy() is { } seen)
        {
            // Nearer creatures linger longer: 1.5 at a distance of 50, about 4.2 at 30, and the
            // cap of 5 from about 27 inward. Each tick that sees the creature renews the time, so
            // the countdown starts when it is lost.
            var linger = LeastLinger * SQR_MAX_DIST / Vector3.DistanceSquared(seen.Transform.Position, player.Position);
            (_lastEnemy, _hideTime) = (seen, Time.RealTime + MathF.Min(linger, MostLinger));
        }
        if (_lastEnemy is not { } enemy)
            return;
        // Hide forgets the creature, so only a new sighting brings the bar back. The plain
        // bars.Hide in the last branch keeps it, and the bar returns as soon as the creature can
        // be shown again within its time.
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
        // A Z of 0 or less means that the point is not in front of the camera, so it has no usable
        // place on the screen.
        if (mark is { IsHidden: true } || Camera.Main?.WorldToScreenPoint(anchor) is not { Z: > 0 } onScreen)
            return false;
        bars.SetPosition(onScreen);
        // Full size up to a distance of 4, then shrinking: 0.5 at 8 and 0.08 at 50.
        bars.SetScale(MathF.Min(1, FullSizeDistance / Vector3.Distance(enemy.Transform.Position, player.Position)));
        return true;
    }
}
