using Survival.Art;

namespace Survival.Ai;

/// <summary>Wires the monster's components together; the deciding is done by <see cref="NewMonsterBehaviour"/>.</summary>
public sealed class MonsterBrainTree : IEnemyController, IAlive
{
    private const float Reaction = 0.1f;

    private readonly IMortal _mortal;
    private readonly NewMonsterBehaviour _behaviour;
    private readonly Action _onDie;

    public MonsterBrainTree(SceneObject body, EnemyModel model, float health, Action onDie)
    {
        var animator = new MonsterAnimatorManager(body);
        var attacker = body.Require<MonsterAttacker>();
        (_mortal, _onDie) = (body.Require<Mortal>(), onDie);
        _mortal.Initialize(animator);
        (_mortal.Model, _mortal.Health) = (model, health);
        attacker.Initialize(this, animator, model, Reaction, true);
        attacker.SetEnable(false);
        _behaviour = body.Add(new NewMonsterBehaviour(animator, _mortal, attacker, body.Require<CharacterBody>()));
        body.Add(new MonsterSounds(animator, body.Require<AudioSource>()));
        animator.Unburrow();
    }

    /// <summary>The monster does not wait for a player who has a window open.</summary>
    public bool Pause { get; set; }
    public bool Alive { get; private set; } = true;

    public bool Damage(float damage)
    {
        Alive = !_mortal.Damage(damage);
        if (Alive)
            return false;
        _behaviour.Enabled = false;
        _onDie();
        return true;
    }

    public void Destroy() => _mortal.Destroy();
}

/// <summary>The monster's steps and cries, never two at once.</summary>
public sealed class MonsterSounds(MonsterAnimatorManager animator, AudioSource source) : Component
{
    private readonly MonsterSettings _settings = Tables.Get<MonsterSettings>();
    private float _nextStep,
        _quietFrom;

    public void PlaySummon() => Play(_settings.SoundSummon);

    public void PlayDetection() => Play(_settings.SoundDetection);

    public void PlayWalkStep() => Step(_settings.SoundsWalkstep, _settings.DurationWalkstep);

    public void PlayRunStep() => Step(_settings.SoundsRunstep, _settings.DurationRunstep);

    protected override void OnStart() => PlaySummon();

    protected override void OnUpdate()
    {
        if (animator.IsWalk())
            PlayWalkStep();
        else if (animator.IsRun())
            PlayRunStep();
        else if (animator.GetState() == "Detection")
            PlayDetection();
    }

    private void Step(string[] sounds, float period)
    {
        if (Time.Now <= _nextStep || sounds is [])
            return;
        Play(sounds[Rng.Range(0, sounds.Length)]);
        _nextStep = Time.Now + period;
    }

    private void Play(string sound)
    {
        if (Time.Now < _quietFrom || Sounds.Get(sound) is not { } clip)
            return;
        source.PlayOneShot(clip);
        _quietFrom = Time.Now + clip.Length;
    }
}
