namespace Survival.GunFight;

/// <summary>Composes a scene for trying gunmen out without the ride.</summary>
public sealed class GunFightEnemyDemoInstaller : Installer
{
    public override void InstallBindings()
    {
        GunFightEnemyInstaller.Install<GunFightEnemyDemoInitSystem>(Container);
        Container.FromScene<GunFightDemoTarget>();
        Container.FromScene<GunFightEnemyDemoRoot>();
        Container.FromScene<GunFightLevelHost>();
        Container.Table<GunFightSettings>();
        Container.Single<FxSpawner>();
        Container.Table<FxDatabase>();
        Container.Table<RoduRazuvIzoru>();
        Container.DeclareSignal<DamageWithPosition>();
        Container.DeclareSignal<GunFightEventSignal>();
        Container.DeclareSignal<GunFightTargetHitSignal>();
        Container.DeclareSignal<GunFightScoreEventSignal>();
        Container.DeclareSignal<GunFightFlyMessageSignal>();
    }
}

/// <summary>Marks the object under which the trial's gunmen stand.</summary>
public sealed class GunFightEnemyDemoRoot : Component;

/// <summary>Sets the trial's gunmen up; it knows no pause and hides nobody.</summary>
public sealed class GunFightEnemyDemoInitSystem(
    IGunFightEnemyDataService dataService,
    IGunFightEnemyTarget target,
    List<IGunFightEnemyControllerState> states,
    GunFightEnemyControllerService controllerService,
    GunFightEnemyDemoRoot root
) : AGunFightEnemyInitSystem(dataService, target, states, controllerService)
{
    protected override SceneObject GetRoot() => root.SceneObject;
}

/// <summary>Stands in for the rider.</summary>
public sealed class GunFightDemoTarget : Component, IGunFightEnemyTarget
{
    public Vector3 NextPoint => new(float.PositiveInfinity);
}

/// <summary>The actions behind the trial's buttons. They concern the first gunman of one kind.</summary>
public sealed class GunFightEnemyDemoComponent(
    GunFightTrigger trigger,
    GunFightTarget target,
    string modelUid,
    string enemyName,
    Color color
) : Component
{
    private GunFightEnemyController? Enemy => Resolve<GunFightEnemyControllerService>().GetByModelUid(modelUid);

    public void Peek() => Enemy?.SetStateWithPreviousExit(Resolve<PeekGunFightEnemyControllerState>());

    public void Hide() => Enemy?.SetStateWithPreviousExit(Resolve<HideGunFightEnemyControllerState>());

    public void Attack() => Enemy?.SetStateWithPreviousExit(Resolve<AttackGunFightEnemyControllerState>());

    public void Die() => Enemy?.SetStateWithPreviousExit(Resolve<DeathGunFightEnemyControllerState>());

    public void Activate() => Resolve<GunFightEventSignal>().Fire(trigger);

    public void ReceiveDamage()
    {
        target.TargetUid = enemyName;
        Resolve<GunFightTargetHitSignal>().Fire(target);
    }

    public void EnableOutline() => Enemy?.EnableOutline(true);

    public void DisableOutline() => Enemy?.EnableOutline(false);

    public void SetColor() => Enemy?.SetColor(color);

    public void SwitchAutoControl()
    {
        if (Enemy is { } enemy)
            enemy.IsAutoControl = !enemy.IsAutoControl;
    }
}
