using Survival.Core;
using Survival.Player;
using Survival.Ui;

namespace Survival.Inventory;

/// <summary>The character panel: the figure, the name, the hands, the worn backpack and the clothes.</summary>
public sealed class InventoryInfoManagerNEW : IBackpack, IInitializable
{
    public const string PanelUid = "InventoryInfoNEW";

    private static readonly string[] EquipmentPlaceholders =
    [
        "UIicon_clothes_06",
        "UIicon_clothes_05",
        "UIicon_clothes_07",
        "UIicon_clothes_08",
    ];
    private static readonly string[] BeltPlaceholders = ["UIicon_clothes_01", "UIicon_clothes_02", "UIicon_clothes_04"];

    private readonly SelectionManager _selectionManager;
    private bool _isListen;
    private PlayerJson? _player;

    private readonly UIInventoryInfoPanelNEW _view;
    private readonly PlayerManager _playerManager;
    private readonly PlayerStatus _status;
    private readonly UIDragItem _dragItem;
    private readonly Lazy<IHudBelt> _hudBelt;
    private readonly Player3dManager _figure;
    private readonly Transitions _windows;
    private readonly AudioPlayer _audio;
    private readonly PutInPlayerManager _putInPlayer;
    private readonly PlayerBackpacksManager _playerBackpacksManager;
    private readonly HintStatusManager _hintStatusManager;
    private readonly PlayerBackpackActivate _playerBackpackActivate;
    private readonly AddItemGroup _addItemGroup;
    private readonly IStorage _belt;
    private readonly IStorage _equipment;

    public InventoryInfoManagerNEW(
        UIInventoryInfoPanelNEW view,
        SelectionManager selection,
        PlayerManager player,
        PlayerStatus status,
        UIDragItem dragItem,
        Lazy<IHudBelt> hudBelt,
        Player3dManager figure,
        PlayerBackpacksManager backpacks,
        HintStatusManager hints,
        Transitions windows,
        AudioPlayer audio,
        PutInPlayerManager putInPlayer,
        PlayerBackpackActivate playerBackpackActivate,
        AddItemGroup addItemGroup
    )
    {
        _selectionManager = selection;
        (_view, _playerManager, _status, _dragItem, _hudBelt, _figure) = (
            view,
            player,
            status,
            dragItem,
            hudBelt,
            figure
        );
        (_windows, _audio, _putInPlayer) = (windows, audio, putInPlayer);
        (_playerBackpacksManager, _hintStatusManager) = (backpacks, hints);
        (_playerBackpackActivate, _addItemGroup) = (playerBackpackActivate, addItemGroup);
        (_belt, _equipment) = (backpacks.GetBeltStorage(), backpacks.GetEquipmentStorage());
        view.SetEquipment(_equipment);
        view.SetBelt(_belt);
        CreateHints();
    }

    public string Uid => PanelUid;

    public void Initialize() => _player = _playerManager.Record;

    private Cell WornBackpack => _belt.Cells[PlayerStorages.WornBackpack];

    public void Attach(Transform parent)
    {
        _view.Attach(parent);
        _figure.Listen(_view.GetTouch());
    }

    public void Detach() => _view.Detach();

    /// <summary>The hub hears the panel, knows its two storages and asks its two filters; then the view is bound and drawn.</summary>
    public void Listen()
    {
        if (_isListen)
            return;
        _selectionManager.Listen(Refresh);
        _selectionManager.Register(_equipment, _belt);
        _selectionManager.PutFilter(PutFilter);
        _selectionManager.Filter(Filter);
        _view.Listen(OnInventory, OnInventoryDrag, OnBeltClick, OnBeltDrag, ChangeName, ChangeName, _dragItem);
        if (_player is not null)
            _view.SetLevel(_player.Level + 1);
        Refresh();
        _isListen = true;
    }

    public void Unlisten()
    {
        if (!_isListen)
            return;
        _selectionManager.Unlisten(Refresh);
        _selectionManager.Unregister(_equipment, _belt);
        _selectionManager.Unfilter(Filter);
        _selectionManager.PutUnfilter(PutFilter);
        _view.Unlisten();
        _isListen = false;
    }

    public void Refresh()
    {
        if (_player is not null)
            _view.Set(_player.Name, _status.Health.Value, _status.Health.Maximum);
        _view.Refresh();
        RefreshEquipment();
        RefreshBelt();
        RefreshPlayerBackpack();
    }

    /// <summary>Each empty clothes cell shows what it is for.</summary>
    public void RefreshEquipment()
    {
        for (var i = 0; i < EquipmentPlaceholders.Length; i++)
            if (_equipment.Cells[i].Thing is null)
                _view.SetSpriteRightColumn(i, EquipmentPlaceholders[i]);
    }

    /// <summary>Each empty hand and the empty backpack cell show what they are for.</summary>
    public void RefreshBelt()
    {
        for (var i = 0; i < BeltPlaceholders.Length; i++)
            if (_belt.Cells[i].Thing is null)
                _view.SetSpriteLeftColumn(i, BeltPlaceholders[i]);
    }

    /// <summary>The backpack in the belt's backpack cell is the active one, or none is.</summary>
    public void RefreshPlayerBackpack() =>
        _playerBackpackActivate.Fire(WornBackpack.Thing is not null, WornBackpack.Thing?.Uid.Uid ?? "");

    /// <summary>A tool or a weapon, which either hand may hold.</summary>
    public static bool IsItemForBelt(Cell? cell) => cell?.Thing?.IsHandHeld() == true;

    /// <summary>What the second hand may hold besides: a remedy.</summary>
    public static bool IsItemForSecondCellBelt(Cell? cell) =>
        IsItemForBelt(cell) || cell?.Thing is { Group: ThingGroup.Health };

    /// <summary>Says, beside the worn backpack's cell, that a backpack cannot take the worn one's items.</summary>
    public void ShowHintNoSpace() =>
        _hintStatusManager.Show(
            _view.GetBeltCellPosition(PlayerStorages.WornBackpack),
            "NoDragBackpack",
            HintDirection.Left,
            HintType.Status,
            HintViewType.Base
        );

    /// <summary>Whether the cell's item is of a kind that the target cell takes.</summary>
    public bool Filter(Cell? cell, int index, CellContainer container)
    {
        if (container.Storage != _belt && container.Storage != _equipment)
            return true;
        if (cell?.Thing is not { } item)
            return false;
        if (container.Storage == _equipment)
            return PlayerStorages.EquipmentIndex(item) == index;
        return index switch
        {
            PlayerStorages.FirstHand => item.IsHandHeld(),
            PlayerStorages.SecondHand => item.IsHandHeld() || item.Kind == ThingClass.Consumable,
            PlayerStorages.WornBackpack => true,
            _ => false,
        };
    }

    /// <summary>Whether a move is allowed, counting what a swap would bring back to the source.</summary>
    public bool PutFilter(PutFilterData move)
    {
        var source = move.ContainerFrom.Storage;
        if (move.ContainerTo.At(move.IndexTo) is not { IsBlocked: false } target)
            return false;
        if (move.ContainerTo.Storage == _belt && move.IndexTo == PlayerStorages.WornBackpack)
            return (
                    source.Uid is PlayerStorages.BackpackUid or PlayerStorages.ExtendUid
                    || source.Uid.Contains("AddInv")
                ) && CheckBackpacks(move.ContainerFrom.At(move.IndexFrom), target);
        // A backpack does not go into its own storage.
        if (
            source == _belt
            && move.IndexFrom == PlayerStorages.WornBackpack
            && WornBackpack.Thing is { } worn
            && _playerBackpacksManager.SelectedBackpack is not null
            && _playerBackpacksManager.GetBackpack(worn.Uid.Uid) is { } own
            && own.Uid == move.ContainerTo.Storage.Uid
        )
            return false;
        if (move.Cell?.Thing is not { } back)
            return true;
        if (source == _belt && move.IndexFrom == PlayerStorages.FirstHand && !IsItemForBelt(move.Cell))
            return false;
        if (source == _belt && move.IndexFrom == PlayerStorages.SecondHand && !IsItemForSecondCellBelt(move.Cell))
            return false;
        return source != _equipment || PlayerStorages.EquipmentIndex(back) == move.IndexFrom;
    }

    /// <summary>
    /// Whether the dragged backpack may go into the belt's backpack cell; when it may, the worn backpack's items
    /// move into it.
    /// </summary>
    public bool CheckBackpacks(Cell? dragCell, Cell toCell)
    {
        if (dragCell?.Thing is not { Kind: ThingClass.Backpack } item)
            return false;
        var bags = _playerBackpacksManager;
        if (toCell.Thing is null || bags.GetQuantityItemsInCurrentBackpack() == 0)
            return true;
        var uid = item.Uid.Uid;
        if (bags.SelectedBackpack is { } selected && bags.GetBackpack(uid)?.Uid == selected.Uid)
            return true;
        var (size, inside, worn) = (
            bags.GetSizeBackpackForItem(uid),
            bags.GetQuantityItemsInBackpack(uid),
            bags.GetQuantityItemsInCurrentBackpack()
        );
        if (worn > size - inside)
        {
            ShowHintNoSpace();
            return false;
        }
        bags.TransferItemsFromCurrentToBackpack(uid);
        return true;
    }

    /// <summary>Puts one unit into its free place on the body; false when nothing changed.</summary>
    public bool DistributionItemOnBelt(Item item, int durability, string placement)
    {
        if (item.Kind == ThingClass.Backpack && !TakeOffSmallerBackpack(item, placement))
            return false;
        if (FreeCellFor(item) is not { } cell)
            return false;
        cell.Put(item, 1, durability);
        if (item.Kind == ThingClass.Backpack)
            RefreshPlayerBackpack();
        return true;
    }

    /// <summary>
    /// Whether one unit of the item would find its place on the body. Hand crafting asks it before anything is paid,
    /// so that a product the backpack has no room for can still go into a free hand or onto the figure.
    /// </summary>
    public bool HasPlaceFor(Item item) =>
        FreeCellFor(item) is not null || (item.Kind == ThingClass.Backpack && IsLargerThanWorn(item));

    private Cell? FreeCellFor(Item item)
    {
        Cell[] places =
            item.IsHandHeld() ? _belt.Cells[..PlayerStorages.WornBackpack]
            : item.IsClothing() ? [_equipment.Cells[PlayerStorages.EquipmentIndex(item)]]
            : item.Kind == ThingClass.Backpack ? [WornBackpack]
            : [];
        return Array.Find(places, cell => cell.Thing is null);
    }

    private bool IsLargerThanWorn(Item backpack) =>
        _playerBackpacksManager.GetSizeBackpackForItem(backpack.Uid.Uid)
        > _playerBackpacksManager.GetSizeBackpackForItem(WornBackpack.Thing?.Uid.Uid ?? "");

    private bool TakeOffSmallerBackpack(Item replacement, string placement)
    {
        if (WornBackpack.Thing is not { } worn)
            return true;
        if (
            _playerBackpacksManager.SelectedBackpack is not null
            && _playerBackpacksManager.GetBackpack(replacement.Uid.Uid) is not null
            && !IsLargerThanWorn(replacement)
        )
            return false;
        _playerBackpacksManager.TransferItemsFromCurrentToBackpack(replacement.Uid.Uid);
        _playerBackpackActivate.Fire(true, replacement.Uid.Uid);
        _addItemGroup.Fire(
            new AddItemData(worn.Uid.Uid, 1, WornBackpack.Durability, sendToMail: false) { Placement = placement }
        );
        WornBackpack.Reset();
        return true;
    }

    /// <summary>What each clothes cell and each hand and backpack cell is for, said by a tap on it while empty.</summary>
    private void CreateHints()
    {
        string[] right = ["Hat", "Shirt", "Pants", "Shoes"];
        string[] left = ["Hand", "Hand", "Backpack"];
        for (var i = 0; i < right.Length; i++)
            _view.SetHintOnRight(i, right[i]);
        for (var i = 0; i < left.Length; i++)
            _view.SetHintOnLeft(i, left[i]);
    }

    private void OnInventory(int index, IStorage storage) => _selectionManager.OnClick(index, _equipment);

    private void OnInventoryDrag(int index, IStorage storage)
    {
        _selectionManager.OnDrag(index, _equipment);
        _audio.Play("drag_to_character");
    }

    private void OnBeltClick(int index, IStorage storage) => _selectionManager.OnClick(index, _belt);

    private void ChangeName() => _windows.ChangeName.Fire();

    private void OnBeltDrag(int index, IStorage storage)
    {
        var isOnFigure = index == storage.Length - 1;
        if (!(isOnFigure ? _putInPlayer.DistributionItemsInRightPlaces() : _selectionManager.OnDrag(index, storage)))
            return;
        if (storage.Cells[index].Thing is { } item)
            _hudBelt.Value.OnBelt(item.Kind == ThingClass.Build ? item : null);
        _audio.Play("drag_to_character");
    }

    /// <summary>The windows that the character panel opens.</summary>
    public sealed class Transitions(WindowsController windows)
    {
        public OpenSignal<IChangeNameWindow> ChangeName { get; } = windows.Window<IChangeNameWindow>();
    }
}
