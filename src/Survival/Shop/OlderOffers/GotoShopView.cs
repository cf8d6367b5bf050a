using Survival.Ui;

namespace Survival.Shop;

/// <summary>The question and its shop button.</summary>
public sealed class GotoShopView : FramedPopup
{
    private readonly UISimpleButton _closeButton;
    private readonly UISimpleButton _shopButton = Buttons.Primary("Inventory.Shop", Icons.Shop).Named("ToShop");

    public GotoShopView()
        : base("Popups.GotoShop.Header") =>
        _closeButton = Frame
            .With(Labels.Body("Popups.GotoShop.Description").Centered(), Buttons.Row(_shopButton))
            .Close;

    /// <summary>The window's own close request (the back key, a tap beside it) and the close button close it.</summary>
    public void Listen(Action onClose, Action onShop)
    {
        ListenClose(onClose);
        _closeButton.Listen(onClose);
        _shopButton.Listen(onShop);
    }
}
