/*
 * Runs the exchange in which the player fills a panel's cells with the items that the current
 * interaction object asks for. Attach makes a storage with one cell per wanted item, Listen ties
 * it to the selection and the view, and Unlisten and Detach undo that in turn. Each drop goes
 * through OnDrop, which does nothing further until all cells are filled, and then either opens the
 * window of missing items or completes the exchange and goes back. The view only displays: the
 * manager hands it the storage, the texts and the wanted items.
 */
using Survival.Core;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Interaction;

/// <summary>A backpack panel into whose cells the player drags what a person asks for.</summary>
public sealed class InteractionWithItemsManager : IBackpack
{
    private readonly UIInteractionWithItem _view;
    private readonly SelectionManager _selection;
    private readonly InteractionManager _interactionManager;
    private readonly LocalizationManager _localization;
    private readonly OnBack _onBack;
    private readonly Transitions _transitions;
    private readonly ContainersFactory _containersFactory;
    private readonly AddItemGroup _addItems;
    private readonly Items _itemsDb;
    private readonly UIDragItem _dragItem;
    /// <summary>
    /// Null until the first Attach, which is why Listen and Unlisten check it; Detach leaves it
    /// set, and the next Attach replaces it.
    /// </summary>
    private IStorage? _storage;
    private StackContainer? _container;
    /// <summary>
    /// The amount asked for, by item uid. Attach takes it from the interaction manager, and it
    /// decides the number of cells, the list shown and the check in OnDrop.
    /// </summary>
    private Dictionary<string, int> _needItems = [];

    public InteractionWithItemsManager(
        UIInteractionWithItem view,
        SelectionManager selection,
        InteractionManager interactionManager,
        LocalizationManager localization,
        OnBack onBack,
        Transitions transitions,
        ContainersFactory containersFactory,
        AddItemGroup addItems,
        Items itemsDb,
        UIDragItem dragItem
    )
    {
        (_view, _selection, _interactionManager, _localization, _onBack) = (
            view,
            selection,
            interactionManager,
            localization,
            onBack
        );
        (_transitions, _containersFactory, _addItems, _itemsDb, _dragItem) = (
            transitions,
            containersFactory,
            addItems,
            itemsDb,
            dragItem
        );
    }

    public string Uid => "NpcBackpack";

    /// <summary>
    /// The interaction manager must already hold the current object and its items, since both are
    /// read here once: the object names the storage, the items give its size. Two wanted items make
    /// two cells, both unblocked.
    /// </summary>
    public void Attach(Transform parent)
    {
        _view.Attach(parent);
        _needItems = _interactionManager.Items;
        _storage = _containersFactory.Container(
            new Storage.Settings
            {
                Uid = $"NpcBackpack_{_interactionManager.CurrentObject?.Uid}",
                Size = _needItems.Count,
                UnblockedCells = _needItems.Count,
            }
        );
        _container = _containersFactory.Stack(_storage);
        _view.Set(_storage);
    }

    /// <summary>
    /// Needs the storage that Attach makes, and does nothing without it. The storage is registered
    /// before the first refresh of the selection, so that this refresh already finds it there.
    /// </summary>
    public void Listen()
    {
        if (_storage is null)
            return;
        _selection.Register(_storage);
        _selection.Listen(Refresh);
        _view.Listen((index, storage) => _selection.OnClick(index, storage), OnDrop, _dragItem);
        _selection.Refresh();
        Refresh();
    }

    public void Unlisten()
    {
        _selection.Unlisten(Refresh);
        if (_storage is not null)
            _selection.Unregister(_storage);
        _view.Unlisten();
    }

    public void Detach() => _view.Detach();

    /// <summary>
    /// Runs at Listen and again whenever the selection signals a change. An item missing from the
    /// item table is passed as null, but still with its amount and its localized name.
    /// </summary>
    private void Refresh()
    {
        var title = _localization.Get(_interactionManager.CurrentObject?.Uid ?? "", "Name");
        _view.SetTexts(title, $"{title} {_localization.Get("Npc", "WantItem")}\n");
        _view.SetItems([
            .. _needItems.Select(row =>
                (
                    _itemsDb.Contains(row.Key) ? _itemsDb.Get(row.Key) : null,
                    row.Value,
                    _localization.Get(row.Key, "Name")
                )
            ),
        ]);
        _view.Refresh();
    }

    /// <summary>
    /// The drag is carried out first, so the checks below see the cells as they are after the drop.
    /// </summary>
    private void OnDrop(int index, IStorage storage)
    {
        _selection.OnDrag(index, storage);
        // One empty cell means that the player is still bringing things, so no shortage is
        // reported yet.
        if (storage.Cells.Any(cell => cell.Thing is null))
            return;
        // Two cells of one item count together: the asking is for a number of that item, wherever it lies.
        var excess = _needItems.ToDictionary(
            row => row.Key,
            row =>
                storage.Cells.Where(cell => cell.Thing?.Uid.Is(row.Key) == true).Sum(cell => cell.Quantity) - row.Value
        );
        // With 2 Log and 1 Rope asked for, 3 Log and 1 Rope give an excess of 1 and 0 and pass.
        // Two cells of 1 Log each give 0 and -1, so the window opens with the whole list of wants,
        // and the cells keep their contents.
        if (excess.Values.Any(amount => amount < 0))
        {
            _transitions.NoHaveItem.Fire(_needItems);
            return;
        }
        // The person takes first; then what was brought beyond the asking goes back, and the panel closes.
        _interactionManager.ObjectTakeItem();
        // The excess was counted into a dictionary of its own before the taking, so it still holds
        // the right amounts here. In the example above one Log goes back, and Rope, at 0, is
        // skipped.
        foreach (var (uid, amount) in excess.Where(row => row.Value > 0))
            _addItems.Fire(new AddItemData(uid, amount) { Placement = "NpcBackpack" });
        // Both the taken items and the returned excess are accounted for by now, so the cells are
        // emptied before the panel is left; otherwise the excess would exist twice.
        storage.Clear(false);
        _onBack.Fire();
    }

    /// <summary>
    /// Holds the signal that opens the window of missing items, with the wanted amounts as its
    /// argument.
    /// </summary>
    public sealed class Transitions(WindowsController windows)
    {
        public readonly OpenSignal<NoHaveItemManager, Dictionary<string, int>> NoHaveItem = windows.Window<
            NoHaveItemManager,
            Dictionary<string, int>
        >();
    }
}

/// <summary>What a person wants, over the cells to put it in.</summary>
// No container of its own: our engine injects a component as it enters the scene, and it resolves the rest itself.
public sealed class UIInteractionWithItem : AbstractPanel
{
    /// <summary>
    /// How many wanted items the panel can show; the slots and names are built once in this number
    /// and then shown or hidden.
    /// </summary>
    private const int Slots = 3;

    private readonly UIDragContainerDisplay _inventory = new();
    private readonly Label _name = Labels.Title();
    private readonly Label _wantItem = Labels.Body().Centered();
    private readonly UIUpgradableResultSlot[] _items =
    [
        .. Enumerable.Range(0, Slots).Select(_ => new UIUpgradableResultSlot(Sizes.CellSmall)),
    ];
    private readonly Label[] _itemsName = [.. Enumerable.Range(0, Slots).Select(_ => Labels.Body())];
    private IStorage? _inventoryStorage;
    private InteractableSelecterInventory? _selecterInventory;

    /// <summary>
    /// Slot and name are paired by position, and SetItems relies on this when it fills both with
    /// the same index.
    /// </summary>
    public UIInteractionWithItem() =>
        Add(
            Parts.Well(
                _name,
                _wantItem,
                new Column { _items.Zip(_itemsName, (slot, name) => new Row { slot, name }) },
                _inventory
            )
        );

    /// <summary>
    /// Must come before Listen and Refresh, which work on the inventory display that is given its
    /// storage here.
    /// </summary>
    public void Set(IStorage storage)
    {
        _inventoryStorage = storage;
        _inventory.Initialize(storage, true);
    }

    public void Listen(Action<int, IStorage> onClick, Action<int, IStorage> onDrop, UIDragItem dragItem) =>
        _inventory.Listen(onClick, onDrop, dragItem);

    public override void Unlisten() => _inventory.Unlisten();

    public void SetTexts(string name, string wantItem) => (_name.Text, _wantItem.Text) = (name, wantItem);

    /// <summary>A slot and a name for each wanted item; those beyond the list are hidden.</summary>
    public void SetItems(List<(Item? Item, int Amount, string Name)> wanted)
    {
        for (var i = 0; i < Slots; i++)
        {
            bool shown = i < wanted.Count;
            (_items[i].Visible, _itemsName[i].Visible) = (shown, shown);
            // A hidden slot keeps its former contents, and the skip also keeps the index within
            // the wanted list.
            if (!shown)
                continue;
            _items[i].Set(wanted[i].Item, wanted[i].Amount, withGrayBackground: false);
            _itemsName[i].Text = wanted[i].Name;
        }
    }

    public void Refresh() => _inventory.Refresh();

    /// <summary>The first frame puts the inventory's pointing hand over this panel.</summary>
    protected override void OnStart()
    {
        _selecterInventory = Resolve<InteractableSelecterInventory>();
        _selecterInventory.Transform.SetParent(Transform, false);
    }
}
