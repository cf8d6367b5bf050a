using Survival.Core;
using Survival.Route;

namespace Survival.Quests;

/// <summary>Puts the player's own raft into flight once the start location is left behind.</summary>
public sealed class TutorialTakeOffExe(StatisticsAdd statistics, FlyView raft, TileGenerator tiles)
    : QuestExe("TakeOff")
{
    protected override void OnStart()
    {
        FlyManager.IsFly = true;
        raft.Angle = 0;
        raft.Position = raft.Position with { Z = -tiles.CellSize / 2 };
        statistics.Fire("takeoff.end", 1);
    }
}
