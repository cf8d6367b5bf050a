namespace Survival.Ai;

/// <summary>Makes and removes the creatures of one island.</summary>
public sealed class EnemySpawingManagerForIsland(EnemyFabric fabric)
{
    private readonly List<IEnemyManager> _enemies = [];

    public IEnemyManager? Spawn(EnemyIndex index, Transform place)
    {
        var enemy = fabric.Create(index.Uid, place.Position, place.EulerAngles);
        if (enemy is not null)
            _enemies.Add(enemy);
        return enemy;
    }

    public void RemoveAllEnemies() => _enemies.ForEach(enemy => fabric.Destroy(enemy.GetObject, false));
}

/// <summary>Stands an enemy on every enemy place of a new place beside the route, one each frame.</summary>
public sealed class SnakeSpawner : Subscriber
{
    public SnakeSpawner(AsyncActions actions, PlaceCreated created, IIndependentEnemyFabric fabric) =>
        Keep(created.Subscribe((root, _) =>
        {
            var waiting = new Queue<EnemyPlace>(root.GetAllInChildren<EnemyPlace>());
            actions.Add(new() { Quantity = waiting.Count, Frequency = 2, Action = CreateNext });

            void CreateNext()
            {
                if (waiting.TryDequeue(out var place))
                    fabric.Create(place.EnemyUid, place.Transform.Position, new(0, Rng.Range(0f, 360f), 0), false);
            }
        }));
}

/// <summary>Reports a noise to the characteristics for every few metres run off the raft.</summary>
public sealed class NoiseStepManager(CharacteristicChanged changed)
{
    private const float SqrSpeedMin = 4, Stride = 5;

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
