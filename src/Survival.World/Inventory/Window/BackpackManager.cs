using Survival.Core;
using Survival.Crafting;
using Survival.Ui;

namespace Survival.Inventory;

/// <summary>The inventory window: the player's own cells beside the panel that the opener names.</summary>
public sealed class BackpackManager : AbstractWindowManager, IOpen<string>, IRootWindow
{
    private readonly UIBackpackView _view;
    private readonly Lazy<List<IBackpack>> _panels;
    private readonly DragInventoryManagerExtendable _inventory;
    private readonly StationUpgradePanelManager _stationUpgrade;
    private readonly SplashPanelManager _splash;
    private readonly StationManager _stations;
    private readonly Lazy<AvailableInventory> _available;
    private readonly IFreeResources _freeResources;
    private readonly OnBackWindow _back;
    private readonly ScreenStateChange _screenState;
    private readonly BackpackClose _closed;
    private readonly StatisticsInc _statistics;
    private IBackpack? _active;
    private bool _isListen;

    public BackpackManager(
        UIBackpackView view,
        Lazy<List<IBackpack>> panels,
        DragInventoryManagerExtendable inventory,
        StationUpgradePanelManager stationUpgrade,
        SplashPanelManager splash,
        StationManager stations,
        Lazy<AvailableInventory> available,
        IFreeResources freeResources,
        OnBackWindow back,
        ScreenStateChange screenState,
        BackpackClose closed,
        StatisticsInc statistics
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
        (_available, _freeResources, _back, _screenState, _closed, _statistics) = (
            available,
            freeResources,
            back,
            screenState,
            closed,
            statistics
        );
    }

    public void Open(string uid)
    {
        _active?.Detach();
        _stationUpgrade.Detach();
        _view.AttachMain(_inventory);
        _view.Attach(_splash);
        if (uid == BurnerPanelManager.PanelUid)
        {
            _stationUpgrade.Init(_stations.Current);
            _view.AttachTop(_stationUpgrade);
        }
        _active =
            _panels.Value.Where(panel => panel != _inventory).SingleOrDefault(panel => panel.Uid == uid)
            ?? throw new InvalidOperationException($"The backpack window has no panel \"{uid}\".");
        _view.AttachSecondary(_active);
        _available.Value.SetAvailable(uid);
        _freeResources.CheckAndAdd();
    }

    public override void Listen()
    {
        if (_isListen || _active is null)
            return;
        _isListen = true;
        _view.Listen(OnClose);
        _active.Listen();
        _inventory.Listen();
        _stationUpgrade.Listen();
        _statistics.Fire("window.open.backpack");
        _statistics.Fire("window.open." + _active.Uid);
    }

    public override void Unlisten()
    {
        if (!_isListen)
            return;
        _isListen = false;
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
    }

    private void OnClose()
    {
        var uid = _active?.Uid ?? "";
        _stationUpgrade.Detach();
        // Every close makes all cells available again, not only the bonfire's: the burner's fuel-only marks would
        // otherwise dim the other items in every window that shows the inventory until the backpack opens again.
        _inventory.ResetAvailable();
        _inventory.ResetBlink();
        if (uid == InventoryInfoManagerNEW.PanelUid)
            _statistics.Fire("window.backpack.close");
        else if (uid == DropContainerPanel.Uid)
            _statistics.Fire("dropcontainers.get");
        else if (uid == BurnerPanelManager.PanelUid)
            _statistics.Fire("window.burner.close");
        else
            _closed.Fire();
        _screenState.Fire(ScreenState.None);
        _back.Fire(uid);
    }
}
