using Survival.Art;
using Survival.Route;

namespace Survival.Ai;

/// <summary>An enemy's voice, which does not repeat itself too soon.</summary>
public sealed class IndependentEnemySounds(
    AudioSource source,
    string attack,
    string locate,
    string[] hits,
    string death
) : Component, IEnemySounds
{
    private const float LocatePause = 7,
        HitPause = 0.4f;

    private float _nextLocate,
        _nextHit;

    public void PlayAttack()
    {
        Play(attack);
        _nextLocate = Time.Now + LocatePause;
    }

    public void PlayLocate()
    {
        if (Time.Now <= _nextLocate)
            return;
        Play(locate);
        _nextLocate = Time.Now + LocatePause;
    }

    public void PlayGetHit()
    {
        if (Time.Now < _nextHit)
            return;
        if (hits is not [])
            Play(hits[Rng.Range(0, Math.Max(1, hits.Length - 1))]);
        _nextHit = Time.Now + HitPause;
    }

    public void PlayDeath() => Play(death);

    private void Play(string sound) => source.PlayOneShot(sound == "" ? null : Sounds.Get(sound));
}
