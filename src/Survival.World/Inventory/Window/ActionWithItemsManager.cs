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
    /// <summary>The attached views, by their own identity.</summary>
    private readonly Dictionary<ActionWithItemsView, ActionWithItemsView> _views = new(
        ReferenceEqualityComparer.Instance
    );
    private int _selectedIndex;
    private IStorage? _selectedStorage;

    /// <summary>Never set: the manager is stepped every frame, and does nothing with no view attached.</summary>
    public bool IsPaused { get; }
    private bool CanUse => selection.Selected?.Thing is { } item && (item.IsEdible() || IsWearable(item));

    private bool CanRemove =>
        selection is { Selected.Thing: { IsDesctructable: true } item, SelectedContainer: { } view }
        && !IsBackpackWithItems(view.Storage, backpacks, item);

    private bool CanSplit => SplitTarget() is not null;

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
            view.Set(selection.Selected?.Thing, CanUse, CanRemove, CanSplit);
    }

    public void OnUse()
    {
        if (selection.Selected?.Thing is not { } item)
            return;
        if (item.IsEdible())
            selection.OnConsume();
        else if (IsWearable(item))
            putInPlayer.Fire();
        if (item.AfterUseItem.Length == 0)
            return;
        addItem.Fire(new AddItemData(item.AfterUseItem, 1) { Placement = "Inventory.AfterUse" });
        selection.Redraw();
    }

    public void OnRemove()
    {
        _selectedIndex = selection.GetIndex();
        if (selection.SelectedContainer?.Storage is not { } storage)
            return;
        _selectedStorage = storage;
        windows
            .Window<YesNoPopupManager, YesNoPopupManager.Data>()
            .Fire(new() { Uid = "RemoveConstruction", OnYes = OnRemoveYes });
    }

    /// <summary>The selected cell keeps the larger half; the new half is a new stack, at full durability.</summary>
    public void OnSplit()
    {
        if (SplitTarget() is not { } target || selection.Selected is not { } stack)
            return;
        target.Set(stack.Thing, stack.Quantity / 2, 0);
        stack.Remove(target.Quantity);
        selection.Redraw();
    }

    private static bool IsWearable(Item item) =>
        item.IsHandHeld() || item.IsClothing() || item.Kind == ThingClass.Backpack;

    private void OnRemoveYes()
    {
        selection.Select(_selectedIndex, _selectedStorage!);
        selection.OnRemove();
        audio.Play("delete_item");
    }

    private Cell? SplitTarget()
    {
        if (selection is not { Selected: { Thing: not null, Quantity: >= 2 }, SelectedContainer.Storage: var storage })
            return null;
        return Array.Find(
            (PlayerStorages.IsInventory(storage) ? backpacks.GetFirstStorage() : storage).Cells,
            one => one.IsEmpty()
        );
    }
}
