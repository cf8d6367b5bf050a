/*
 * Wires the gunmen's lookups, systems and states into the container. InstallBindings passes the
 * level's table and init system to the generic Install, which can serve any other init system of
 * the same base with a table of its own.
 */
namespace Survival.GunFight;

/// <summary>Binds the gunmen's services, systems and states.</summary>
public sealed class GunFightEnemyInstaller : Installer
{
    private readonly GunFightEnemyData _gunFightEnemyData = Tables.Get<GunFightEnemyData>();

    public override void InstallBindings() => Install<GunFightEnemyInitSystem>(Container, _gunFightEnemyData);

    /// <summary>The table is given to the data service alone.</summary>
    internal static void Install<TInitSystem>(Injector container, GunFightEnemyData gunFightEnemyData)
        where TInitSystem : AGunFightEnemyInitSystem
    {
        container.Bind<IGunFightEnemyDataService, GunFightEnemyDataService>().WithArguments(gunFightEnemyData);
        container.Bind<IGunFightEnemyControllerService, GunFightEnemyControllerService>();

        container.Single<TInitSystem>();
        // Both work from subscriptions made in their constructors and nothing bound here asks for
        // them, so they must be created without waiting for a request.
        container.Single<GunFightEnemyActivationSystem>().NonLazy();
        container.Single<GunFightEnemyReceiveDamageSystem>().NonLazy();

        // Controllers pick their states by type, so a new type of step needs its state bound here
        // as well.
        container.Single<PeekGunFightEnemyControllerState>();
        container.Single<HideGunFightEnemyControllerState>();
        container.Single<AttackGunFightEnemyControllerState>();
        container.Single<DeathGunFightEnemyControllerState>();
        container.Single<IdleGunFightEnemyControllerState>();
        container.Single<UnderCoverGunFightEnemyControllerState>();
        container.Single<DisabledGunFightEnemyControllerState>();

        container.FromScene<IGunFightEnemyTarget>();
    }
}
