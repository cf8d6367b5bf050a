using Survival.Core;
using Survival.Crafting;
using Survival.Ui;

namespace Survival.Inventory;

/// <summary>
/// Answers a full inventory: suggests crafting a first backpack once, and otherwise closes at once. Opened with
/// callbacks, of which the second runs whenever the popup closes.
/// </summary>
public sealed class NotEnoughSpacePopupManager(
    UINotEnoughSpacePopup view,
    OnBack back,
    WindowsController windows,
    IDataService data,
    StatisticsAdd statistics,
    PlayerBackpacksManager backpacks,
    AlertsShow alerts
) : AbstractWindowManager(view), IPopUp, IOpen<Action?[]?>
{
    public const int FREQUENCY_SHOW_INAPP = 5;
    public const string SAVE_KEY = "counter.notenoungspace";

    private Action _onNotExtend = () => { };
    private int _openCounter;

    public static bool NeedsFirstBackpack(PlayerBackpacksManager backpacks) =>
        StoryProgress.TutorialDone
        && !backpacks.Owns(KnownItems.StartBackpack)
        && !backpacks.Owns(KnownItems.BigBackpack);

    /// <summary>The first callback is not used; the second, when given, follows every closing.</summary>
    public void Open(Action?[]? actions) =>
        _onNotExtend = actions is [_, { } onNotExtend, ..] ? onNotExtend : () => { };

    public override void Show()
    {
        base.Show();
        Load();
        alerts.Fire("InventoryFull");
        ShowVariantByOpenCount();
    }

    public override void Hide(Action? onComplete)
    {
        base.Hide(onComplete);
        if (NeedsFirstBackpack(backpacks))
            _openCounter++;
        Save();
    }

    public override void Listen() => view.Listen(OnExtend, OnClose);

    private void Load() => _openCounter = data.GetInt(SAVE_KEY);

    private void Save()
    {
        data.SetInt(SAVE_KEY, _openCounter);
        data.Save();
    }

    private void ShowVariantByOpenCount()
    {
        if (_openCounter == 0 && backpacks.SelectedBackpack is null && NeedsFirstBackpack(backpacks))
        {
            statistics.Fire("no.space.inventory", 1);
            return;
        }
        if (
            backpacks.SelectedBackpack?.Uid != KnownItems.CoolBackpack
            && (_openCounter - 1) % FREQUENCY_SHOW_INAPP == 0
        )
            statistics.Fire("big.backpack.offer", 1);
        OnClose();
    }

    private void OnClose()
    {
        back.Fire();
        _onNotExtend();
    }

    private void OnExtend()
    {
        OnClose();
        windows
            .Window<CraftingStudiedManager, CraftingStudiedManager.CraftOpenValue>()
            .Fire(new(CraftRecipesStudiedManager.PortableTab, KnownItems.StartBackpack));
    }
}
