/*
 * Registers the perk classes in the container: levels and their table, card generation, and the
 * windows with their prize sequence. The signals declared here link them, since managers and
 * listeners receive those signals through their constructors.
 */
using Survival.Core;
using Survival.Quests;
using Survival.Ui;

namespace Survival.Progression;

public sealed class PerksInstaller : Installer
{
    private readonly PerksData _perksData = Tables.Get<PerksData>();

    public override void InstallBindings()
    {
        Container.Instance(_perksData);
        Container.Single<PerksManager>();
        Container.Single<PerksSaver>();
        Container.DeclareSignal<PerkAddSignal>();
    }
}

public sealed class PerkCardsGenInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Single<PerkCardsGenSaver>();
        Container.Single<PerkCardsGenManager>();
        Container.Single<PerkCardsFabric>();
        Container.DeclareSignal<PerkResHit>();
    }
}

public sealed class PerksInterfaceInstaller : SimpleBaseMonoInstaller
{
    public override void InstallBindings()
    {
        Container.Single<PerksPanelManager>();
        BindWindow<PerksPanelView>("PerksPanel");
        Container.Single<PerkAddWindowManager>();
        // The listener works only by subscribing in its constructor, so it is created without
        // waiting for a request; otherwise deliveries of cards would not be shown.
        Container.Single<PerkAddWindowListener>().NonLazy();
        BindWindow<PerkAddWindowView>("PerkAddWindow");
        Container.Bind<ISequenceToPrizeLinkData, PerksSequenceToPrizeFromExtraSettings>();
        Container.Single<PerksIncrementerSequenceToPrize>();
    }
}
