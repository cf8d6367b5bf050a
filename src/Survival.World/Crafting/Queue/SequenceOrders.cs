using Survival.Core;
using Survival.Inventory;
using Survival.Services;
using Survival.Ui;
using static Survival.Crafting.SequenceStationCellState;

namespace Survival.Crafting;

/// <summary>Moves items between the player and the current sequence station: paying for orders, refunds and products.</summary>
public sealed class SequenceOrders(
    ISequenceStationManager queue,
    PlayerBackpacksManager backpacks,
    ExtraSettings settings,
    TryRemoveItems check,
    AddItemGroup addItem,
    ContainersProxy spending,
    ProcessesManager processes,
    ProcessesWindowsStarter limit,
    QuestStationsHelper quests,
    VavizavidIvur analytics,
    AlertsShow alerts,
    BackpacksOfferNeed backpackOffer
)
{
    public const int MainCell = -1;

    public SequenceStationOrdinarySlotData CellAt(int index) =>
        index == MainCell ? new(queue.GetMainCellState(), queue.GetMainCellRecipe()) : queue.GetOrdinaryCells()[index];

    /// <summary>What an order asks the player to hold: nothing at a station that cooks for free.</summary>
    public Ingredient[] PriceOf(StationInstance station, StationRecipe recipe) =>
        recipe.RecipeType == StationRecipe.Type.Free || settings.FreeCookSequenceStations!.Contains(station.Name)
            ? []
            : ConsumeOf(station, recipe);

    /// <summary>What an order takes: even a station that cooks for free uses up what the player does hold.</summary>
    private Ingredient[] TakenBy(StationInstance station, StationRecipe recipe) =>
        recipe.RecipeType == StationRecipe.Type.Free ? [] : ConsumeOf(station, recipe);

    /// <summary>
    /// What cancelling an order gives back. A free recipe took nothing, so it returns nothing: handing its
    /// ingredients back would make them out of thin air.
    /// </summary>
    public Ingredient[] RefundOf(StationInstance station, StationRecipe recipe) =>
        recipe.RecipeType == StationRecipe.Type.Free || settings.FreeCookSequenceStations!.Contains(recipe.Uid)
            ? []
            : ConsumeOf(station, recipe);

    private Ingredient[] ConsumeOf(StationInstance station, StationRecipe recipe) =>
        (quests.GetFreeRecipe(station.Name, recipe) ?? recipe).Consume;

    /// <summary>Orders the selected recipe, if the ingredients and the limit of processes allow. A cell must be free.</summary>
    public void Place(StationInstance station, Action onPlaced)
    {
        if (queue.GetRecipe() is not { } recipe)
            return;
        if (recipe.RecipeType == StationRecipe.Type.Free)
        {
            Start();
            return;
        }
        check.Fire(
            new()
            {
                Ingredients = PriceOf(station, recipe),
                OnEnough = Start,
                Placement = "res_recipe_" + recipe.Uid,
                RecipeUid = recipe.Uid,
            }
        );

        void Start()
        {
            if (!station.HasWaitingOrder && limit.IsLimitProcesses())
            {
                limit.ShowWithRepeat(Start, recipe.Product.Thing.Uid);
                return;
            }
            // The check counts the chests too, so the chests pay their share; taking from the backpack alone
            // would let an order whose ingredients lie in a chest start for nothing.
            spending.RemoveItems(
                TakenBy(station, recipe),
                backpacks.GetLargeBackpackWithChests(),
                station.Name,
                recipe.Uid
            );
            station.Manufacture?.Recipe = recipe;
            queue.StartCookRecipe();
            processes.AddProcess(station);
            quests.Cook(station.Name, queue.GetMainCellRecipe()?.Uid ?? recipe.Uid);
            onPlaced();
        }
    }

    /// <summary>Gives the player a ready product, all of it or, when it does not fit, none.</summary>
    public bool Take(StationInstance station, int index)
    {
        if (CellAt(index) is not { State: Ready, Recipe.Product: var product })
            return false;
        if (!backpacks.GetLargeBackpack().IsEnoughSpace(product.Thing, product.Amount))
        {
            alerts.Fire("InventoryFull");
            backpackOffer.Fire(false);
            return false;
        }
        if (index == MainCell)
            queue.ResetIfReadyMainCell();
        else
            queue.ResetIfReadyOrdinaryCell(index);
        if (queue.GetMainCellState() == Ready)
            queue.ChangeMainAndOrdinary();
        if (queue.GetOrdinaryCells().SkipWhile(cell => cell.State != Ready).Any(cell => cell.State == Waiting))
            Tidy();
        addItem.Fire(new AddItemData(product.Thing.Uid, product.Amount) { Placement = "Station." + station.Name });
        station.OnCraft(product.Thing.Uid, product.Amount);
        quests.TakeReady(station.Name, product.Thing.Uid);
        analytics.OnCraftResources(product.Thing.Uid);
        return true;
    }

    /// <summary>Refunds a queued order, unless the queue has moved on since the player chose it.</summary>
    public void Cancel(StationInstance station, int index, StationRecipe recipe)
    {
        if (CellAt(index) is not { State: Waiting } cell || cell.Recipe != recipe)
            return;
        queue.ResetOrdinaryCell(index);
        Tidy();
        addItem.Fire(
            new AddItemData([.. RefundOf(station, recipe).Select(line => new ItemForAdd(line.Thing.Uid, line.Amount))])
            {
                Placement = "StationReturn." + station.Name,
                IfNotEnoughPlaceThenSendToMail = true,
                NoMessageOnScreen = true,
            }
        );
    }

    private void Tidy()
    {
        queue.SortOrdinaryCells(Ready);
        queue.SortOrdinaryCells(Waiting);
    }
}
