using Survival.Core;
using Survival.Player;
using Survival.Route;
using Survival.Ui;

namespace Survival.GunFight;

/// <summary>Shows the revolver, its shots and its reloads.</summary>
public sealed class GunFightPlayerWeapon(GunFightMovement movement, GunFightShootFx shootFx, PlaySoundSignal playSound)
    : IInitializable
{
    public void Initialize() =>
        movement.GetArmsDrawer().ShowWeapon(GunFightWeaponManager.CurrentWeapon, TypeTools.Pistol);

    public void ShowShoot()
    {
        var arms = movement.GetArmsDrawer();
        shootFx.ShowShoot(arms.GetCurrentWeapon());
        arms.ShowAttack();
        playSound.Fire("gun_shoot");
    }

    public void ShowCollisionFx(SceneObject hit, Vector3 point) =>
        shootFx.CreateCollisionFx(
            hit.Tag switch
            {
                "" or "Untagged" => "Bullet",
                "DestroyIfNeed" => "Wood",
                "IndependentEnemy" => "Enemy",
                var tag => tag,
            },
            point,
            Quaternion.Identity
        );

    public void ShowReload(float seconds) => movement.GetArmsDrawer().ShowReload(seconds);
}

/// <summary>Spawns the effects of the player's shots.</summary>
public sealed class GunFightShootFx(FxSpawner spawner)
{
    public void ShowShoot(SceneObject? weapon)
    {
        if (weapon?.Get<FirearmsShooter>() is { } shooter)
            spawner.SpawnOn("Shot", shooter.FXPlace);
        else
            Log.Error("couldn't find any shooter in weapon");
    }

    public void CreateShotFx(Vector3 position, Quaternion rotation) => spawner.Spawn("Shot", position, rotation);

    public void CreateCollisionFx(string uid, Vector3 position, Quaternion rotation) =>
        spawner.Spawn(uid, position, rotation);
}
