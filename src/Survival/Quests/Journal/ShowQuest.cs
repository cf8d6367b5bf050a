/*
 * Takes a recipe name out of a quest's first end condition and opens the window where it can be
 * made: the station if the recipe needs one that is already built, otherwise the crafting window.
 * Each of the two ways remembers a recipe path and starts a countdown on the shared GameTimer, and
 * OnTimerEnd frees that way's slot again. ShowItemUse is a separate entry that finds a carried
 * item and selects it in the backpack.
 */
using Survival.Building;
using Survival.Core;
using Survival.Crafting;
using Survival.Interaction;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Quests;

/// <summary>Carries out a quest line's show button: opens the place where the quest's item is made.</summary>
public sealed class ShowQuest(
    PlayerBackpacksManager backpacks,
    WindowsController windows,
    GameTimer timer,
    StationManager stationManager,
    Stations stations,
    ExtraSettings settings,
    NewBuildProxyHelper raftParts,
    SelectionManager selection
) : IDisposable
{
    private readonly List<IDisposable> _subscriptions = [];

    // The interface paths of the recipe last shown in the crafting window and in a station.
    private string _lastSelectedRecipe = "";
    private string _lastSelectedStationRecipe = "";
    /// <summary>
    /// Zero means that no countdown runs for this way of showing; only then is a new path stored
    /// and a new countdown started.
    /// </summary>
    private int _timerRecipeId;
    private int _timerStationRecipe;

    public static bool IsButtonShowForQuest(FullInfoQuest quest) =>
        quest.DbValue.Type is ModernQuestType.Builder or ModernQuestType.MasterResources;

    public void OnShow(FullInfoQuest quest)
    {
        // The third part of the event's name is the recipe, so "Main.Craft.Rope" gives "Rope". A
        // quest without conditions, or an event of fewer than three parts, opens nothing.
        if (quest.DbValue.EndConditions.FirstOrDefault()?.Event.Split('.') is not [_, _, var recipe, ..])
            return;
        if (quest.DbValue.Type == ModernQuestType.MasterResources)
        {
            string station = stations.GetStationWithRecipe(recipe);
            // Without the built station a MasterResources quest falls through to the crafting
            // window below.
            if (raftParts.IsItemAlreadyBuilded(station))
            {
                ShowInStation(station, recipe);
                return;
            }
        }
        if (quest.DbValue.Type is ModernQuestType.MasterResources or ModernQuestType.Builder)
            ShowInCrafting(recipe);
    }

    /// <summary>Opens the backpack with the item's first cell selected; does nothing when the player carries none.</summary>
    public void ShowItemUse(string item)
    {
        var carried = backpacks.GetLargeBackpack().Storage;
        // A composite backpack is searched container by container, because the index found is a
        // position inside one container and must reach Select together with that same container.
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
    private void Listen(EndGameTimer timerEnded) => _subscriptions.AddRange([timerEnded.Subscribe(OnTimerEnd)]);

    private void ShowInStation(string station, string recipe)
    {
        stationManager.Open(station, recipe);
        if (_timerStationRecipe == 0)
            (_lastSelectedStationRecipe, _timerStationRecipe) = (
                $"Main.CraftUpgradable.{recipe}Recipe",
                StartCountdown()
            );
    }

    private void ShowInCrafting(string recipe)
    {
        windows.Window<CraftingStudiedManager, CraftingStudiedManager.CraftOpenValue>().Fire(new(null, recipe));
        if (_timerRecipeId == 0)
            (_lastSelectedRecipe, _timerRecipeId) = ($"Main.Craft.{recipe}", StartCountdown());
    }

    private int StartCountdown() => timer.Start(settings.TimeFlashSelectedItemInShowQuest, false, false);

    private void OnTimerEnd(int id)
    {
        // The timer signal carries the id of whichever timer ended, so each slot is cleared only
        // by its own id.
        if (id == _timerRecipeId)
            _timerRecipeId = 0;
        if (id == _timerStationRecipe)
            _timerStationRecipe = 0;
    }

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}
