/*
 * Gives a creature its voice and its loot marker. SetModel has to come before OnDie, since the
 * model tells whether there is a container to mark. After death CreateWink adds the marker,
 * CreateMarkerForPickUp ties a response to it, and PickUp then announces the loot and changes the
 * marker. The services are resolved at first need and kept.
 */
using Survival.Ai;
using Survival.Art;
using Survival.Core;
using Survival.Interaction;
using Survival.Locations;

namespace Survival.Player;

public interface IDamageView
{
    /// <summary>The point that a tap on the creature aims at.</summary>
    Transform ViewDamage { get; }
}

/// <summary>On a creature: sounds its pain and its death, and marks its body as loot.</summary>
public class DamageView(Transform? marker = null, string getDamageSound = "", IReadOnlyList<string>? dieSounds = null)
    : Component,
        IDamageView
{
    private const float MarkerHeight = 0.7f;

    private readonly Transform? _marker = marker;
    private readonly string _getDamageSound = getDamageSound;

    /// <summary>Played by the creatures' own death too.</summary>
    protected readonly IReadOnlyList<string> _dieSounds = dieSounds ?? [];
    private OnPickupDropContainer? _onPickupDropContainer;
    private SceneMarkerSystem? _sceneMarkerSystem;
    private EnemyModel? _model;
    private AudioSource? _audio;

    /// <summary>
    /// Without a marker of its own the creature is aimed at by its own transform.
    /// </summary>
    public virtual Transform ViewDamage => _marker ?? Transform;

    public void SetModel(EnemyModel model) => _model = model;

    public virtual void OnDamage() => Play(_getDamageSound);

    public void OnDie()
    {
        PlayRandom(_dieSounds);
        CreateWink();
    }

    /// <summary>
    /// An empty list stays silent, so a creature without death sounds needs no special case.
    /// </summary>
    public void PlayRandom(IReadOnlyList<string> clips)
    {
        if (clips.Count > 0)
            Play(clips[Rng.Range(0, clips.Count)]);
    }

    public void CreateWink()
    {
        // No marker appears while the model is unset or its container id is empty: such a body has
        // no loot to point at.
        if (_model is { ContainerId: not (null or "") } model)
            (_sceneMarkerSystem ??= Resolve<SceneMarkerSystem>()).Add(
                new MarkerSettings(SceneObject, ViewDamage.Position, () => { }, model.Icon, false),
                true,
                MarkerHeight
            );
    }

    public virtual void CreateMarkerForPickUp() =>
        (_sceneMarkerSystem ??= Resolve<SceneMarkerSystem>()).SetOnListen(SceneObject, PickUp);

    public virtual void OnPickup() { }

    private void Play(string clip)
    {
        _audio ??= SceneObject.Get<AudioSource>();
        // An empty name means that no sound was configured, so nothing is looked up. An object
        // without an audio source stays silent too.
        if (clip != "")
            _audio?.PlayOneShot(Sounds.Get(clip));
    }

    private void PickUp()
    {
        // The marker system holds this method as a callback, which can be called after the body
        // has been destroyed.
        if (IsDestroyed)
            return;
        if (SceneObject.Get<DropContainerComponent>() is not { } loot)
        {
            D.LogFormat("[{0}] can't find DropContainerComponent in {1}", GetType().Name, SceneObject.Name);
            return;
        }
        // A failed resolve is not remembered: the field stays null and the next pick-up tries
        // again.
        if ((_onPickupDropContainer ??= TryResolve<OnPickupDropContainer>()) is not { } pickUp)
        {
            D.LogFormat("[{0}] _onPickupDropContainer == null in {1}", GetType().Name, SceneObject.Name);
            return;
        }
        // The marker is changed only after the loot is announced, so the early returns above leave
        // it as it was.
        pickUp.Fire(loot);
        (_sceneMarkerSystem ??= Resolve<SceneMarkerSystem>()).ChangeForDrop(SceneObject);
    }
}
