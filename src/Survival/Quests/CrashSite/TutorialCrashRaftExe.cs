using Survival.Building;
using Survival.Core;
using Survival.Player;
using Survival.Route;

namespace Survival.Quests;

/// <summary>Keeps the player at the crash site, without a raft, for as long as the opening lasts.</summary>
public sealed class TutorialCrashRaftExe(
    MapLocationEnter mapLocationEnter,
    INewBuild newBuild,
    MapLocationExit mapLocationExit,
    MovementController movementController,
    IFlightBrakeChecker flightBrakeChecker
) : ITutorialExe
{
    public const string NAME = "CrashRaft";

    private static readonly Vector3 OnDeck = new(0, 1.5f, 0);

    public string Quest => NAME;

    public void StartQuest()
    {
        mapLocationEnter.Fire(StoryLocations.Start);
        newBuild.Show(false);
    }

    public void EndQuest()
    {
        mapLocationExit.Fire();
        newBuild.Show(true);
        movementController.StopMoving(false);
        movementController.SetLocalPosition(OnDeck);
        flightBrakeChecker.StopCheck();
    }
}

/// <summary>Breaking through the barricade, which needs no script.</summary>
public sealed class TutorialBreakWallExe : ITutorialExe
{
    public string Quest => "BreakWall";

    public void StartQuest() { }

    public void EndQuest() { }
}
