/*
 * Runs attacks that shoot through the IShooter on the held model. In the base class Hit starts the
 * attack timer, calls PreShoot and gives ShootEnemy to the arms as the release action, where Shoot
 * is called and the item is spent. Firearms replaces this: the shot happens in PreShoot, there is
 * no release action, and OnShotStart spends the item and a round. Either way a struck object comes
 * back through OnHit, which passes the damage to the damage manager. Timer, use flag and current
 * cell are shared with the Weapon base.
 */
using Survival.Ai;
using Survival.Core;
using Survival.Inventory;
using Survival.Route;
using Survival.Ui;

namespace Survival.Player;

/// <summary>A weapon that is drawn and then released.</summary>
public class LongrangeWeapon(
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
    PlayerBackpacksManager playerBackpacksManager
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
    protected readonly PlayerBackpacksManager _playerBackpacksManager = playerBackpacksManager;
    protected IShooter? _shooter;

    public override ThingUse Type => ThingUse.LongrangeWeapon;

    public IShooter? GetShooter() => _arms.GetShooter();

    public override void Hit(Item? item)
    {
        // Clears an earlier disable, which would make ShootEnemy return without shooting.
        _isDisable = false;
        // A running timer or an unfinished use blocks a new attack, so repeated presses cannot
        // overlap.
        if (_timerId != 0 || item is null || _isUse || _weaponType == WeaponModel.EType.Melee)
            return;
        // Comes before the timer and PreShoot, which use the attack time and the range of the
        // weapon.
        LoadOnFirstUse(item.Uid.Uid);
        _timerId = _gameTimer.StartWithoutSave(_timeForAttack, true, false);
        UpdateAudioData(item.Uid.Uid);
        _shooter = GetShooter();
        _shooter?.PreShoot(_range, OnHit);
        _arms.UseWeapon(
            item.Uid.Uid,
            _weaponType == WeaponModel.EType.Melee ? HitEnemy : ShootEnemy,
            _timeForAttack,
            PlayRandomInAudio,
            false
        );
        _isUse = true;
        _useItem = item.Uid.Uid;
    }

    private void ShootEnemy()
    {
        // A weapon disabled between the draw and the release neither shoots nor spends anything.
        if (_isDisable)
            return;
        // The shooter is fetched again, because the model in the hands may have changed since the
        // press.
        _shooter = GetShooter();
        _shooter?.Shoot(_range, OnHit);
        // When the skill's chance comes up the shot is free: the item in the cell is not used.
        if (!SkillEffectCoefs.IsSkillEffectInRandomRange(SkillEffectType.NoAmmo))
            UseItem(_currentCell);
        PlayRandomActionAudio();
        _isUse = false;
    }

    /// <summary>
    /// Passed as the callback to both PreShoot and Shoot, so bows and guns deal damage by the same
    /// path.
    /// </summary>
    protected void OnHit(SceneObject hit)
    {
        if (hit.Layer != Layers.Get("Enemy"))
            return;
        CheckEnemyHit();
        // The attack sound plays only when the damage manager reports that the damage was taken.
        if (_damageManager.DoDamage(hit, GetDamage()))
            PlayAttack();
    }
}

/// <summary>
/// Behaves exactly like the base weapon; the separate type only gives it its own kind of use.
/// </summary>
public sealed class Bow(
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
    PlayerBackpacksManager playerBackpacksManager
)
    : LongrangeWeapon(
        armsData,
        audio,
        weaponsDB,
        damageManager,
        arms,
        gameTimer,
        endGameTimer,
        belt,
        environmentMobileHitManager,
        alerts,
        playerBackpacksManager
    )
{
    public override ThingUse Type => ThingUse.Bow;
}

/// <summary>A gun: it hits at the press, is heard far off and empties a magazine.</summary>
public sealed class Firearms(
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
    PlayerBackpacksManager playerBackpacksManager,
    NoiseHappened noiseHappened
)
    : LongrangeWeapon(
        armsData,
        audio,
        weaponsDB,
        damageManager,
        arms,
        gameTimer,
        endGameTimer,
        belt,
        environmentMobileHitManager,
        alerts,
        playerBackpacksManager
    )
{
    private readonly NoiseHappened _noiseHappened = noiseHappened;

    public override ThingUse Type => ThingUse.Firearms;

    /// <summary>Gives the cell its gun's magazine size, and the reload time.</summary>
    public void GetWeaponParameters(Cell cell, out float reloadTime)
    {
        reloadTime = 0;
        // A cell without an item holds no gun to look up, so there is nothing to load and no magazine to size; the
        // time stays 0.
        if (cell.Thing is not { } item)
            return;
        // The weapon data is looked up only when another gun is loaded, so the capacity and the
        // reload time below belong to the item in this cell.
        if (_weaponModel?.Uid != item.Uid.Uid)
            GetWeapon(item.Uid.Uid);
        cell.SetMagazineCapacity(_magazineCapacity);
        reloadTime = _reloadTime;
    }

    public void RemoveAmmo(Cell cell)
    {
        // A cell can be empty by now, since OnShotStart uses the item before it takes the round.
        if (!cell.IsEmpty())
            cell.RemoveAmmo(1);
    }

    public override void Hit(Item? item)
    {
        if (item is null)
            return;
        _useItem = item.Uid.Uid;
        _isDisable = false;
        // The item and the disable flag above are updated even when the press is turned away here.
        if (_timerId != 0 || _isUse)
            return;
        _timerId = _gameTimer.StartWithoutSave(_timeForAttack, true, false);
        LoadOnFirstUse(item.Uid.Uid);
        UpdateAudioData(item.Uid.Uid);
        _shooter = GetShooter();
        // The creature is hit inside this call, before the arms start to move.
        _shooter?.PreShoot(_range, OnHit);
        // The kind of noise depends on the uid alone: one that contains "rifle" in any case sounds
        // as a rifle, and everything else as a pistol.
        _noiseHappened.Fire(
            item.Uid.Uid.ToLowerInvariant().Contains("rifle") ? NoiseType.ShootRifle : NoiseType.ShootPistol
        );
        // The release action is null because the hit is already settled; the start callback does
        // the spending.
        _arms.UseWeapon(item.Uid.Uid, null, _timeForAttack, OnShotStart, false);
        _isUse = true;
    }

    private void OnShotStart()
    {
        UseItem(_currentCell);
        if (_currentCell is { } cell)
        {
            RemoveAmmo(cell);
            // Taking the last round, from 1 to 0, asks for a reload. A cell with a capacity of 0
            // has no magazine and is never marked.
            if (cell is { Ammo: 0, MagazineCapacity: > 0 })
            {
                PlayReload();
                cell.SetNeedToReload(true);
            }
        }
        PlayRandomInAudio();
    }
}
