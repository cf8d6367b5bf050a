using Survival.Core;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>Opens the Bank from the buttons of the HUD and of an opened container, unless the player's hands are busy.</summary>
public sealed class BankButtonsListener : IInitializable
{
    private readonly WindowsController _windows;
    private readonly BankManager _bank;
    private readonly UnloadLevel _unloadLevel;
    private readonly IBankButton _statusBar;
    private readonly UIInventoryInfoPanelNEW _inventoryInfoPanel;
    private readonly UIDropContainerPanel _dropPanel;
    private readonly IObserverLite<bool> _useActivity;

    public BankButtonsListener(
        WindowsController windows,
        BankManager bank,
        UnloadLevel unloadLevel,
        IBankButton statusBar,
        UIInventoryInfoPanelNEW inventoryInfoPanel,
        UIDropContainerPanel dropPanel,
        ObserverManager observers
    )
    {
        (_windows, _bank, _unloadLevel) = (windows, bank, unloadLevel);
        (_statusBar, _inventoryInfoPanel, _dropPanel) = (statusBar, inventoryInfoPanel, dropPanel);
        _useActivity = observers.GetObserver<bool>("UseActivity");
    }

    public void Initialize()
    {
        _statusBar.OnBank(OnBank, OnBankForMoney);
        _dropPanel.OnBank(OnBank);
        _unloadLevel.Listen(LateDispose);
    }

    public void OnBank()
    {
        if (!_useActivity.Value && !_bank.IsOpen)
            _windows.Open<BankManager, string>("Best");
    }

    /// <summary>The Bank on its coin packs. The status bar keeps only its first callback, so no button calls it.</summary>
    public void OnBankForMoney()
    {
        if (!_useActivity.Value)
            _windows.Open<BankManager, string>("Money");
    }

    public void LateDispose()
    {
        // The signal outlives the scene: still listening, it would keep this gone scene alive through its windows
        // and let go of its panels again at every later change of scene.
        _unloadLevel.Unlisten(LateDispose);
        _statusBar.Unlisten();
        _inventoryInfoPanel.Unlisten();
        _dropPanel.Unlisten();
    }
}
