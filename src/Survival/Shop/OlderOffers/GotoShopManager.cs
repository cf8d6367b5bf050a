using Survival.Ui;

namespace Survival.Shop;

/// <summary>Asks the player to open the shop at its resources.</summary>
public sealed class GotoShopManager(GotoShopView view, OnBack back, WindowsController windows)
    : AbstractWindowManager(view),
        IPopUp
{
    private readonly GotoShopView _view = view;
    private readonly OnBack _onBack = back;
    private readonly WindowsController _windows = windows;

    public override void Listen() => _view.Listen(OnClose, OnShop);

    public void OnShop()
    {
        _onBack.Fire();
        _windows.Window<BankManager, string>().Fire("Resources");
    }

    public void OnClose() => _onBack.Fire();
}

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
