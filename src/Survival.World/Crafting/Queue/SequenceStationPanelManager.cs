using Survival.Core;
using Survival.Interaction;
using Survival.Inventory;
using Survival.Ui;
using static Survival.Crafting.SequenceStationCellState;

namespace Survival.Crafting;

/// <summary>The queue side of the station window: the selected recipe, the cells, and what a click on each does.</summary>
public sealed class SequenceStationPanelManager(
    SequenceStationPanel view,
    StationManager stations,
    ISequenceStationManager queue,
    SequenceOrders orders,
    SequenceSpeedUp speedUp,
    PlayerBackpacksManager backpacks,
    WindowsController windows,
    LocalizationManager localization,
    ExtraSettings settings,
    QuestStationsHelper quests,
    StationRecipeReset recipeReset,
    StationClose closed,
    AudioPlayer audio
) : BaseStationUpgradableManager(view, localization, windows), ICrafting, ITickable
{
    private bool _isOpen;
    private float _lastRefresh;

    public string Uid => StationKinds.Sequence;

    private bool IsTutorial =>
        !StoryProgress.TutorialDone || (Station.Name == "Campfire" && StoryProgress.IsQuestRun("Campfire"));
    private StationInstance Station => _instance ?? throw new InvalidOperationException("No station is open.");

    public void Attach(Transform parent)
    {
        _instance = stations.Current;
        queue.Init(Station);
        Station.Manufacture?.Recipe = null;
        queue.ListenOnChangeRecipe(SetRecipe);
        view.Attach(parent);
    }

    public void Detach() => view.Detach();

    public override void Listen()
    {
        base.Listen();
        _isOpen = true;
        view.Listen(OnCook, recipeReset.Fire, OnCell, () => OpenCell(null));
        quests.OpenStation(Station.Name);
        SetRecipe(queue.GetRecipe());
    }

    public void Unlisten()
    {
        _isOpen = false;
        view.Unlisten();
        closed.Fire();
    }

    public void Tick()
    {
        if (_isOpen && Time.RealTime - _lastRefresh >= 1)
            Refresh();
    }

    private void SetRecipe(StationRecipe? recipe)
    {
        if (recipe is not null && queue.IsMyRecipe(recipe))
            quests.OpenRecipe(recipe.Uid);
        else
            quests.ResetRecipe();
        Refresh();
    }

    private void Refresh()
    {
        _lastRefresh = Time.RealTime;
        queue.CheckEndCooking();
        if (queue.GetRecipe() is { } recipe && queue.IsMyRecipe(recipe))
            view.ShowRecipe(
                recipe.Product,
                orders.PriceOf(Station, recipe),
                backpacks.GetLargeBackpackWithChests(),
                (int)(recipe.Duration * GetCoef()),
                queue.IsMaxProductionInStation(),
                StoryProgress.TutorialDone
            );
        else
            view.ShowNoRecipe();
        var main = orders.CellAt(SequenceOrders.MainCell);
        view.ShowCells(
            Station.Name,
            [main, .. queue.GetOrdinaryCells()],
            queue.GetRemainingTime(),
            queue.GetMainCellDurationTime(),
            canBuyCells: !IsTutorial
        );
        if (main is { State: >= Waiting, Recipe: { } running })
            quests.RecipeProgress(running.Product.Thing.Uid, main.State == Ready);
    }

    private void OnCook()
    {
        if ((IsTutorial && queue.GetMainCellState() != Empty) || queue.IsMaxProductionInStation())
            return;
        if (queue.IsNoFreeCells())
            OpenCell(OnCook);
        else
            orders.Place(
                Station,
                () =>
                {
                    audio.Play("cook");
                    Refresh();
                }
            );
    }

    private void OnCell(int index)
    {
        if (orders.CellAt(index) is not { State: >= Waiting, Recipe: { } recipe } cell)
            return;
        if (cell.State == Ready)
            Take(index, cell);
        else if (index == SequenceOrders.MainCell)
            speedUp.Offer(Station, Refresh);
        else
            _windows
                .Window<CancelProductionWindowManager, CancelProductionWindowValue>()
                .Fire(
                    new(
                        cell.Icon,
                        () =>
                        {
                            orders.Cancel(Station, index, recipe);
                            Refresh();
                        }
                    )
                );
    }

    private void Take(int index, SequenceStationOrdinarySlotData cell)
    {
        if (orders.Take(Station, index))
            view.ShowTaken(index, cell);
        else
            view.ShowInventoryFull();
        Refresh();
    }

    private void OpenCell(Action? then)
    {
        var index = queue.GetFirstDisabledCellIndex();
        _windows
            .Window<VideoOrDublonsExtendedManager, VideoOrDublonsExtendedValue>()
            .Fire(
                new()
                {
                    WindowType = VideoOrDublonsTypeWindow.OpenStationCell,
                    WatchKey = $"{Station.Uid}.OpenCell.{index}",
                    MaxWatchVideo = settings.OpenStationCellVideoCount,
                    Cost = queue.GetCellExtendCost(index),
                    OnBuy = OnBought,
                    Analytics = Station.Name + "-buy_craft_cell",
                }
            );

        void OnBought()
        {
            queue.EnableNextOrdinaryCell();
            Refresh();
            then?.Invoke();
        }
    }
}
