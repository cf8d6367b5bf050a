/*
 * Keeps a creature's health and reports whether a blow killed. Initialize supplies the animator
 * and starts listening for the creature going underground, where damage has no effect. The killing
 * blow starts two timed routines: one makes the corpse ready for pickup, the other later fires the
 * anxiety drop and asks for the monster's removal.
 */
using Survival.Locations;
using Survival.Player;
using Survival.Ui;

namespace Survival.Ai;

/// <summary>A creature's health; at death it turns the body into loot.</summary>
public sealed class Mortal(Transform marker, string getDamageSound, IReadOnlyList<string> dieSounds)
    : DamageView(marker, getDamageSound, dieSounds),
        IMortal
{
    // The scene's services, each taken from its container when first used (a template's body is not injected).
    private AlertsShow? _alertsShow;
    private AnxietyDrop? _anxietyDrop;
    private MonsterManager? _monsterManager;
    private MonsterUnderground? _monsterUnderground;
    private AnxietyMax? _anxietyMax;
    private MortalEnemyDead? _enemyDead;
    private float _health = 1000;
    private float _maxHealth = 1000;
    private readonly float _timeForDying = 2;
    private readonly float _timeForRemoving = 20;
    private IMortalAnimation? _animator;
    private IDisposable? _listening;
    private bool _underground;
    private EnemyModel _model = new();

    public float Health
    {
        get => _health;
        set => _health = value;
    }

    /// <summary>The variant gives the maximum; the health itself stays as it is.</summary>
    public EnemyModel Model
    {
        get => _model;
        set
        {
            SetModel(_model = value);
            _maxHealth = value.MaxHP;
        }
    }

    public void Initialize(IMortalAnimation animation)
    {
        _animator = animation;
        // The signal also carries other creatures' bodies; those leave this creature's flag as it
        // was.
        _listening = (_monsterUnderground ??= Resolve<MonsterUnderground>()).Subscribe(
            (isUnder, body) => _underground = body == SceneObject ? isUnder : _underground
        );
    }

    /// <summary>
    /// With 250 left of a maximum of 1000 this gives 25; health below zero gives a negative result.
    /// </summary>
    public float GetHealthInPercentFromMax() => _health / _maxHealth * 100;

    public bool Damage(float damage)
    {
        if (!Enabled || _underground)
            return false;
        // Not clamped, so a corpse can hold negative health; exactly zero already counts as dead.
        _health -= damage;
        _animator?.GetHit();
        if (_health > 0)
        {
            (_anxietyMax ??= Resolve<AnxietyMax>()).Fire(true);
            OnDamage();
            return false;
        }
        (_alertsShow ??= Resolve<AlertsShow>()).Fire("MonsterDestroy");
        PlayRandom(_dieSounds);
        // Both routines count from the killing blow: the corpse is tagged for pickup after 2
        // seconds, and removal is asked for after 20.
        StartRoutine(Dying());
        StartRoutine(RemoveCorpse());
        return true;
    }

    /// <summary>
    /// Reached only through the interface: ending a creature this way runs its pickup.
    /// </summary>
    void IDestroy.Destroy() => OnPickup();

    /// <summary>
    /// Without this the signal would keep calling the handler of a destroyed creature.
    /// </summary>
    protected override void OnDestroyed() => _listening?.Dispose();

    private IEnumerator Dying()
    {
        (_enemyDead ??= Resolve<MortalEnemyDead>()).Fire(_model.Uid);
        _animator?.Die();
        yield return Wait.Seconds(_timeForDying);
        CreateWink();
        CreateMarkerForPickUp();
        SceneObject.Tag = DropContainerManager.Tag;
        SceneObject.GetAll<Collider>().ForEach(collider => collider.Enabled = true);
    }

    private IEnumerator RemoveCorpse()
    {
        yield return Wait.Seconds(_timeForRemoving);
        (_anxietyDrop ??= TryResolve<AnxietyDrop>())?.Fire();
        (_monsterManager ??= Resolve<MonsterManager>()).RemoveMonster(_health);
    }
}
