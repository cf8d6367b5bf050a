using Survival.Core;
using Survival.Player;
using Survival.Ui;

namespace Survival.Ai;

/// <summary>Binds the registry of what creatures may go for.</summary>
public sealed class EnemyTargetsInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Bind<IEnemyTargetsManager, EnemyTargetsManager>();
        Container.Bind<IDisposable, EnemyTargetsManager>();
        Container.DeclareSignal<EnemyTargetCreate>();
    }
}
