/*
 * Creates open-world creatures from their templates, keeps their managers in a registry, and
 * removes them again. Initialize has to run before Create, which builds the scene object, hands it
 * to a fresh manager, registers that manager and starts it. A killed creature stays registered as
 * a corpse until its loot container is removed, which leads back to Destroy. EnemySpawingManager
 * walks the same registry to pass on the game's pause, and has it emptied when the level unloads.
 */
using Survival.Core;
using Survival.Interaction;
using Survival.Locations;
using Survival.Player;
using Survival.Route;

namespace Survival.Ai;

/// <summary>Makes and removes the creatures of the open world, and finds a creature's manager by its body.</summary>
public sealed class EnemyFabric : IInitializable
{
    public const string Tag = "Enemy";

    private readonly Managers _managers;
    private readonly SceneMarkerSystem _sceneMarkerSystem;
    private readonly IPlayerLevel _experienceManager;
    private readonly EnemyModels _enemy;
    private readonly Injector _di;
    private readonly StatisticsInc _statisticsInc;
    private readonly DropContainerManager _containerManager;
    private readonly EnemyDestroy _enemyDestroy;
    private readonly GameTimer _gameTimer;
    /// <summary>
    /// Keyed by the id of the creature's body, which is the first child of the template's root, not
    /// by the id of the root.
    /// </summary>
    private readonly Dictionary<int, IEnemyManager> _enemies = [];
    private Transform? _parent;

    public EnemyFabric(
        Managers managers,
        SceneMarkerSystem sceneMarkerSystem,
        IPlayerLevel experienceManager,
        EnemyModels enemy,
        Injector di,
        StatisticsInc statisticsInc,
        DropContainerManager containerManager,
        EnemyDestroy enemyDestroy,
        GameTimer gameTimer
    )
    {
        _managers = managers;
        _sceneMarkerSystem = sceneMarkerSystem;
        _experienceManager = experienceManager;
        _enemy = enemy;
        _di = di;
        _statisticsInc = statisticsInc;
        _containerManager = containerManager;
        _enemyDestroy = enemyDestroy;
        _gameTimer = gameTimer;
    }

    /// <summary>Makes the holder every creature is put under.</summary>
    public void Initialize() => _parent = SceneManager.Active.Add(new SceneObject("Enemies")).Transform;

    /// <summary>
    /// Hands out the registry itself, not a copy: callers see later changes and must not add
    /// entries while they walk it.
    /// </summary>
    public Dictionary<int, IEnemyManager> GetManagers() => _enemies;

    public IEnemyManager? GetManager(SceneObject body) => GetManager(body.Id);

    /// <summary>
    /// Null when no creature is registered under this body id.
    /// </summary>
    public IEnemyManager? GetManager(int id) => _enemies.GetValueOrDefault(id);

    /// <summary>A new manager that has no creature yet.</summary>
    public IEnemyManager GetManager(TypeManager type) =>
        type switch
        {
            TypeManager.Crab => _di.Create<CrabManager>(),
            TypeManager.Spider or TypeManager.Monster => _di.Create<EnemyManager>(),
            _ => throw new ArgumentOutOfRangeException(
                nameof(type),
                type,
                "Не определено создание менеджера врага в EnemyFabric"
            ),
        };

    /// <summary>The kind of manager the managers table gives a creature; none when it has no row.</summary>
    public TypeManager? GetTypeManager(string uid) => _managers.Get(uid)?.Manager;

    /// <summary>A new manager of the creature's kind, registered nowhere.</summary>
    public IEnemyManager? GetManager(string uid) => GetTypeManager(uid) is { } kind ? GetManager(kind) : null;

    /// <summary>
    /// Matches any part of a registered uid regardless of case and returns the first hit, so
    /// "spider" also finds a "SpittingSpider"; null when nothing matches.
    /// </summary>
    public IEnemyManager? GetEnemy(string uid) =>
        _enemies.Values.FirstOrDefault(enemy =>
            enemy.GetTruncateUid.ToLowerInvariant().Contains(uid.ToLowerInvariant(), StringComparison.Ordinal)
        );

    /// <summary>
    /// Unlike GetEnemy this heeds case: with only a "SpittingSpider" registered, "Spider" gives
    /// true and "spider" gives false.
    /// </summary>
    public bool HasManager(string uid) =>
        _enemies.Values.Any(enemy => enemy.GetTruncateUid.Contains(uid, StringComparison.Ordinal));

    /// <summary>
    /// Returns null, with nothing added to the scene, when the uid has no model at the player's
    /// level or no row in the managers table.
    /// </summary>
    public IEnemyManager? Create(string uid, Vector3 point, Vector3 eulerAngles)
    {
        if (_enemy.GetModel(uid, _experienceManager.PlayerLevel) is not { } model)
        {
            Log.Error("Не найдена модель врага " + uid);
            return null;
        }
        // The kind is known before the template is made, so a creature without a manager leaves nothing behind.
        if (GetManager(uid) is not { } manager)
            return null;

        var root = ResourceManager.GetPrefab(ResourceFolders.Enemy, uid)!.Build();
        root.Transform.SetParent(
            _parent ?? throw new InvalidOperationException("EnemyFabric is not initialized"),
            false
        );
        root.On(Tag, Tag);
        // The point and angles go to this child rather than to the root, so the way back to the
        // whole template is the body's parent, as Destroy uses it.
        var body = root.Transform.GetChild(0).SceneObject;
        (body.Transform.Position, body.Transform.EulerAngles) = (point, eulerAngles);
        // Added before Initialiaze, where EnemyManager looks the component up; it stays disabled
        // until death enables it.
        var loot = body.Add(new DropContainerComponent(model.ContainerId) { Enabled = false });
        _containerManager.CreateContainer(body);

        // Removing the loot container ends the corpse: the creature is taken off the scene and
        // counted as the player's kill.
        loot.Removed += () => Destroy(body, true);
        manager.Initialiaze(body, model);
        // Registered before StartEnemy, so that listeners to the EnemyCreate signal fired there
        // can already look the creature up by its body.
        _enemies.Add(body.Id, manager);
        manager.StartEnemy();
        // A creature made during a pause has missed the pause signal, so it is paused by hand.
        // This needs the brain, which exists only after Initialiaze.
        if (_gameTimer.IsPause)
            manager.Pause();
        return manager;
    }

    /// <param name="player">Whether it counts as the player's kill.</param>
    public void Destroy(SceneObject? body, bool player)
    {
        try
        {
            // A null, destroyed, parentless or unregistered body is ignored, so a call for a
            // creature already removed neither counts nor announces it again.
            if (body is not { IsDestroyed: false, Transform.Parent: { } root } || !_enemies.ContainsKey(body.Id))
                return;
            var manager = _enemies[body.Id];
            if (player)
                _statisticsInc.Fire("player.enemyKills");
            else
                _enemyDestroy.Fire(manager, true);
            root.SceneObject.Destroy();
            ResourceManager.DisposeUid(ResourceFolders.Enemy, manager.GetModel.Uid);
            if (_enemies.ContainsKey(body.Id))
            {
                // Reached only if the entry is still there after the root's destruction; the brain
                // is then shut down before the manager is dropped.
                manager.Destroy();
                _enemies.Remove(body.Id);
            }
        }
        catch (KeyNotFoundException error)
        {
            Log.Info("[EnemyFabric] Destroy| Not key " + error.Message);
        }
    }

    /// <summary>Takes every creature off the scene, each announced as removed without the player.</summary>
    public void DestroyAllEnemies()
    {
        lock (_enemies)
        {
            try
            {
                foreach (var (_, manager) in _enemies)
                {
                    // Corpses waiting to be looted are still registered, so listeners can hear of
                    // one creature twice: false at its death, then true here.
                    _enemyDestroy.Fire(manager, true);
                    if (manager.GetObject is { IsDestroyed: false } body)
                        body.Transform.Parent?.SceneObject.Destroy();
                    manager.Destroy();
                }
            }
            catch (InvalidOperationException error)
            {
                Log.Info("[EnemyFabric] DestroyAllEnemies|" + error.Message);
            }
            finally
            {
                // Runs however the walk ends, so an exception partway still leaves an empty
                // registry and a disposed folder.
                _enemies.Clear();
                ResourceManager.DisposeAllFolder(ResourceFolders.Enemy);
            }
        }
    }
}

/// <summary>Pauses the creatures with the game, and clears them when the scene ends.</summary>
public sealed class EnemySpawingManager : IDisposable, IInitializable, IStepable
{
    private readonly List<IDisposable> _subscriptions = [];

    // What is left of the shark's return and the tutorial's zombie raft: nothing reads these any more.
#pragma warning disable CS0169, CS0414
    private const float TIME_TO_RESURRECT_SHARK = 7.0f;
    private int _indexForSelectSpawn;
    private float _timeFindShark;
    private bool _needCreateZombieTutorialRaft;
#pragma warning restore CS0169, CS0414

    private readonly EnemyFabric _enemyFabric;
    private readonly Pause _pause;
    private readonly UnloadLevel _unloadLevel;
    private readonly EnemyDestroy _enemyDestroy;

    public EnemySpawingManager(EnemyFabric enemyFabric, Pause pause, UnloadLevel unloadLevel, EnemyDestroy enemyDestroy)
    {
        (_enemyFabric, _pause, _unloadLevel, _enemyDestroy) = (enemyFabric, pause, unloadLevel, enemyDestroy);
        _subscriptions.AddRange([
            _pause.Subscribe(OnPauseInGame),
            _unloadLevel.Subscribe(UnloadLevel),
            _enemyDestroy.Subscribe(OnEnemyDestroy),
        ]);
        _timeFindShark = -1;
    }

    public bool IsPaused { get; private set; }

    public void Initialize() { }

    public void Step() { }

    /// <summary>Every creature in the registry stops or goes on with the game.</summary>
    public void OnPauseInGame(bool isPause)
    {
        // The cast gives the two method groups a common delegate type, which the conditional needs
        // before its result can be invoked.
        foreach (var enemy in _enemyFabric.GetManagers().Values)
            (isPause ? enemy.Pause : (Action)enemy.Resume)();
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

    public void Dispose()
    {
        // Ends the subscriptions, so the signals no longer reach this object; the cleared list
        // makes a second call do nothing.
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}
