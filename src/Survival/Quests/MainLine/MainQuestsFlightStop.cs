using Survival.Core;

namespace Survival.Quests;

/// <summary>Stopping the raft: the hint on the drive button is asked for again and again until it is pressed.</summary>
public sealed class MainQuestsFlightStop(StatisticsAdd statistics) : QuestExe("FlightStop"), ITickable
{
    private const float PeriodSeconds = 1.5f;

    private float _nextReport;

    public void Tick()
    {
        if (!IsRunning || Time.RealTime < _nextReport)
            return;
        _nextReport = Time.RealTime + PeriodSeconds;
        statistics.Fire("show.flight.button", 1);
    }
}
