/*
 * Fires named statistics when stations and recipes are opened, used and emptied, and decides two
 * quest favours: a free speed-up and a free fish recipe. Both favours read one set of station
 * names, so recording a free speed-up for the campfire also ends its free recipe.
 */
using Survival.Core;
using Survival.Inventory;

namespace Survival.Crafting;

/// <summary>Turns what happens at stations into the statistics that quests count.</summary>
public sealed class QuestStationsHelper(StatisticsHappened happened, StatisticsInc count)
{
    /// <summary>
    /// Kept in memory only; nothing here saves it.
    /// </summary>
    private readonly HashSet<string> _freeSpeedUpsUsed = [];

    public void OpenRecipe(string recipeUid)
    {
        ResetRecipe();
        happened.Fire("station.recipe." + recipeUid, 1);
    }

    public void ResetRecipe() => happened.Fire("Station.ResetRecipe", 1);

    public void OpenStation(string name) => count.Fire($"station.{name}.open");

    public void CloseStation() => count.Fire("interface.station.exit");

    public void Cook(string stationName, string recipe) => count.Fire($"{stationName}.cook.{recipe}");

    public void RecipeProgress(string item, bool isDone) =>
        happened.Fire($"station.{item}.{(isDone ? "done" : "inProgress")}", 1);

    public void TakeReady(string stationName, string recipe) => count.Fire($"{stationName}.Take.{recipe}");

    public bool IsFreeSpeedUp(string stationName) =>
        StoryProgress.IsQuestRun(stationName) && !_freeSpeedUpsUsed.Contains(stationName);

    public void FreeSpeedUpDone(string stationName) => _freeSpeedUpsUsed.Add(stationName);

    /// <summary>The event quest's fried fish costs nothing.</summary>
    public StationRecipe? GetFreeRecipe(string stationName, StationRecipe? recipe)
    {
        if (
            stationName != "Campfire"
            || recipe?.Uid != "FishFried1"
            || !StoryProgress.IsQuestRun("EventQuest.Campfire")
            || _freeSpeedUpsUsed.Contains(stationName)
        )
            return null;
        // The caller gets a clone with the first two consumed lines at 0; a third line would keep
        // its amount. This relies on Clone copying the lines themselves, or the station's own
        // recipe would become free.
        var free = recipe.Clone();
        foreach (var line in free.Consume.Take(2))
            line.Amount = 0;
        return free;
    }
}
