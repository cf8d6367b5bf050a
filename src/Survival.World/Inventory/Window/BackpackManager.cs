/*
 * Runs the inventory window, with the player's cells in the main place and a panel looked up by
 * uid beside them. Open must come before Listen, because it sets the active panel that Listen and
 * Unlisten use without a null check. OnClose chooses its statistic or close signal by the uid
 * given to Open, then resets the screen state and reports the uid as the window left. A low-status
 * signal adds a back handler that ends the inventory's blink.
 */
using Survival.Core;
using Survival.Crafting;
using Survival.Ui;

namespace Survival.Inventory;

/// <summary>The inventory window: the player's own cells beside the panel that the opener names.</summary>
public sealed class BackpackManager : AbstractWindowManager, IOpen<string>, IRootWindow, IDisposable
{
    private const string MainPanel = "DragInventoryExtendable";

    private readonly UIBackpackView _view;
    /// <summary>
    /// Holds the side panels only: the constructor takes the main inventory out of it.
    /// </summary>
    private readonly List<IBackpack> _panels;
    private readonly IBackpack _inventory;
    private readonly IPanel? _stationUpgrade;
    private readonly IPanel? _splash;
    private readonly OnBackWindow _onBackWindow;
    private readonly ScreenStateChange _stateChange;
    private readonly BackpackClose _backpackClose;
    private readonly StatisticsInc _statisticsInc;
    private readonly LowStatusSignal _lowStatus;
    private readonly DragInventoryManagerExtendable _inventoryManager;
    private readonly StationManager _stationManager;
    private readonly IFreeResources _checkAndAddFreeResources;
    private readonly AvailableInventory _availableInventory;
    private IBackpack? _active;
    /// <summary>
    /// The uid from the last Open; it names the opening statistic and picks the branch in OnClose.
    /// </summary>
    private string _panel = "";
    private bool _isListen;

    // Going back from the window after a low status stops the inventory's blink.
    private bool _bool;

    public BackpackManager(
        UIBackpackView view,
        OnBackWindow onBackWindow,
        List<IBackpack> panels,
        List<IPanel> allPanels,
        ScreenStateChange stateChange,
        BackpackClose backpackClose,
        UIDragItem dragItem,
        StatisticsInc statisticsInc,
        DragInventoryManagerExtendable inventoryManager,
        LowStatusSignal lowStatus,
        StationManager stationManager,
        IFreeResources checkAndAddFreeResources,
        AvailableInventory availableInventory
    )
        : base(view)
    {
        _view = view;
        _onBackWindow = onBackWindow;
        // Copied so that taking the main panel out below leaves the caller's list whole.
        _panels = [.. panels];
        _stateChange = stateChange;
        _backpackClose = backpackClose;
        _statisticsInc = statisticsInc;
        _inventoryManager = inventoryManager;
        _lowStatus = lowStatus;
        _stationManager = stationManager;
        _checkAndAddFreeResources = checkAndAddFreeResources;
        _availableInventory = availableInventory;
        dragItem.Visible = true;
        // Find searches _panels, so this lookup must come before the removal. Afterwards the main
        // panel can no longer be opened beside itself: Find throws for its uid.
        _inventory = Find(MainPanel);
        _panels.Remove(_inventory);
        _stationUpgrade = allPanels.FirstOrDefault(panel => panel.Uid == "StationUpgrade");
        _splash = allPanels.FirstOrDefault(panel => panel.Uid == "Splash");
        _lowStatus.Listen(SomeMethod);
    }

    public void Dispose() => _lowStatus.Unlisten(SomeMethod);

    public void Open(string uid)
    {
        // Takes the previous side panel out before another takes its place; on the first Open
        // there is none.
        _active?.Detach();
        _panel = uid;
        _view.AttachMain(_inventory);
        _view.Attach(_splash!);
        AttachStationUpgrade(uid);
        _active = Find(uid);
        _view.AttachSecondary(_active);
        _availableInventory.SetAvailable(uid);
        _checkAndAddFreeResources.CheckAndAdd();
    }

    public override void Listen()
    {
        // The flag also keeps the opening statistics to one report for each listening period.
        if (_isListen)
            return;
        _view.Listen(OnClose);
        _active!.Listen();
        _inventory.Listen();
        _stationUpgrade?.Listen();
        SendOpenStatistics();
        _isListen = true;
    }

    public override void Unlisten()
    {
        if (!_isListen)
            return;
        try
        {
            _view.Unlisten();
            _active!.Unlisten();
            _inventory.Unlisten();
            _stationUpgrade?.Unlisten();
        }
        catch (Exception error)
        {
            // A faulty panel must not keep the player in the window.
            Log.Error("Error in [BackpackManager.Unlisten]" + error);
        }
        // Cleared even after a caught error, so that the next Listen is not turned away by the
        // guard.
        _isListen = false;
    }

    /// <summary>
    /// Uids must be unique among the side panels: SingleOrDefault itself throws on two matches,
    /// while no match gives null and leads to the message below.
    /// </summary>
    public IBackpack Find(string uid) =>
        _panels.SingleOrDefault(panel => panel.Uid == uid)
        ?? throw new InvalidOperationException($"The backpack window has no panel \"{uid}\".");

    public void AttachStationUpgrade(string uid)
    {
        // Only the burner panel gets the upgrade strip; for other uids, or without a strip of this
        // type, nothing is attached.
        if (uid != BurnerPanelManager.PanelUid || _stationUpgrade is not StationUpgradePanelManager strip)
            return;
        // The strip is given the current station before it goes into the view.
        strip.Init(_stationManager.Current);
        _view.AttachTop(strip);
    }

    public void SendOpenStatistics()
    {
        // Each opening counts twice, once for the window and once for the panel: "InventoryInfo"
        // adds to window.open.backpack and window.open.InventoryInfo.
        _statisticsInc.Fire("window.open.backpack");
        _statisticsInc.Fire("window.open." + _panel);
    }

    public void OnClose()
    {
        _view.DettachTop(_stationUpgrade);
        // Only the bonfire and the default branch fire the close signal; the others just count a
        // statistic. The bonfire branch also undoes the dimming of stacks, which would otherwise
        // stay on the cells.
        switch (_panel)
        {
            case "InventoryInfo" or InventoryInfoManagerNEW.PanelUid:
                _statisticsInc.Fire("window.backpack.close");
                break;
            case DropContainerPanel.Uid or "DropContainerClosed":
                _statisticsInc.Fire("dropcontainers.get");
                break;
            case "StationBonfire":
                _inventoryManager.ResetAvailable();
                _backpackClose.Fire();
                break;
            case BurnerPanelManager.PanelUid:
                _statisticsInc.Fire("window.burner.close");
                break;
            default:
                _backpackClose.Fire();
                break;
        }
        _stateChange.Fire(ScreenState.None);
        // This must fire while OnBack is still subscribed, since OnBack stops the blink; the
        // handler is taken off only afterwards.
        _onBackWindow.Fire(_panel);
        if (!_bool)
            return;
        _onBackWindow.Unlisten(OnBack);
        _bool = false;
    }

    public void SomeMethod(bool low, string statusUid)
    {
        // The signal can come many times before the window closes, and the check keeps OnBack
        // subscribed just once.
        if (!_onBackWindow.Contains(OnBack))
            _onBackWindow.Listen(OnBack);
        _bool = true;
    }

    public void OnBack(string name) => _inventoryManager.ResetBlink();
}
