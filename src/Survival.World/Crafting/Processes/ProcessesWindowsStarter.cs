using Survival.Inventory;
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>Offers one extra process when a start meets the limit, and repeats the start once it is bought.</summary>
public sealed class ProcessesWindowsStarter(
    WindowsController windows,
    Items items,
    ProcessesExtendedManager extended,
    ProcessesManager processes
)
{
    private Action? _onRepeat;

    public bool IsLimitProcesses() => processes.IsLimit();

    public void ShowWithRepeat(Action onRepeat, string? itemUid)
    {
        _onRepeat = onRepeat;
        Show(itemUid);
    }

    public void Show(string? itemUid) =>
        windows
            .Window<ProcessesExtendedWindowManager, ProcessesExtendedWindowValue>()
            .Fire(new(itemUid is null ? null : items.Get(itemUid), OnBuyExtendedProcess, null));

    private void OnBuyExtendedProcess()
    {
        extended.PurchaseExtendedProcess();
        (var repeat, _onRepeat) = (_onRepeat, null);
        repeat?.Invoke();
    }
}

/// <summary>The product whose start was refused, what follows the purchase, and a second callback the window never calls.</summary>
public sealed class ProcessesExtendedWindowValue(Item? item, Action onBuy, Action? onClose)
{
    public Item? Item = item;
    public Action OnBuy = onBuy;
    public Action? OnClose = onClose;
}
