/*
 * Starting the quest switches flight on, zeroes the raft's angle, shifts the raft and reports the
 * take-off to the statistics; ending it does nothing.
 */
using Survival.Core;
using Survival.Route;

namespace Survival.Quests;

/// <summary>Puts the player's own raft into flight once the start location is left behind.</summary>
public sealed class TutorialTakeOffExe(StatisticsAdd statisticsAdd, FlyView flyView, TileGenerator generator)
    : ITutorialExe
{
    private readonly StatisticsAdd _statisticsAdd = statisticsAdd;
    private readonly FlyView _flyView = flyView;
    private readonly TileGenerator _generator = generator;

    public string Quest => "TakeOff";

    public void StartQuest()
    {
        FlyManager.IsFly = true;
        _flyView.Angle = 0;
        // X and Y are kept; a cell size of 200 would put Z at -100.
        _flyView.Position = _flyView.Position with { Z = -_generator.CellSize / 2 };
        _statisticsAdd.Fire("takeoff.end", 1);
    }

    public void EndQuest() { }
}
