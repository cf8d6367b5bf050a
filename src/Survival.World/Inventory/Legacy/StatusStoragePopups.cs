using Survival.Crafting;
using Survival.Ui;

namespace Survival.Inventory;

/// <summary>Leads to the storage's panel.</summary>
public sealed class GoToStatusStoragePopupManager(
    YesNoPopup view,
    OnBack back,
    LocalizationManager texts,
    WindowsController windows,
    StationManager stations
) : StatusStoragePopupManager(view, back, texts, "Popups.Full", "Popups.")
{
    protected override void GoTo(string uid)
    {
        stations.SetStatusStorage(uid);
        windows.Window<BackpackManager, string>().Fire("StatusStorage");
    }
}

/// <summary>Leads to the storage's recipe.</summary>
public sealed class BuildStatusStoragePopupManager(
    YesNoPopup view,
    OnBack back,
    LocalizationManager texts,
    WindowsController windows
) : StatusStoragePopupManager(view, back, texts, "Popups.No", "Popups.No")
{
    protected override void GoTo(string uid) =>
        windows
            .Window<CraftingStudiedManager, CraftingStudiedManager.CraftOpenValue>()
            .Fire(new(CraftRecipesStudiedManager.PortableTab, uid));
}
