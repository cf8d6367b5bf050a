using Survival.Core;
using Survival.Crafting;

namespace Survival.Quests;

/// <summary>Making water. It also tells the hints whether any quest's station opened empty or finished.</summary>
public sealed class TutorialWaterCatcherLookAtExe : AbstractExeWithLookAtStation, IDisposable
{
    private const long Empty = 1;
    private const long Ready = 3;

    private readonly StationManager _stationManager;
    private readonly StatisticsHappened _statisticsHappened;
    private readonly IDisposable _listening;

    public TutorialWaterCatcherLookAtExe(
        QuestGuide guide,
        StationManager stationManager,
        StatisticsHappened statisticsHappened
    )
        : base(guide)
    {
        (_stationManager, _statisticsHappened) = (stationManager, statisticsHappened);
        _listening = _statisticsHappened.Subscribe(OnStatistics);
    }

    public override string Quest => "MakeWater";

    public override string AlertKey => "Tutorial.6";

    public override void StartQuest()
    {
        base.StartQuest();
        LookAtStation("RainCatcher", Raise(FindStation("RainCatcher")), 1);
    }

    /// <summary>
    /// The view is turned to a point 1.88 over the catcher's foot, but this raft's catcher stands lower: from beside
    /// it the view went up to the sky over its canopy, under "look at the rain catcher and press E", and E did nothing.
    /// The point stays within the catcher's drawn height, on its barrel and canopy.
    /// </summary>
    private static float Raise(SceneObject? catcher)
    {
        const float Raised = 1.88f,
            OnItsBody = 0.6f;
        if (catcher?.GetAllInChildren<MeshRenderer>() is not [var first, ..] parts)
            return Raised;
        var top = parts.Max(part => part.Bounds.Max.Y);
        return MathF.Min(Raised, (top - catcher.Transform.Position.Y) * OnItsBody);
    }

    public void Dispose() => _listening.Dispose();

    private static string QuestStation =>
        QuestsChecker.IsQuestRun("MakeWater") ? "RainCatcher"
        : QuestsChecker.IsQuestRun("CookMeat") ? "MeatDryer"
        : QuestsChecker.IsQuestRun("MakeLeather") ? "LeatherTable"
        : "";

    private void OnStatistics(string key, int amount)
    {
        string station = QuestStation;
        if (key != "station." + station + ".open" && key != "Station.ResetRecipe")
            return;
        long status = Status(station);
        if (status == Ready)
            _statisticsHappened.Fire("full.station.open", 1);
        else if (status == Empty)
            _statisticsHappened.Fire("empty.station.open", 1);
    }

    /// <summary>A station not on the raft counts as empty; so does one without its saved status.</summary>
    private long Status(string station)
    {
        if (FindStation(station) is not { } placed)
            return Empty;
        var uid = placed.GetInChildren<UIStationComponent>()?._uid;
        var instance = _stationManager.FindInstance(uid);
        return instance?.Data.FirstOrDefault(entry => entry.Key == "MainStatus")?.Value ?? Empty;
    }
}
