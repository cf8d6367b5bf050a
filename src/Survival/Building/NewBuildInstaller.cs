/*
 * Fills the container with the tables, signals and services for placing new constructions,
 * replacing those that stand, and skins, with one installer for each concern. The installers hold
 * no state and do not call one another. What their services need from each other is met through
 * the container alone, so a class moved between them must still end up in a container that its
 * users can reach.
 */
using Survival.Ui;

namespace Survival.Building;

public sealed class NewBuildInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Table<NewConstructions>();
        Container.Table<NewBuildSettings>();
        Container.Table<StartRaftConfiguration>();
        Container.DeclareSignal<BuildNow>();
        Container.FromScene<NewBuildView>();
        Container.Single<NewBuildSaver>();
        Container.Single<NewBuildData>();
        Container.Single<FreeObjectsChecker>();
        Container.Single<NewBuild>();
        Container.Single<NewBuildPreviewManager>();
        Container.Single<NewBuildReplacer>();
        Container.Single<PreviewTicks>();
        Container.Single<NewBuildPreviewHelper>();
        Container.Single<PreviewRayCaster>();
        // NonLazy has this service made up front, without waiting for another to ask for it; the
        // plain Single lines around it do not request that.
        Container.Single<NewBuildFindConstructionPlace>().NonLazy();
        Container.Single<LimitsManager>();
        // The first limit that refuses a place gives the alert.
        Container.Single<MaxXZLimit>();
        // These lines are in order of precedence. A place that both LaddersLimit and
        // MaxFloorsLimit refuse gives the ladders alert, because LaddersLimit is bound first;
        // swapping the two changes what the player is told.
        Container.Single<LaddersLimit>();
        Container.Single<MaxFloorsLimit>();
        Container.Single<SandLimit>();
    }
}

public sealed class ReplaceInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.DeclareSignal<ReplaceSignals.Init>();
        Container.DeclareSignal<ReplaceSignals.Choose>();
        Container.DeclareSignal<ReplaceSignals.Replace>();
        Container.DeclareSignal<ReplaceSignals.Highlight>();
        Container.DeclareSignal<ReplaceSignals.Reset>();
        Container.DeclareSignal<ReplaceSignals.Rotate>();
        Container.DeclareSignal<ReplaceSignals.Upgrade>();
        Container.DeclareSignal<ReplaceSignals.Remove>();
        Container.DeclareSignal<ReplaceSignals.Craft>();
        Container.Single<ReplaceSignals>();
        Container.Single<ReplaceManager>().NonLazy();
        Container.Single<ReplacePanelManager>();
        Container.Single<CancelSharkAttackWhenReplaceOrBuild>().NonLazy();
        // This window is bound beside its manager and not among the game's other windows in
        // PrefabsInstaller, so a change to its name or window type belongs here.
        Container.BindWindow<ReplacePanel>("ReplacePanel", WindowType.Control);
    }
}

public sealed class SkinsInstaller : Installer
{
    public override void InstallBindings()
    {
        // Buying and selecting are bound as separate pairs, each a manager with a data saver of
        // its own.
        Container.Table<SkinsData>();
        Container.Single<SkinsManager>();
        Container.Single<SkinsBuyManager>();
        Container.Single<SkinsBuyDataSaver>();
        Container.Single<SkinsSelectManager>();
        Container.Single<SkinsSelectDataSaver>();
    }
}
