using Survival.Core;
using Survival.Inventory;
using Survival.Locations;
using Survival.Services;

namespace Survival;

/// <summary>Binds the tables that every scene reads.</summary>
public sealed class GameDataInstaller : Installer
{
    private readonly Items _items = Tables.Get<Items>();
    private readonly LocationEventsSetting _eventsSetting = Tables.Get<LocationEventsSetting>();
    private readonly ExtendableBackpackSettings _settings = Tables.Get<ExtendableBackpackSettings>();

    public override void InstallBindings()
    {
        Container.Instance(_items);
        Container.Instance(_eventsSetting);
        Container.Instance(_settings);
    }
}

/// <summary>Binds the settings of the local notifications.</summary>
public sealed class LocalPushSettingsInstaller : Installer
{
    private readonly LocalPushManager.Settings _settings = Tables.Get<LocalPushManager.Settings>();

    public override void InstallBindings() => Container.Instance(_settings);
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

/// <summary>Binds the timestamp source, its answer's reader and the routines that wait for it.</summary>
public sealed class TimeStampsInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.DeclareSignal<Signals.OnTimeFetched>();
        Container.Bind<ITimestampParser, EpochLinuxTimeParser>();
        Container.Single<AsyncProcessor>();
        Container.Single<MockTimestamp>();
    }
}

/// <summary>Binds the clocks, the exit time and the object that hears the app go to the background.</summary>
public sealed class TimeInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Bind<BaseTimeProvider, ServerTimeProvider>();
        Container.Bind<IInitializable, ServerTimeProvider>();
        Container.Bind<DateTimeProvider, DateTimeProvider>();
        SceneManager.Persistent.Add(new SceneObject(nameof(TimeBehaviour))).Add(new TimeBehaviour());
        Container.Single<TimeExit>();
    }
}
