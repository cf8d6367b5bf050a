/*
 * Registers the cut-scene services, the directors and the stop signal with the container, which
 * fills the constructors of the system and the directors from them.
 */
namespace Survival.Quests;

/// <summary>Binds the cut-scenes.</summary>
public sealed class TimelineDirectorInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Table<SceneTimelineData>().OnlyFor<SceneTimelineDataService>();
        Container.Single<SceneTimelineDataService>();
        // NonLazy because the system works by listening to signals: it has to exist before the
        // first one is sent.
        Container.Single<TimelineDirectorSystem>().NonLazy();
        Container.Single<CrashRaftTimelineDirector>();
        Container.Single<FightWithMonstersTimelineDirector>();
        Container.Single<MonstersAppearTimelineDirector>();
        Container.Single<LandingOnBaseTimelineDirector>();
        Container.Single<ShowCameraService>();
        Container.Single<ShowInterfaceServices>();
        Container.Single<TimelineSaveService>();
        Container.DeclareSignal<StopAllTimeLines>();
    }
}
