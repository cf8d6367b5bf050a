namespace Survival.Interaction;

/// <summary>Binds the older dialogs and the stories, for which the present tables have no rows.</summary>
public sealed class OlderDialogsInstaller : SimpleBaseMonoInstaller
{
    public override void InstallBindings()
    {
        Container.Table<Dialogs>();
        Container.DeclareSignal<StartDialog>();
        Container.Single<DialogSignals>();
        Container.Single<StartDialogManager>().NonLazy();
        Container.Single<DialogWindowManager>();
        BindWindow<DialogWindowView>("DialogWindow");

        Container.Table<Stories>();
        Container.DeclareSignal<StoryStart>();
        Container.Single<StoryManager>().NonLazy();
        Container.Single<StorieWindowManager>();
        BindWindow<StorieWindowView>("StorieWindow");
    }
}
