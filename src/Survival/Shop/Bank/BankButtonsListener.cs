namespace Survival.Shop;

/// <summary>Opens the Bank from the buttons of the HUD and of an opened container, unless the player's hands are busy.</summary>
public sealed class BankButtonsListener(
    WindowsController windows,
    Lazy<BankManager> bank,
    UIHudStatusBar statusBar,
    UIDropContainerPanel dropPanel,
    ObserverManager observers
) : IInitializable
{
    private readonly IObserverLite<bool> _useActivity = observers.GetObserver<bool>("UseActivity");

    public void Initialize()
    {
        statusBar.OnBank(OnBank);
        dropPanel.OnBank(OnBank);
    }

    private void OnBank()
    {
        if (!_useActivity.Value && !bank.Value.IsOpen)
            windows.Open<BankManager, string>("Best");
    }
}
