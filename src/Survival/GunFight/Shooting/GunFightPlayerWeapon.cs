/*
 * Translates the player's shooting into what is seen and heard. The weapon class finds the arms
 * through the movement and asks them for animations, while the effects class spawns the flash at
 * the weapon and the marks at the point of impact. Neither keeps any count of ammunition.
 */
using Survival.Core;
using Survival.Player;
using Survival.Route;
using Survival.Ui;

namespace Survival.GunFight;

/// <summary>Shows the revolver, its shots and its reloads.</summary>
public sealed class GunFightPlayerWeapon(GunFightMovement movement, GunFightShootFx shootFx, PlaySoundSignal playSound)
    : IInitializable
{
    private readonly GunFightMovement _movement = movement;
    private readonly GunFightShootFx _shootFx = shootFx;
    private readonly PlaySoundSignal _playSound = playSound;

    /// <summary>
    /// Must run before the first shot, since the flash needs a weapon already in the hand.
    /// </summary>
    public void Initialize() =>
        _movement.GetArmsDrawer().ShowWeapon(GunFightWeaponManager.CurrentWeapon, TypeTools.Pistol);

    public void ShowShoot()
    {
        var arms = _movement.GetArmsDrawer();
        // A missing weapon costs only the flash: the effects class logs it, and the animation and
        // the sound still follow.
        _shootFx.ShowShoot(arms.GetCurrentWeapon());
        arms.ShowAttack();
        _playSound.Fire("gun_shoot");
    }

    /// <summary>
    /// The tag of the object hit picks the effect. Untagged things get "Bullet", two tags are
    /// translated, and any other is itself the effect's name: "Stone" asks the spawner for "Stone".
    /// </summary>
    public void ShowCollisionFx(SceneObject hit, Vector3 point) =>
        _shootFx.CreateCollisionFx(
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

    public void ShowReload(float seconds) => _movement.GetArmsDrawer().ShowReload(seconds);
}

/// <summary>Spawns the effects of the player's shots.</summary>
public sealed class GunFightShootFx(FxSpawner fxSpawner)
{
    private readonly FxSpawner _fxSpawner = fxSpawner;

    public void ShowShoot(SceneObject? weapon)
    {
        // Fails both for no weapon in hand and for a weapon without a FirearmsShooter, which
        // supplies the place of the flash.
        if (weapon?.Get<FirearmsShooter>() is { } shooter)
            _fxSpawner.SpawnOn("Shot", shooter.FXPlace);
        else
            Log.Error("couldn't find any shooter in weapon");
    }

    public void CreateShotFx(Vector3 position, Quaternion rotation) => _fxSpawner.Spawn("Shot", position, rotation);

    public void CreateCollisionFx(string uid, Vector3 position, Quaternion rotation) =>
        _fxSpawner.Spawn(uid, position, rotation);
}
