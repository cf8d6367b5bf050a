using Survival.Ai;
using Survival.Core;
using Survival.Inventory;
using Survival.Route;
using Survival.Ui;

namespace Survival.Player;

/// <summary>Close combat, which every item without an activity of its own falls back to.</summary>
public class Weapon : AudioActivity, IActivity, IDisposable
{
    private const string TooFarToStrike = "TooFarToStrike";

    protected readonly WeaponModels _weaponsDB;
    protected readonly DamageManager _damageManager;
    protected readonly ArmsDrawer _arms;
    protected readonly GameTimer _gameTimer;
    protected readonly EndGameTimer _endGameTimer;
    protected readonly IStorage _belt;
    protected readonly EnvironmentMobileHitManager _environmentMobileHitManager;
    private readonly AlertsShow _alerts;
    protected WeaponModel? _weaponModel;
    protected float _range;
    protected float _damageMin;
    protected float _damageMax;
    protected float _timeForAttack;
    protected WeaponModel.EType _weaponType;
    protected SceneObject? _target;
    protected readonly LayerMask _layerMask = LayerMask.Of("Enemy", "Default");
    protected int _timerId;
    protected string _useItem = "";
    protected int _magazineCapacity;
    protected float _reloadTime;
    protected bool _isUse;
    protected bool _isDisable;
    protected Camera? _camera;
    protected Ray _ray;
    protected bool _isHeadShot;
    protected Cell? _currentCell;
    private readonly IDisposable _timerEnded;

    public Weapon(
        ArmsData armsData,
        AudioPlayer audio,
        WeaponModels weaponsDB,
        DamageManager damageManager,
        ArmsDrawer arms,
        GameTimer gameTimer,
        EndGameTimer endGameTimer,
        [Id("belt")] IStorage belt,
        EnvironmentMobileHitManager environmentMobileHitManager,
        AlertsShow alerts
    )
        : base(armsData, audio)
    {
        (_weaponsDB, _damageManager, _arms, _gameTimer, _endGameTimer, _belt, _environmentMobileHitManager) = (
            weaponsDB,
            damageManager,
            arms,
            gameTimer,
            endGameTimer,
            belt,
            environmentMobileHitManager
        );
        _alerts = alerts;
        _timerEnded = _endGameTimer.Subscribe(OnEndTimer);
    }

    public virtual ThingUse Type => ThingUse.Weapon;

    public void Dispose() => _timerEnded.Dispose();

    public virtual void Act(Cell? cell)
    {
        _currentCell = cell;
        if (cell?.Thing is not { } item)
            return;
        GetWeapon(item.Uid.Uid);
        Hit(item);
    }

    public virtual void Hit(Item? item)
    {
        _isDisable = false;
        if (_timerId != 0 || _isUse || item is null)
            return;
        if (_weaponModel?.Uid != item.Uid.Uid && !GetWeapon(item.Uid.Uid))
            return;
        LoadOnFirstUse(item.Uid.Uid);
        _timerId = _gameTimer.StartWithoutSave(_timeForAttack, true, false);
        UpdateAudioData(item.Uid.Uid);
        _arms.UseWeapon(item.Uid.Uid, HitEnemy, _timeForAttack, PlayRandomInAudio, false);
        _isUse = true;
        _useItem = item.Uid.Uid;
    }

    public virtual bool IsUse() => _isUse;

    public virtual void Disable() => _isDisable = true;

    public bool GetWeapon(string uid)
    {
        if (_weaponsDB.Get(uid) is not { } model)
        {
            Log.Info("[Weapon] Cannot find weapon [" + uid + "]");
            return false;
        }
        _weaponModel = model;
        (_range, _damageMin, _damageMax, _timeForAttack) = (
            model.Range,
            model.MinDamage,
            model.MaxDamage,
            model.TimeForAttack
        );
        (_magazineCapacity, _reloadTime, _weaponType) = (model.MagazineCapacity, model.ReloadTime, model.Type);
        return true;
    }

    /// <summary>The model's numbers are read again, with the sounds, the first time it is used.</summary>
    protected void LoadOnFirstUse(string uid)
    {
        if (_range != 0)
            return;
        GetWeapon(uid);
        UpdateAudioData(uid);
    }

    protected void HitEnemy()
    {
        if (_isDisable)
            return;
        CheckEnemyHit();
        _environmentMobileHitManager.CheckHit(_ray, _range, true);
        if (_target is not null && _damageManager.DoDamage(_target, GetDamage()))
        {
            UseItem(_currentCell);
            PlayAttack();
            return;
        }
        PlayMiss();
        TellWhenShort();
    }

    /// <summary>
    /// A gate under the crosshair, a few steps past the weapon's reach: the blows fell short of it with
    /// no word why, and the player went on swinging at it from there. A creature that comes and goes is not told of.
    /// </summary>
    private void TellWhenShort()
    {
        if (
            _target is null
            && Collisions.Raycast(_ray, out var hit, PlayerReach.WalkUp, _layerMask)
            && hit.Distance > _range
            && Targets.EnemyOf(hit.Object)?.Get<IndependentEnemyManager>()
                is GateEnemyManager
                    or GateEnemyManagerForBiome
        )
            _alerts.Fire(TooFarToStrike);
    }

    /// <summary>The creature at the crosshair within reach, and whether the line through it meets a head.</summary>
    protected void CheckEnemyHit()
    {
        (_target, _isHeadShot) = (null, false);
        _camera ??= Camera.Main;
        if (_camera is null)
            return;
        _ray = _camera.ScreenPointToRay(new(Screen.Width / 2f, Screen.Height / 2f));
        if (!Collisions.Raycast(_ray, out var hit, _range, _layerMask))
            return;
        _target = Targets.EnemyOf(hit.Object);
        if (_target is not null)
            _isHeadShot = Collisions
                .RaycastAll(_ray, 2 * _range, LayerMask.All)
                .Exists(h => h.Object.Tag == "EnemyHead");
    }

    /// <summary>Only a ranged weapon does more to the head.</summary>
    protected float GetDamage() =>
        Rng.Range(_damageMin, _damageMax)
        * (
            _isHeadShot && _weaponType == WeaponModel.EType.LongRange
                ? SkillEffectCoefs.GetSkillEffectCoefFromDictionary(SkillEffectType.Headshot)
                : 1
        );

    protected void UseItem(Cell? cell)
    {
        if (cell is null)
            return;
        cell.UseItem(1);
        if (cell.Thing is null or { Durability: < 1 })
            _arms.DisableCurrentObject();
    }

    private void OnEndTimer(int id)
    {
        if (id != _timerId)
            return;
        _isUse = false;
        _timerId = 0;
    }
}

/// <summary>An axe in the hand, which fights like any other weapon.</summary>
public sealed class Axe(
    ArmsData armsData,
    AudioPlayer audio,
    WeaponModels weaponsDB,
    DamageManager damageManager,
    ArmsDrawer arms,
    GameTimer gameTimer,
    EndGameTimer endGameTimer,
    [Id("belt")] IStorage belt,
    EnvironmentMobileHitManager environmentMobileHitManager,
    AlertsShow alerts
)
    : Weapon(
        armsData,
        audio,
        weaponsDB,
        damageManager,
        arms,
        gameTimer,
        endGameTimer,
        belt,
        environmentMobileHitManager,
        alerts
    )
{
    public override ThingUse Type => ThingUse.Axe;
}

/// <summary>The punch: it lands after the attack time, and the next one has to wait as long again.</summary>
public sealed class EmptyHandWeapon(
    ArmsData armsData,
    AudioPlayer audio,
    WeaponModels weaponsDB,
    DamageManager damageManager,
    ArmsDrawer arms,
    GameTimer gameTimer,
    EndGameTimer endGameTimer,
    [Id("belt")] IStorage belt,
    EnvironmentMobileHitManager environmentMobileHitManager,
    AlertsShow alerts,
    Items items
)
    : Weapon(
        armsData,
        audio,
        weaponsDB,
        damageManager,
        arms,
        gameTimer,
        endGameTimer,
        belt,
        environmentMobileHitManager,
        alerts
    ),
        IActivityIfEmpty
{
    private const string Hand = "Hand";

    private readonly Items _items = items;

    public override ThingUse Type => ThingUse.None;

    public override void Act(Cell? cell)
    {
        _currentCell = null;
        Hit(_items.Get(Hand));
    }

    /// <summary>
    /// The bare hand is no row of our item table (which answers with its "Nothing" row): the hand's numbers and
    /// sounds are those of the weapons' "Hand" row whatever item comes.
    /// </summary>
    public override void Hit(Item? item)
    {
        _isDisable = false;
        if (_timerId != 0 || _isUse)
            return;
        LoadOnFirstUse(Hand);
        _timerId = _gameTimer.StartWithoutSave(2 * _timeForAttack, true, false);
        UpdateAudioData(Hand);
        PlayRandomInAudio();
        _useItem = Hand;
        _arms.ShowEmptyHandAttack();
        Delay.Seconds(_timeForAttack, HitEnemy, _arms);
        _isUse = true;
    }
}
