/*
 * Handles a full inventory by either asking whether to craft a first backpack or closing itself
 * straight from Show. Open must supply the follow-up action beforehand, since Show may already run
 * it. A saved counter, raised in Hide while the first backpack is still missing, decides between
 * the two and paces the big backpack statistic.
 */
using Survival.Core;
using Survival.Crafting;
using Survival.Ui;

namespace Survival.Inventory;

/// <summary>Answers a full inventory: suggests crafting a first backpack once, and otherwise closes at once. Opened with what follows its closing.</summary>
public sealed class NotEnoughSpacePopupManager(
    YesNoPopup view,
    OnBack back,
    WindowsController windows,
    IDataService data,
    StatisticsAdd statistics,
    PlayerBackpacksManager backpacks,
    AlertsShow alerts,
    LocalizationManager texts
) : AbstractWindowManager(view), IPopUp, IOpen<Action?>
{
    public const int FREQUENCY_SHOW_INAPP = 5;
    public const string SAVE_KEY = "counter.notenoungspace";

    private Action? _onClose;

    public static bool NeedsFirstBackpack(PlayerBackpacksManager backpacks) =>
        StoryProgress.TutorialDone
        && !backpacks.Owns(KnownItems.StartBackpack)
        && !backpacks.Owns(KnownItems.BigBackpack);

    public void Open(Action? value) => _onClose = value;

    public override void Show()
    {
        base.Show();
        alerts.Fire("InventoryFull");
        var openings = data.GetInt(SAVE_KEY);
        if (openings == 0 && backpacks.SelectedBackpack is null && NeedsFirstBackpack(backpacks))
        {
            statistics.Fire("no.space.inventory", 1);
            return;
        }
        // Fires at counts 1, 6, 11 and so on; at 0 the remainder is -1, so it does not.
        if (backpacks.SelectedBackpack?.Uid != KnownItems.CoolBackpack && (openings - 1) % FREQUENCY_SHOW_INAPP == 0)
            statistics.Fire("big.backpack.offer", 1);
        OnClose();
    }

    public override void Hide(Action? onComplete)
    {
        base.Hide(onComplete);
        data.SetInt(SAVE_KEY, data.GetInt(SAVE_KEY) + (NeedsFirstBackpack(backpacks) ? 1 : 0));
        data.Save();
    }

    public override void Listen()
    {
        view.Refresh(texts.Get("Inventory.CraftBackpack"), texts.Get("Inventory.Full"));
        view.Listen(OnExtend, OnClose);
    }

    private void OnClose()
    {
        // Closes before the follow-up runs, so that a window opened by the follow-up is not the
        // one closed.
        back.Fire();
        _onClose?.Invoke();
    }

    private void OnExtend()
    {
        // The follow-up action runs on yes too, before the recipe opens.
        OnClose();
        windows
            .Window<CraftingStudiedManager, CraftingStudiedManager.CraftOpenValue>()
            .Fire(new(CraftRecipesStudiedManager.PortableTab, KnownItems.StartBackpack));
    }
}
