using Survival.Quests;
using Survival.Ui;

namespace Survival.Interaction;

/// <summary>Binds the story's dialogs.</summary>
public sealed class ModernDialogsInstaller : SimpleBaseMonoInstaller
{
    public override void InstallBindings()
    {
        Container.Single<StatisticsEventsSourceForDialogs>();
        Container.Single<ModernDialogListener>().NonLazy();
        Container.Table<ModernDialogData>();
        Container.Single<ModernDialogStarter>();
        Container.Single<ModernDialogWindowManager>();
        BindWindow<ModernDialogWindowView>("ModernDialogWindow");
        Container.Table<NpcSkeletonDataBase>();
        Container.Single<NpcSkeletonService>();
    }
}
