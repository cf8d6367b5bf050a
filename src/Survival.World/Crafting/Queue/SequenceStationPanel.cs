using Survival.Core;
using Survival.Interaction;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>The selected recipe with its start button, over the station's queue.</summary>
public sealed class SequenceStationPanel : AbstractPanel
{
    private readonly Widget _noRecipe = RecipeCard.Placeholder().Grow();
    private readonly RecipeCard _card = new();
    private readonly Label _duration = Labels.Number();
    private readonly UISimpleButton _back = Buttons.Icon(Icons.ArrowLeft).Named("ResetRecipe");
    private readonly UISimpleButton _cook = Buttons
        .Primary("Station.Start", Icons.Craft)
        .With(new InteractableComponent("StartButton"));
    private readonly Label _allBusy = Labels.Muted("Station.AllCellsBusy");
    private readonly Widget _recipe;
    private readonly Row _queue = new Row(Gap.Medium).Aligned(Align.Start).Justified(Align.Center);
    private readonly List<SequenceStationSlot> _slots = [];
    private readonly InventoryFullHint _inventoryFull = new();
    private Action<int>? _onCell;
    private Action? _onBuyCell;

    public SequenceStationPanel()
    {
        _recipe = new Column
        {
            _card.Grow(),
            new Row(Gap.Medium) { _back, new Spacer(), Parts.IconText(Icons.Clock, _duration), _allBusy, _cook },
        }.Grow();
        Add(new Column { Parts.Card(_noRecipe, _recipe).Grow().With(_inventoryFull), Parts.Well(_queue) });
    }

    public void Listen(Action onCook, Action onBack, Action<int> onCell, Action onBuyCell)
    {
        _cook.Listen(onCook);
        _back.Listen(onBack);
        (_onCell, _onBuyCell) = (onCell, onBuyCell);
    }

    public override void Unlisten()
    {
        _recipe.UnlistenControls();
        (_onCell, _onBuyCell) = (null, null);
    }

    public void ShowNoRecipe() => (_noRecipe.Visible, _recipe.Visible) = (true, false);

    public void ShowRecipe(
        Ingredient product,
        Ingredient[] price,
        StackContainer owned,
        int seconds,
        bool isAllBusy,
        bool canGoBack
    )
    {
        (_noRecipe.Visible, _recipe.Visible) = (false, true);
        _card.Set(product, price, owned);
        // Start still answers when something is short, with the offer of what is missing; it only looks ready to
        // go once everything is there, for its bright face over a red "0/1" read as a start that would work.
        _cook.Look = Array.Exists(price, ingredient => owned.Count(ingredient.Thing) < ingredient.Amount)
            ? ButtonLook.Plain
            : ButtonLook.Primary;
        _duration.Text = TimeUtil.GetHMS(seconds);
        (_allBusy.Visible, _cook.Visible, _back.Visible) = (isAllBusy, !isAllBusy, canGoBack);
    }

    /// <summary>Draws the queue, the main cell first.</summary>
    public void ShowCells(
        string station,
        IReadOnlyList<SequenceStationOrdinarySlotData> cells,
        int secondsLeft,
        int duration,
        bool canBuyCells
    )
    {
        while (_slots.Count < cells.Count)
        {
            var index = _slots.Count + SequenceOrders.MainCell;
            SequenceStationSlot slot =
                index == SequenceOrders.MainCell
                    ? new SequenceStationMainSlot(() => _onCell?.Invoke(index), () => _onBuyCell?.Invoke())
                    : new SequenceStationOrdinarySlot(() => _onCell?.Invoke(index), () => _onBuyCell?.Invoke());
            _slots.Add(slot.Named($"Slot{_slots.Count}").Do(_queue.Add));
        }
        var firstLocked = cells.TakeWhile(cell => cell.State != SequenceStationCellState.Disabled).Count();
        for (var i = 0; i < cells.Count; i++)
            _slots[i].Set(station, cells[i], canBuy: canBuyCells && i == firstLocked);
        _slots[0].SetTimer(secondsLeft, duration);
    }

    /// <summary>The take-item hint of the cell the product was taken from.</summary>
    public void ShowTaken(int index, SequenceStationOrdinarySlotData product) =>
        _slots[index - SequenceOrders.MainCell].ShowTakeItemHint(product.Count, product.Icon);

    public void ShowInventoryFull() => _inventoryFull.Show();
}
