using Survival.Ui;

namespace Survival.Player;

public sealed class ModernHealthBarsInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Single<ModernHealthBarManager>();
        Container.Single<ModernHealthBarEnemyChecker>();
        Container.BindWindow<ModernHealthBarView>("ModernHealthBar");
    }
}
