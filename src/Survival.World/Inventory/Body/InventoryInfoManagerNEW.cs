using Survival.Core;
using Survival.Player;
using Survival.Ui;

namespace Survival.Inventory;

/// <summary>The character panel: the figure, the name, the hands, the worn backpack and the clothes.</summary>
/// <remarks>
/// On the selecting panel base, which registers the belt and the clothes with the selection hub while the panel listens
/// and adds and drops its filters and its redraw, the steps the rules give the panel's own Listen and Unlisten.
/// </remarks>
public sealed class InventoryInfoManagerNEW : SelectingPanel
{
    public const string PanelUid = "InventoryInfoNEW";

    private readonly UIInventoryInfoPanelNEW _view;
    private readonly PlayerManager _player;
    private readonly UIDragItem _dragItem;
    private readonly Lazy<IHudBelt> _hudBelt;
    private readonly Player3dManager _figure;
    private readonly Transitions _windows;
    private readonly AudioPlayer _audio;
    private readonly PutInPlayerManager _putInPlayer;
    private readonly BodyPlacement _body;
    private readonly IStorage _belt;
    private readonly IStorage _equipment;

    public InventoryInfoManagerNEW(
        UIInventoryInfoPanelNEW view,
        SelectionManager selection,
        PlayerManager player,
        UIDragItem dragItem,
        Lazy<IHudBelt> hudBelt,
        Player3dManager figure,
        PlayerBackpacksManager backpacks,
        HintStatusManager hints,
        Transitions windows,
        AudioPlayer audio,
        PutInPlayerManager putInPlayer,
        BodyPlacement body
    )
        : base(PanelUid, view, selection)
    {
        (_view, _player, _dragItem, _hudBelt, _figure) = (view, player, dragItem, hudBelt, figure);
        (_windows, _audio, _putInPlayer, _body) = (windows, audio, putInPlayer, body);
        (_belt, _equipment) = (backpacks.GetBeltStorage(), backpacks.GetEquipmentStorage());
        view.SetStorages(_belt, _equipment);
        body.NoSpaceInBackpack += () =>
            hints.Show(view.GetBeltCellPosition(PlayerStorages.WornBackpack), "NoDragBackpack", HintDirection.Left);
    }

    protected override IStorage[] Storages => [_equipment, _belt];

    public bool DistributionItemOnBelt(Item item, int durability, string placement) =>
        _body.DistributionItemOnBelt(item, durability, placement);

    public override void Attach(Transform parent)
    {
        base.Attach(parent);
        _figure.Listen(_view.GetTouch());
    }

    protected override void OnListen() { }

    /// <summary>The view is bound once the hub knows the panel, which then draws itself; the selection stays as it was.</summary>
    protected override void OnListened()
    {
        _view.Listen(OnClick, OnEquipmentDrop, OnBeltDrop, _windows.ChangeName.Fire, _dragItem);
        Refresh();
    }

    public override void Refresh()
    {
        if (_player.Record is { } player)
            _view.Set(player.Name, player.Level + 1);
        _view.Refresh();
        _body.SyncWornBackpack();
    }

    protected override bool Filter(Cell? cell, int index, CellContainer container) =>
        _body.Filter(cell, index, container);

    protected override bool PutFilter(PutFilterData move) => _body.PutFilter(move);

    private void OnEquipmentDrop(int index, IStorage storage)
    {
        Selection.OnDrag(index, storage);
        _audio.Play("drag_to_character");
    }

    private void OnBeltDrop(int index, IStorage storage)
    {
        var isOnFigure = index == storage.Length - 1;
        if (!(isOnFigure ? _putInPlayer.DistributionItemsInRightPlaces() : Selection.OnDrag(index, storage)))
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
