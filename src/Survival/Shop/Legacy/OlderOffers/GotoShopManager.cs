/*
 * Gives one popup two ways out: closing only fires the back signal, while going to the shop fires
 * that signal first and then opens the bank window with "Resources".
 */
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
