using Survival.Art;
using Survival.Ui;

namespace Survival.Ai;

/// <summary>The monster's steps and cries, never two at once.</summary>
public sealed class MonsterSounds(MonsterAnimatorManager animator, AudioSource source) : Component
{
    private readonly MonsterSettings _settings = Tables.Get<MonsterSettings>();
    private readonly AudioSource _audioSource = source;
    private readonly MonsterAnimatorManager _animator = animator;
    private RoduRazuvIzoru? _mixer;
    private float _lastStepSound,
        _nextTimeSound;

    public void PlaySummon() => Play(_settings.SoundSummon);

    public void PlayDetection() => Play(_settings.SoundDetection);

    public void PlayWalkStep() => Step(_settings.SoundsWalkstep, _settings.DurationWalkstep);

    public void PlayRunStep() => Step(_settings.SoundsRunstep, _settings.DurationRunstep);

    /// <summary>The sounds' group of the mixer becomes the output, when there is a mixer table.</summary>
    public void SetAudioMixer()
    {
        if (_mixer is not null)
            _audioSource.Group = Mixer.Current.Sounds;
    }

    protected override void OnStart()
    {
        _mixer = TryResolve<RoduRazuvIzoru>();
        PlaySummon();
    }

    protected override void OnUpdate()
    {
        if (_animator.IsWalk())
            PlayWalkStep();
        else if (_animator.IsRun())
            PlayRunStep();
        else if (_animator.GetState(0).Name == "Detection")
            PlayDetection();
    }

    private void Step(string[] sounds, float period)
    {
        if (Time.Now <= _lastStepSound || sounds is [])
            return;
        Play(sounds[Rng.Range(0, sounds.Length)]);
        _lastStepSound = Time.Now + period;
    }

    private void Play(string sound)
    {
        if (Time.Now < _nextTimeSound || Sounds.Get(sound) is not { } clip)
            return;
        SetAudioMixer();
        _audioSource.PlayOneShot(clip);
        _nextTimeSound = Time.Now + clip.Length;
    }
}
