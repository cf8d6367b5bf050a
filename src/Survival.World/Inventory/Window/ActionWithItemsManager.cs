/*
 * Drives the use, remove and split buttons from the current selection. Each Step works out which
 * actions are allowed and pushes the answer to the attached views; presses come back through the
 * callbacks given in AttachView. Use and split act at once, while removal waits for a yes/no
 * popup, with the chosen index and storage remembered in between.
 */
using Survival.Core;
using Survival.Ui;

namespace Survival.Inventory;

/// <summary>Use, split and throw away: the three actions on the selected stack.</summary>
public sealed class ActionWithItemsManager(
    SelectionManager selection,
    PutInPlayer putInPlayer,
    WindowsController windows,
    AudioPlayer audio,
    AddItemGroup addItem,
    PlayerBackpacksManager backpacks
) : IStepable
{
    private readonly SelectionManager _selection = selection;
    private readonly PutInPlayer _putInPlayer = putInPlayer;
    private readonly WindowsController _windows = windows;
    private readonly AudioPlayer _audio = audio;
    private readonly AddItemGroup _addItem = addItem;
    private readonly PlayerBackpacksManager _backpacks = backpacks;

    /// <summary>The attached views, by their own identity.</summary>
    private readonly Dictionary<ActionWithItemsView, ActionWithItemsView> _views = new(
        ReferenceEqualityComparer.Instance
    );
    private int _selectedIndex;
    private IStorage? _selectedStorage;

    /// <summary>Never set: the manager is stepped every frame, and does nothing with no view attached.</summary>
    public bool IsPaused { get; }
    private bool CanUse => _selection.Selected?.Thing is { } item && (item.IsEdible() || IsWearable(item));

    private bool CanRemove =>
        _selection.Selected?.Thing is { IsDesctructable: true } item
        && !IsBackpackWithItems(_selection.SelectedContainer?.Storage, _backpacks, item);

    private bool CanSplit => SplitTarget() is not null;

    /// <summary>
    /// Only a belt storage can give true. A backpack lying there with 3 items inside makes
    /// CanRemove false, so its contents are not thrown away with it.
    /// </summary>
    public static bool IsBackpackWithItems(IStorage? storage, PlayerBackpacksManager backpacks, Item? item) =>
        storage?.Uid == PlayerStorages.BeltUid
        && item is not null
        && backpacks.GetQuantityItemsInBackpack(item.Uid.Uid) > 0;

    public void AttachView(ActionWithItemsView view)
    {
        _views[view] = view;
        view.Listen(OnUse, OnRemove, OnSplit);
    }

    public void DetachView(ActionWithItemsView view)
    {
        _views.Remove(view);
        view.Unlisten();
    }

    public void Step()
    {
        foreach (var view in _views.Values)
            view.Set(CanUse, CanRemove, CanSplit);
    }

    public void OnUse()
    {
        // The item is kept in a local because consuming or moving the stack can change the
        // selected cell, and AfterUseItem is read after that.
        if (_selection.Selected?.Thing is not { } item)
            return;
        // Edible is tested first, so an item that is both edible and wearable is consumed.
        if (item.IsEdible())
            _selection.OnConsume();
        else if (IsWearable(item))
            _putInPlayer.Fire();
        if (item.AfterUseItem.Length == 0)
            return;
        _addItem.Fire(new AddItemData(item.AfterUseItem, 1) { Placement = "Inventory.AfterUse" });
        _selection.Redraw();
    }

    public void OnRemove()
    {
        // The popup answers later, when the selection may have moved; OnRemoveYes selects this
        // index and storage again before deleting.
        _selectedIndex = _selection.GetIndex();
        if (_selection.SelectedContainer?.Storage is not { } storage)
            return;
        _selectedStorage = storage;
        _windows
            .Window<YesNoPopupManager, YesNoPopupManager.Data>()
            .Fire(new() { Uid = "RemoveConstruction", OnYes = OnRemoveYes });
    }

    /// <summary>The selected cell keeps the larger half; the new half is a new stack, at full durability.</summary>
    public void OnSplit()
    {
        if (SplitTarget() is not { } target || _selection.Selected is not { } stack)
            return;
        // Integer division rounds the new half down: a stack of 7 puts 3 in the target and keeps
        // 4. The target is filled first because the next line reads its quantity as the amount to
        // take away.
        target.Set(stack.Thing, stack.Quantity / 2, 0);
        stack.Remove(target.Quantity);
        _selection.Redraw();
    }

    private static bool IsWearable(Item item) =>
        item.IsHandHeld() || item.IsClothing() || item.Kind == ThingClass.Backpack;

    private void OnRemoveYes()
    {
        _selection.Select(_selectedIndex, _selectedStorage!);
        _selection.OnRemove();
        _audio.Play("delete_item");
    }

    private Cell? SplitTarget()
    {
        // Two is the smallest stack that leaves at least one item on each side.
        if (_selection is not { Selected: { Thing: not null, Quantity: >= 2 }, SelectedContainer.Storage: var storage })
            return null;
        // A stack in any part of the large backpack gets its free cell from the first storage
        // there, others from their own storage. Null, when no cell is empty, turns off the split
        // button and makes OnSplit return.
        return Array.Find(
            (PlayerStorages.IsInventory(storage) ? _backpacks.GetFirstStorage() : storage).Cells,
            one => one.IsEmpty()
        );
    }
}
