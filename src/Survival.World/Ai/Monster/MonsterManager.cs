using Survival.Interaction;
using Survival.Locations;

namespace Survival.Ai;

/// <summary>The monster between its appearances: it remembers its wounds, which heal while it is away.</summary>
public sealed class MonsterManager(EnemyFabric fabric, MonsterSummoner summoner, AnxietyDrop anxietyDrop)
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

    /// <summary>The dead monster has been emptied, or has lain long enough.</summary>
    public void RemoveCorpse()
    {
        anxietyDrop.Fire();
        RemoveMonster(0);
    }

    /// <param name="health">What it will come back with; 0 for full health.</param>
    public void RemoveMonster(float health)
    {
        if (Interlocked.Exchange(ref _body, null) is not { } body)
            return;
        (_health, _timeRemove) = (health, Time.Now);
        fabric.Destroy(body, player: body.Get<Mortal>() is not { Health: > 0 });
        summoner.Reset();
        _onUnsummon?.Invoke();
    }
}

/// <summary>Sends the monster away, healed, and calms the sand when the player leaves a location.</summary>
public sealed class MonsterRemover : Subscriber
{
    private readonly MonsterManager _monsters;

    public MonsterRemover(MapLocationExit exit, MonsterManager monsters)
    {
        _monsters = monsters;
        Keep(exit.Subscribe(OnMapLocationExit));
    }

    /// <summary>Noise and anxiety go, and the monster with them, to come back at full health.</summary>
    public void OnMapLocationExit() => _monsters.RemoveCorpse();
}
