/*
 * Opens the Bank on its "Resources" section when the button is pressed: the manager gives OnClick
 * to the view, the view gives it to the button, and OnClick asks WindowsController for the window.
 */
using Survival.Ui;

namespace Survival.Shop;

/// <summary>The button beside a station's recipes that opens the shop on its resources.</summary>
public sealed class ShopButtonPanelManager : AbstractPanelManager
{
    private readonly ShopButtonPanelView _view;
    private readonly WindowsController _windows;

    public ShopButtonPanelManager(ShopButtonPanelView view, WindowsController windows)
        : base(view) => (_view, _windows) = (view, windows);

    public override string Uid => "ShopButton";

    public override void Listen() => _view.Listen(OnClick);

    /// <summary>
    /// BankManager stores this string and passes it unchanged to the shop panel's Show, so it has
    /// to match a section name used there.
    /// </summary>
    public void OnClick() => _windows.Open<BankManager, string>("Resources");
}

/// <summary>One button with the shop's sign.</summary>
public sealed class ShopButtonPanelView : AbstractPanel
{
    private readonly UISimpleButton _button = Buttons.Plain("Buttons.Shop", Icons.Shop).Compact();

    public ShopButtonPanelView() => Add(_button.At(Anchor.Center));

    public void Listen(Action onClick) => _button.Listen(onClick);

    public override void Unlisten() => _button.Unlisten();
}
