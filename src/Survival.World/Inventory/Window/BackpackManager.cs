using Survival.Core;
using Survival.Crafting;
using Survival.Ui;

namespace Survival.Inventory;

/// <summary>The inventory window: the player's own cells beside the panel that the opener names.</summary>
public sealed class BackpackManager : AbstractWindowManager, IOpen<string>, IRootWindow, IDisposable
{
    private readonly UIBackpackView _view;
    private readonly Lazy<List<IBackpack>> _panels;
    private readonly DragInventoryManagerExtendable _inventory;
    private readonly StationUpgradePanelManager _stationUpgrade;
    private readonly SplashPanelManager _splash;
    private readonly StationManager _stations;
    private readonly Lazy<AvailableInventory> _available;
    private readonly IFreeResources _freeResources;
    private readonly OnBackWindow _onBackWindow;
    private readonly ScreenStateChange _screenState;
    private readonly BackpackClose _closed;
    private readonly StatisticsInc _statistics;
    private readonly LowStatusSignal _lowStatus;
    private IBackpack? _active;
    private string _panel = "";
    private bool _isListen;

    // Going back from the window after a low status stops the inventory's blink.
    private bool _bool;

    public BackpackManager(
        UIBackpackView view,
        Lazy<List<IBackpack>> panels,
        DragInventoryManagerExtendable inventory,
        StationUpgradePanelManager stationUpgrade,
        SplashPanelManager splash,
        StationManager stations,
        Lazy<AvailableInventory> available,
        IFreeResources freeResources,
        OnBackWindow onBackWindow,
        ScreenStateChange screenState,
        BackpackClose closed,
        StatisticsInc statistics,
        UIDragItem dragItem,
        LowStatusSignal lowStatus
    )
        : base(view)
    {
        (_view, _panels, _inventory, _stationUpgrade, _splash, _stations) = (
            view,
            panels,
            inventory,
            stationUpgrade,
            splash,
            stations
        );
        (_available, _freeResources, _onBackWindow, _screenState, _closed, _statistics, _lowStatus) = (
            available,
            freeResources,
            onBackWindow,
            screenState,
            closed,
            statistics,
            lowStatus
        );
        dragItem.Visible = true;
        _lowStatus.Listen(SomeMethod);
    }

    public void Dispose() => _lowStatus.Unlisten(SomeMethod);

    public void Open(string uid)
    {
        _active?.Detach();
        _panel = uid;
        _view.AttachMain(_inventory);
        _view.Attach(_splash);
        AttachStationUpgrade(uid);
        _active = Find(uid);
        _view.AttachSecondary(_active);
        _available.Value.SetAvailable(uid);
        _freeResources.CheckAndAdd();
    }

    public override void Listen()
    {
        if (_isListen || _active is null)
            return;
        _view.Listen(OnClose);
        _active.Listen();
        _inventory.Listen();
        _stationUpgrade.Listen();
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
            _active?.Unlisten();
            _inventory.Unlisten();
            _stationUpgrade.Unlisten();
        }
        catch (Exception error)
        {
            // A faulty panel must not keep the player in the window.
            Log.Error("Error in [BackpackManager.Unlisten]" + error);
        }
        _isListen = false;
    }

    private IBackpack Find(string uid) =>
        _panels.Value.Where(panel => panel != _inventory).SingleOrDefault(panel => panel.Uid == uid)
        ?? throw new InvalidOperationException($"The backpack window has no panel \"{uid}\".");

    private void AttachStationUpgrade(string uid)
    {
        if (uid != BurnerPanelManager.PanelUid)
            return;
        _stationUpgrade.Init(_stations.Current);
        _view.AttachTop(_stationUpgrade);
    }

    private void SendOpenStatistics()
    {
        _statistics.Fire("window.open.backpack");
        _statistics.Fire("window.open." + _panel);
    }

    private void OnClose()
    {
        _stationUpgrade.Detach();
        switch (_panel)
        {
            case "InventoryInfo" or InventoryInfoManagerNEW.PanelUid:
                _statistics.Fire("window.backpack.close");
                break;
            case DropContainerPanel.Uid or "DropContainerClosed":
                _statistics.Fire("dropcontainers.get");
                break;
            case "StationBonfire":
                _inventory.ResetAvailable();
                _closed.Fire();
                break;
            case BurnerPanelManager.PanelUid:
                _statistics.Fire("window.burner.close");
                break;
            default:
                _closed.Fire();
                break;
        }
        _screenState.Fire(ScreenState.None);
        _onBackWindow.Fire(_panel);
        if (!_bool)
            return;
        _onBackWindow.Unlisten(OnBack);
        _bool = false;
    }

    private void SomeMethod(bool low, string statusUid)
    {
        if (!_onBackWindow.Contains(OnBack))
            _onBackWindow.Listen(OnBack);
        _bool = true;
    }

    private void OnBack(string name) => _inventory.ResetBlink();
}
