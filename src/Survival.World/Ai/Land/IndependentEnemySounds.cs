using Survival.Art;
using Survival.Route;
using Survival.Ui;

namespace Survival.Ai;

/// <summary>An enemy's voice, which does not repeat itself too soon.</summary>
public sealed class IndependentEnemySounds(
    AudioSource source,
    string attack,
    string locate,
    string[] hits,
    string death,
    float locatePause,
    float hitPause
) : Component, IEnemySounds
{
    private RoduRazuvIzoru? _mixer;
    private float _nextLocate,
        _nextHit;

    public void PlayAttack()
    {
        Play(attack);
        SetNextTimeSoundLocate();
    }

    public void PlayLocate()
    {
        if (Time.Now <= _nextLocate)
            return;
        Play(locate);
        SetNextTimeSoundLocate();
    }

    public void PlayGetHit()
    {
        if (Time.Now < _nextHit)
            return;
        if (hits is not [])
            Play(hits[Rng.Range(0, Math.Max(1, hits.Length - 1))]);
        SetNextTimeGetHitSound();
    }

    public void PlayDeath() => Play(death);

    public void SetNextTimeSoundLocate() => _nextLocate = Time.Now + locatePause;

    public void SetNextTimeGetHitSound() => _nextHit = Time.Now + hitPause;

    // The sounds' own group of the mixer, whose volume the settings set.
    private void Play(string sound)
    {
        _mixer ??= TryResolve<RoduRazuvIzoru>();
        if (_mixer is not null)
            source.Group = Mixer.Current.Sounds;
        source.PlayOneShot(sound == "" ? null : Sounds.Get(sound));
    }
}
