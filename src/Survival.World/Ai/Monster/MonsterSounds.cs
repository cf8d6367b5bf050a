using Survival.Art;
using Survival.Ui;

namespace Survival.Ai;

/// <summary>The monster's steps and cries, never two at once.</summary>
public sealed class MonsterSounds(AudioSource source) : Component
{
    private readonly MonsterSettings _settings = Tables.Get<MonsterSettings>();
    private readonly AudioSource _audioSource = source;
    private MonsterAnimatorManager? _animator;
    private RoduRazuvIzoru? _mixer;
    private float _lastStepSound,
        _nextTimeSound;

    /// <summary>The monster has come up: its cry, and the animation it listens to from now on.</summary>
    public void Init(MonsterAnimatorManager animator)
    {
        PlaySummon();
        _animator = animator;
    }

    public void PlaySummon() => Play(_settings.SoundSummon);

    public void PlayDetection() => Play(_settings.SoundDetection);

    public void PlayWalkStep()
    {
        if (Time.Now <= _lastStepSound)
            return;
        PlayRandom(_settings.SoundsWalkstep);
        _lastStepSound = Time.Now + _settings.DurationWalkstep;
    }

    public void PlayRunStep()
    {
        if (Time.Now <= _lastStepSound)
            return;
        PlayRandom(_settings.SoundsRunstep);
        _lastStepSound = Time.Now + _settings.DurationRunstep;
    }

    /// <summary>The sounds' group of the mixer becomes the output, when there is a mixer table.</summary>
    public void SetAudioMixer()
    {
        _mixer ??= TryResolve<RoduRazuvIzoru>();
        // Our engine's mixer has one fixed group of sounds and no groups found by name: that group stands for the
        // table's "Master" group of its sounds mixer.
        if (_mixer is not null)
            _audioSource.Group = Mixer.Current.Sounds;
    }

    protected override void OnUpdate()
    {
        if (_animator is null)
            return;
        if (_animator.IsWalk())
            PlayWalkStep();
        else if (_animator.IsRun())
            PlayRunStep();
        else if (_animator.GetState(0).Name == "Detection")
            PlayDetection();
    }

    private void PlayRandom(string[] sounds)
    {
        if (sounds is [])
            return;
        SetAudioMixer();
        if (sounds[Rng.Range(0, sounds.Length)] is { Length: > 0 } sound)
            Play(sound);
    }

    private void Play(string sound)
    {
        if (_nextTimeSound > Time.Now || Sounds.Get(sound) is not { } clip)
            return;
        SetAudioMixer();
        _audioSource.PlayOneShot(clip);
        _nextTimeSound = Time.Now + clip.Length;
    }
}
