using Survival.Ui;

namespace Survival.Shop;

/// <summary>Asks the player to open the shop at its resources.</summary>
public sealed class GotoShopManager(GotoShopView view, OnBack back, WindowsController windows)
    : AbstractWindowManager(view),
        IPopUp
{
    public override void Listen() => view.Listen(back.Fire, OnShop);

    private void OnShop()
    {
        back.Fire();
        windows.Window<BankManager, string>().Fire("Resources");
    }
}

/// <summary>The question and its shop button.</summary>
public sealed class GotoShopView : FramedPopup
{
    private readonly UISimpleButton _shop = Buttons.Primary("Inventory.Shop", Icons.Shop).Named("ToShop");

    public GotoShopView()
        : base("Popups.GotoShop.Header") =>
        Frame.With(Labels.Body("Popups.GotoShop.Description").Centered(), Buttons.Row(_shop));

    public void Listen(Action onClose, Action onShop)
    {
        _shop.Listen(onShop);
        CloseWith(onClose);
    }
}
