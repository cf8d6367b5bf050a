namespace Survival.GunFight;

/// <summary>Something that can be broken.</summary>
public interface IObjectForDestroy
{
    void Destroy();
}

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
        Resolve<PlaySoundSignal>().Fire("crate_break");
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
public sealed class GunFightObjectsForDestroyManager(
    GunFightTargetHitSignal targetHit,
    GunFightScoreEventSignal scoreEvents
) : IDisposable
{
    private readonly IDisposable _hits = targetHit.Subscribe(target =>
    {
        if (target.IsEnemy)
            return;
        if (target.SceneObject.GetInChildren<IObjectForDestroy>() is { } breakable)
            breakable.Destroy();
        else
            target.SceneObject.SetActive(false);
        if (target.IsBreakable)
            scoreEvents.Fire(GunFightScoreEvent.Box, target.Transform.Position);
    });

    public void Dispose() => _hits.Dispose();
}
