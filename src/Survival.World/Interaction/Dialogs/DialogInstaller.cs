using Survival.Ui;

namespace Survival.Interaction;

/// <summary>Binds the older dialogs, for which the present table has no rows.</summary>
public sealed class DialogInstaller : SimpleBaseMonoInstaller
{
    public override void InstallBindings()
    {
        Container.DeclareSignal<StartDialog>();
        BindWindow<DialogWindowView>("DialogWindow");
        Container.Single<StartDialogManager>().NonLazy();
        Container.Single<StartDialogManager.Transitions>();
        Container.Single<DialogWindowManager>();
        Container.Single<DialogSignals>();
        Container.Table<Dialogs>();
    }
}

/// <summary>Binds the stories, for which the present table has no rows, and the window that tells them.</summary>
public sealed class StoriesInstaller : SimpleBaseMonoInstaller
{
    public override void InstallBindings()
    {
        Container.Table<Stories>();
        Container.Single<StoriesSignals.Story>();
        Container.DeclareSignal<StoryStart>();
        Container.Single<StoryManager>().NonLazy();
        Container.Single<StorieWindowManager>();
        BindWindow<StorieWindowView>("StorieWindow");
    }
}
