using Survival.Art;
using Survival.Player;
using Survival.Route;
using Survival.Ui;

namespace Survival.GunFight;

/// <summary>Swaps its intact look for debris, which lies there for a while.</summary>
public sealed class ObjectForDestroyComponent : Component, IObjectForDestroy
{
    private readonly float _timeToInvisible = 2;
    private readonly SceneObject[] _disableElements;
    private readonly SceneObject[] _enableElements;
    private readonly ParticleEmitter[] _particles;
    private bool _isNeedInVisible;
    private float _time;
    private bool _isDestroy;

    public ObjectForDestroyComponent(
        SceneObject[] disableElements,
        SceneObject[] enableElements,
        ParticleEmitter[] particles
    ) => (_disableElements, _enableElements, _particles) = (disableElements, enableElements, particles);

    // A component's own Destroy takes it off its object, so breaking is told through the interface alone.
    void IObjectForDestroy.Destroy()
    {
        if (_isDestroy)
            return;
        _isDestroy = true;
        foreach (var collider in SceneObject.GetAll<Collider>())
            collider.Enabled = false;
        Array.ForEach(_particles, emitter => emitter.Play());
        Array.ForEach(_disableElements, element => element.SetActive(false));
        Array.ForEach(_enableElements, element => element.SetActive(true));
        (_time, _isNeedInVisible) = (Time.Now + _timeToInvisible, true);
    }

    protected override void OnUpdate()
    {
        if (_isNeedInVisible && Time.Now >= _time)
        {
            _isNeedInVisible = false;
            SceneObject.SetActive(false);
        }
    }
}

/// <summary>Vanishes at once, leaving effects in its place.</summary>
public sealed class SimpleObjectForDestroyComponent(params string[] effects) : Component, IObjectForDestroy
{
    // The effects' templates, by name.
    private readonly string[] _particlesPrefab = effects;

    // As above: a component's own Destroy is another thing.
    void IObjectForDestroy.Destroy()
    {
        SceneObject.SetActive(false);
        foreach (var effect in _particlesPrefab)
        {
            var particles = Effects.Create(effect).Placed(Transform.LocalPosition);
            if (Transform.Parent is { } parent)
                parent.SceneObject.Add(particles);
            else
                SceneObject.Scene?.Add(particles);
        }
    }
}

/// <summary>On the rider's trigger: what he walks into breaks, for no points.</summary>
public sealed class GunFightPlayerCanDestroyObjects : Component, ITriggerListener
{
    public void OnTriggerEnter(Collider other) => other.SceneObject.Get<IObjectForDestroy>()?.Destroy();
}

/// <summary>Breaks what is shot, and scores the boxes.</summary>
public sealed class GunFightObjectsForDestroyManager : IDisposable
{
    private readonly GunFightTargetHitSignal _targetHitSignal;
    private readonly GunFightScoreEventSignal _scoreEventSignal;
    private readonly IDisposable _hits;

    public GunFightObjectsForDestroyManager(GunFightTargetHitSignal targetHit, GunFightScoreEventSignal scoreEvents)
    {
        (_targetHitSignal, _scoreEventSignal) = (targetHit, scoreEvents);
        _hits = _targetHitSignal.Subscribe(OnHit);
    }

    /// <summary>Breakables, med kits and coins; a gunman's hit is his own affair.</summary>
    public void OnHit(GunFightTarget target)
    {
        if (
            target.Type
            is not (
                GunFightTargetType.ObjectForDestroy
                or GunFightTargetType.ObjectWithMedKit
                or GunFightTargetType.MedKit
                or GunFightTargetType.Coin
            )
        )
            return;
        Destroy(target);
        SendScore(target);
    }

    /// <summary>Breaks the target, or simply hides it when nothing on it knows how to break.</summary>
    public void Destroy(GunFightTarget target)
    {
        if (target.SceneObject.GetInChildren<IObjectForDestroy>() is { } breakable)
            breakable.Destroy();
        else
            target.SceneObject.SetActive(false);
    }

    /// <summary>Only boxes score; a coin or a med kit pays through its bonus.</summary>
    public void SendScore(GunFightTarget target)
    {
        if (target.Type is GunFightTargetType.ObjectForDestroy or GunFightTargetType.ObjectWithMedKit)
            _scoreEventSignal.Fire(GunFightScoreEvent.Box, target.Transform.Position);
    }

    public void Dispose() => _hits.Dispose();
}
