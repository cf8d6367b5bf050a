using Survival.Art;
using Survival.Player;
using Survival.Route;
using Survival.Ui;

namespace Survival.GunFight;

/// <summary>Swaps its intact look for debris, which lies there for a while.</summary>
public sealed class ObjectForDestroyComponent(
    SceneObject[] disableElements,
    SceneObject[] enableElements,
    ParticleEmitter[] particles
) : Component, IObjectForDestroy
{
    private const float TimeToInvisible = 2;

    private bool _isDestroy;

    void IObjectForDestroy.Destroy()
    {
        if (_isDestroy)
            return;
        _isDestroy = true;
        foreach (var collider in SceneObject.GetAll<Collider>())
            collider.Enabled = false;
        Array.ForEach(particles, emitter => emitter.Play());
        Array.ForEach(disableElements, element => element.SetActive(false));
        Array.ForEach(enableElements, element => element.SetActive(true));
        Delay.Seconds(TimeToInvisible, () => SceneObject.SetActive(false), this);
    }
}

/// <summary>Vanishes at once, leaving effects in its place.</summary>
public sealed class SimpleObjectForDestroyComponent(params string[] effects) : Component, IObjectForDestroy
{
    void IObjectForDestroy.Destroy()
    {
        SceneObject.SetActive(false);
        foreach (var effect in effects)
            Transform.Parent?.SceneObject.Add(Effects.Create(effect).Placed(Transform.LocalPosition));
    }
}

/// <summary>On the rider: what he walks into breaks, for no points.</summary>
public sealed class GunFightPlayerCanDestroyObjects : Component, ITriggerListener, IContactListener
{
    public void OnTriggerEnter(Collider other) => other.SceneObject.Get<IObjectForDestroy>()?.Destroy();

    public void OnContactEnter(Contact contact) => OnTriggerEnter(contact.Collider);
}

/// <summary>Breaks what is shot, and scores the boxes.</summary>
public sealed class GunFightObjectsForDestroyManager : IDisposable
{
    private readonly GunFightScoreEventSignal _scoreEvents;
    private readonly IDisposable _hits;

    public GunFightObjectsForDestroyManager(GunFightTargetHitSignal targetHit, GunFightScoreEventSignal scoreEvents) =>
        (_scoreEvents, _hits) = (scoreEvents, targetHit.Subscribe(OnHit));

    public void OnHit(GunFightTarget target)
    {
        if (target.IsEnemy)
            return;
        Destroy(target);
        SendScore(target);
    }

    /// <summary>Breaks the target, or simply hides it when nothing on it knows how to break.</summary>
    public static void Destroy(GunFightTarget target)
    {
        if (target.SceneObject.GetInChildren<IObjectForDestroy>() is { } breakable)
            breakable.Destroy();
        else
            target.SceneObject.SetActive(false);
    }

    /// <summary>Only boxes score; a coin or a med kit pays through its bonus.</summary>
    public void SendScore(GunFightTarget target)
    {
        if (target.IsBreakable)
            _scoreEvents.Fire(GunFightScoreEvent.Box, target.Transform.Position);
    }

    public void Dispose() => _hits.Dispose();
}
