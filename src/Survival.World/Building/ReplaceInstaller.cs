/*
 * Binds the classes of replace mode, its panel and its signals in the container, which then passes
 * them to each other's constructors.
 */
using Survival.Ui;

namespace Survival.Building;

public sealed class ReplaceInstaller : Installer
{
    public override void InstallBindings()
    {
        // Nothing here asks for this class by type, so NonLazy has it built anyway; the shark
        // handler below needs the same, as it works only through subscriptions made in its
        // constructor.
        Container.Single<ReplaceManager>().NonLazy();
        Container.Single<ReplaceManager.Transitions>();
        Container.Single<ReplacePanelManager>();
        Container.Single<ReplacePanelManager.Transitions>();
        Container.Single<CancelSharkAttackWhenReplaceOrBuild>().NonLazy();
        Container.Single<ReplaceSignals>();
        Container.BindWindow<ReplacePanel>("ReplacePanel", WindowType.Control);
        Container.DeclareSignal<ReplaceSignals.Init>();
        Container.DeclareSignal<ReplaceSignals.Choose>();
        Container.DeclareSignal<ReplaceSignals.Replace>();
        Container.DeclareSignal<ReplaceSignals.Highlight>();
        Container.DeclareSignal<ReplaceSignals.Reset>();
        Container.DeclareSignal<ReplaceSignals.Rotate>();
        Container.DeclareSignal<ReplaceSignals.Upgrade>();
        Container.DeclareSignal<ReplaceSignals.Remove>();
        Container.DeclareSignal<ReplaceSignals.Craft>();
    }
}
