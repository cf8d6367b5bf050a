namespace Survival.Quests;

/// <summary>Carries out a quest line's show button: opens the place where the quest's item is made.</summary>
public sealed class ShowQuest(WindowsController windows, StationManager stationManager, Stations stations, NewBuildProxyHelper raftParts)
{
    public static bool IsButtonShowForQuest(FullInfoQuest quest) => quest.DbValue.Type is ModernQuestType.Builder or ModernQuestType.MasterResources;

    public void OnShow(FullInfoQuest quest)
    {
        if (!IsButtonShowForQuest(quest) || quest.DbValue.EndConditions.FirstOrDefault()?.Event.Split('.') is not [_, _, var recipe, ..])
            return;

        string station = quest.DbValue.Type == ModernQuestType.MasterResources ? stations.GetStationWithRecipe(recipe) : "";
        if (station.Length > 0 && raftParts.IsItemAlreadyBuilded(station))
            stationManager.Open(station, recipe);
        else // What is made in a station that is not built yet begins with building that station.
            windows.Window<CraftingStudiedManager, CraftingStudiedManager.CraftOpenValue>().Fire(new(null, station.Length > 0 ? station : recipe));
    }
}
