/*
 * Registers the health bar manager behind IHealthBars, its window view and the enemy checker in
 * the container.
 */
using Survival.Ui;

namespace Survival.Player;

public sealed class ModernHealthBarsInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Bind<IHealthBars, ModernHealthBarManager>();
        Container.BindWindow<ModernHealthBarView>("ModernHealthBar");
        Container.Single<ModernHealthBarEnemyChecker>();
    }
}
