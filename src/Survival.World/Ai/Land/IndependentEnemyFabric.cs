using Survival.Core;
using Survival.Interaction;
using Survival.Locations;
using Survival.Player;
using Survival.Route;

namespace Survival.Ai;

/// <summary>Where an enemy stands in a location.</summary>
/// <remarks>Whether the place is gone is the component's own <see cref="Component.IsDestroyed"/>.</remarks>
public class EnemyPlace : Component
{
    public string EnemyUid = "Snake";
    public bool ApplyRandomRotation = true;
    public bool ApplyDownPosition = true;
}

/// <summary>The row an enemy was made from, for its other components to read their numbers in.</summary>
public sealed class IndependentEnemyModel : Component, IEnemyModel
{
    public EnemyModel Model { get; set; } = new();
}

/// <summary>Marks an enemy, or its place, as part of a quest.</summary>
public sealed class IndependentEnemyForQuest : Component
{
    public string QuestUid = "";
}

/// <summary>Makes the enemies of the locations.</summary>
public interface IIndependentEnemyFabric
{
    SceneObject? Create(string uid) => Create(uid, default, true);
    SceneObject? Create(string uid, Vector3 position, bool downPosition);
    SceneObject? Create(string uid, Vector3 position, Vector3 eulerRotation, bool downPosition);
    Transform GetEnemiesPlace();
    EnemyModel? GetEnemyModel(string uid);
}

/// <summary>Where the templates of the location enemies come from.</summary>
public interface IIndependentEnemyPrefabsSource
{
    Template? Get(string uid);
}

/// <summary>The templates of the "Enemy" resource folder, by uid.</summary>
public sealed class IndependentEnemyPrefabsSource : IIndependentEnemyPrefabsSource
{
    public Template? Get(string uid) => ResourceManager.GetPrefab(ResourceFolders.Enemy, uid);
}

/// <summary>Builds an enemy from its template and gives it the row for the player's level.</summary>
public sealed class IndependentEnemyFabric(
    IIndependentEnemyPrefabsSource prefabs,
    EnemyModels models,
    IPlayerLevel experience,
    IndependentEnemyCollector collector
) : IIndependentEnemyFabric
{
    private const float ProbeLift = 0.1f,
        ProbeLength = 50;

    private readonly EnemiesHolder _holder = new();

    public Transform GetEnemiesPlace() => _holder.Object.Transform;

    public EnemyModel? GetEnemyModel(string uid) => models.GetModel(uid, experience.PlayerLevel);

    public SceneObject? Create(string uid, Vector3 position, bool downPosition)
    {
        if (InstantiatePrefab(uid) is not { } enemy)
            return null;
        if (downPosition)
            position = DownPosition(position);
        enemy.Transform.Position = position;
        if (!InitializeStandardComponents(enemy, uid))
        {
            enemy.Destroy();
            return null;
        }
        collector.EnemyCreate(enemy);
        return enemy;
    }

    /// <summary>Turned once made, so its set-up has seen the template's own facing.</summary>
    public SceneObject? Create(string uid, Vector3 position, Vector3 eulerRotation, bool downPosition)
    {
        var enemy = Create(uid, position, downPosition);
        enemy?.Transform.LocalEulerAngles = eulerRotation;
        return enemy;
    }

    private SceneObject? InstantiatePrefab(string uid)
    {
        if (prefabs.Get(uid) is not { } template)
            return Refuse("Не найден префаб врага " + uid);
        var enemy = template.Build();
        _holder.Object.Add(enemy);
        return enemy;
    }

    private static Vector3 DownPosition(Vector3 position) =>
        Collisions.Raycast(
            position + Vector3.Up * ProbeLift,
            Vector3.Down,
            out var ground,
            ProbeLength,
            triggers: false
        )
            ? ground.Point
            : position;

    /// <summary>
    /// Gives the row to the row holder, the row's health to the enemy and then sets the manager up. An enemy without a
    /// row is not set up but taken away again: its manager reads its weapon from the row, and without one it fails.
    /// </summary>
    private bool InitializeStandardComponents(SceneObject enemy, string uid)
    {
        if (!InitModel(enemy, uid, out var model))
            return false;
        if (model is not null)
            InitHealth(enemy, model);
        InitManager(enemy);
        return true;
    }

    /// <returns>False for a holder whose row is missing; <paramref name="model"/> is the row stored, if any.</returns>
    private bool InitModel(SceneObject enemy, string uid, out EnemyModel? model)
    {
        model = null;
        if (enemy.Get<IEnemyModel>() is not { } holder)
            return true;
        if ((model = GetEnemyModel(uid)) is null)
        {
            Refuse($"Не найдена модель врага {uid}. Добавьте в таблицу");
            return false;
        }
        holder.Model = model;
        return true;
    }

    private static void InitHealth(SceneObject enemy, EnemyModel model) =>
        enemy.Get<IEnemyHealth>()?.Health = model.MaxHP;

    private static void InitManager(SceneObject enemy) => enemy.Get<IndependentEnemyManager>()?.Init();

    private static SceneObject? Refuse(string error)
    {
        Log.Error(error);
        return null;
    }
}

/// <summary>The enemies of the present location, dead ones included; the list is emptied when the location goes.</summary>
public sealed class IndependentEnemyCollector : IDisposable
{
    private readonly List<IDisposable> _subscriptions = [];

    private readonly EnemiesHolder _holder = new();
    private List<IIndependentEnemyManager>? _enemies;

    public IndependentEnemyCollector(IndependentEnemyDyed dyed, MapLocationDestroyed destroyed) =>
        _subscriptions.AddRange([dyed.Subscribe((_, _) => Rebuild()), destroyed.Subscribe(_ => _enemies?.Clear())]);

    /// <summary>The new enemy's manager joins the list; an enemy without one is not listed.</summary>
    public void EnemyCreate(SceneObject enemy)
    {
        _enemies ??= [];
        if (enemy.Get<IIndependentEnemyManager>() is { } manager)
            _enemies.Add(manager);
    }

    public List<IIndependentEnemyManager> GetEnemies()
    {
        if (_enemies is null or [])
            Rebuild();
        return _enemies!;
    }

    /// <summary>Every manager on the active objects under the holder, in hierarchy order.</summary>
    private void Rebuild() => _enemies = [.. _holder.Object.GetAllInChildren<IIndependentEnemyManager>()];

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}

/// <summary>
/// The object named "Enemies" that every location enemy is a child of: found among the active objects when first
/// asked for, made at the scene's root when there is none, and kept until it is gone.
/// </summary>
internal sealed class EnemiesHolder
{
    private const string Name = "Enemies";

    private SceneObject? _object;

    public SceneObject Object
    {
        get
        {
            if (_object is not { IsDestroyed: false })
                _object =
                    SceneManager
                        .Loaded.SelectMany(scene => scene.Roots)
                        .SelectMany(root => root.Tree())
                        .FirstOrDefault(found => found.IsActive && found.Name == Name)
                    ?? SceneManager.Active.Add(new SceneObject(Name));
            return _object;
        }
    }
}

/// <summary>Takes the enemies of a location away with it.</summary>
public sealed class IndependentEnemyDestroyer : IDisposable
{
    private readonly List<IDisposable> _subscriptions = [];

    public IndependentEnemyDestroyer(MapLocationDestroyed destroyed, IIndependentEnemyFabric fabric) =>
        _subscriptions.AddRange([
            destroyed.Subscribe(_ =>
                fabric
                    .GetEnemiesPlace()
                    .SceneObject.GetAllInChildren<IndependentEnemyManager>()
                    .ForEach(enemy => enemy.SceneObject.Destroy())
            ),
        ]);

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}

/// <summary>Pays experience for every location enemy that dies.</summary>
public sealed class AddExpForIndependentEnemy : IDisposable
{
    private readonly List<IDisposable> _subscriptions = [];

    public AddExpForIndependentEnemy(IndependentEnemyDyed died, AddExperience experience) =>
        _subscriptions.AddRange([died.Subscribe((_, _) => experience.Fire(ExpType.Enemy))]);

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}

/// <summary>Says whether a fight may be going on near the player.</summary>
public sealed class EnemyChecker
{
    private const float Radius = 70;

    private Movement? _movement;

    /// <summary>The player's body is found the first time, and again whenever the one kept is gone.</summary>
    public Vector3 GetPlayerPosition()
    {
        if (_movement is null || _movement.IsDestroyed)
            _movement = SceneObject.FindAny<Movement>();
        return _movement?.Position ?? default;
    }

    public bool IsEnemyNear() => Collisions.OverlapSphere(GetPlayerPosition(), Radius, LayerMask.Of("Enemy")).Count > 0;
}

/// <summary>Binds the enemies of the locations.</summary>
public sealed class IndependentEnemyInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Bind<IIndependentEnemyPrefabsSource, IndependentEnemyPrefabsSource>();
        Container.Bind<IIndependentEnemyFabric, IndependentEnemyFabric>();
        Container.Single<IndependentEnemyCollector>();
        Container.DeclareSignal<IndependentEnemyDyed>();
        Container.Single<IndependentEnemyDestroyer>().NonLazy();
        Container.Single<AddExpForIndependentEnemy>().NonLazy();
    }
}
