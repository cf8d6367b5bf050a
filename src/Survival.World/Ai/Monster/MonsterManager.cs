using Survival.Core;
using Survival.Interaction;

namespace Survival.Ai;

/// <summary>The monster between its appearances: it remembers its wounds, which heal while it is away.</summary>
public sealed class MonsterManager(EnemyFabric fabric, MonsterSummoner summoner)
{
    public const string MonsterUID = "Monster";

    private readonly float _healthPerSecondRegeneration = 1;
    private readonly EnemyFabric _enemyFabric = fabric;
    private readonly MonsterSummoner _monsterSummoner = summoner;
    private Action? _onMonsterSummon,
        _onMonsterUnsummon,
        _onMonsterDie;
    private EnemyModel? _monsterModel;
    private SceneObject? _root;
    private float _health,
        _timeRemove;

    public void Listen(Action onSummon, Action onUnsummon, Action onDie) =>
        (_onMonsterSummon, _onMonsterUnsummon, _onMonsterDie) = (onSummon, onUnsummon, onDie);

    public void Unlisten() => _onMonsterSummon = _onMonsterUnsummon = _onMonsterDie = null;

    /// <summary>A new monster's row, told when its creature is set up, before its brain is asked for.</summary>
    public void Init(EnemyModel model)
    {
        _monsterModel = model;
        _onMonsterSummon?.Invoke();
    }

    public IEnemyController CreateMonsterController(SceneObject root)
    {
        _root = root;
        float health = GetHealth();
        var animator = new MonsterAnimatorManager(root);
        // The row is always there: the creature manager calls Init before it asks for the brain.
        return new MonsterBrainTree(root, _monsterModel!, health, animator, _onMonsterDie);
    }

    public float GetHealth()
    {
        var model = _monsterModel!;
        return _health <= 0
            ? model.MaxHP
            : MathF.Min(model.MaxHP, _health + (Time.Now - _timeRemove) * _healthPerSecondRegeneration);
    }

    /// <param name="health">What it will come back with; 0 for full health.</param>
    public void RemoveMonster(float health)
    {
        if (_root is not { IsDestroyed: false } root)
            return;
        (_health, _timeRemove) = (health, Time.Now);
        // Every removal counts as the player's kill, the monster's leaving too.
        _enemyFabric.Destroy(root, player: true);
        _monsterSummoner.Reset();
        _onMonsterUnsummon?.Invoke();
    }
}

/// <summary>Sends the monster away, healed, and calms the sand when the player leaves a location.</summary>
public sealed class MonsterRemover : IDisposable
{
    private readonly List<IDisposable> _subscriptions = [];

    private readonly AnxietyDrop _anxietyDrop;
    private readonly MonsterManager _monsterManager;
    private readonly EnemyModels _enemyModels;
    private readonly IPlayerLevel _experience;

    public MonsterRemover(
        MapLocationExit exit,
        AnxietyDrop anxietyDrop,
        MonsterManager monsterManager,
        EnemyModels enemyModels,
        IPlayerLevel experience
    )
    {
        (_anxietyDrop, _monsterManager, _enemyModels, _experience) = (
            anxietyDrop,
            monsterManager,
            enemyModels,
            experience
        );
        _subscriptions.AddRange([exit.Subscribe(OnMapLocationExit)]);
    }

    /// <summary>Noise and anxiety go, and the monster with them, to come back at full health.</summary>
    public void OnMapLocationExit()
    {
        _anxietyDrop.Fire();
        if (_enemyModels.GetModel(MonsterManager.MonsterUID, _experience.PlayerLevel) is { } model)
            _monsterManager.RemoveMonster(model.MaxHP);
    }

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}
