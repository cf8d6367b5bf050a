/*
 * Keeps one island's creatures together. Spawn and CreateCrab both go through Create, which asks
 * the EnemyFabric for a creature and notes it in _enemies; RemoveAllEnemies hands the noted ones
 * back to the factory to destroy. From construction until Dispose, it also passes the game's pause
 * on to the factory's creatures.
 */
using Survival.Core;
using Survival.Interaction;
using Survival.Route;

namespace Survival.Ai;

/// <summary>Makes and removes the creatures of one island.</summary>
public sealed class EnemySpawingManagerForIsland : IDisposable
{
    private readonly List<IDisposable> _subscriptions = [];

    private readonly EnemyFabric _enemyFabric;
    private readonly Pause _pause;
    private readonly List<IEnemyManager> _enemies;

    public EnemySpawingManagerForIsland(EnemyFabric enemyFabric, Pause pause)
    {
        (_enemyFabric, _pause) = (enemyFabric, pause);
        _enemies = [];
        _subscriptions.AddRange([_pause.Subscribe(OnPauseInGame)]);
    }

    /// <summary>Every creature of the factory's registry, not only this island's, with no flag of its own.</summary>
    public void OnPauseInGame(bool isPause)
    {
        // The registry is read at each change of pause, so creatures made since the last one are
        // included.
        foreach (var enemy in _enemyFabric.GetManagers().Values)
            (isPause ? enemy.Pause : (Action)enemy.Resume)();
    }

    public IEnemyManager? Spawn(EnemyIndex index, Transform place) =>
        Create(index.Uid, place.Position, place.EulerAngles);

    // The arcsine makes every orientation equally likely.
    public void CreateCrab(Vector3 position) =>
        Create(
            CrabManager.Uid,
            position,
            new(float.RadiansToDegrees(MathF.Asin(Rng.Range(-1f, 1f))), Rng.Range(0f, 360f), Rng.Range(0f, 360f))
        );

    public void RemoveAllEnemies()
    {
        if (_enemies is [])
            return;
        Log.Info("enemy destroy " + _enemies.Count);
        _enemies.ForEach(enemy => _enemyFabric.Destroy(enemy.GetObject, false));
    }

    private IEnemyManager? Create(string uid, Vector3 position, Vector3 eulerAngles)
    {
        var enemy = _enemyFabric.Create(uid, position, eulerAngles);
        // The factory may give nothing; a null is passed back to the caller and kept out of the
        // list, whose entries are used unchecked on removal.
        if (enemy is not null)
            _enemies.Add(enemy);
        return enemy;
    }

    /// <summary>
    /// Ends the pause subscription but destroys no creature; that takes RemoveAllEnemies.
    /// </summary>
    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}
