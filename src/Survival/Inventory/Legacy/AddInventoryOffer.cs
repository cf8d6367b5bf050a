using Survival.Core;
using Survival.Ui;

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
) : IInitializable
{
    public const string SAVE_KEY = "show.offer.inventory.counter";

    /// <summary>Not read: both counters are kept under <see cref="SAVE_KEY"/>.</summary>
    public const string SAVE_KEY2 = "counter.notenoungspace";
    public const int FREQUENCY_SHOW_INAPP = 3;
    public const int FREQUENCY_SHOW_INAPP_EXIT_ISLAND = 1;
    public const int FREQUENCY_SHOW_INAPP_IN_WATER = 3;

    private int _showCounter = -1;
    private int _openCounter;

    public void Initialize() => (_showCounter, _openCounter) = (data.GetInt(SAVE_KEY, -1), data.GetInt(SAVE_KEY));

    public void AddOpenCounter() => Save(++_openCounter);

    /// <summary>True when something was offered. Away from the survival scene nothing is, and nothing is called.</summary>
    public bool CheckShowOffer(string place, Action noSpace)
    {
        alerts.Fire("InventoryFull");
        var frequency = place switch
        {
            "Water" => FREQUENCY_SHOW_INAPP_IN_WATER,
            "ExitIsland" => FREQUENCY_SHOW_INAPP_EXIT_ISLAND,
            _ => FREQUENCY_SHOW_INAPP,
        };
        if (SceneManager.Active.Name != SceneNames.GAME)
            return false;
        var needsBackpack =
            StoryProgress.TutorialDone
            && !backpacks.Owns(KnownItems.StartBackpack)
            && !backpacks.Owns(KnownItems.BigBackpack);
        var questDone = StoryProgress.IsQuestCompleted(KnownItems.StartBackpack);
        if (!needsBackpack)
            Save(++_showCounter);
        if (!needsBackpack && _showCounter % 2 == 0 && additional.CurrentLevel() == 1)
            return OfferTab(
                questDone || backpacks.Owns(KnownItems.StartBackpack) || backpacks.Owns(KnownItems.BigBackpack),
                noSpace
            );
        if (backpacks.SelectedBackpack is not null || !needsBackpack || questDone || place == "ExitIsland")
            return OfferBigBackpack(frequency, noSpace);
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

    private void SuggestCrafting(Action onClose) =>
        windows.Window<NotEnoughSpacePopupManager, Action?[]?>().Fire([null, onClose]);

    private void Save(int counter)
    {
        data.SetInt(SAVE_KEY, counter);
        data.Save();
    }
}

/// <summary>
/// Composes the inventory's older offers in the survival scene: the choice of what to offer when it is full, and the
/// window that sells a tab, with the full inventory's popup that it opens. For trials only, since the game as shipped registers neither.
/// </summary>
public sealed class InventoryOffersModule : GameModule
{
    public override IEnumerable<Installer> SceneInstallers(string scene) =>
        scene == SceneNames.GAME ? [new InventoryOffersInstaller()] : [];

    private sealed class InventoryOffersInstaller : Installer
    {
        public override void InstallBindings()
        {
            Container.Single<AddInventoryOffer>();
            // The full inventory's popup, which the offer opens and the game as shipped does not register either.
            Container.Single<NotEnoughSpacePopupManager>();
            Container.Single<NotEnoughSpacePopupManager.Transitions>();
            Container.BindWindow<UINotEnoughSpacePopup>("NotEnoughSpacePopup");
            Container.Single<InventoryTabOpenManager>();
            Container.BindWindow<InventoryTabOpenWindow>("InventoryTabOpenWindow");
        }
    }
}
