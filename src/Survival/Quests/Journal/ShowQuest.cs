using Survival.Building;
using Survival.Core;
using Survival.Crafting;
using Survival.Interaction;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Quests;

/// <summary>Carries out a quest line's show button: opens the place where the quest's item is made.</summary>
public sealed class ShowQuest(
    WindowsController windows,
    StationManager stationManager,
    Stations stations,
    NewBuildProxyHelper raftParts,
    PlayerBackpacksManager backpacks,
    SelectionManager selection,
    GameTimer timer,
    ExtraSettings settings
) : Subscriber
{
    private int _timerRecipeId;
    private int _timerStationRecipe;

    /// <summary>The interface path of the recipe last shown in the crafting window.</summary>
    public string LastSelectedRecipe { get; private set; } = "";

    /// <summary>The interface path of the recipe last shown in a station.</summary>
    public string LastSelectedStationRecipe { get; private set; } = "";

    public static bool IsButtonShowForQuest(FullInfoQuest quest) =>
        quest.DbValue.Type is ModernQuestType.Builder or ModernQuestType.MasterResources;

    public void OnShow(FullInfoQuest quest)
    {
        if (
            !IsButtonShowForQuest(quest)
            || quest.DbValue.EndConditions.FirstOrDefault()?.Event.Split('.') is not [_, _, var recipe, ..]
        )
            return;

        string station =
            quest.DbValue.Type == ModernQuestType.MasterResources ? stations.GetStationWithRecipe(recipe) : "";
        if (station.Length > 0 && raftParts.IsItemAlreadyBuilded(station))
            ShowInStation(station, recipe);
        else
            ShowInCrafting(recipe);
    }

    /// <summary>Opens the backpack with the item's first cell selected; does nothing when the player carries none.</summary>
    public void ShowItemUse(string item)
    {
        var carried = backpacks.GetLargeBackpack().Storage;
        foreach (var storage in carried is SuperStorage composite ? composite.Containers : [carried])
        {
            int index = Array.FindIndex(storage.Cells, cell => cell.Contains(item));
            if (index < 0)
                continue;
            windows.Open<BackpackManager, string>(InventoryInfoManagerNEW.PanelUid);
            selection.Select(index, storage);
            return;
        }
    }

    [Inject]
    private void Listen(EndGameTimer timerEnded) => Keep(timerEnded.Subscribe(OnTimerEnd));

    private void ShowInStation(string station, string recipe)
    {
        stationManager.Open(station, recipe);
        if (_timerStationRecipe == 0)
            (LastSelectedStationRecipe, _timerStationRecipe) = (
                $"Main.CraftUpgradable.{recipe}Recipe",
                StartCountdown()
            );
    }

    private void ShowInCrafting(string recipe)
    {
        windows.Window<CraftingStudiedManager, CraftingStudiedManager.CraftOpenValue>().Fire(new(null, recipe));
        if (_timerRecipeId == 0)
            (LastSelectedRecipe, _timerRecipeId) = ($"Main.Craft.{recipe}", StartCountdown());
    }

    private int StartCountdown() => timer.Start(settings.TimeFlashSelectedItemInShowQuest, false, false);

    private void OnTimerEnd(int id)
    {
        if (id == _timerRecipeId)
            _timerRecipeId = 0;
        if (id == _timerStationRecipe)
            _timerStationRecipe = 0;
    }
}
