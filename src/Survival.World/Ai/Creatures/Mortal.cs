using Survival.Locations;
using Survival.Player;
using Survival.Ui;

namespace Survival.Ai;

/// <summary>A creature's health; at death it turns the body into loot.</summary>
public sealed class Mortal(Transform marker, string getDamageSound, IReadOnlyList<string> dieSounds)
    : DamageView(marker, getDamageSound, dieSounds),
        IMortal
{
    private const float TimeForDying = 2,
        TimeForRemoving = 20;

    private IMortalAnimation? _animator;
    private IDisposable? _listening;
    private bool _underground;

    public float Health { get; set; } = 1000;

    public EnemyModel Model
    {
        get;
        set => SetModel(field = value);
    } = new() { MaxHP = 1000 };

    public void Initialize(IMortalAnimation animation)
    {
        _animator = animation;
        _listening = Resolve<MonsterUnderground>()
            .Subscribe((isUnder, body) => _underground = body == SceneObject ? isUnder : _underground);
    }

    public float GetHealthInPercentFromMax() => Health / Model.MaxHP * 100;

    public bool Damage(float damage)
    {
        if (!Enabled || _underground)
            return false;
        Health -= damage;
        _animator?.GetHit();
        if (Health > 0)
        {
            Resolve<AnxietyMax>().Fire(true);
            OnDamage();
            return false;
        }
        Resolve<AlertsShow>().Fire("MonsterDestroy");
        PlayRandom(_dieSounds);
        StartRoutine(Die());
        return true;
    }

    void IDestroy.Destroy() => OnPickup();

    protected override void OnDestroyed() => _listening?.Dispose();

    private IEnumerator Die()
    {
        Resolve<MortalEnemyDead>().Fire(Model.Uid);
        _animator?.Die();
        yield return Wait.Seconds(TimeForDying);
        CreateWink();
        CreateMarkerForPickUp();
        SceneObject.Tag = DropContainerManager.Tag;
        SceneObject.GetAll<Collider>().ForEach(collider => collider.Enabled = true);
        yield return Wait.Seconds(TimeForRemoving - TimeForDying);
        Resolve<AnxietyDrop>().Fire();
        Resolve<MonsterManager>().RemoveMonster(Health);
    }
}
