namespace Survival.Inventory;

/// <summary>Chooses what to offer a player whose inventory is full.</summary>
public sealed class AddInventoryOffer(
    IDataService data,
    InventoryTabSwitcherManager tabs,
    AddInventory additional,
    AlertsShow alerts,
    PlayerBackpacksManager backpacks,
    StatisticsAdd statistics,
    WindowsController windows,
    OnBack back
)
{
    public const string SAVE_KEY = "show.offer.inventory.counter";
    public const int FREQUENCY_SHOW_INAPP = 3;
    public const int FREQUENCY_SHOW_INAPP_EXIT_ISLAND = 1;

    private int _showCounter = data.GetInt(SAVE_KEY, -1);
    private int _openCounter = data.GetInt(SAVE_KEY);

    public void AddOpenCounter() => Save(++_openCounter);

    /// <summary>True when something was offered.</summary>
    public bool CheckShowOffer(string place, Action noSpace)
    {
        alerts.Fire("InventoryFull");
        var needsBackpack = NotEnoughSpacePopupManager.NeedsFirstBackpack(backpacks);
        var questDone = QuestsChecker.IsQuestCompleted(KnownItems.StartBackpack);
        if (!needsBackpack)
            Save(++_showCounter);
        if (!needsBackpack && _showCounter % 2 == 0 && additional.CurrentLevel() == 1)
            return OfferTab(
                questDone || backpacks.Owns(KnownItems.StartBackpack) || backpacks.Owns(KnownItems.BigBackpack),
                noSpace
            );
        if (backpacks.SelectedBackpack is not null || !needsBackpack || questDone || place == "ExitIsland")
            return OfferBigBackpack(
                place == "ExitIsland" ? FREQUENCY_SHOW_INAPP_EXIT_ISLAND : FREQUENCY_SHOW_INAPP,
                noSpace
            );
        statistics.Fire("no.space.inventory", 1);
        SuggestCrafting(() =>
        {
            statistics.Fire("craft.open.from.noEnoughSpace", 1);
            noSpace();
        });
        return true;
    }

    private bool OfferTab(bool hasBackpack, Action noSpace)
    {
        if (hasBackpack && windows.OpenWindows() == 2)
            back.Fire();
        if (hasBackpack)
            tabs.BuyThirdInventory();
        else
            SuggestCrafting(noSpace);
        return true;
    }

    private bool OfferBigBackpack(int frequency, Action noSpace)
    {
        var isDue = backpacks.SelectedBackpack?.Uid != KnownItems.CoolBackpack && (_openCounter - 1) % frequency == 0;
        if (isDue)
            statistics.Fire("big.backpack.offer", 1);
        AddOpenCounter();
        noSpace();
        return isDue;
    }

    private void SuggestCrafting(Action onClose) => windows.Window<NotEnoughSpacePopupManager, Action?>().Fire(onClose);

    private void Save(int counter)
    {
        data.SetInt(SAVE_KEY, counter);
        data.Save();
    }
}
