namespace Survival.GunFight;

/// <summary>Binds the gunmen's services, systems and states.</summary>
public sealed class GunFightEnemyInstaller : Installer
{
    public override void InstallBindings() => Install<GunFightEnemyInitSystem>(Container);

    internal static void Install<TInitSystem>(Injector container)
        where TInitSystem : AGunFightEnemyInitSystem
    {
        container.Table<GunFightEnemyData>();
        container.Single<GunFightEnemyDataService>();
        container.Single<GunFightEnemyControllerService>();

        container.Single<TInitSystem>();
        container.Single<GunFightEnemyActivationSystem>().NonLazy();
        container.Single<GunFightEnemyReceiveDamageSystem>().NonLazy();

        container.Single<PeekGunFightEnemyControllerState>();
        container.Single<HideGunFightEnemyControllerState>();
        container.Single<AttackGunFightEnemyControllerState>();
        container.Single<DeathGunFightEnemyControllerState>();
        container.Single<IdleGunFightEnemyControllerState>();
        container.Single<UnderCoverGunFightEnemyControllerState>();
        container.Single<DisabledGunFightEnemyControllerState>();
    }
}
