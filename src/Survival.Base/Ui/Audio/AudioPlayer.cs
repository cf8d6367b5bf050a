/*
 * Plays short sounds, one loop and the background noise of a place through audio sources.
 * AudioPlayer keeps separate sources for short sounds and for the loop, so stopping or fading the
 * loop leaves the short ones alone. Sound signals that were resolved at creation lead to
 * PlayWithVolume, which sets the volume before the clip is looked up and played. CitySounds and
 * RandomSound drive a source handed to them instead of creating one.
 */
using Survival.Art;
using Survival.Core;

namespace Survival.Ui;

/// <summary>Plays short sounds by name, and one loop.</summary>
public sealed class AudioPlayer : Component
{
    private readonly AudioSource _source = new();
    private readonly AudioSource _sourceLoop = new() { Loop = true };

    /// <summary>The name of the last short sound.</summary>
    public string ClipName = "";

    private PlaySoundSignal? _soundSignal;
    private PlaySoundSignalWithVolume? _soundSignalWithVolume;

    /// <summary>Plays at whatever volume the last signal left.</summary>
    public void Play(string? uid) => Play(Find(uid));

    /// <summary>
    /// A null clip, as from an empty name, is ignored and leaves ClipName as it was.
    /// </summary>
    public void Play(AudioClip? clip)
    {
        if (clip is null)
            return;
        ClipName = clip.Name;
        _source.PlayOneShot(clip);
    }

    public void PlayRandom(IReadOnlyList<AudioClip> clips) => Play(clips.Count > 0 ? Rng.Pick(clips) : null);

    /// <summary>
    /// The volume stays on the shared source afterwards, so a later plain Play inherits it.
    /// </summary>
    public void PlayWithVolume(string uid, float volume)
    {
        _source.Volume = volume;
        Play(uid);
    }

    /// <summary>
    /// Plays at full volume, which also undoes a quieter level left by an earlier signal.
    /// </summary>
    public void PlayWithoutVolume(string uid) => PlayWithVolume(uid, 1);

    public void PlayLoop(string? uid)
    {
        // An empty name returns before the source is touched, so a loop already running goes on.
        if (string.IsNullOrEmpty(uid))
            return;
        _sourceLoop.Clip = Find(uid);
        _sourceLoop.Play();
    }

    public void SetLoopVolume(float volume) => _sourceLoop.Volume = volume;

    public void StopLoop() => _sourceLoop.Stop();

    /// <summary>
    /// Covers the short sounds only; the loop has its own source.
    /// </summary>
    public bool IsPlay => _source.IsPlaying;

    protected override void OnCreated()
    {
        Sounds.Prepare();
        SceneObject.Add(_source);
        SceneObject.Add(_sourceLoop);
        // Each only when the context declares it.
        (_soundSignal, _soundSignalWithVolume) = (
            TryResolve<PlaySoundSignal>(),
            TryResolve<PlaySoundSignalWithVolume>()
        );
        _soundSignal?.Listen(PlayWithoutVolume);
        _soundSignalWithVolume?.Listen(PlayWithVolume);
    }

    protected override void OnDestroyed()
    {
        // These must be the same methods that OnCreated passed to Listen.
        _soundSignal?.Unlisten(PlayWithoutVolume);
        _soundSignalWithVolume?.Unlisten(PlayWithVolume);
    }

    private static AudioClip? Find(string? uid) =>
        string.IsNullOrEmpty(uid) ? null : ResourceManager.GetAsset<AudioClip>(ResourceFolders.Sounds, uid);
}

/// <summary>Pauses the sound of a place while a window covers the game.</summary>
public sealed class CitySounds(AudioSource cityAudioSource) : Component
{
    private readonly AudioSource _cityAudioSource = cityAudioSource;
    private IDisposable? _subscription;

    protected override void OnStart() =>
        _subscription = Resolve<Pause>()
            .Subscribe(paused => (paused ? _cityAudioSource.Pause : (Action)_cityAudioSource.Resume)());

    protected override void OnDestroyed() => _subscription?.Dispose();
}

/// <summary>Plays clips picked at random, one after another.</summary>
public sealed class RandomSound(AudioSource audioSource, params AudioClip[] sounds) : Component
{
    private readonly AudioSource _audioSource = audioSource;
    private readonly AudioClip[] _sounds = sounds;

    protected override void OnStart() => StartRoutine(Play());

    private IEnumerator Play()
    {
        while (true)
        {
            var clip = _audioSource.Clip = Rng.Pick(_sounds);
            _audioSource.Play();
            // Waits out the clip just started, so the next pick does not cut it off.
            yield return Wait.RealSeconds(clip.Length);
        }
    }
}
