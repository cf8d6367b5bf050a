/*
 * Decides at each opening whether the popup for a full inventory stays up or closes itself at
 * once. Open keeps the caller's callback, Show loads the saved counter and picks the variant, and
 * Hide raises the counter while CheckBackpackQuest holds, then saves it. The popup stays only when
 * the counter is 0, no backpack is selected and CheckBackpackQuest holds. Both of the view's
 * callbacks and the automatic closing go through OnClose, which runs the caller's callback.
 */
using Survival.Core;
using Survival.Crafting;
using Survival.Ui;

namespace Survival.Inventory;

/// <summary>
/// Answers a full inventory: suggests crafting a first backpack once, and otherwise closes at once. Opened with
/// callbacks, of which the second runs whenever the popup closes.
/// </summary>
public sealed class NotEnoughSpacePopupManager : AbstractWindowManager, IPopUp, IOpen<Action?[]?>
{
    public const int FREQUENCY_SHOW_INAPP = 5;
    public const string SAVE_KEY = "counter.notenoungspace";

    private readonly OnBack _onBack;
    private readonly Transitions _transitions;
    private readonly UINotEnoughSpacePopup _view;
    private readonly IDataService _dataService;
    private readonly StatisticsAdd _statisticsAdd;
    private readonly PlayerBackpacksManager _playerBackpacksManager;
    private readonly StackContainer _belt;
    private readonly StackContainer _equipment;
    private readonly AlertsShow _alertsShow;
    /// <summary>
    /// Starts as an empty action, so OnClose can call it without a null check even when Open has
    /// not run.
    /// </summary>
    private Action _onNotExtend = () => { };
    private int _openCounter;

    public NotEnoughSpacePopupManager(
        UINotEnoughSpacePopup view,
        OnBack onBack,
        Transitions transitions,
        IDataService dataService,
        StatisticsAdd statisticsAdd,
        PlayerBackpacksManager playerBackpacksManager,
        ContainersFactory containers,
        AlertsShow alertsShow
    )
        : base(view)
    {
        (_view, _onBack, _transitions, _dataService) = (view, onBack, transitions, dataService);
        (_statisticsAdd, _playerBackpacksManager, _alertsShow) = (statisticsAdd, playerBackpacksManager, alertsShow);
        _belt = containers.Stack(PlayerStorages.Belt);
        _equipment = containers.Stack(PlayerStorages.Equipment);
    }

    /// <summary>The first callback is not used; the second, when given, follows every closing.</summary>
    public void Open(Action?[]? actions) =>
        _onNotExtend = actions is [_, { } onNotExtend, ..] ? onNotExtend : () => { };

    public override void Show()
    {
        base.Show();
        // Has to come before the variant is chosen, because the choice reads the counter.
        Load();
        _alertsShow.Fire("InventoryFull");
        ShowVariantByOpenCount();
    }

    /// <summary>
    /// The next Show reads the counter back from storage, so an increase not saved here would be
    /// lost. While CheckBackpackQuest is false the counter stands still but is written all the
    /// same.
    /// </summary>
    public override void Hide(Action? onComplete)
    {
        base.Hide(onComplete);
        if (CheckBackpackQuest())
            _openCounter++;
        Save();
    }

    public override void Listen() => _view.Listen(OnExtend, OnClose);

    public override void Unlisten() => _view.Unlisten();

    /// <summary>
    /// The callback runs from here and not from Hide, after the back signal has gone out.
    /// </summary>
    public void OnClose()
    {
        _onBack.Fire();
        _onNotExtend();
    }

    /// <summary>
    /// Closing comes first, so the back signal is sent before the crafting window is asked for; the
    /// caller's callback runs on this path too.
    /// </summary>
    public void OnExtend()
    {
        OnClose();
        _transitions.Crafting.Fire(new(CraftRecipesStudiedManager.PortableTab, KnownItems.StartBackpack));
    }

    public void Load() => _openCounter = _dataService.GetInt(SAVE_KEY, 0);

    public void Save()
    {
        _dataService.SetInt(SAVE_KEY, _openCounter);
        _dataService.Save();
    }

    public void ShowVariantByOpenCount()
    {
        if (_openCounter == 0 && _playerBackpacksManager.SelectedBackpack is null && CheckBackpackQuest())
        {
            // Returning without OnClose is what leaves the popup open.
            _statisticsAdd.Fire("no.space.inventory", 1);
            return;
        }
        // Counters 1, 6 and 11 pass the second test, as (6 - 1) % 5 is 0; a counter of 0 does not,
        // since -1 % 5 is -1 in C#. Having no selected backpack passes the first test.
        if (
            _playerBackpacksManager.SelectedBackpack?.Uid != KnownItems.CoolBackpack
            && (_openCounter - 1) % FREQUENCY_SHOW_INAPP == 0
        )
            _statisticsAdd.Fire("big.backpack.offer", 1);
        OnClose();
    }

    /// <summary>Whether the player, past the tutorial, still has no first backpack to wear.</summary>
    public bool CheckBackpackQuest() =>
        StoryProgress.TutorialDone
        && !CheckForUniqueTools(KnownItems.StartBackpack)
        && !CheckForUniqueTools(KnownItems.BigBackpack);

    public bool CheckForUniqueTools(string uid) =>
        _playerBackpacksManager.GetLargeBackpack().Contains(uid) || _belt.Contains(uid) || _equipment.Contains(uid);

    /// <summary>The window that the popup leads to.</summary>
    public sealed class Transitions(WindowsController windows)
    {
        public OpenSignal<CraftingStudiedManager, CraftingStudiedManager.CraftOpenValue> Crafting { get; } =
            windows.Window<CraftingStudiedManager, CraftingStudiedManager.CraftOpenValue>();
    }
}
