/*
 * Holds two popups that lead from a status to its storage: one opens the panel of a storage, the
 * other the recipe for building it. In both, Open keeps the uid and fills in the texts, and OnOk
 * closes two windows before firing the transition with that uid's target. Open must therefore come
 * before OnOk, while OnClose only goes back one step.
 */
using Survival.Crafting;
using Survival.Ui;

namespace Survival.Inventory;

/// <summary>Leads from a status to its storage's panel.</summary>
public sealed class GoToStatusStoragePopupManager(
    UIGoToStatusStoragePopup view,
    OnBack onBack,
    LocalizationManager localization,
    GoToStatusStoragePopupManager.Transitions transitions,
    StationManager stationManager
) : AbstractWindowManager(view), IOpen<string>, IPopUp
{
    private readonly UIGoToStatusStoragePopup _view = view;
    private readonly OnBack _onBack = onBack;
    private readonly LocalizationManager _localization = localization;
    private readonly Transitions _transitions = transitions;
    private readonly StationManager _stationManager = stationManager;
    private string _uid = "";

    public void Open(string uid)
    {
        _uid = uid;
        // For the uid FoodStorage the keys are Popups.FullFoodStorage.Header,
        // Popups.FoodStorage.Description and FoodStorage.Name; only the header key has the extra
        // word.
        _view.Refresh(
            _localization.Get($"Popups.Full{uid}.Header").ToUpperInvariant(),
            _localization.Get($"Popups.{uid}.Description"),
            _localization.Get($"{uid}.Name")
        );
    }

    public override void Listen() => _view.Listen(OnOk, OnClose);

    public void OnOk()
    {
        // The storage is chosen before the backpack opens, because the panel takes its station
        // from the station manager when it is attached.
        _stationManager.SetStatusStorage(_uid);
        // Fired twice to close this popup and the window beneath it; firing after the transition
        // could close the window just opened.
        _onBack.Fire();
        _onBack.Fire();
        // This text must match the Uid of StatusStorageManager, which names the panel.
        _transitions.Backpack.Fire("StatusStorage");
    }

    public void OnClose() => _onBack.Fire();

    /// <summary>The window that the popup leads to.</summary>
    public sealed class Transitions(WindowsController windows)
    {
        public OpenSignal<BackpackManager, string> Backpack { get; } = windows.Window<BackpackManager, string>();
    }
}

/// <summary>Leads a player who has no such storage to its recipe.</summary>
public sealed class BuildStatusStoragePopupManager(
    UIGoToStatusStoragePopup view,
    OnBack onBack,
    LocalizationManager localization,
    BuildStatusStoragePopupManager.Transitions transitions
) : AbstractWindowManager(view), IOpen<string>, IPopUp
{
    private readonly UIGoToStatusStoragePopup _view = view;
    private readonly OnBack _onBack = onBack;
    private readonly LocalizationManager _localization = localization;
    private readonly Transitions _transitions = transitions;
    private string _uid = "";

    public void Open(string uid)
    {
        _uid = uid;
        // Here both the header and the description key carry No before the uid, and the last text
        // is the same for each storage.
        _view.Refresh(
            _localization.Get($"Popups.No{uid}.Header").ToUpperInvariant(),
            _localization.Get($"Popups.No{uid}.Description"),
            _localization.Get("NoBoatWindow.ButtonBuild")
        );
    }

    public override void Listen() => _view.Listen(OnOk, OnClose);

    public void OnOk()
    {
        _onBack.Fire();
        _onBack.Fire();
        // The uid goes along with the portable tab, so the crafting window is told which recipe is
        // meant.
        _transitions.Crafting.Fire(new(CraftRecipesStudiedManager.PortableTab, _uid));
    }

    public void OnClose() => _onBack.Fire();

    /// <summary>The window that the popup leads to.</summary>
    public sealed class Transitions(WindowsController windows)
    {
        public OpenSignal<CraftingStudiedManager, CraftingStudiedManager.CraftOpenValue> Crafting { get; } =
            windows.Window<CraftingStudiedManager, CraftingStudiedManager.CraftOpenValue>();
    }
}
