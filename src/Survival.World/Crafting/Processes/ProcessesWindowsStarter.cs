using Survival.Inventory;
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>Offers one extra process when a start meets the limit, and repeats the start once it is bought.</summary>
public sealed class ProcessesWindowsStarter(
    WindowsController windowsController,
    Items items,
    ProcessesExtendedManager processesExtendedManager,
    ProcessesManager processesManager
)
{
    private readonly WindowsController _windowsController = windowsController;
    private readonly Items _items = items;
    private readonly ProcessesExtendedManager _processesExtendedManager = processesExtendedManager;
    private readonly ProcessesManager _processesManager = processesManager;
    private Action? _onRepeat;

    public bool IsLimitProcesses() => _processesManager.IsLimit();

    public void ShowWithRepeat(Action onRepeat, string? itemUid)
    {
        _onRepeat = onRepeat;
        Show(itemUid);
    }

    public void Show(string? itemUid) =>
        _windowsController
            .Window<ProcessesExtendedWindowManager, ProcessesExtendedWindowValue>()
            .Fire(new(itemUid is null ? null : _items.Get(itemUid), OnBuyExtendedProcess, null));

    private void OnBuyExtendedProcess()
    {
        _processesExtendedManager.PurchaseExtendedProcess();
        (var repeat, _onRepeat) = (_onRepeat, null);
        repeat?.Invoke();
    }
}

/// <summary>The product whose start was refused, and what follows the purchase; the window never calls the second.</summary>
public sealed record ProcessesExtendedWindowValue(Item? Item, Action OnBuy, Action? OnClose);
