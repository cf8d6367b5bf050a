using Survival.Core;
using Survival.Inventory;

namespace Survival.Player;

/// <summary>A weapon that is drawn and then released.</summary>
public class LongrangeWeapon(WeaponKit kit) : Weapon(kit)
{
    public override ThingUse Type => ThingUse.LongrangeWeapon;

    public IShooter? GetShooter() => Kit.Arms.GetShooter();

    protected override void Hit(WeaponModel model, Cell cell)
    {
        if (model.Type == WeaponModel.EType.Melee)
            return;
        PreShoot(model);
        Kit.Arms.UseWeapon(model.Uid, () => ShootEnemy(model, cell), model.TimeForAttack, PlayRandomInAudio);
    }

    protected void PreShoot(WeaponModel model)
    {
        GetShooter()?.PreShoot(model.Range, hit => OnHit(model, hit));
    }

    private void ShootEnemy(WeaponModel model, Cell cell)
    {
        if (IsDisabled)
            return;
        GetShooter()?.Shoot(model.Range, hit => OnHit(model, hit));
        if (!SkillEffectCoefs.IsSkillEffectInRandomRange(SkillEffectType.NoAmmo))
            UseItem(cell);
        PlayRandomActionAudio();
    }

    // The crosshair's own hit test, for its head-shot mark only.
    private static bool IsHeadShot(float range) => Crosshair.Ray is { } ray && CheckEnemyHit(ray, range).IsHeadShot;

    private void OnHit(WeaponModel model, SceneObject hit)
    {
        if (
            Targets.Enemies.Contains(hit.Layer)
            && Targets.EnemyOf(hit) is { } enemy
            && Kit.Damage.DoDamage(enemy, GetDamage(model, IsHeadShot(model.Range)))
        )
            PlayAttack();
    }
}

public sealed class Bow(WeaponKit kit) : LongrangeWeapon(kit)
{
    public override ThingUse Type => ThingUse.Bow;
}

/// <summary>A gun: it hits at the press, is heard far off and empties a magazine.</summary>
public sealed class Firearms(WeaponKit kit, NoiseHappened noise) : LongrangeWeapon(kit)
{
    public override ThingUse Type => ThingUse.Firearms;

    /// <summary>Gives the cell its gun's magazine size, and returns the reload time.</summary>
    public float GetWeaponParameters(Cell cell)
    {
        if (cell.Thing is not { } item || Kit.Models.Get(item.Uid) is not { } model)
            return 0;
        cell.SetMagazineCapacity(model.MagazineCapacity);
        return model.ReloadTime;
    }

    public override void Act(Cell? cell)
    {
        // The reload takes over the button only a few frames after the last round.
        if (cell is { NeedToReload: false })
            base.Act(cell);
    }

    protected override void Hit(WeaponModel model, Cell cell)
    {
        PreShoot(model);
        noise.Fire(
            model.Uid.Contains("rifle", StringComparison.OrdinalIgnoreCase)
                ? NoiseType.ShootRifle
                : NoiseType.ShootPistol
        );
        Kit.Arms.UseWeapon(model.Uid, null, model.TimeForAttack, () => Spend(cell));
    }

    private void Spend(Cell cell)
    {
        UseItem(cell);
        if (!cell.IsEmpty())
            cell.RemoveAmmo(1);
        if (cell is { Thing: not null, Ammo: < 1, MagazineCapacity: > 0 })
        {
            PlayReload();
            cell.SetNeedToReload(true);
        }
        PlayRandomInAudio();
    }
}
