using Survival.Crafting;
using Survival.Shop;
using Survival.Ui;

namespace Survival;

/// <summary>The panels beside the stations' windows: the running processes' counter and the shop's button.</summary>
/// <remarks>Bound here, where both the stations and the shop are known.</remarks>
public sealed class AdditionalPanelsInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Single<ProcessesPanelManager>();
        Container.BindWindow<ProcessesPanelView>("ProcessesView");
        Container.Single<ShopButtonPanelManager>();
        Container.BindWindow<ShopButtonPanelView>("ShopButtonPanel");
    }
}
