/*
 * Plays an enemy's one-shot sounds through one audio source and holds two of them back by the
 * clock. Locate and get-hit calls each check their own next allowed time, while attack and death
 * calls play at once. An attack also pushes back the locate time, so those two methods share that
 * field. The public Play methods first point the source at the sounds group, then pass a sound
 * name to the private Play, where an empty name means silence.
 */
using Survival.Art;
using Survival.Route;
using Survival.Ui;

namespace Survival.Ai;

/// <summary>An enemy's voice, which does not repeat itself too soon.</summary>
public sealed class IndependentEnemySounds : Component, IEnemySounds
{
    private readonly string _attack;
    private readonly string _locate;
    private readonly string _death;
    private readonly string[] _getHit;
    private readonly AudioSource _audioSource;
    private readonly float _pauseAfterLocate;
    private readonly float _pauseAfterGetHit;
    private RoduRazuvIzoru? _mixer;
    private float _nextTimeSoundLocate;
    private float _nextTimeGetHitSound;

    public IndependentEnemySounds(
        AudioSource audioSource,
        string attack,
        string locate,
        string[] getHit,
        string death,
        float pauseAfterLocate = 7,
        float pauseAfterGetHit = 0.4f
    )
    {
        (_audioSource, _attack, _locate, _getHit, _death) = (audioSource, attack, locate, getHit, death);
        (_pauseAfterLocate, _pauseAfterGetHit) = (pauseAfterLocate, pauseAfterGetHit);
    }

    public void PlayAttack()
    {
        SetAudioMixer();
        Play(_attack);
        SetNextTimeSoundLocate();
    }

    /// <summary>
    /// With the default pause of 7, an attack or locate sound at time 10 keeps this silent up to
    /// and including 17.
    /// </summary>
    public void PlayLocate()
    {
        SetAudioMixer();
        if (Time.Now <= _nextTimeSoundLocate)
            return;
        Play(_locate);
        SetNextTimeSoundLocate();
    }

    public void PlayGetHit()
    {
        SetAudioMixer();
        if (Time.Now < _nextTimeGetHitSound)
            return;
        // An empty array plays nothing, yet the pause still starts below.
        if (_getHit is not [])
            Play(_getHit[Rng.Range(0, Math.Max(1, _getHit.Length - 1))]);
        SetNextTimeGetHitSound();
    }

    public void PlayDeath()
    {
        SetAudioMixer();
        Play(_death);
    }

    public void SetNextTimeSoundLocate() => _nextTimeSoundLocate = Time.Now + _pauseAfterLocate;

    public void SetNextTimeGetHitSound() => _nextTimeGetHitSound = Time.Now + _pauseAfterGetHit;

    // Our mixer has one sounds group, which stands for the sounds mixer's "Master".
    private void SetAudioMixer()
    {
        // Looked up again at each call until it is found; until then the source's group is left
        // alone.
        _mixer ??= TryResolve<RoduRazuvIzoru>();
        if (_mixer is not null)
            _audioSource.Group = Mixer.Current.Sounds;
    }

    private void Play(string sound)
    {
        if (sound != "")
            _audioSource.PlayOneShot(Sounds.Get(sound));
    }
}
