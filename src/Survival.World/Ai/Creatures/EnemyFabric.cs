using Survival.Core;
using Survival.Interaction;
using Survival.Locations;
using Survival.Player;
using Survival.Route;

namespace Survival.Ai;

/// <summary>Makes and removes the creatures of the open world, and finds a creature's manager by its body.</summary>
public sealed class EnemyFabric(
    IPlayerLevel experience,
    EnemyModels models,
    Injector injector,
    StatisticsInc statistics,
    DropContainerManager containers,
    EnemyDestroy enemyDestroy,
    GameTimer timer
) : IInitializable
{
    public const string Tag = "Enemy";

    private readonly Dictionary<int, IEnemyManager> _enemies = [];
    private SceneObject? _parent;

    /// <summary>Makes the holder every creature is put under.</summary>
    public void Initialize() => SceneManager.Active.Add(_parent = new SceneObject("Enemies"));

    public Dictionary<int, IEnemyManager> GetManagers() => _enemies;

    public IEnemyManager? GetManager(SceneObject body) => GetManager(body.Id);

    public IEnemyManager? GetManager(int id) => _enemies.GetValueOrDefault(id);

    /// <summary>A new manager that has no creature yet.</summary>
    public IEnemyManager GetManager(TypeManager type) =>
        type switch
        {
            TypeManager.Crab => injector.Create<CrabManager>(),
            TypeManager.Spider or TypeManager.Monster => injector.Create<EnemyManager>(),
            _ => throw new ArgumentOutOfRangeException(
                nameof(type),
                type,
                "Не определено создание менеджера врага в EnemyFabric"
            ),
        };

    /// <summary>The kind of manager the managers table gives a creature; none when it has no row.</summary>
    public TypeManager? GetTypeManager(string uid) => Tables.Get<Managers>().Get(uid)?.Manager;

    /// <summary>A new manager of the creature's kind, registered nowhere.</summary>
    public IEnemyManager? GetManager(string uid) => GetTypeManager(uid) is { } kind ? GetManager(kind) : null;

    public IEnemyManager? GetEnemy(string uid) =>
        _enemies.Values.FirstOrDefault(enemy => enemy.GetTruncateUid.Contains(uid, StringComparison.OrdinalIgnoreCase));

    public bool HasManager(string uid) => _enemies.Values.Any(enemy => enemy.GetTruncateUid.Contains(uid));

    public IEnemyManager? Create(string uid, Vector3 point, Vector3 eulerAngles)
    {
        if (models.GetModel(uid, experience.PlayerLevel) is not { } model)
        {
            Log.Error("Не найдена модель врага " + uid);
            return null;
        }
        if (GetManager(uid) is not { } manager)
            return null;

        var root = ResourceManager.GetPrefab(ResourceFolders.Enemy, uid).Build();
        (_parent ?? throw new InvalidOperationException("EnemyFabric is not initialized")).Add(root);
        root.On(Tag, Tag);
        var body = root.Transform.GetChild(0).SceneObject;
        (body.Transform.Position, body.Transform.EulerAngles) = (point, eulerAngles);
        var loot = body.Add(new DropContainerComponent(model.ContainerId) { Enabled = false });
        containers.CreateContainer(body);

        loot.Removed += () => Destroy(body, true);
        manager.Initialiaze(body, model);
        _enemies[body.Id] = manager;
        manager.StartEnemy();
        if (timer.IsPause)
            manager.Pause();
        return manager;
    }

    /// <param name="player">Whether it counts as the player's kill.</param>
    public void Destroy(SceneObject? body, bool player)
    {
        // The entry goes first: destroying the root switches its loot container off, which comes back here
        // as the player's kill and would count the creature a second time.
        if (
            body is not { IsDestroyed: false, Transform.Parent: not null }
            || !_enemies.Remove(body.Id, out var manager)
        )
            return;
        if (player)
            statistics.Fire("player.enemyKills");
        else
            enemyDestroy.Fire(manager, true);
        body.Transform.Parent?.SceneObject.Destroy();
        ResourceManager.DisposeUid(ResourceFolders.Enemy, manager.GetTruncateUid);
        manager.Destroy();
    }

    public void PauseAll(bool isPause)
    {
        foreach (var enemy in _enemies.Values)
            (isPause ? enemy.Pause : (Action)enemy.Resume)();
    }

    /// <summary>Takes every creature off the scene, each announced as removed without the player.</summary>
    public void DestroyAllEnemies()
    {
        lock (_enemies)
        {
            // A walk over a copy: each entry leaves the registry before its root goes, for the reason in Destroy.
            foreach (var (id, enemy) in _enemies.ToList())
            {
                _enemies.Remove(id);
                enemyDestroy.Fire(enemy, true);
                if (enemy.GetObject is { IsDestroyed: false } body)
                    body.Transform.Parent?.SceneObject.Destroy();
                enemy.Destroy();
            }
            _enemies.Clear();
            ResourceManager.DisposeAllFolder(ResourceFolders.Enemy);
        }
    }
}

/// <summary>Pauses the creatures with the game, and clears them when the scene ends.</summary>
public sealed class EnemySpawingManager : Subscriber, IInitializable, IStepable
{
    // What is left of the shark's return and the tutorial's zombie raft: nothing reads these any more.
#pragma warning disable CS0169, CS0414
    private const float TIME_TO_RESURRECT_SHARK = 7.0f;
    private int _indexForSelectSpawn;
    private float _timeFindShark;
    private bool _needCreateZombieTutorialRaft;
#pragma warning restore CS0169, CS0414

    private readonly EnemyFabric _enemyFabric;

    public EnemySpawingManager(EnemyFabric enemyFabric, Pause pause, UnloadLevel unload, EnemyDestroy enemyDestroy)
    {
        _enemyFabric = enemyFabric;
        Keep(pause.Subscribe(OnPauseInGame), unload.Subscribe(UnloadLevel), enemyDestroy.Subscribe(OnEnemyDestroy));
        _timeFindShark = -1;
    }

    public bool IsPaused { get; private set; }

    public void Initialize() { }

    public void Step() { }

    /// <summary>Every creature in the registry stops or goes on with the game.</summary>
    public void OnPauseInGame(bool isPause)
    {
        _enemyFabric.PauseAll(isPause);
        IsPaused = isPause;
    }

    public void UnloadLevel() => _enemyFabric.DestroyAllEnemies();

    public void OnEnemyDestroy(IEnemyManager enemy, bool byPlayer) { }

    public void CreateZombieTutorialRaft() { }

    public void InitialiazeZombieRaft(string questName)
    {
        if (questName.EndsWith("06", StringComparison.Ordinal))
            _needCreateZombieTutorialRaft = IsPaused;
    }
}
