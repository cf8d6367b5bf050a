using Survival.Building;
using Survival.Core;
using Survival.Inventory;
using Survival.Player;
using Survival.Ui;

namespace Survival.Hud;

/// <summary>Remembers the belt cell the player chose, restores it when the HUD returns and starts placing a held building.</summary>
// IHudBelt: the world below the HUD reaches the belt only through it (see there).
public sealed class HudBeltManager : IHud, IHudBelt
{
    private const int NoCell = -1;

    private readonly UIHudBeltPanel _view;
    private readonly CellContainer _belt;
    private readonly FindConstructionPlace _findPlace;
    private readonly SelectionManager _selection;
    private bool _isSwim;
    private int _itemSelected;
    private Item? _needSelect;
    private bool _listen;

    public HudBeltManager(
        UIHudBeltPanel view,
        ContainersFactory containers,
        PlayerOutRaft playerOutRaft,
        ResetBuilding resetBuilding,
        FindConstructionPlace findPlace,
        UnloadLevel unloadLevel,
        SelectionManager selection
    )
    {
        (_view, _belt, _findPlace, _selection) = (view, containers.Cell(PlayerStorages.Belt), findPlace, selection);
        view.Initialize(_belt.Storage);
        IDisposable[] subscriptions =
        [
            playerOutRaft.Subscribe(isOut => _isSwim = isOut),
            resetBuilding.Subscribe(Refresh),
        ];
        IDisposable? unload = null;
        unload = unloadLevel.Subscribe(() =>
        {
            Array.ForEach(subscriptions, subscription => subscription.Dispose());
            unload?.Dispose();
        });
    }

    public string Uid => "Belt";

    public void Attach(Transform parent) => _view.Attach(parent);

    public void Detach() => _view.Detach();

    public void Listen()
    {
        if (_listen)
            return;
        _listen = true;
        _belt.Listen(Refresh);
        _view.Listen(Choose);
        if (!_isSwim)
        {
            Choose(_needSelect is null ? _itemSelected : IndexOf(cell => cell.Thing == _needSelect));
            _needSelect = null;
        }
        // Drawn again also off the raft: the belt was not listened to while the HUD was not on top, and a belt
        // changed meanwhile (from the backpack, say) would show what it held before until its next change.
        Refresh();
    }

    public void Unlisten()
    {
        if (!_listen)
            return;
        _listen = false;
        _belt.Unlisten(Refresh);
        _view.Unlisten();
    }

    /// <summary>Remembers an item to choose when the HUD is next on top.</summary>
    public void OnBelt(Item? item)
    {
        if (item is not null && (_belt.Contains(item.Uid) || !_belt.Full()))
            _needSelect = item;
    }

    public WeaponModel? PressCellWeapon() => _view.PressCellWeapon();

    public void PressSelected()
    {
        if (_itemSelected != NoCell)
            _view.PressCellButton(_itemSelected);
    }

    public bool PressOnItem(string uid) => _view.PressCellButton(uid);

    public string GetSelectedItem() => ItemAt(_itemSelected)?.Uid.ToString() ?? "";

    public void SelectItem(Item item)
    {
        _selection.Register(_belt.Storage);
        _selection.Select(IndexOf(cell => cell.Thing == item), _belt.Storage);
    }

    public void DeselectItem()
    {
        _selection.Deselect();
        _selection.Unregister(_belt.Storage);
    }

    public void Refresh() => _view.Refresh();

    private Item? ItemAt(int index) => _belt.At(index)?.Thing;

    private int IndexOf(Func<Cell, bool> matches) => _belt.GetIndex(_belt.Storage.Cells.FirstOrDefault(matches));

    private void Choose(int index)
    {
        if (index == NoCell || ItemAt(index) is not null)
            _itemSelected = index;
        else if (_itemSelected != NoCell && ItemAt(_itemSelected) is null)
        {
            if ((_itemSelected = IndexOf(cell => cell.Thing is not null)) == NoCell)
                return;
        }
        else if (_itemSelected != NoCell && ItemAt(_itemSelected)?.Kind != ThingClass.Build)
        {
            Log.Info("[HudBeltManager] OnBelt");
            return;
        }

        // Whichever cell was chosen, it is the first hand that acts.
        _belt.Deselect();
        _belt.Select(PlayerStorages.FirstHand);
        if (ItemAt(PlayerStorages.FirstHand) is { Kind: ThingClass.Build } building)
            _findPlace.Fire(building.Uid.Uid);
    }
}
