using Survival.Art;

namespace Survival.Ai;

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
        else if (animator.GetState(0).Name == "Detection")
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
