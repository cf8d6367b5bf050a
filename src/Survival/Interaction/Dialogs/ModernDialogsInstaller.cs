using Survival.Quests;
using Survival.Ui;

namespace Survival.Interaction;

/// <summary>Binds the story's dialogs.</summary>
public sealed class ModernDialogsInstaller : SimpleBaseMonoInstaller
{
    public override void InstallBindings()
    {
        Container.Table<ModernDialogData>();
        Container.Single<StatisticsEventsSourceForDialogs>();
        Container.Single<ModernDialogListener>().NonLazy();
        Container.Single<ModernDialogStarter>();
        Container.Single<ModernDialogWindowManager>();
        BindWindow<ModernDialogWindowView>("ModernDialogWindow");
        Container.Table<NpcSkeletonDataBase>();
        Container.Single<NpcSkeletonService>();
    }
}
