using Survival.Core;
using Survival.Locations;

namespace Survival.Quests;

/// <summary>Makes the ruin of a base building appear when its repair quest needs it.</summary>
public sealed class BaseRuins(IBaseBuildingsManager buildings, RestoreBaseBuilding restore, StatisticsHappened happened)
{
    public IBaseBuildingsManager Buildings => buildings;

    public SceneObject? Find(string uid) =>
        buildings.Components?.FirstOrDefault(building => !building.IsDestroyed && building.Uid == uid)?.SceneObject;

    /// <summary>Whether the base stands in the scene now, rather than only having stood there earlier in the run.</summary>
    public bool IsStanding => buildings.Components?.Exists(building => !building.IsDestroyed) == true;

    public void Reveal(string uid)
    {
        // A repair is saved a moment before its quest hears of it; restoring then would ruin the building again
        // (back to level 0 on the next load), so the repair is told to the quest instead.
        if (!buildings.IsRemoved(uid) && buildings.GetBuildingLevel(uid) > 0)
            happened.Fire("repair." + uid, 1);
        else
            restore.Fire(uid);
    }
}

/// <summary>A repair quest that also marks its ruin and turns the camera to it whenever the base appears.</summary>
public abstract class MainQuestsExeWithLookAtBuilding(
    string quest,
    string objectForFind,
    string building,
    FinderInteractionObjects finder,
    BaseRuins ruins,
    QuestGuide guide,
    float height = 1.25f,
    float seconds = 1.25f
) : MainQuestsExeWithObjectEnable(quest, objectForFind, finder)
{
    protected override void OnStart()
    {
        base.OnStart();
        ruins.Buildings.ListenBaseBuildingComponents(OnAppear);
    }

    protected override void OnEnd()
    {
        base.OnEnd();
        ruins.Buildings.UnlistenBaseBuildingComponents(OnAppear);
    }

    /// <summary>The base building with that uid, or null while the base is not loaded.</summary>
    public SceneObject? FindStation(string uid) => ruins.Find(uid);

    /// <summary>Turns the camera to a point above the building, and gives the building, or null when it is not there.</summary>
    public SceneObject? LookAtBuilding(string uid, float shiftFromCenter, float time) =>
        guide.LookAt(FindStation(uid), uid, shiftFromCenter, time);

    private void OnAppear(List<BaseBuildingComponent> components)
    {
        ruins.Reveal(building);
        // The list is told again when the quest starts far from the base, which has been left since: there is
        // nothing there to look at, and the turn comes when the base is entered again.
        if (ruins.IsStanding)
            LookAtBuilding(building, height, seconds);
    }
}

/// <summary>Repairing the workbench.</summary>
public sealed class MainQuestsRepairWorkbench(FinderInteractionObjects finder, BaseRuins ruins, QuestGuide guide)
    : MainQuestsExeWithLookAtBuilding("RepairWorkbench", "Workbench1", "Workbench1", finder, ruins, guide);

/// <summary>Repairing the watchtower, which opens the global map.</summary>
public sealed class MainQuestsRepairWatchtower(FinderInteractionObjects finder, BaseRuins ruins, QuestGuide guide)
    : MainQuestsExeWithLookAtBuilding(
        "RepairWatchtower",
        "Watchtower",
        "Watchtower",
        finder,
        ruins,
        guide,
        height: 1.5f,
        seconds: 2
    );

/// <summary>Repairing the warehouse.</summary>
public sealed class MainQuestsRepairWarehouse(
    FinderInteractionObjects finder,
    BaseRuins ruins,
    QuestGuide guide,
    AddFlyFingerToLongUnlock finger
) : MainQuestsExeWithLookAtBuilding("RepairWarehouse", "Warehouse", Building, finder, ruins, guide)
{
    public const string Building = "Warehouse1";

    protected override void OnStart()
    {
        base.OnStart();
        finger.Start(true, Building);
    }

    protected override void OnEnd()
    {
        finger.Start(false, "");
        base.OnEnd();
    }
}
