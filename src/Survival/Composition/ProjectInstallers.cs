namespace Survival;

/// <summary>Binds the tables that every scene reads.</summary>
public sealed class GameDataInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Table<Items>();
        Container.Table<LocationEventsSetting>();
        Container.Table<ExtendableBackpackSettings>();
    }
}

/// <summary>Binds the settings of the local notifications.</summary>
public sealed class LocalPushSettingsInstaller : Installer
{
    public override void InstallBindings() => Container.Table<LocalPushManager.Settings>();
}

/// <summary>Binds the statistics store and the registry of observables.</summary>
public sealed class StatisticInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.DeclareSignal<StatisticsInc>();
        Container.DeclareSignal<StatisticsAdd>();
        Container.DeclareSignal<StatisticsSet>();
        Container.DeclareSignal<StatisticEvent>();
        Container.DeclareSignal<StatisticsChange>();
        Container.DeclareSignal<StatisticsHappened>();
        Container.Single<StatisticsManager>().NonLazy();
        Container.Single<ObserverManager>();
    }
}

/// <summary>Binds the scene switcher.</summary>
public sealed class ManagerInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Single<LevelManager>();
        Container.DeclareSignal<UnloadLevel>();
    }
}

/// <summary>Binds the clocks and their timestamp source.</summary>
public sealed class TimeInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.DeclareSignal<OnTimeFetched>();
        Container.Bind<ITimestampParser, EpochLinuxTimeParser>();
        Container.Single<AsyncProcessor>();
        Container.Single<MockTimestamp>();
        Container.Single<ServerTimeProvider>();
        Container.FromMethod(_ => new DateTimeProvider());
        Container.Single<TimeExit>();
    }
}
