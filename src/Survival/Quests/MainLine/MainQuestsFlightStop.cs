using Survival.Core;

namespace Survival.Quests;

/// <summary>Stopping the raft: the hint on the drive button is asked for again and again until it is pressed.</summary>
public sealed class MainQuestsFlightStop(StatisticsAdd statisticsAdd) : ITutorialExe, ITickable
{
    private const float PeriodSeconds = 1.5f;

    private bool _isQuestStart;
    private float _pauseTime;

    public string Quest => "FlightStop";

    public void StartQuest() => _isQuestStart = true;

    public void EndQuest() => _isQuestStart = false;

    public void Tick()
    {
        if (!_isQuestStart || Time.RealTime < _pauseTime)
            return;
        _pauseTime = Time.RealTime + PeriodSeconds;
        statisticsAdd.Fire("show.flight.button", 1);
    }
}
