using Survival.Ai;
using Survival.Art;
using Survival.Interaction;
using Survival.Locations;

namespace Survival.Player;

public interface IDamageView
{
    /// <summary>The point that a tap on the creature aims at.</summary>
    Transform ViewDamage { get; }
}

/// <summary>On a creature: sounds its pain and its death, and marks its body as loot.</summary>
public class DamageView : Component, IDamageView
{
    private const float MarkerHeight = 0.7f;

    private EnemyModel? _model;

    public Transform? Marker { get; set; }
    public string GetDamageSound { get; set; } = "";
    public IReadOnlyList<string> DieSounds { get; set; } = [];
    public virtual Transform ViewDamage => Marker ?? Transform;

    public void SetModel(EnemyModel model) => _model = model;

    public virtual void OnDamage() => Play(GetDamageSound);

    public void OnDie()
    {
        PlayRandom(DieSounds);
        CreateWink();
    }

    public void PlayRandom(IReadOnlyList<string> clips)
    {
        if (clips.Count > 0)
            Play(clips[Rng.Range(0, clips.Count)]);
    }

    public void CreateWink()
    {
        if (_model is { ContainerId: not (null or "") } model)
            Resolve<SceneMarkerSystem>()
                .Add(
                    new MarkerSettings(SceneObject, ViewDamage.Position, () => { }, model.Icon, false),
                    true,
                    MarkerHeight
                );
    }

    public virtual void CreateMarkerForPickUp() => Resolve<SceneMarkerSystem>().SetOnListen(SceneObject, PickUp);

    protected virtual void OnPickup() { }

    private void Play(string clip)
    {
        if (clip != "")
            SceneObject.Get<AudioSource>()?.PlayOneShot(Sounds.Get(clip));
    }

    private void PickUp()
    {
        if (IsDestroyed)
            return;
        if (SceneObject.Get<DropContainerComponent>() is not { } loot)
        {
            Log.Error($"[{GetType().Name}] can't find DropContainerComponent in {SceneObject.Name}");
            return;
        }
        Resolve<OnPickupDropContainer>().Fire(loot);
        Resolve<SceneMarkerSystem>().ChangeForDrop(SceneObject);
    }
}
