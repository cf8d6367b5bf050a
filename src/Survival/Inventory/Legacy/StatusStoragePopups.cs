/*
 * Asks a yes-or-no question about one status storage and, on yes, takes the player to the place
 * that deals with it. Open stores the name and builds the texts, OnOk closes the windows and then
 * calls GoTo, which each subclass points at its own window.
 */
using Survival.Crafting;
using Survival.Ui;

namespace Survival.Inventory;

/// <summary>A question about a status storage, opened with its name; a yes closes the window beneath too.</summary>
public abstract class StatusStoragePopupManager(
    YesNoPopup view,
    OnBack back,
    LocalizationManager texts,
    string headerPrefix,
    string textPrefix
) : AbstractWindowManager(view), IPopUp, IOpen<string>
{
    private string _uid = "";

    public void Open(string value)
    {
        _uid = value;
        // The name is glued between prefix and suffix: for "X" the building popup reads
        // "Popups.NoX.Description" and "Popups.NoX.Header".
        view.Refresh(texts.Get($"{textPrefix}{value}.Description"), texts.Get($"{headerPrefix}{value}.Header"));
    }

    public override void Listen() => view.Listen(OnOk, back.Fire);

    protected abstract void GoTo(string uid);

    private void OnOk()
    {
        // Both closings come before GoTo, or they would close the window that it opens.
        back.Fire();
        back.Fire();
        GoTo(_uid);
    }
}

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
        // Set before the window opens, as the window's own argument does not carry the name.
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
