using Survival.Core;
using Survival.Crafting;

namespace Survival.Quests;

/// <summary>Making water. It also tells the hints whether any quest's station opened empty or finished.</summary>
public sealed class TutorialWaterCatcherLookAtExe(
    QuestGuide guide,
    StationManager stations,
    StatisticsHappened happened
) : AbstractExeWithLookAtStation("MakeWater", "Tutorial.6", guide, "RainCatcher", height: 1.88f, seconds: 1)
{
    private const long Empty = 1;
    private const long Ready = 3;

    private static string QuestStation =>
        QuestsChecker.IsQuestRun("MakeWater") ? "RainCatcher"
        : QuestsChecker.IsQuestRun("CookMeat") ? "MeatDryer"
        : QuestsChecker.IsQuestRun("MakeLeather") ? "LeatherTable"
        : "";

    [Inject]
    private void Listen() => Keep(happened.Subscribe(OnStatistics));

    private void OnStatistics(string key, int amount)
    {
        if (key != "Station.ResetRecipe" && !(key.StartsWith("station.") && key == $"station.{QuestStation}.open"))
            return;
        long status = Status(QuestStation);
        if (status is Empty or Ready)
            happened.Fire(status == Ready ? "full.station.open" : "empty.station.open", 1);
    }

    private long Status(string station)
    {
        var uid = Guide.FindStation(station)?.GetInChildren<UIStationComponent>()?._uid;
        var instance = stations.FindInstance(uid);
        return instance?.Data.FirstOrDefault(entry => entry.Key == "MainStatus")?.Value ?? Empty;
    }
}
