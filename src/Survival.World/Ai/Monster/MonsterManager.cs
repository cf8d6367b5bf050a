using Survival.Core;
using Survival.Interaction;

namespace Survival.Ai;

/// <summary>The monster between its appearances: it remembers its wounds, which heal while it is away.</summary>
public sealed class MonsterManager(EnemyFabric fabric, MonsterSummoner summoner)
{
    public const string MonsterUID = "Monster";

    private const float HealthPerSecond = 1;

    private Action? _onSummon,
        _onUnsummon,
        _onDie;
    private SceneObject? _body;
    private float _health,
        _timeRemove;

    public void Listen(Action onSummon, Action onUnsummon, Action onDie) =>
        (_onSummon, _onUnsummon, _onDie) = (onSummon, onUnsummon, onDie);

    public void Unlisten() => _onSummon = _onUnsummon = _onDie = null;

    public IEnemyController CreateMonsterController(SceneObject body, EnemyModel model)
    {
        _body = body;
        _onSummon?.Invoke();
        return new MonsterBrainTree(body, model, GetHealth(model), () => _onDie?.Invoke());
    }

    public float GetHealth(EnemyModel model) =>
        _health <= 0 ? model.MaxHP : MathF.Min(model.MaxHP, _health + (Time.Now - _timeRemove) * HealthPerSecond);

    /// <param name="health">What it will come back with; 0 for full health.</param>
    public void RemoveMonster(float health)
    {
        if (Interlocked.Exchange(ref _body, null) is not { } body)
            return;
        (_health, _timeRemove) = (health, Time.Now);
        // Every removal counts as the player's kill, the monster's leaving too.
        fabric.Destroy(body, player: true);
        summoner.Reset();
        _onUnsummon?.Invoke();
    }
}

/// <summary>Sends the monster away, healed, and calms the sand when the player leaves a location.</summary>
public sealed class MonsterRemover : Subscriber
{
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
        Keep(exit.Subscribe(OnMapLocationExit));
    }

    /// <summary>Noise and anxiety go, and the monster with them, to come back at full health.</summary>
    public void OnMapLocationExit()
    {
        _anxietyDrop.Fire();
        if (_enemyModels.GetModel(MonsterManager.MonsterUID, _experience.PlayerLevel) is { } model)
            _monsterManager.RemoveMonster(model.MaxHP);
    }
}
