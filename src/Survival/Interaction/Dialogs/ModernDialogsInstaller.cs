/*
 * Registers the dialog and skeleton tables, the dialog window and the services around them in the
 * container.
 */
using Survival.Quests;
using Survival.Ui;

namespace Survival.Interaction;

/// <summary>Binds the story's dialogs.</summary>
public sealed class ModernDialogsInstaller : SimpleBaseMonoInstaller
{
    private readonly ModernDialogData _modernDialogData = Tables.Get<ModernDialogData>();
    private readonly NpcSkeletonDataBase _npcSkeletonDataBase = Tables.Get<NpcSkeletonDataBase>();

    public override void InstallBindings()
    {
        Container.Single<StatisticsEventsSourceForDialogs>();
        // Built at once, not on first request, because its constructor is what subscribes to the
        // events; until it exists, no key can start a dialog through it.
        Container.Single<ModernDialogListener>().NonLazy();
        Container.Instance(_modernDialogData);
        Container.Single<ModernDialogStarter>();
        Container.Single<ModernDialogWindowManager>();
        BindWindow<ModernDialogWindowView>("ModernDialogWindow");
        Container.Instance(_npcSkeletonDataBase);
        Container.Single<NpcSkeletonService>();
    }
}
