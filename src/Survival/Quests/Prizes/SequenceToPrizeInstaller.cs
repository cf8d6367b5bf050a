namespace Survival.Quests;

/// <summary>Binds the prize sequences and the manager of their widgets.</summary>
public sealed class SequenceToPrizeInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Single<SequenceToPrizeManager>().NonLazy();
        Container.Single<SequenceToPrizeSaver>();
        Container.Single<VarkonPrizeSequenceManager>();
    }
}
