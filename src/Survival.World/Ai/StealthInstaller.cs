/*
 * Binds the sneaking mode, its signal and its HUD button, whose manager is created without waiting
 * for a first request.
 */
using Survival.Core;
using Survival.Ui;

namespace Survival.Ai;

/// <summary>Binds sneaking and its button.</summary>
public sealed class StealthInstaller : SimpleBaseMonoInstaller
{
    public override void InstallBindings()
    {
        Container.Single<StealthManager>();
        Container.DeclareSignal<StealthEnable>();
        Container.Single<StealthButtonManager>().NonLazy();
        BindWindow<StealthButtonView>("StealthButton");
    }
}
