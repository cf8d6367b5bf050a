using Survival.Core;
using Survival.Interaction;
using Survival.Route;

namespace Survival.Ai;

/// <summary>Makes and removes the creatures of one island.</summary>
public sealed class EnemySpawingManagerForIsland : Subscriber
{
    private readonly List<IEnemyManager> _enemies = [];
    private readonly EnemyFabric _fabric;

    public EnemySpawingManagerForIsland(EnemyFabric fabric, Pause pause)
    {
        _fabric = fabric;
        Keep(pause.Subscribe(fabric.PauseAll));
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
        _enemies.ForEach(enemy => _fabric.Destroy(enemy.GetObject, false));
    }

    private IEnemyManager? Create(string uid, Vector3 position, Vector3 eulerAngles)
    {
        var enemy = _fabric.Create(uid, position, eulerAngles);
        if (enemy is not null)
            _enemies.Add(enemy);
        return enemy;
    }
}

/// <summary>Stands an enemy on every enemy place of a new place beside the route, one each frame.</summary>
public sealed class SnakeSpawner : Subscriber
{
    public SnakeSpawner(AsyncActions actions, PlaceCreated created, IIndependentEnemyFabric fabric) =>
        Keep(
            created.Subscribe(
                (root, _) =>
                {
                    var waiting = new Queue<EnemyPlace>(root.GetAllInChildren<EnemyPlace>());
                    actions.Add(
                        new()
                        {
                            Quantity = waiting.Count,
                            Frequency = 2,
                            Action = CreateNext,
                        }
                    );

                    void CreateNext()
                    {
                        if (waiting.TryDequeue(out var place))
                            fabric.Create(
                                place.EnemyUid,
                                place.Transform.Position,
                                new(0, Rng.Range(0f, 360f), 0),
                                false
                            );
                    }
                }
            )
        );
}

/// <summary>Reports a noise to the characteristics for every few metres run off the raft.</summary>
public sealed class NoiseStepManager(CharacteristicChanged changed)
{
    private const float SqrSpeedMin = 4,
        Stride = 5;

    private Vector3? _last;
    private float _length;

    public void Initialize() => changed.Fire("NoiseClear.on");

    public void SetNoiseMax() => changed.Fire("NoiseMax.on");

    public void Move(Vector3 velocity, Vector3 position, bool isOutRaft)
    {
        var runs = isOutRaft && (velocity with { Y = 0 }).LengthSquared() > SqrSpeedMin;
        _length += runs ? Vector3.Distance(_last ?? position, position) : 0;
        _last = runs ? position : null;
        if (_length <= Stride)
            return;
        _length -= Stride;
        changed.Fire("NoiseStep.on");
    }
}
