/*
 * Shows the current interaction object's items in a drop-container panel and settles the step with
 * one button. Attach copies the manager's item list into a temporary storage, and Listen picks the
 * button's action by the step's rule. Both actions only send a request signal; the step is
 * reported to InteractionManager in the request's callback, which then goes back. The storage
 * filled by Attach is what both actions read, so Attach has to come before the button is used.
 */
using Survival.Core;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Interaction;

/// <summary>The backpack panel in which an interaction object hands its items over, or asks for them.</summary>
public sealed class SomebodyGiveYouItemManager : IBackpack
{
    private readonly UIDropContainerPanel _view;
    private readonly LocalizationManager _localization;
    private readonly ScreenStateChange _stateChange;
    private readonly AddItemGroup _addItemGroup;
    private readonly OnBack _onBack;
    private readonly InteractionManager _interactionManager;
    private readonly Items _itemsDb;
    private readonly PlayerBackpacksManager _backpacks;
    private readonly TryRemoveItems _removeItems;
    private Dictionary<string, int> _items = [];
    private Storage _storage = new(new() { Uid = "" });

    public SomebodyGiveYouItemManager(
        UIDropContainerPanel view,
        LocalizationManager localization,
        ScreenStateChange stateChange,
        AddItemGroup addItemGroup,
        OnBack onBack,
        InteractionManager interactionManager,
        Items itemsDb,
        PlayerBackpacksManager backpacks,
        TryRemoveItems removeItems
    )
    {
        (_view, _localization, _stateChange, _addItemGroup, _onBack) = (
            view,
            localization,
            stateChange,
            addItemGroup,
            onBack
        );
        (_interactionManager, _itemsDb, _backpacks, _removeItems) = (
            interactionManager,
            itemsDb,
            backpacks,
            removeItems
        );
    }

    public string Uid => "ItemGiver";

    // The items are taken from where the check counted them, the chests included: taken from the backpack and belt
    // alone, a list the player keeps in a chest would pass the check and cost him nothing.
    private StackContainer Backpack => _backpacks.GetLargeBackpackWithChests();

    public void Attach(Transform parent)
    {
        _view.Attach(parent);
        _items = _interactionManager.Items;
        _storage = new Storage(new() { Uid = "", Size = _items.Count });
        // Zip pairs cells with entries in order and stops at the shorter side: Log 3 and Rope 1
        // fill two cells. An uid missing from the item table leaves its cell without a thing but
        // still with the amount, which is why later code tests Thing for null.
        foreach (var (cell, (uid, amount)) in _storage.Cells.Zip(_items))
            cell.Set(_itemsDb.Contains(uid) ? _itemsDb.Get(uid) : null, amount);
        _view.Set(_storage);
        _view.ShowVideoButton(false);
        Refresh();
    }

    /// <summary>
    /// The rule is read once here, so the button keeps its action until the next Listen. Only Take
    /// asks the player for items; every other rule, and no current step at all, leads to GiveAll.
    /// </summary>
    public void Listen()
    {
        _view.SetParameters(_localization.Get(_interactionManager.CurrentObject?.Uid ?? "", "Name"));
        var step = _interactionManager.GetCurrentEvent();
        bool takes = step?.Rule == InteractionRules.Take;
        _view.Listen(
            takes ? TakeAll : GiveAll,
            null,
            null,
            null,
            null,
            null,
            step?.ButtonKey ?? "",
            takes ? "ContainerOpened.Description4" : "ContainerOpened.Description3"
        );
    }

    public void Unlisten() => _view.Unlisten();

    public void Detach() => _view.Detach();

    public void Refresh() => _view.Refresh();

    /// <summary>
    /// Removes nothing itself: it describes the cells as ingredients and leaves the rest to
    /// OnEnough, which the check calls back.
    /// </summary>
    private void TakeAll() =>
        _removeItems.Fire(
            new IngredientData
            {
                Ingredients =
                [
                    .. _storage.Cells.Select(cell => new Ingredient
                    {
                        Item = cell.Thing,
                        Thing = cell.Thing?.Uid ?? default,
                        Amount = cell.Quantity,
                    }),
                ],
                OnEnough = OnEnough,
                Placement = "buy.ingridients.questObject",
            }
        );

    /// <summary>
    /// The step is reported before the items leave the backpack. The storage is cleared only after
    /// the loop, because the loop reads from its cells what to remove.
    /// </summary>
    private void OnEnough()
    {
        _interactionManager.ObjectTakeItem();
        foreach (var cell in _storage.Cells)
            if (cell.Thing is { } item)
                Backpack.Remove(item.Uid, cell.Quantity);
        _storage.Clear(true);
        _onBack.Fire();
    }

    /// <summary>
    /// Cells without a thing are left out of the request. The step is completed in the callback,
    /// not when the button is pressed.
    /// </summary>
    private void GiveAll() =>
        _addItemGroup.Fire(
            new AddItemData([.. _storage.Cells.Where(cell => cell.Thing is not null)])
            {
                Placement = "GiveYouItems." + _storage.Uid,
                // What does not fit goes to the mail: else the step would be done and the rest lost.
                IfNotEnoughPlaceThenSendToMail = true,
                OnSpaceEnough = _ =>
                {
                    _interactionManager.ObjectGiveItem();
                    _onBack.Fire();
                    _stateChange.Fire(ScreenState.None);
                },
            }
        );
}
