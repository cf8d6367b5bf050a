using Survival.Core;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>Opens the Bank from the buttons of the HUD and of an opened container, unless the player's hands are busy.</summary>
public sealed class BankButtonsListener(
    WindowsController windows,
    Lazy<BankManager> bank,
    IBankButton statusBar,
    UIDropContainerPanel dropPanel,
    ObserverManager observers
) : IInitializable
{
    private readonly IObserverLite<bool> _useActivity = observers.GetObserver<bool>("UseActivity");

    public void Initialize()
    {
        statusBar.OnBank(OnBank, OnBankForMoney);
        dropPanel.OnBank(OnBank);
    }

    public void OnBank()
    {
        if (!_useActivity.Value && !bank.Value.IsOpen)
            windows.Open<BankManager, string>("Best");
    }

    /// <summary>The Bank on its coin packs. The status bar keeps only its first callback, so no button calls it.</summary>
    public void OnBankForMoney()
    {
        if (!_useActivity.Value)
            windows.Open<BankManager, string>("Money");
    }
}
