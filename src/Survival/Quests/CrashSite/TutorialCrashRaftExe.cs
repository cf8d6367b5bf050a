using Survival.Building;
using Survival.Core;
using Survival.Player;
using Survival.Route;

namespace Survival.Quests;

/// <summary>Keeps the player at the crash site, without a raft, for as long as the opening lasts.</summary>
public sealed class TutorialCrashRaftExe(
    MapLocationEnter enter,
    INewBuild raft,
    MapLocationExit exit,
    MovementController movement,
    IFlightBrakeChecker brake
) : QuestExe(NAME)
{
    public const string NAME = "CrashRaft";

    private static readonly Vector3 OnDeck = new(0, 1.5f, 0);

    protected override void OnStart()
    {
        enter.Fire(StoryLocations.Start);
        raft.Show(false);
    }

    protected override void OnEnd()
    {
        exit.Fire();
        raft.Show(true);
        movement.StopMoving(false);
        movement.SetLocalPosition(OnDeck);
        brake.StopCheck();
    }
}

/// <summary>Breaking through the barricade, which needs no script.</summary>
public sealed class TutorialBreakWallExe() : QuestExe("BreakWall");
